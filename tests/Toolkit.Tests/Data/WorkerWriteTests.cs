/*
 * Checks saving when the disk work is queued on a HeldWorker, which runs it at RunHeld. Steps
 * before RunHeld make the writes, RunHeld touches the files, and a further step lets the runtime
 * act on the outcome. The tests cover the announcement, the order of writes and the retry.
 */
using QTB_TK.Data;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.Data;

/// <summary>Writes whose disk work runs on the worker: the frame goes on, the order and the retry stay.</summary>
public class WorkerWriteTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_write_under_way_holds_up_no_frame_and_is_announced_once_on_the_disk()
    {
        var worker = new HeldWorker();
        var f = new StoreFixture(worker: worker);
        var saved = 0;
        DataController.OnSaved += () => saved++;
        DataController.SetInt("A", 1);
        f.Runtime.Step(Frame);
        f.Runtime.Step(Frame);

        // Two frames have passed with the write still queued, so neither the file nor OnSaved may
        // have come yet.
        Assert.False(f.Files.Exists(DataKVP.MainSaveFileName));
        Assert.Equal(0, saved);

        worker.RunHeld();
        f.Runtime.Step(Frame);
        Assert.Equal(1, saved);
        Assert.Equal(1, f.ReadFile().ints["PlayerA"]);
    }

    [Fact]
    public void Writes_reach_the_disk_in_the_order_they_were_made()
    {
        var worker = new HeldWorker();
        var f = new StoreFixture(worker: worker);
        DataController.SetInt("A", 1);
        DataController.Save();
        f.Runtime.Step(Frame);
        DataController.SetInt("A", 2);
        DataController.Save();
        f.Runtime.Step(Frame);
        Assert.Equal(2, worker.Waiting);

        worker.RunHeld();
        // 2 in the main file and 1 in the backup is possible only if the write of 1 ran first.
        Assert.Equal(2, f.ReadFile().ints["PlayerA"]);
        Assert.Equal(1, f.ReadFile("KVP.data.bak").ints["PlayerA"]);
    }

    [Fact]
    public void A_write_that_fails_on_the_worker_is_tried_again_after_the_delay()
    {
        var worker = new HeldWorker();
        var files = new MemoryFiles();
        var f = new StoreFixture(files, worker);
        DataController.SetInt("A", 1);
        f.Runtime.Step(Frame);
        // Set once the write is already queued, so it fails on the worker and not while being
        // made.
        files.FailWritesWith = new IOException("disk full");
        worker.RunHeld();
        f.Runtime.Step(Frame);
        Assert.Contains(f.Log.Errors, e => e.Contains("disk full"));
        Assert.Equal(0, f.SaveCount);

        files.FailWritesWith = null;
        // One long step carries the clock past the retry delay; the new attempt is queued again
        // and needs its own RunHeld.
        f.Runtime.Step(15f);
        worker.RunHeld();
        f.Runtime.Step(Frame);
        Assert.Equal(1, f.SaveCount);
        Assert.Equal(1, f.ReadFile().ints["PlayerA"]);
    }
}
