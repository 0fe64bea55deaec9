using System.Numerics;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// One customer seen on the shop floor: it walks in through the door to its place in the queue,
/// waits there while its card waits, and walks out pleased (with a heart) or let down (with a
/// tear). It takes no taps. <see cref="CustomerFigures"/> tells it where to stand and steps it.
/// </summary>
public sealed class CustomerFigure : Component
{
    public enum Phase { Free, Queuing, Leaving }

    /// <summary>Lane walking speed, in layout units a second: across the screen in under two seconds.</summary>
    public const float SPEED = 1100f;

    /// <summary>Let down, a customer drags its feet.</summary>
    public const float LET_DOWN_SPEED = 800f;

    /// <summary>
    /// Out of sight (the room is far wider than the screen) a figure hurries, so one coming in
    /// from the door reaches the screen's edge in well under a second and its card and figure
    /// are never long apart; whatever the player sees walks at the pace above.
    /// </summary>
    public const float UNSEEN_SPEED = 4000f;

    /// <summary>How far past the screen's edge a figure's feet can be and some of it still shows.</summary>
    private const float SEEN_MARGIN = 160f;

    /// <summary>Distance covered by one step; each step shows the other leg and bobs once.</summary>
    public const float STRIDE = 150f;

    public const float BOB = 12f;

    /// <summary>Waiting, a figure breathes: its body rises this much and settles again every <see cref="BREATH_SECONDS"/>.</summary>
    public const float BREATH = 3f;
    public const float BREATH_SECONDS = 2.6f;

    /// <summary>A leaving customer shows how it feels before it turns to go.</summary>
    public const float REACTION_SECONDS = 0.45f;

    /// <summary>How long the heart or tear shows, the last part of it fading.</summary>
    public const float EMOTE_SECONDS = 2.4f;
    public const float EMOTE_FADE = 0.6f;

    /// <summary>Within this distance of the door a figure fades, in as it comes and out as it goes.</summary>
    public const float FADE_DISTANCE = 90f;

    // The figure's pieces, in its own space: the feet at (0, 0), up is negative.
    public static readonly Vector2 BODY_SIZE = new(208, 272);
    public static readonly Vector2 HEAD_SIZE = new(224, 200);

    /// <summary>The hair behind has the head picture's top and width and hangs further down.</summary>
    public static readonly Vector2 HAIR_BACK_SIZE = new(224, 260);

    /// <summary>The head's centre as a fraction of the head picture's height (its hair reaches higher than its chin reaches down).</summary>
    public const float HEAD_CENTRE_Y = 0.56f;

    public static readonly Vector2 HEAD_CENTRE = new(0, -302);
    public static readonly Vector2 EMOTE_SIZE = new(84, 84);
    public static readonly Vector2 SHADOW_SIZE = new(200, 44);

    public Image? shadow;
    public SceneObject? rig;
    public Image? hairBack;
    public Image? body;
    public Image? head;
    public Image? hair;
    public Image? face;
    public Image? emote;
    public CanvasGroup? group;

    private FigureLook? look;
    private FigurePath? path;
    private float target;
    private float stepTravel;
    private float reaction;
    private float emoteTime;
    private float idleTime;
    private bool pleased;

    public Phase State { get; private set; }

    /// <summary>The customer it stands for while queuing; null once it leaves.</summary>
    public Customer? Customer { get; private set; }

    /// <summary>The name the customer had when it came in: a pool entry that comes back as somebody else is somebody else.</summary>
    public string CustomerName { get; private set; } = "";

    public int Place { get; private set; }

    /// <summary>How far from the door it is.</summary>
    public float Distance { get; private set; }

    public bool Walking { get; private set; }

    public FigureLook.Mood Mood { get; private set; }

    /// <summary>It has reached its place in the queue and stands there.</summary>
    public bool IsWaiting => State == Phase.Queuing && !Walking && Distance == target;

    /// <summary>Starts at the door, walking to a place in the queue.</summary>
    public void Enter(Customer customer, int place, FigurePath walk, FigureLook wears, Color skin, Color hairColour, Color clothes)
    {
        Customer = customer;
        CustomerName = customer.customerName;
        path = walk;
        look = wears;
        State = Phase.Queuing;
        Mood = FigureLook.Mood.Waiting;
        Distance = 0f;
        stepTravel = 0f;
        // Those waiting side by side don't breathe in step.
        idleTime = CustomerName.Length * 0.37f;
        reaction = 0f;
        Dress(skin, hairColour, clothes);
        if (emote != null) emote.SceneObject.SetActive(false);
        MoveTo(place);
        SceneObject.SetActive(true);
        Show(0f);
    }

    /// <summary>Its customer moved up in the queue (or is still where it was).</summary>
    public void MoveTo(int place)
    {
        Place = place;
        if (path != null && State == Phase.Queuing) target = path.PlaceDistance(place);
    }

