using Sugarcrumb.Platform.Drawing;

/// <summary>
/// The pictures of one customer figure: the body standing and at its two steps, and the head as
/// it waits, pleased and let down. A generated look carries its face and hair on the head; the
/// drawn stand-in tints a plain head and hair and lays the face over them.
/// </summary>
public sealed class FigureLook
{
    public enum Mood { Waiting, Pleased, LetDown }

    /// <summary>Long hair, tails and buns, behind the body; null for hair that has none.</summary>
    public Sprite? hairBack;
    public Sprite? stand;
    public Sprite? stepA;
    public Sprite? stepB;
    public Sprite? head;
    public Sprite? headPleased;
    public Sprite? headLetDown;

    /// <summary>The stand-in's hair and faces, tinted and laid over its plain head; null for a generated look.</summary>
    public Sprite? hair;
    public Sprite? face;
    public Sprite? facePleased;
    public Sprite? faceLetDown;

    /// <summary>Whether the look is drawn in white to be tinted (the stand-in) rather than in its own colours.</summary>
    public bool tinted;

    public Sprite? Head(Mood mood) => mood switch
    {
        Mood.Pleased => headPleased ?? head,
        Mood.LetDown => headLetDown ?? head,
        _ => head,
    };

    public Sprite? Face(Mood mood) => mood switch
    {
        Mood.Pleased => facePleased ?? face,
        Mood.LetDown => faceLetDown ?? face,
        _ => face,
    };

    /// <summary>A body picture for the walk: standing when still, else the step the walk is at.</summary>
    public Sprite? Body(bool walking, bool secondStep) => !walking ? stand : secondStep ? stepB ?? stand : stepA ?? stand;
}
