using QTB_TK.DebugUtility;
using QTB_TK.Utility;
using Sugarcrumb.Platform.Input;

namespace QTB_TK.Device;

/// <summary>
/// Watches the device's back key (Escape on desktop). A press first goes to the close, back or
/// cancel control on top of the screen (<see cref="BackControl"/>), so Escape leaves what is
/// open; with nothing to leave it goes to whoever listens, and with nobody listening it closes
/// the game, as players expect from a back key.
/// </summary>
public sealed class HardwareListener : PersistentSingleton<HardwareListener>
{
    public delegate void OnBackPressedEvent();

    public event OnBackPressedEvent? OnBackPressed;

    protected override void Update()
    {
        if (!Runtime.Input.GetKeyDown(Key.Escape)) return;
        if (BackControl.PressTopmost(Runtime)) return;
        if (OnBackPressed != null)
        {
            OnBackPressed();
            return;
        }
        Print.Warning("No hardware event responders found. Closing application...");
        Runtime.App.Quit();
    }
}
