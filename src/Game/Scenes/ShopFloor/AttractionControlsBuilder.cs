using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// What a pack attraction that customers take from puts over itself: the pulsing restock button
/// shown while it is empty, and the "+1" token notice that rises as a customer takes a share.
/// </summary>
public static class AttractionControlsBuilder
{
    /// <summary>A cream button, centred on <paramref name="centre"/>, with the stock's picture over its caption; hidden.</summary>
    public static Button Restock(SceneObject root, string name, Vector2 centre, float size, float iconSize, float iconLift, Vector2 captionSize, float captionDrop,
        string picture, string caption, InterfaceSprites sprites, PackPictures pictures)
    {
        var obj = root.AddChild(name);
        obj.Transform.Place(Vector2.Zero, centre, new Vector2(size, size), new Vector2(0.5f, 0.5f));
        var plate = obj.AddComponent(new Image { sprite = sprites.button, type = ImageType.Sliced, color = BakeryPalette.cream });
        var button = obj.AddComponent(new Button { targetGraphic = plate });
        var icon = obj.AddChild("Icon");
        icon.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, iconLift), new Vector2(iconSize, iconSize), new Vector2(0.5f, 0));
        pictures.pictures.Add((icon.AddComponent(new Image { preserveAspect = true, raycastTarget = false }), picture));
        var label = PopupKit.Label(obj.AddChild("Caption"), caption, 34, true, BakeryPalette.cocoa, TextAnchor.MiddleCenter);
        label.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -captionDrop), captionSize, new Vector2(0.5f, 1));
        var bob = new AnimatorController();
        bob.AddState("Pulse").With(Tween.Scale(1f, 1.06f, 0.6f, Ease.OutQuad)).Then("Back");
        bob.AddState("Back").With(Tween.Scale(1.06f, 1f, 0.6f, Ease.InQuad)).Then("Pulse");
        obj.AddComponent(new Animator { controller = bob });
        obj.SetActive(false);
        return button;
    }

    /// <summary>
    /// The token and "+1", placed at <paramref name="place"/>, rising from <paramref name="from"/> to <paramref name="to"/>
    /// over <paramref name="seconds"/> (the attractions' notice time unless given) and fading in its last
    /// <paramref name="fade"/> seconds; the token is as tall as the notice, the amount beside it after <paramref name="gap"/>; hidden.
    /// </summary>
    public static (SceneObject notice, Image icon, Text amount) Notice(SceneObject root, Vector2 place, Vector2 from, Vector2 to,
        float width = 170, float height = 76, float gap = 8, float fontSize = 52, float seconds = TokenNotice.SECONDS, float fade = 0.4f)
    {
        var notice = root.AddChild("TokenNotice");
        notice.Transform.Place(Vector2.Zero, place, new Vector2(width, height), Vector2.Zero);
        var icon = notice.AddChild("Token");
        icon.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(height, height), Vector2.Zero);
        var image = icon.AddComponent(new Image { preserveAspect = true, raycastTarget = false });
        var text = PopupKit.Label(notice.AddChild("Amount"), "+1", fontSize, true, Color.white, TextAnchor.MiddleLeft);
        text.outlineColor = BakeryPalette.outline;
        text.outlineWidth = 4;
        text.Transform.Place(Vector2.Zero, new Vector2(height + gap, 0), new Vector2(width - height - gap, height), Vector2.Zero);
        var rise = new AnimatorController();
        rise.AddState("Rise").With(Tween.Move(from, to, seconds, Ease.OutQuad))
            .With(Tween.Fade(1f, 0f, fade, Ease.InQuad, delay: seconds - fade));
        notice.AddComponent(new Animator { controller = rise });
        notice.SetActive(false);
        return (notice, image, text);
    }
}
