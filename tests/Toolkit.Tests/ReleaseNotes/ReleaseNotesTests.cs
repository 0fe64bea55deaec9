/*
 * Follows the release-notes popup from the manager's decision to open it, through paging and
 * links, to its closing, and checks how ReleaseHistory.Parse reads a record.
 * DisplayLatestReleaseNotes compares the content release number with the stored one, while Display
 * opens the window regardless. Opening takes two frames after either call, so tests step before
 * they touch Window. Releases are listed oldest first and the window starts on the last of them.
 */
using System.Numerics;
using QTB_TK.UI;
using QTB_TK.UI.ReleaseNotesSystem;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Toolkit.Tests.ReleaseNotes;

public sealed class ReleaseNotesTests
{
    /// <summary>
    /// Shared by several tests, so it must not be changed; tests that need another link build their
    /// own history. Its pages are 1.0, 1.1 and 1.2.
    /// </summary>
    private static readonly ReleaseHistory ThreeReleases = ReleaseNotesFixture.History(["Ovens"], ["Tips", "Snacks"], ["Cakes", "Pies", "Buns"]);

    [Fact]
    public void A_new_release_opens_the_notes_once_on_the_newest_page_and_the_next_start_does_not()
    {
        var first = new ReleaseNotesFixture(3, ThreeReleases);

        // With false the notes open only for a changed release number. Preferences are empty here,
        // which counts as 0, so 3 is a change.
        first.Manager.DisplayLatestReleaseNotes(false);
        Assert.Null(first.Manager.objPopup);
        // Loaded in the next frame, drawn once started in the one after.
        first.Step(2);

        Assert.Contains("Content Release Number changed from 0 to 3", first.Log.Messages);
        Assert.Equal(3f, first.Prefs.GetFloat(ReleaseNotesPopupManager.PPKEY_CONTENT_RELEASE_NUMBER));
        Assert.True(first.Overlay.ActiveSelf);
        Assert.Equal("What's new in v1.2", first.Title);
        Assert.Equal(["Cakes", "Pies", "Buns"], first.RowTitles);
        Assert.Equal(ReleaseNotesPopup.BUTTON_CLOSE, first.RightCaption);

        // The same preferences stand for a second start: the stored 3 equals the build's 3, and
        // the template isn't even loaded.
        var next = new ReleaseNotesFixture(3, ThreeReleases, first.Prefs);
        next.Manager.DisplayLatestReleaseNotes(false);
        next.Step(3);
        Assert.Null(next.Manager.objPopup);
        Assert.Equal(0, next.Template.LoadCount);

        // With true the player has asked, so the window opens though the number is unchanged.
        next.Manager.DisplayLatestReleaseNotes(true);
        next.Step(2);
        Assert.NotNull(next.Window);
    }

    [Fact]
    public void A_build_without_notes_never_opens_them_and_asking_says_there_is_nothing_new()
    {
        // Release number 0 means no notes. The unasked call stays silent, the asked one fires
        // noContentEvent once, and neither stores a number.
        var fixture = new ReleaseNotesFixture(0, ThreeReleases);

        fixture.Manager.DisplayLatestReleaseNotes(false);
        fixture.Step(2);
        Assert.Equal(0, fixture.NoContentCount);

        fixture.Manager.DisplayLatestReleaseNotes(true);
        fixture.Step(2);
        Assert.Equal(1, fixture.NoContentCount);
        Assert.Equal(0, fixture.Template.LoadCount);
        Assert.False(fixture.Prefs.HasKey(ReleaseNotesPopupManager.PPKEY_CONTENT_RELEASE_NUMBER));
    }

    [Fact]
    public void A_lower_release_number_than_the_stored_one_is_still_a_change()
    {
        var prefs = new MemoryPreferences();
        // Any difference counts, not just a rise: going from 4.5 to 2 opens the notes.
        prefs.SetFloat(ReleaseNotesPopupManager.PPKEY_CONTENT_RELEASE_NUMBER, 4.5f);
        var fixture = new ReleaseNotesFixture(2, ThreeReleases, prefs);

        fixture.Manager.DisplayLatestReleaseNotes(false);
        fixture.Step(2);

        Assert.Contains("Content Release Number changed from 4.5 to 2", fixture.Log.Messages);
        Assert.NotNull(fixture.Window);
    }

