/*
 * Checks the static side of TutorialManager: the stored active flag and the shared instance. Both
 * belong to the current runtime, which is the newest one until MakeCurrent picks another. That is
 * why a test may build a fixture only to change what the static calls answer, and why the order of
 * fixtures matters.
 */
using QTB_TK.Data;
using QTB_TK.UI.Tutorial;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.Tutorial;

public sealed class TutorialManagerTests
{
    [Fact]
    public void The_active_flag_is_stored_and_read_back_after_a_restart()
    {
        var files = new MemoryFiles();
        var first = new TutorialFixture(files);
        Assert.False(TutorialManager.IsTutorialActive);

        TutorialManager.IsTutorialActive = true;
        Assert.True(TutorialManager.IsTutorialActive);
        Assert.True(DataController.GetBool(TutorialManager.DATA_TAG_ACTIVE));
        DataController.Save();
        // Runs one frame of zero length after Save, before a second fixture opens the same files.
        first.Runtime.Step(0f);

        _ = new TutorialFixture(files);
        Assert.True(TutorialManager.IsTutorialActive);
        TutorialManager.IsTutorialActive = false;
        Assert.False(TutorialManager.IsTutorialActive);
    }

    [Fact]
    public void Two_games_in_one_process_keep_their_own_flag()
    {
        var one = new TutorialFixture();
        TutorialManager.IsTutorialActive = true;
        Assert.True(TutorialManager.IsTutorialActive);

        var other = new TutorialFixture();
        Assert.False(TutorialManager.IsTutorialActive);

        // Going back to the first runtime brings back its true flag, so the value is not shared
        // across the process.
        one.Runtime.MakeCurrent();
        Assert.True(TutorialManager.IsTutorialActive);
        other.Runtime.MakeCurrent();
        Assert.False(TutorialManager.IsTutorialActive);
    }

    [Fact]
    public void The_shared_manager_is_found_and_given_as_its_own_type_only()
    {
        var f = new TutorialFixture();
        Assert.Null(TutorialManager.SharedInstance);

        var manager = f.Manager(level: 3);

        Assert.Same(manager, TutorialManager.SharedInstance);
        Assert.Same(manager, TutorialManager.SharedInstanceAs<LeveledTutorialManager>());
        Assert.Equal(3, TutorialManager.SharedInstance!.Level);

        var plain = new TutorialFixture();
        plain.PlainManager();
        Assert.NotNull(TutorialManager.SharedInstance);
        // A manager exists but is of the base type, so the typed getter gives null instead of
        // throwing a cast error.
        Assert.Null(TutorialManager.SharedInstanceAs<LeveledTutorialManager>());
    }
}
