using BenchmarkDotNet.Attributes;
using QTB_TK.Game.StateController;
using QTB_TK.UI.ReleaseNotesSystem;
using Sugarcrumb.Platform.Input;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.TestSupport;

namespace Sugarcrumb.Benchmarks;

/// <summary>
/// One frame of the game (its update and its draw list, on headless graphics) on each view of a
/// stocked game, and on the shop floor with a popup up; the frame should stay within a
/// millisecond and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ViewFrameBenchmarks
{
    private const float FRAME = 1 / 60f;
    public const string WITH_POPUP = "bakery+popup";

    private GameHost host = null!;

    [Params(nameof(MainStateKeys.outside), nameof(MainStateKeys.bakery), nameof(MainStateKeys.kitchen), WITH_POPUP)]
    public string View { get; set; } = nameof(MainStateKeys.bakery);

    [GlobalSetup]
    public void Setup()
    {
        host = StockedGame.Start();
        // A second start of this version shows the release notes; they are closed as a player would.
        for (var i = 0; i < 3 && ReleaseNotesPopupManager.SharedInstance is { IsShowing: true }; i++) host.PressKey(Key.Escape);
        host.ShowView(View == WITH_POPUP ? nameof(MainStateKeys.bakery) : View);
        host.Step(120, FRAME);
        if (View == WITH_POPUP)
        {
            // Escape with nothing open asks whether to close the game.
            host.PressKey(Key.Escape);
            host.Step(60, FRAME);
            if (host.Popup() == null) throw new InvalidOperationException("The closing question did not come up.");
        }
    }

    [Benchmark]
    public int Frame()
    {
        host.Step(1, FRAME);
        return host.Runtime.DrawList.Count;
    }
}
