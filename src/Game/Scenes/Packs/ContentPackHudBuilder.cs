using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// Builds a pack's HUD for the top bar, in its own colours from the pack's atlas: a pressable plate
/// with the token, the balance over the bar towards the next recipe, the pack level in a badge, the
/// "+N" that rises under it on a gain, and the arrow that points at it when an unlock is ready.
/// </summary>
public static class ContentPackHudBuilder
{
    public const string HUD = "ContentPackHUD";
    public const string BUTTON = "BUTTON_PackHUD";
    public const string ARROW = "Arrow";
    // The plate's picture is drawn 3 by 1 with the token's disc filling its left end; shown unsliced
    // at that shape, everything on it keeps its place.
    public static readonly Vector2 Size = new(330, 110);

    /// <summary>In the top bar (the container is the whole screen): left of the oven badge, level with the cash.</summary>
    private static readonly Vector2 TopBarPlace = new(-196, 4);

    /// <param name="pack">The pack's name, which is also its atlas and the start of its sprites' names.</param>
    public static Prefab Template(string pack) => new(HUD, () => Build(pack));

    private static SceneObject Build(string pack)
    {
        var root = new SceneObject(HUD);
        // Drawn with each HUD and freed with it: the HUD goes with its pack.
        var sprites = InterfaceSprites.Create(Runtime.Current.Graphics);
        root.AddComponent(new PopupArtOwner { sprites = sprites });
        root.Transform.Place(new Vector2(1, 0), TopBarPlace, Size, new Vector2(1, 0));
        var pictures = root.AddComponent(new PackPictures { atlas = pack });

        var plate = root.AddChild(BUTTON);
        plate.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Size);
        var plateImage = plate.AddComponent(new Image { sprite = sprites.button, type = ImageType.Simple, color = Color.white });
        pictures.pictures.Add((plateImage, pack + "_HUD"));
        plate.AddComponent(new Animator { controller = ButtonLooks() });
        var button = plate.AddComponent(new Button { targetGraphic = plateImage, animationTriggers = new ButtonAnimationTriggers() });

        var token = PopupKit.Picture(PopupKit.At(plate, "Token", 11, 11, 88, 88));
        token.Enabled = false;
        pictures.pictures.Add((token, pack + "_Token"));

        var balance = PopupKit.Label(PopupKit.At(plate, "Balance", 112, 20, 126, 40), "0", 34, true, BakeryPalette.cocoa, TextAnchor.MiddleLeft);
        balance.wrap = false;
        var track = PopupKit.At(plate, "Progress", 110, 62, 128, 24).AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, color = Color.white, raycastTarget = false });
        pictures.pictures.Add((track, pack + "_ProgressBar_Back"));
        var fill = track.SceneObject.AddChild("Fill").AddComponent(new Image { sprite = sprites.block, type = ImageType.Filled, fillMethod = FillMethod.Horizontal, fillAmount = 0f, color = Color.white, raycastTarget = false });
        fill.Transform.Stretch(3, 3, 3, 4);
        pictures.pictures.Add((fill, pack + "_ProgressBar_Fill"));

        var badge = PopupKit.FromRight(plate, "LevelBadge", 20, 21, 68, 68).AddComponent(new Image { sprite = sprites.block, type = ImageType.Sliced, color = BakeryPalette.butter, raycastTarget = false });
        PopupKit.Label(PopupKit.At(badge.SceneObject, "Caption", 2, 4, 64, 18), "LEVEL", 16, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        var level = PopupKit.Label(PopupKit.At(badge.SceneObject, "Level", 4, 20, 60, 44), "0", 36, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);

        var gain = PopupKit.Label(PopupKit.At(root, "Increase", 112, Size.Y, 200, 60), "", 48, true, Color.white, TextAnchor.MiddleLeft);
        gain.outlineColor = BakeryPalette.outline;
        gain.outlineWidth = 4;
        gain.color = gain.color.WithAlpha(0f);

        var arrow = PopupKit.At(root, ARROW, Size.X / 2f - 40, Size.Y + 6, 80, 80);
        var arrowImage = arrow.AddChild("Image").AddComponent(new Image { preserveAspect = true, raycastTarget = false });
        arrowImage.Transform.Stretch();
        if (KitchenArt.GeneratedUI("UI_Arrow_Up") is { } up) arrowImage.sprite = up;
        else
        {
            // The stand-in arrow points right; turned, it points up at the plate.
            arrowImage.sprite = sprites.arrowRight;
            arrowImage.color = BakeryPalette.butter;
            arrowImage.Transform.localRotation = -90f;
        }
        arrow.AddComponent(new Animator { controller = Bob() });

        var hud = root.AddComponent(new ContentPackHUD
        {
            currencyIcon = token,
            currencyText = balance,
            currencyIncreaseText = gain,
            levelText = level,
            progressBar = fill,
            mainButton = button,
            objArrow = arrow,
        });
        root.AddComponent(new Animator { controller = Gain(hud) });
        button.onClick.AddListener(hud.OpenShop);
        pictures.onDressed = () => hud.UpdateUI(true);
        return root;
    }

    // The plate at rest, pressed, greyed, and pulsing while an unlock waits to be bought.
    private static AnimatorController ButtonLooks()
    {
        var controller = new AnimatorController();
        controller.AddState(ContentPackHUD.TRIGGER_NORMAL).With(Tween.Scale(1f, 1f, 0f));
        controller.AddState("Pressed").With(Tween.Scale(1f, 0.95f, 0.08f));
        controller.AddState("Disabled").With(Tween.Scale(1f, 1f, 0f));
        controller.AddState(ContentPackHUD.TRIGGER_CLICK_ME).With(Tween.Scale(1f, 1.07f, 0.45f, Ease.OutQuad)).Then("ClickMeBack");
        controller.AddState("ClickMeBack").With(Tween.Scale(1.07f, 1f, 0.45f, Ease.InQuad)).Then(ContentPackHUD.TRIGGER_CLICK_ME);
        foreach (var trigger in new[] { ContentPackHUD.TRIGGER_NORMAL, "Pressed", "Disabled", ContentPackHUD.TRIGGER_CLICK_ME })
            controller.OnTrigger(trigger, trigger);
        return controller;
    }

    // "+N" fades in under the plate, rises and fades out; the token's sound comes with it.
    private static AnimatorController Gain(ContentPackHUD hud)
    {
        var controller = new AnimatorController();
        controller.AddState("Idle").With(Tween.Fade(0f, 0f, 0f, target: "Increase"));
        controller.AddState(ContentPackHUD.TRIGGER_ADD_CURRENCY)
            .With(Tween.Move(new Vector2(112, Size.Y + 20), new Vector2(112, Size.Y - 10), 1.2f, Ease.OutQuad, target: "Increase"))
            .With(Tween.Fade(1f, 0f, 0.3f, Ease.InQuad, delay: 1.1f, target: "Increase"))
            .On(0.05f, _ => hud.PlayAddCurrencySound())
            .Then("Idle");
        controller.OnTrigger(ContentPackHUD.TRIGGER_ADD_CURRENCY, ContentPackHUD.TRIGGER_ADD_CURRENCY);
        return controller;
    }

    private static AnimatorController Bob()
    {
        var controller = new AnimatorController();
        controller.AddState("Up").With(Tween.Move(new Vector2(0, 10), new Vector2(0, -6), 0.45f, Ease.OutQuad, target: "Image")).Then("Down");
        controller.AddState("Down").With(Tween.Move(new Vector2(0, -6), new Vector2(0, 10), 0.45f, Ease.InQuad, target: "Image")).Then("Up");
        return controller;
    }
}
