using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The layer of customer figures over the shop floor's furniture: a pool of hidden figures, each
/// a shadow, the hair behind, a body and a head (with the stand-in's hair and face) on a rig that bobs as it walks,
/// and the heart or tear it shows leaving. The layer takes no taps: its group lets them through.
/// </summary>
public static class CustomerFiguresBuilder
{
    /// <summary>The queue holds five; those walking out while others come in need a few more.</summary>
    public const int FIGURES = 2 * QueuePanelBuilder.POOL_SIZE;

    public static CustomerFigures Build(SceneObject room, FigurePath path)
    {
        var layer = room.AddChild(ObjectNames.ShopFloor.CUSTOMER_FIGURES);
        layer.Transform.Stretch();
        layer.AddComponent(new CanvasGroup { blocksRaycasts = false, interactable = false });
        var figures = new CustomerFigure[FIGURES];
        for (var i = 0; i < FIGURES; i++) figures[i] = BuildFigure(layer, i + 1);
        return layer.AddComponent(new CustomerFigures { figures = figures, path = path });
    }

    private static CustomerFigure BuildFigure(SceneObject layer, int number)
    {
        var obj = layer.AddChild("Figure" + number);
        // A point at the feet, at the layer's top-left corner until it walks: the pieces hang off it.
        obj.Transform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
        var group = obj.AddComponent(new CanvasGroup { blocksRaycasts = false, interactable = false });
        var shadow = Piece(obj, "Shadow", new Vector2(0, -4), CustomerFigure.SHADOW_SIZE);
        var rig = obj.AddChild("Rig");
        rig.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var headAt = CustomerFigure.HEAD_CENTRE + new Vector2(0, (0.5f - CustomerFigure.HEAD_CENTRE_Y) * CustomerFigure.HEAD_SIZE.Y);
        var headTop = headAt.Y - CustomerFigure.HEAD_SIZE.Y / 2f;
        var hairBack = Piece(rig, "HairBack", new Vector2(0, headTop + CustomerFigure.HAIR_BACK_SIZE.Y / 2f), CustomerFigure.HAIR_BACK_SIZE);
        var body = Piece(rig, "Body", new Vector2(0, -CustomerFigure.BODY_SIZE.Y / 2f), CustomerFigure.BODY_SIZE);
        var head = Piece(rig, "Head", headAt, CustomerFigure.HEAD_SIZE);
        var hair = Piece(rig, "Hair", headAt, CustomerFigure.HEAD_SIZE);
        var face = Piece(rig, "Face", headAt, CustomerFigure.HEAD_SIZE);
        var emote = Piece(obj, "Emote", CustomerFigure.HEAD_CENTRE, CustomerFigure.EMOTE_SIZE);
        hairBack.SceneObject.SetActive(false);
        hair.SceneObject.SetActive(false);
        face.SceneObject.SetActive(false);
        emote.SceneObject.SetActive(false);
        obj.SetActive(false);
        return obj.AddComponent(new CustomerFigure
        {
            shadow = shadow, rig = rig, hairBack = hairBack, body = body, head = head, hair = hair, face = face, emote = emote, group = group,
        });
    }

    /// <summary>A picture centred on a point of its parent's (zero-sized) rectangle.</summary>
    private static Image Piece(SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var obj = parent.AddChild(name);
        obj.Transform.Place(new Vector2(0.5f, 0.5f), centre, size);
        return obj.AddComponent(new Image { raycastTarget = false });
    }
}
