using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The achievement notice: a small card at the top centre with a star, "ACHIEVEMENT UNLOCKED",
/// the achievement's name and what it was for. Above the popups (so it shows over the one of a
/// sale) and below the pause overlay; nothing in it takes a press.
/// </summary>
public static class AchievementToastBuilder
{
    public const int SORTING_ORDER = 1200;
    public static readonly Vector2 Size = new(760, 150);

    public static AchievementToast Build(Scene scene, PopupKit kit)
    {
        var root = new SceneObject(ObjectNames.Menu.ACHIEVEMENT_TOAST);
        root.Transform.Stretch();
        root.AddComponent(new Canvas { sortingOrder = SORTING_ORDER });

        var panel = root.AddChild("Panel");
        panel.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, -Size.Y), Size, new Vector2(0.5f, 0));
        var shadow = panel.AddChild("Shadow");
        shadow.Transform.Stretch(8, 10, -8, -10);
        shadow.AddComponent(new Image { sprite = kit.sprites.shadow, type = ImageType.Sliced, color = BakeryPalette.outline.WithAlpha(0.4f), raycastTarget = false });
        var stroke = panel.AddChild("Stroke");
        stroke.Transform.Stretch(-5, -5, -5, -5);
        kit.Panel(stroke, BakeryPalette.cocoa);
        var face = panel.AddChild("Face");
        face.Transform.Stretch();
        kit.Panel(face, BakeryPalette.cream);

        PopupKit.Picture(PopupKit.At(panel, "Star", 24, 27, 96, 96)).sprite = kit.icons.starOn;
        PopupKit.Label(PopupKit.At(panel, "Heading", 140, 12, 590, 36), "ACHIEVEMENT UNLOCKED", 26, true, BakeryPalette.strawberry);
        var name = PopupKit.Title(PopupKit.At(panel, "Name", 140, 46, 590, 54), "", 42, BakeryPalette.cocoa);
        var description = PopupKit.Label(PopupKit.At(panel, "Description", 140, 100, 590, 36), "", 26, false, BakeryPalette.cocoa);

        var toast = root.AddComponent(new AchievementToast { panel = panel, nameText = name, descriptionText = description });
        scene.Add(root);
        return toast;
    }
}