    [Fact]
    public void One_release_has_no_older_button_and_its_right_button_closes()
    {
        var fixture = new ReleaseNotesFixture(1, ReleaseNotesFixture.History(["Only"]));
        fixture.Manager.DisplayLatestReleaseNotes(false);
        fixture.Step(2);

        Assert.False(fixture.LeftShown);
        Assert.Equal("", fixture.LeftCaption);
        Assert.Equal(ReleaseNotesPopup.BUTTON_CLOSE, fixture.RightCaption);

        // Pressing the hidden button from code must not move the index below 0.
        fixture.Window!.PressButtonL();
        Assert.Equal(0, fixture.Window.selectedIndex);
    }

    [Theory]
    [InlineData(false, "What's new in v")]
    [InlineData(true, "NEW STUFF IN V")]
    public void Each_window_titles_every_page_with_its_own_prefix_in_the_labels_it_was_authored_with(bool custom, string prefix)
    {
        var fixture = new ReleaseNotesFixture(1, ThreeReleases, custom: custom);
        fixture.Manager.Display();
        fixture.Step(2);
        var window = fixture.Window!;
        Assert.Equal(prefix + "1.2", fixture.Title);
        // The toolkit's own window fills only the advanced labels.
        Assert.Equal(custom, window.titleText.text_mp?.text == prefix + "1.2");
        Assert.Equal(custom ? ["Cakes", "Pies", "Buns"] : [], fixture.RowTitlesInAdvancedLabels);

        window.PressButtonL();
        Assert.Equal(prefix + "1.1", fixture.Title);
        Assert.Equal(custom ? ReleaseNotesPopup.BUTTON_OLDER : null, window.buttonL_Text.text_mp?.text);
    }

    [Fact]
    public void Paging_redraws_the_rows_and_scrolls_each_page_back_to_its_top()
    {
        var fixture = new ReleaseNotesFixture(1, ThreeReleases);
        fixture.Manager.Display();
        fixture.Step(2);
        var window = fixture.Window!;
        Assert.True(fixture.LeftShown);
        Assert.Equal(ReleaseNotesPopup.BUTTON_OLDER, fixture.LeftCaption);

        // Scrolls away from the top, so that the zero further down shows a real reset. The rows
        // change at the press itself; the scroll position is checked two frames later.
        fixture.Content.anchoredPosition = new Vector2(0, 480);
        window.PressButtonL();
        Assert.Equal(["Tips", "Snacks"], fixture.RowTitles);
        Assert.Equal(ReleaseNotesPopup.BUTTON_NEWER, fixture.RightCaption);
        fixture.Step(2);
        Assert.Equal(Vector2.Zero, fixture.Content.anchoredPosition);

        window.PressButtonL();
        Assert.Equal(["Ovens"], fixture.RowTitles);
        Assert.False(fixture.LeftShown);
        Assert.Equal("What's new in v1.0", fixture.Title);

        fixture.Content.anchoredPosition = new Vector2(0, 900);
        // From page 1.0 two presses reach 1.2, the newest. There the right button turns into the
        // close button, so a third press would start the exit.
        window.PressButtonR();
        window.PressButtonR();
        fixture.Step(2);
        Assert.Equal(["Cakes", "Pies", "Buns"], fixture.RowTitles);
        Assert.Equal(Vector2.Zero, fixture.Content.anchoredPosition);
        // The list's other children are not feature rows and stay.
        Assert.NotNull(fixture.Content.SceneObject.Find("Header"));
    }

    [Fact]
    public void Closing_plays_the_exit_and_its_end_removes_the_window_and_lets_the_template_go()
    {
        var fixture = new ReleaseNotesFixture(1, ThreeReleases);
        fixture.Manager.Display();
        // A second call while the first is still loading must not load another window; LoadCount
        // stays 1.
        fixture.Manager.Display();
        fixture.Step(2);
        Assert.Equal(1, fixture.Template.LoadCount);
        var window = fixture.Manager.objPopup!;

        fixture.Window!.PressButtonR();
        // The press only starts the exit animation, so the window is still there. Eight frames,
        // 0.16 s, outlast the 0.1 s exit, whose end removes it.
        Assert.NotNull(fixture.Manager.objPopup);
        fixture.Step(8);

        Assert.True(window.IsDestroyed);
        Assert.Null(fixture.Manager.objPopup);
        // The template handle must be given back on closing, or each opening would keep one more
        // alive. Displaying again below shows that the manager is reusable.
        Assert.Equal(0, fixture.Template.LiveHandles);
        Assert.False(fixture.Overlay.ActiveSelf);
        Assert.False(fixture.Manager.IsShowing);

        fixture.Manager.Display();
        fixture.Step(2);
        Assert.NotNull(fixture.Window);
    }

