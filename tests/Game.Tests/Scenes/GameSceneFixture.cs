/*
 * Runs the first registered scene on a headless app, so tests can play it through simulated keys,
 * pointer presses and frame steps. The constructor attaches the memory log before it registers and
 * loads scenes, so messages from the build are kept, then steps three frames to let the scene
 * settle. Click and ClickPopupButton find a rectangle and pass its centre to ClickAt, which
 * presses, steps and releases. States and Popups read static instances, not fields of the fixture.
 */
using System.Numerics;
using QTB_TK.Game.StateController;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Input;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Game.Tests.Scenes;

/// <summary>The game scene on a headless runtime, driven through the real key and pointer input.</summary>
public sealed class GameSceneFixture
{
    public readonly HeadlessApp app = new();
    public readonly Runtime rt;
    public readonly MemoryLog log = new();

    public GameSceneFixture()
    {
        rt = new Runtime(new RuntimeServices { App = app });
        rt.Log.AddSink(log);
        SceneRegistry.RegisterAll(rt);
        rt.LoadSceneImmediate(SceneRegistry.FirstScene);
        Step(3);
    }

    public MainStateController States => MainStateController.SharedInstance!;
    public PopupManager Popups => PopupManager.SharedInstance!;

    public void Step(int frames = 1, float seconds = 0.1f)
    {
        for (var i = 0; i < frames; i++) rt.Step(seconds);
    }

    public void PressKey(Key key)
    {
        // Held for one 0.02 s frame so the game can see the press before the release; the five
        // frames after it give the reaction half a second.
        rt.Input.SetKey(key, true);
        rt.Step(0.02f);
        rt.Input.SetKey(key, false);
        Step(5);
    }

    /// <summary>Clicks the pressable object whose name is given, at its centre, as the player would.</summary>
    public void Click(string objectName)
    {
        var target = rt.FindObject(objectName) ?? throw new InvalidOperationException($"'{objectName}' is not on screen.");
        ClickAt(target.Transform.WorldRect.center);
    }

    /// <summary>Clicks the popup's button showing a caption.</summary>
    public void ClickPopupButton(string caption)
    {
        // Needs an open popup, and Single throws unless exactly one active button has the caption.
        var slot = Popups.activePopupObject!.GetComponent<PopupData>()!.buttonObjects
            .Single(b => b.buttonObject!.ActiveSelf && b.text!.text == caption);
        ClickAt(slot.buttonObject!.Transform.WorldRect.center);
    }

    public void ClickAt(Vector2 canvasPoint)
    {
        // Rectangles are in canvas units and the pointer in window units, so the point is scaled
        // first.
        var window = canvasPoint * rt.CanvasScale;
        rt.Input.SetPointer(window, true);
        rt.Step(0.02f);
        rt.Input.SetPointer(window, false);
        Step(5);
    }

    public ScrollRect View(string stateName) => rt.FindObject("VIEW_" + stateName, includeInactive: true)!.GetComponent<ScrollRect>()!;
}
