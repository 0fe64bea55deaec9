/*
 * Builds the settings card and connects each control to a Settings component, which holds the
 * behaviour while this code holds only layout and wiring. The Settings object is created first,
 * because its methods serve as listeners and its fields receive the controls as they are made; it
 * is attached to the screen's root at the end. Rows are placed by fixed coordinates on the card,
 * through small helpers for labels, choices and sliders. Leaving the screen goes through Close,
 * which starts the exit animations, and the buttons that lead to another screen call it first.
 */
using System.Numerics;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The settings screen: volume sliders, graphics quality, the shop floor's display switches,
/// the maker's links, credits, the statistics and the reset. Hidden until its menu button opens it.
/// </summary>
public static class SettingsScreenBuilder
{
    public static readonly Vector2 CardSize = new(1500, 940);
    private const float LABEL_X = 60;
    /// <summary>
    /// Left edge of the controls in the labelled rows; the label column ends 20 before it.
    /// </summary>
    private const float CONTROL_X = 400;
    private const float LAST_ROW_FONT = 36;

    /// <summary>
    /// What a caller needs afterwards: the root to activate when opening, the component, and the
    /// screen to pass to Close.
    /// </summary>
    public readonly record struct Built(SceneObject root, Settings settings, PopupKit.Screen screen);

    /// <param name="on">The look of a choice that is on; <paramref name="off"/> of one that is off.</param>
    /// <param name="statistics">The statistics screen its STATISTICS button opens in its place.</param>
    public static Built Build(SceneObject parent, PopupKit kit, Sprite on, Sprite off, PopupKit.Screen? statistics = null)
    {
        // With hideAfterExit the screen goes inactive once its exit has played, so Close only has
        // to set triggers.
        var screen = kit.BuildScreen(parent, ObjectNames.Menu.SETTINGS_SCREEN, CardSize, hideAfterExit: true);
        var card = screen.card;
        // Not yet attached to an object, so its fields can be filled in before it becomes part of
        // the screen.
        var settings = new Settings { graphicQualityActive = on, graphicQualityInactive = off };
        PopupKit.Title(PopupKit.At(card, "Title", 60, 24, 900, 80), "SETTINGS", 56, BakeryPalette.cocoa);
        kit.CloseButton(card, () => Close(screen));

        RowLabel(card, "MUSIC", 140);
        settings.musicVolSlider = Slider(card, "SLIDER_Music", 140, kit);
        settings.musicVolSlider.onValueChanged.AddListener(settings.UpdateMusicVolume);
        RowLabel(card, "SOUND EFFECTS", 240);
        settings.sfxVolSlider = Slider(card, "SLIDER_SoundEffects", 240, kit);
        settings.sfxVolSlider.onValueChanged.AddListener(settings.UpdateSoundEffectsVolume);

        RowLabel(card, "GRAPHICS", 350);
        // Three choices of 240 at steps of 270 leave gaps of 30, spanning 400 to 1180. The row
        // below uses 300 at steps of 330 and ends at 1360, inside the 1500 card.
        settings.btnGraphicQualityLow = Choice(card, kit, "BUTTON_GraphicQualityLow", "LOW", CONTROL_X, 350, 240, settings.ButtonGraphicQualityLow);
        settings.btnGraphicQualityMedium = Choice(card, kit, "BUTTON_GraphicQualityMedium", "MEDIUM", CONTROL_X + 270, 350, 240, settings.ButtonGraphicQualityMedium);
        settings.btnGraphicQualityHigh = Choice(card, kit, "BUTTON_GraphicQualityHigh", "HIGH", CONTROL_X + 540, 350, 240, settings.ButtonGraphicQualityHigh);

        RowLabel(card, "SHOP FLOOR", 470);
        settings.btnGraphicToggleQuantityText = Choice(card, kit, "BUTTON_ToggleQuantityText", "QUANTITIES", CONTROL_X, 470, 300, settings.ButtonToggleQuantityText);
        settings.btnGraphicToggleOrderArrows = Choice(card, kit, "BUTTON_ToggleOrderArrows", "ORDER ARROWS", CONTROL_X + 330, 470, 300, settings.ButtonToggleOrderArrows);
        settings.btnGraphicToggleCameraSnapping = Choice(card, kit, "BUTTON_ToggleCameraSnapping", "CAMERA SNAP", CONTROL_X + 660, 470, 300, settings.ButtonToggleCameraSnapping);

        (string name, string caption, Action press)[] links =
        [
            ("BUTTON_Twitter", "TWITTER", settings.ButtonTwitter),
            ("BUTTON_Instagram", "INSTAGRAM", settings.ButtonInstagram),
            ("BUTTON_Facebook", "FACEBOOK", settings.ButtonFacebook),
            ("BUTTON_Website", "WEBSITE", settings.ButtonWebsite),
            ("BUTTON_Feedback", "FEEDBACK", settings.ButtonFeedback),
            ("BUTTON_PrivacyPolicy", "PRIVACY", settings.ButtonPrivacyPolicy),
        ];
        // Six buttons of 212 at steps of 232 leave gaps of 20; the last runs from 60 + 5 * 232 =
        // 1220 to 1432. A seventh would start at 1452 and overrun the card. Each press action is
        // read while the loop runs, so no listener depends on i afterwards.
        for (var i = 0; i < links.Length; i++)
            kit.Button(PopupKit.At(card, links[i].name, LABEL_X + i * 232, 600, 212, 90), links[i].caption, BakeryPalette.sky, BakeryPalette.cocoa, links[i].press, 30);

        // The last row's captions at one size, each button as wide as its caption needs, the row as wide as the links above.
        kit.Button(PopupKit.At(card, "BUTTON_Credits", LABEL_X, 730, 260, 100), "CREDITS", BakeryPalette.cream, BakeryPalette.cocoa, settings.ButtonCredits, LAST_ROW_FONT);
        kit.Button(PopupKit.At(card, ObjectNames.Packs.OPEN_CATALOGUE, LABEL_X + 280, 730, 400, 100), "CONTENT PACKS", BakeryPalette.butter, BakeryPalette.cocoa, () =>
        {
            // The controller and its popup are looked up on each press, so they may be set after
            // this screen is built. If either is null, the press just closes the settings.
            Close(screen);
            GameController.SharedInstance?.popupPremiumContent?.OpenPremiumContent();
        }, LAST_ROW_FONT);
        // Without a statistics screen the button is left out and its place, 760 to 1090, stays
        // empty, since the neighbours have fixed positions.
        if (statistics is { } stats)
            kit.Button(PopupKit.At(card, ObjectNames.Menu.OPEN_STATISTICS, LABEL_X + 700, 730, 330, 100), "STATISTICS", BakeryPalette.mint, BakeryPalette.cocoa, () =>
            {
                // Close returns at once, so the statistics appear while the settings are still
                // animating out.
                Close(screen);
                stats.root.SetActive(true);
            }, LAST_ROW_FONT);
        // Measured from the card's right edge, it spans 1110 to 1440, which keeps the row's gap of
        // 20 after STATISTICS. Widening either button means moving the other.
        kit.Button(PopupKit.FromRight(card, "BUTTON_ResetGame", 60, 730, 330, 100), "RESET GAME", BakeryPalette.warningRed, Color.white, settings.ButtonResetGame, LAST_ROW_FONT);

        settings.productName = PopupKit.Label(PopupKit.At(card, "ProductName", LABEL_X, 850, 700, 50), "Sugarcrumb Bakery", 28, true);
        settings.versionText = PopupKit.Label(PopupKit.FromRight(card, "VersionText", 60, 850, 500, 50), "", 28, false, BakeryPalette.cocoa, TextAnchor.MiddleRight);
        // Attached only after the control fields are set, so the component never runs on this
        // screen with some of them missing.
        screen.root.AddComponent(settings);
        return new Built(screen.root, settings, screen);
    }

