using QTB_TK.Game.StateController;
using Sugarcrumb.Platform;

/// <summary>The customise chooser: offers the outside while the player stands in the street, the inside anywhere else.</summary>
public sealed class POPUP_CustomizeBakeryLocationSwitcher : Component
{
    public SceneObject? objOptionsInside;
    public SceneObject? objOptionsOutside;

    protected override void OnEnable()
    {
        var outside = MainStateController.SharedInstance?.isState(MainStateKeys.outside) ?? false;
        objOptionsOutside?.SetActive(outside);
        objOptionsInside?.SetActive(!outside);
    }

    public void OnExitPopup() => ThemeController.SharedInstance?.ReleaseIfNotActive();
}
