using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;

public sealed partial class DecorationData
{
    /// <summary>
    /// One piece of a group's option: a picture of the pack's atlas (found once the atlas is in),
    /// or an object made from a template, placed in the group's units.
    /// </summary>
    public sealed class Decoration
    {
        public string name = "";
        public Sprite? sprite;
        public string atlas = "";
        public string spriteName = "";
        public Prefab? objTemplate;

        public Vector2 position;
        public float rotation;
        public Vector2 scale = Vector2.One;

        /// <summary>The size the picture is drawn at, so the bakery is laid out the same before its atlas loads.</summary>
        public Vector2 size = new(100, 100);
        /// <summary>The point of the picture that stands at <see cref="position"/>: bottom centre by default.</summary>
        public Vector2 pivot = new(0.5f, 1f);

        public Sprite? Sprite => sprite ?? PackSprites.Get(atlas, spriteName);
    }
}
