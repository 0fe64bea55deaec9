using Sugarcrumb.Platform.Drawing;

namespace QTB_TK.Game.SpriteAnimator;

/// <summary>One named state of a sprite animator: its frames and how they are played.</summary>
[Serializable]
public sealed class SpriteAnimation
{
    public string name = "";
    public List<Sprite> sprites = new();
    public SequenceType sequenceType = SequenceType.Forward;

    /// <summary>Seconds per frame for this state; the animator's speed when 0 or less.</summary>
    public float overrideSpeed;

    public bool loop = true;
    public string nextStateName = "";
}