    /// <summary>
    /// The dim background and the card have separate animators, so both need the trigger; with only
    /// one set, the other would stay on show. The screen remains active until the exit has
    /// finished.
    /// </summary>
    public static void Close(PopupKit.Screen screen)
    {
        screen.fade.SetTrigger(PopupManager.EXIT_TRIGGER);
        screen.popup.SetTrigger(PopupManager.EXIT_TRIGGER);
    }

    /// <summary>
    /// Spaces in the caption become underscores in the object's name, so "SOUND EFFECTS" gives
    /// "Label_SOUND_EFFECTS". The width is 400 - 60 - 20 = 320.
    /// </summary>
    private static void RowLabel(SceneObject card, string text, float y) =>
        PopupKit.Label(PopupKit.At(card, "Label_" + text.Replace(' ', '_'), LABEL_X, y, CONTROL_X - LABEL_X - 20, 90), text, 38, true);

    /// <summary>
    /// Returns the button's image, not the button, because Settings marks a choice by its on or off
    /// sprite. The white tint lets those sprites keep their own colours. The cast relies on
    /// kit.Button using an Image as target graphic; another type would throw here.
    /// </summary>
    private static Image Choice(SceneObject card, PopupKit kit, string name, string caption, float x, float y, float width, Action press)
    {
        var button = kit.Button(PopupKit.At(card, name, x, y, width, 90), caption, Color.white, BakeryPalette.cocoa, press, 32);
        return (Image)button.targetGraphic!;
    }

    /// <summary>A track the whole width of the row, its filled part, and a handle that follows the value.</summary>
    private static Slider Slider(SceneObject card, string name, float y, PopupKit kit)
    {
        // A row is 90 high, so the offset of 15 centres the 60 high track beside its label.
        var obj = PopupKit.At(card, name, CONTROL_X, y + 15, 800, 60);
        obj.AddComponent(new Image { sprite = kit.sprites.block, type = ImageType.Sliced, color = BakeryPalette.track });
        var fillArea = obj.AddChild("FillArea");
        fillArea.Transform.Stretch(6, 6, 6, 6);
        var fill = fillArea.AddChild("Fill");
        fill.Transform.Stretch();
        // Like the handle, the fill ignores raycasts, so presses and drags land on the track's own
        // image.
        fill.AddComponent(new Image { sprite = kit.sprites.block, type = ImageType.Sliced, color = BakeryPalette.mint, raycastTarget = false });
        var handleArea = obj.AddChild("HandleArea");
        handleArea.Transform.Stretch();
        var handle = handleArea.AddChild("Handle");
        // Anchored at the left middle with a central pivot, so the handle's centre marks the
        // value. At either end half its width, 30, hangs over the track, and its height of 84
        // stands out 12 above and below.
        handle.Transform.anchorMin = new Vector2(0, 0.5f);
        handle.Transform.anchorMax = new Vector2(0, 0.5f);
        handle.Transform.pivot = new Vector2(0.5f, 0.5f);
        handle.Transform.anchoredPosition = Vector2.Zero;
        handle.Transform.sizeDelta = new Vector2(60, 84);
        handle.AddComponent(new Image { sprite = kit.sprites.button, type = ImageType.Sliced, color = BakeryPalette.strawberry, raycastTarget = false });
        return obj.AddComponent(new Slider { fillRect = fill.Transform, handleRect = handle.Transform });
    }
}