    /// <summary>Its customer left the queue: it shows how that went, then walks out of the door.</summary>
    public void Leave(bool wasPleased, Sprite? heart, Sprite? tear)
    {
        if (State != Phase.Queuing) return;
        State = Phase.Leaving;
        Customer = null;
        pleased = wasPleased;
        Mood = wasPleased ? FigureLook.Mood.Pleased : FigureLook.Mood.LetDown;
        target = 0f;
        reaction = REACTION_SECONDS;
        emoteTime = 0f;
        if (emote != null)
        {
            emote.sprite = wasPleased ? heart : tear;
            emote.SceneObject.SetActive(emote.sprite != null);
        }
        // Those leaving pass in front of those still waiting.
        SceneObject.SetAsLastSibling();
    }

    /// <summary>Where it would end up: at its place, or gone.</summary>
    public void Finish()
    {
        if (State == Phase.Leaving)
        {
            Free();
            return;
        }
        Distance = target;
        Walking = false;
        reaction = 0f;
        Show(0f);
    }

    public void Free()
    {
        State = Phase.Free;
        Customer = null;
        CustomerName = "";
        Walking = false;
        SceneObject.SetActive(false);
    }

    /// <summary>One frame of walking, waiting or reacting.</summary>
    public void Step(float dt)
    {
        if (State == Phase.Free || path == null) return;
        emoteTime += dt;
        idleTime += dt;
        if (reaction > 0f)
        {
            reaction = Math.Max(0f, reaction - dt);
            Walking = false;
        }
        else
        {
            var pace = State == Phase.Leaving && !pleased ? LET_DOWN_SPEED : SPEED;
            var speed = InSight() ? pace : UNSEEN_SPEED;
            var gap = target - Distance;
            var move = Math.Min(Math.Abs(gap), speed * dt);
            Walking = move > 0f;
            Distance += MathF.Sign(gap) * move;
            // The legs keep their rhythm however fast it goes.
            stepTravel += move * pace / speed;
            if (State == Phase.Leaving && Distance <= 0f)
            {
                Free();
                return;
            }
        }
        Show(dt);
    }

    private bool InSight()
    {
        var x = SceneObject.Transform.Position.X;
        return x > -SEEN_MARGIN && x < Runtime.CanvasSize.X + SEEN_MARGIN;
    }

    private void Dress(Color skin, Color hairColour, Color clothes)
    {
        var tinted = look?.tinted ?? false;
        if (body != null) body.color = tinted ? clothes : Color.white;
        if (head != null) head.color = tinted ? skin : Color.white;
        if (hairBack != null)
        {
            hairBack.sprite = look?.hairBack;
            hairBack.SceneObject.SetActive(hairBack.sprite != null);
        }
        if (hair != null)
        {
            hair.color = hairColour;
            hair.sprite = look?.hair;
            hair.SceneObject.SetActive(hair.sprite != null);
        }
    }

    private void Show(float dt)
    {
        if (path == null || look == null) return;
        var t = SceneObject.Transform;
        t.anchoredPosition = path.At(Distance);
        var scale = path.Scale(Distance);
        t.localScale = new Vector2(scale, scale);
        if (group != null) group.alpha = Math.Clamp(Distance / FADE_DISTANCE, 0f, 1f);

        // A stepped walk: the legs change every stride and the body bobs up once a step.
        var steps = stepTravel / STRIDE;
        var secondStep = ((int)steps & 1) == 1;
        if (body != null) body.sprite = look.Body(Walking, secondStep);
        var lift = Walking
            ? BOB * MathF.Sin((steps - MathF.Floor(steps)) * MathF.PI)
            : BREATH * 0.5f * (1f - MathF.Cos(idleTime * 2f * MathF.PI / BREATH_SECONDS));
        if (rig != null) rig.Transform.anchoredPosition = new Vector2(0, -lift);
        if (head != null) head.sprite = look.Head(Mood);
        if (face != null)
        {
            face.sprite = look.Face(Mood);
            if (face.SceneObject.ActiveSelf != (face.sprite != null)) face.SceneObject.SetActive(face.sprite != null);
        }
        if (emote != null && emote.SceneObject.ActiveSelf) ShowEmote();
    }

    /// <summary>The heart or tear pops up over the head, then drifts up as it fades.</summary>
    private void ShowEmote()
    {
        if (emoteTime >= EMOTE_SECONDS)
        {
            emote!.SceneObject.SetActive(false);
            return;
        }
        var pop = Math.Clamp(emoteTime / 0.25f, 0f, 1f);
        var size = 0.4f + 0.6f * Ease(pop);
        var e = emote!.SceneObject.Transform;
        e.localScale = new Vector2(size, size);
        e.anchoredPosition = new Vector2(HEAD_CENTRE.X + 80, HEAD_CENTRE.Y - 104 - 36f * Math.Clamp(emoteTime / EMOTE_SECONDS, 0f, 1f));
        emote.color = Color.white.WithAlpha(Math.Clamp((EMOTE_SECONDS - emoteTime) / EMOTE_FADE, 0f, 1f));
    }

    // A little overshoot as the heart pops.
    private static float Ease(float x)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        return 1f + c3 * MathF.Pow(x - 1f, 3) + c1 * MathF.Pow(x - 1f, 2);
    }
}