    /// <summary>
    /// Absolute http and https links pass. Other schemes, an empty link and one without a scheme
    /// open nothing, so text from the history can't launch a script or a local file.
    /// </summary>
    [Theory]
    [InlineData("https://bakery.example/news", "https://bakery.example/news")]
    [InlineData("http://bakery.example/", "http://bakery.example/")]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("", null)]
    [InlineData("bakery.example/news", null)]
    public void Only_web_links_are_opened(string link, string? opened)
    {
        var history = ReleaseNotesFixture.History(["One"]);
        history.releases[0].readMoreLink = link;
        var fixture = new ReleaseNotesFixture(1, history);
        fixture.Manager.Display();
        fixture.Step(2);

        fixture.Window!.OpenReadMoreLink();

        Assert.Equal(opened == null ? [] : [opened], fixture.App.OpenedUrls);
    }

    [Fact]
    public void A_link_no_browser_takes_says_so_on_the_window_itself()
    {
        var history = ReleaseNotesFixture.History(["One"]);
        history.releases[0].readMoreLink = "https://bakery.example/news";
        var fixture = new ReleaseNotesFixture(1, history);
        fixture.Manager.Display();
        fixture.Step(2);
        var caption = new TextObject(new Text { text = "READ MORE" });
        // The fixture's window has no read-more label, so the test supplies one to receive the
        // message.
        fixture.Window!.readMoreText = caption;

        fixture.App.HasBrowser = false;
        fixture.Window.OpenReadMoreLink();

        Assert.Equal(ReleaseNotesPopup.NO_BROWSER_CAPTION, caption.text);
        Assert.Contains(fixture.Log.Warnings, w => w.Contains("https://bakery.example/news", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_history_still_makes_a_window_that_closes()
    {
        // With no releases the version in the title is empty and the right button closes at once.
        // OpenReadMoreLink must cope with having no page to take a link from.
        var fixture = new ReleaseNotesFixture(1, new ReleaseHistory());
        fixture.Manager.Display();
        fixture.Step(2);

        Assert.Equal("What's new in v", fixture.Title);
        Assert.Equal(ReleaseNotesPopup.BUTTON_CLOSE, fixture.RightCaption);
        fixture.Window!.OpenReadMoreLink();
        fixture.Window.PressButtonR();
        fixture.Step(8);
        Assert.Null(fixture.Manager.objPopup);
    }

    [Fact]
    public void The_history_record_reads_pages_and_features_in_order_and_names_its_pictures()
    {
        var icon = new Sprite("star", new Texture("t", 4, 4), new Sugarcrumb.Platform.Rect(0, 0, 4, 4));
        const string json = """
            {"releases": [
              {"releaseName": "0.1.0", "promoImage": "Promo/missing", "readMoreLink": "https://x.example",
               "featureList": [{"title": "A", "text": "a", "icon": "UI/star"}, 7, {"title": "B"}]},
              "not a release",
              {"releaseName": 3}
            ]}
            """;

        // The lookup knows one picture, so the missing promo image becomes null instead of failing
        // the parse. Entries of the wrong kind, the 7 and the bare string, are skipped, while a
        // release whose name is a number is kept with an empty name.
        var history = ReleaseHistory.Parse(json, name => name == "UI/star" ? icon : null, out var error)!;

        Assert.Equal("", error);
        Assert.Equal(["0.1.0", ""], history.releases.Select(r => r.releaseName));
        var first = history.releases[0];
        Assert.Null(first.promoImage);
        Assert.Equal(["A", "B"], first.featureList.Select(f => f.title));
        Assert.Same(icon, first.featureList[0].icon);
        // A feature without a text gets an empty string, not null.
        Assert.Equal("", first.featureList[1].text);
    }

    /// <summary>
    /// The rows are empty text, JSON that breaks off, a root that is no object, "releases" that is
    /// no array, and no "releases" at all. Each gives null and a non-empty error instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("{\"releases\": {}}")]
    [InlineData("{\"notes\": []}")]
    public void A_record_that_is_not_a_history_is_refused_with_a_reason(string json)
    {
        Assert.Null(ReleaseHistory.Parse(json, _ => null, out var error));
        Assert.NotEqual("", error);
    }
}
