using QTB_TK.DebugUtility;
using QTB_TK.Utility;
using Sugarcrumb.Platform.Input;

namespace QTB_TK.Device;

/// <summary>
/// Watches the device's back key (Escape on desktop) and hands each press to whoever listens;
/// with nobody listening the key closes the game, as players expect from a back key.
/// </summary>
public sealed class HardwareListener : PersistentSingleton<HardwareListener>
{
    public delegate void OnBackPressedEvent();

    public event OnBackPressedEvent? OnBackPressed;

    protected override void Update()
    {
        if (!Runtime.Input.GetKeyDown(Key.Escape)) return;
        if (OnBackPressed != null)
        {
            OnBackPressed();
            return;
        }
        Print.Warning("No hardware event responders found. Closing application...");
        Runtime.App.Quit();
    }
}
