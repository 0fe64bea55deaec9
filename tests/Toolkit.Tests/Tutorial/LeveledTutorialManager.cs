using QTB_TK.UI.Tutorial;

namespace Toolkit.Tests.Tutorial;

/// <summary>A game's tutorial manager that knows its level.</summary>
public sealed class LeveledTutorialManager : TutorialManager
{
    public int level;

    public override int Level => level;
}
