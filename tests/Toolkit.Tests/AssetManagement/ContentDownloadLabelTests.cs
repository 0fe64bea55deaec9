/*
 * Checks how AssetManager keeps its extra download labels as one "|"-separated string in the
 * preferences. The AssetManager calls are static and take no runtime, so they act on the Runtime
 * that the test instance has just built. Results are read back in three ways: the raw string
 * through Stored, the parsed ContentDownloadLabels list, and the messages and warnings caught by
 * the log sink.
 */
using QTB_TK.AssetManagement;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;

namespace Toolkit.Tests.AssetManagement;

public class ContentDownloadLabelTests
{
    private readonly Runtime rt = new();
    private readonly MemoryLog log = new();

    public ContentDownloadLabelTests() => rt.Log.AddSink(log);

    private string Stored => rt.Preferences.GetString(AssetManager.CONTENT_DOWNLOAD_LABELS_KEY);

    [Fact]
    public void A_new_label_goes_first_and_a_label_already_there_is_not_added_twice()
    {
        AssetManager.AddContentDownloadLabel("Halloween");
        AssetManager.AddContentDownloadLabel("Christmas");
        // The repeated label only earns a warning. It is not moved to the front, so "Christmas",
        // added after the first "Halloween", stays ahead of it.
        AssetManager.AddContentDownloadLabel("Halloween");

        Assert.Equal("Christmas|Halloween", Stored);
        Assert.Equal(["Christmas", "Halloween"], AssetManager.ContentDownloadLabels);
        Assert.Contains("Saving content download labels as: Christmas|Halloween", log.Messages);
        Assert.Contains("Content download label 'Halloween' already exists.", log.Warnings);
    }

    [Fact]
    public void Removing_keeps_the_others_and_removing_the_last_clears_the_key()
    {
        rt.Preferences.SetString(AssetManager.CONTENT_DOWNLOAD_LABELS_KEY, "Spring|Halloween");

        AssetManager.RemoveContentDownloadLabel("Spring");
        Assert.Equal("Halloween", Stored);
        Assert.Contains("Saving content download labels as: Halloween", log.Messages);

        AssetManager.RemoveContentDownloadLabel("Halloween");
        Assert.False(rt.Preferences.HasKey(AssetManager.CONTENT_DOWNLOAD_LABELS_KEY));
        Assert.Contains("No additional content download labels - clearing key...", log.Messages);

        AssetManager.RemoveContentDownloadLabel("Halloween");
        Assert.Contains("Unable to remove content download label 'Halloween' because no labels found.", log.Warnings);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("Spring|Halloween")]
    public void A_label_that_would_break_the_stored_list_is_refused(string label)
    {
        // The last row holds the separator itself and would read back as two labels, "Spring" and
        // "Halloween".
        AssetManager.AddContentDownloadLabel(label);

        Assert.False(rt.Preferences.HasKey(AssetManager.CONTENT_DOWNLOAD_LABELS_KEY));
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void A_hand_edited_list_with_empty_and_repeated_entries_reads_cleanly()
    {
        // Splitting on "|" gives "", "Spring", "", " Spring ", "Christmas" and "". Dropping
        // empties, trimming and skipping repeats leaves two labels in first-seen order.
        rt.Preferences.SetString(AssetManager.CONTENT_DOWNLOAD_LABELS_KEY, "|Spring|| Spring |Christmas|");

        Assert.Equal(["Spring", "Christmas"], AssetManager.ContentDownloadLabels);
    }
}
