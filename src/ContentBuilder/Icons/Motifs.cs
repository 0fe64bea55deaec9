/*
 * Draws small seasonal and themed pictures on a Skia canvas, either chosen by name or by calling
 * one picture's method directly with its own colours. Draw turns a name into a call, and the
 * methods build paths from the centre and the size and pass them to the Ink helpers for filling,
 * stroking and outlining. Inside a method the unit is r, half the size, and y grows downwards, so
 * cy - r is the top. Painting runs back to front, so the order of calls decides which joins are
 * hidden. Larger pictures reuse smaller ones, such as Wreath with Leaf and Holly. No state is kept
 * between calls, and paths are disposed within the call except those returned by GhostPath and
 * GingerbreadPath, which the caller must dispose.
 */
using ContentBuilder.Drawing;
using ContentBuilder.Sprites;
using SkiaSharp;

namespace ContentBuilder.Icons;

/// <summary>Small decorations that say which season or theme a product belongs to: pumpkins, ghosts,
/// bats, snowflakes, holly, flowers, bees... Each is drawn centred on (cx, cy) about <c>s</c> across,
/// outlined in proportion to its size.</summary>
internal static class Motifs
{
    /// <summary>
    /// These names match the case labels in Draw one for one. A name added here without a case
    /// makes Draw throw for it, and a case added only there is missing for anyone who picks from
    /// this list.
    /// </summary>
    public static readonly string[] Known =
    [
        "jackolantern", "pumpkin", "ghost", "bat", "candycorn", "spiderweb", "spider", "skull", "eyeball", "cauldron",
        "acorn", "leaf", "candycane", "gingerbreadman", "snowman", "snowflake", "star", "tree", "wreath", "santa",
        "reindeer", "stocking", "holly", "bee", "bunny", "butterfly", "chick", "egg", "tulip", "daisy", "rose",
        "sunflower", "flower", "ladybug", "carrot", "wateringcan", "nest", "heart", "cherry", "strawberry", "candle",
    ];

    /// <summary>
    /// Outline width is 7.5% of the size, held between 5 and 12. A size of 100 gives 7.5, sizes
    /// under about 67 stay at 5, and sizes over 160 stay at 12. Nested motifs pass their own
    /// smaller size, so their lines often sit at the lower limit.
    /// </summary>
    private static float Lw(float s) => Math.Clamp(s * 0.075f, 5f, 12f);

    /// <summary>
    /// Matching is exact and case-sensitive, so "Bat" or null reaches the default branch and
    /// throws. Colours and petal counts for the named variants are fixed here, while direct callers
    /// of the methods pick their own.
    /// </summary>
    public static void Draw(SKCanvas c, string motif, float cx, float cy, float s)
    {
        switch (motif)
        {
            case "pumpkin": Pumpkin(c, cx, cy, s, false); break;
            case "jackolantern": Pumpkin(c, cx, cy, s, true); break;
            case "ghost": Ghost(c, cx, cy, s); break;
            case "bat": Bat(c, cx, cy, s); break;
            case "candycorn": CandyCorn(c, cx, cy, s); break;
            case "spiderweb": Web(c, cx, cy, s); break;
            case "spider": Spider(c, cx, cy, s); break;
            case "skull": Skull(c, cx, cy, s); break;
            case "eyeball": Eyeball(c, cx, cy, s); break;
            case "cauldron": Cauldron(c, cx, cy, s); break;
            case "acorn": Acorn(c, cx, cy, s); break;
            // The leaf is the autumn orange one, upright at 0 degrees; green leaves come from
            // other motifs that call Leaf with Palette.Leaf.
            case "leaf": Leaf(c, cx, cy, s, new SKColor(0xE8, 0x7A, 0x2E), 0); break;
            case "candycane": CandyCane(c, cx, cy, s); break;
            case "gingerbreadman": GingerbreadMan(c, cx, cy, s, new SKColor(0xC0, 0x78, 0x40)); break;
            case "snowman": Snowman(c, cx, cy, s); break;
            case "snowflake": Snowflake(c, cx, cy, s); break;
            // UiKit shapes are handed s / 2, a half size, whereas the methods of this class take
            // the full width.
            case "star": UiKit.Star(c, cx, cy, s / 2, Palette.Gold, true); break;
            case "tree": Tree(c, cx, cy, s, Palette.Leaf, true); break;
            case "wreath": Wreath(c, cx, cy, s); break;
            case "santa": Santa(c, cx, cy, s); break;
            case "reindeer": Reindeer(c, cx, cy, s); break;
            case "stocking": Stocking(c, cx, cy, s); break;
            case "holly": Holly(c, cx, cy, s); break;
            case "bee": Bee(c, cx, cy, s); break;
            case "bunny": Bunny(c, cx, cy, s); break;
            case "butterfly": Butterfly(c, cx, cy, s); break;
            case "chick": Chick(c, cx, cy, s); break;
            case "egg": Egg(c, cx, cy, s, Palette.Sky, Palette.Strawberry); break;
            case "tulip": Tulip(c, cx, cy, s, Palette.Strawberry); break;
            // Daisy, sunflower and flower share one method and differ only in colours and petal
            // count; the 12 petals of the sunflower also switch Flower to its smaller petal
            // radius.
            case "daisy": Flower(c, cx, cy, s, Palette.White, Palette.Butter, 8); break;
            case "rose": Rose(c, cx, cy, s); break;
            case "sunflower": Flower(c, cx, cy, s, Palette.Butter, Palette.Cocoa, 12); break;
            case "flower": Flower(c, cx, cy, s, Palette.Strawberry, Palette.Butter, 5); break;
            case "ladybug": Ladybug(c, cx, cy, s); break;
            case "carrot": Carrot(c, cx, cy, s); break;
            case "wateringcan": WateringCan(c, cx, cy, s); break;
            case "nest": Nest(c, cx, cy, s); break;
            case "heart": UiKit.Heart(c, cx, cy, s / 2, Palette.Strawberry); break;
            case "cherry": Cherry(c, cx, cy, s); break;
            case "strawberry": Strawberry(c, cx, cy, s); break;
            case "candle": Candle(c, cx, cy, s, Palette.Sky); break;
            default: throw new ArgumentException("Unknown motif: " + motif, nameof(motif));
        }
    }

    /// <summary>
    /// With face set, eyes and a mouth are added between the ribs and the final outline; the rest
    /// is the same for both variants.
    /// </summary>
    public static void Pumpkin(SKCanvas c, float cx, float cy, float s, bool face)
    {
        float lw = Lw(s), r = s / 2;
        // The stalk goes down first so that the body, whose top is at cy - 0.75r, hides its lower
        // end at cy - 0.6r. The wide dark line under the narrow green one leaves a rim of 0.45 lw
        // on each side.
        Ink.Line2(c, cx, cy - r * 0.6f, cx + r * 0.12f, cy - r * 0.98f, lw * 1.6f, Palette.Outline);
        Ink.Line2(c, cx, cy - r * 0.6f, cx + r * 0.12f, cy - r * 0.98f, lw * 0.7f, Palette.Leaf);
        // Three ovals make the lobes. The outer two stop 0.05r short of the centre line on each
        // side, and the middle one, 1.1r wide, bridges that gap. Simplify then unites them, so the
        // outline follows the outer shape and does not cross the inside. Simplify yields null when
        // it fails, in which case a copy is used, giving each using its own object to dispose.
        using var body = new SKPath();
        body.AddOval(new SKRect(cx - r, cy - r * 0.7f, cx - r * 0.05f, cy + r * 0.8f));
        body.AddOval(new SKRect(cx + r * 0.05f, cy - r * 0.7f, cx + r, cy + r * 0.8f));
        body.AddOval(new SKRect(cx - r * 0.55f, cy - r * 0.75f, cx + r * 0.55f, cy + r * 0.85f));
        using SKPath merged = body.Simplify() ?? new SKPath(body);
        Ink.Fill(c, merged, Palette.Lighten(Palette.Pumpkin, 0.2f), Palette.Darken(Palette.Pumpkin, 0.12f));
        using SKPath ribs = new();
        ribs.MoveTo(cx - r * 0.3f, cy - r * 0.6f);
        ribs.QuadTo(cx - r * 0.5f, cy, cx - r * 0.3f, cy + r * 0.7f);
        ribs.MoveTo(cx + r * 0.3f, cy - r * 0.6f);
        ribs.QuadTo(cx + r * 0.5f, cy, cx + r * 0.3f, cy + r * 0.7f);
        Ink.Stroke(c, ribs, lw * 0.6f, Palette.Darken(Palette.Pumpkin, 0.3f));
        if (face)
        {
            using SKPath eyes = new();
            eyes.AddPoly([new(cx - r * 0.5f, cy - r * 0.05f), new(cx - r * 0.2f, cy - r * 0.05f), new(cx - r * 0.35f, cy - r * 0.35f)]);
            eyes.AddPoly([new(cx + r * 0.5f, cy - r * 0.05f), new(cx + r * 0.2f, cy - r * 0.05f), new(cx + r * 0.35f, cy - r * 0.35f)]);
            // The mouth's upper edge zigzags between cy + 0.2r and cy + 0.32r to form teeth. The
            // lower edge is one curve back to the start; its control point at cy + 0.75r pulls the
            // middle down to cy + 0.475r, since a quadratic curve goes only halfway to its control
            // point.
            eyes.MoveTo(cx - r * 0.55f, cy + r * 0.2f);
            eyes.LineTo(cx - r * 0.3f, cy + r * 0.3f);
            eyes.LineTo(cx - r * 0.15f, cy + r * 0.2f);
            eyes.LineTo(cx, cy + r * 0.32f);
            eyes.LineTo(cx + r * 0.15f, cy + r * 0.2f);
            eyes.LineTo(cx + r * 0.3f, cy + r * 0.3f);
            eyes.LineTo(cx + r * 0.55f, cy + r * 0.2f);
            eyes.QuadTo(cx, cy + r * 0.75f, cx - r * 0.55f, cy + r * 0.2f);
            eyes.Close();
            Ink.Fill(c, eyes, Palette.Outline);
        }
        // Highlight comes after the ribs and face, and the outline last, so that neither the
        // shading nor the features cover the edge line.
        Ink.Highlight(c, merged);
        Ink.Outline(c, merged, lw);
    }

    /// <summary>
    /// Builds the silhouette only, without painting, and passes ownership of the path to the
    /// caller. It starts at the lower left, goes up and over the dome, and comes back along a wavy
    /// hem.
    /// </summary>
    public static SKPath GhostPath(float cx, float cy, float s)
    {
        float r = s / 2;
        var p = new SKPath();
        p.MoveTo(cx - r * 0.75f, cy + r * 0.9f);
        p.LineTo(cx - r * 0.75f, cy - r * 0.1f);
        // Both control points lie at cy - 1.15r, but the curve itself peaks near cy - 0.89r, so
        // the dome stays within the size.
        p.CubicTo(cx - r * 0.75f, cy - r * 1.15f, cx + r * 0.75f, cy - r * 1.15f, cx + r * 0.75f, cy - r * 0.1f);
        p.LineTo(cx + r * 0.75f, cy + r * 0.9f);
        // The hem is 1.5r wide and split into three waves of 0.5r, drawn from right to left. Their
        // ends fall at cx + 0.25r, cx - 0.25r and cx - 0.75r, the last being the start point, so
        // Close adds no visible edge. Changing the wave count means changing both the 3 here and
        // the loop limit.
        float w = r * 1.5f / 3;
        for (int i = 0; i < 3; i++)
        {
            float x0 = cx + r * 0.75f - i * w;
            // Each wave is two curves: the first bends up towards cy + 0.6r, the second bulges
            // down towards cy + 1.0r and ends at cy + 0.9r, the height where the next wave begins.
            p.QuadTo(x0 - w * 0.25f, cy + r * 0.6f, x0 - w * 0.5f, cy + r * 0.8f);
            p.QuadTo(x0 - w * 0.75f, cy + r * 1.0f, x0 - w, cy + r * 0.9f);
        }
        p.Close();
        return p;
    }

    public static void Ghost(SKCanvas c, float cx, float cy, float s)
    {
        using SKPath p = GhostPath(cx, cy, s);
        Ink.Body(c, p, Palette.White, new SKColor(0xE6, 0xE4, 0xF0), Lw(s));
        float r = s / 2;
        using SKPath eyes = Ink.Oval(cx - r * 0.28f, cy - r * 0.15f, r * 0.1f, r * 0.15f);
        // Ink.Oval is given a centre and radii, while AddOval takes edges. This rectangle is the
        // mirror of the left eye, which runs from 0.18r to 0.38r out and from cy - 0.3r to cy. The
        // third oval is the mouth.
        eyes.AddOval(new SKRect(cx + r * 0.18f, cy - r * 0.3f, cx + r * 0.38f, cy));
        eyes.AddOval(new SKRect(cx - r * 0.12f, cy + r * 0.12f, cx + r * 0.12f, cy + r * 0.42f));
        Ink.Fill(c, eyes, Palette.Outline);
    }

    /// <summary>
    /// The wings are one closed path running from the neck out along the left edge, back under it,
    /// and then through the same points mirrored in reverse order. A change to a left-hand point
    /// needs the same change on the right to keep the bat symmetrical.
    /// </summary>
    public static void Bat(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2;
        var p = new SKPath();
        p.MoveTo(cx, cy - r * 0.3f);
        p.QuadTo(cx - r * 0.3f, cy - r * 0.55f, cx - r * 0.55f, cy - r * 0.5f);
        p.QuadTo(cx - r * 0.85f, cy - r * 0.45f, cx - r, cy - r * 0.1f);
        p.QuadTo(cx - r * 0.8f, cy - r * 0.05f, cx - r * 0.7f, cy + r * 0.2f);
        p.QuadTo(cx - r * 0.55f, cy + r * 0.05f, cx - r * 0.38f, cy + r * 0.25f);
        p.QuadTo(cx - r * 0.2f, cy + r * 0.1f, cx, cy + r * 0.4f);
        p.QuadTo(cx + r * 0.2f, cy + r * 0.1f, cx + r * 0.38f, cy + r * 0.25f);
        p.QuadTo(cx + r * 0.55f, cy + r * 0.05f, cx + r * 0.7f, cy + r * 0.2f);
        p.QuadTo(cx + r * 0.8f, cy - r * 0.05f, cx + r, cy - r * 0.1f);
        p.QuadTo(cx + r * 0.85f, cy - r * 0.45f, cx + r * 0.55f, cy - r * 0.5f);
        p.QuadTo(cx + r * 0.3f, cy - r * 0.55f, cx, cy - r * 0.3f);
        p.Close();
        // The head circle overlaps the wings and is merged with them so the outline does not cut
        // across the face. The fallback uses p itself, not a copy, so p has to stay alive until
        // the last use of bat; that is why it is disposed at the end of the method.
        p.AddCircle(cx, cy - r * 0.12f, r * 0.26f);
        using SKPath bat = p.Simplify() ?? p;
        Ink.Body(c, bat, new SKColor(0x6E, 0x4E, 0x8E), new SKColor(0x3E, 0x2A, 0x52), Lw(s));
        using SKPath ears = new();
        // Ears are drawn after the body as shapes of their own, with a thinner outline, so their
        // bases lie over the top of the head.
        ears.AddPoly([new(cx - r * 0.22f, cy - r * 0.3f), new(cx - r * 0.14f, cy - r * 0.55f), new(cx - r * 0.04f, cy - r * 0.34f)]);
        ears.AddPoly([new(cx + r * 0.22f, cy - r * 0.3f), new(cx + r * 0.14f, cy - r * 0.55f), new(cx + r * 0.04f, cy - r * 0.34f)]);
        Ink.Fill(c, ears, new SKColor(0x5A, 0x3E, 0x76));
        Ink.Outline(c, ears, Lw(s) * 0.7f);
        using SKPath eyes = Ink.Circle(cx - r * 0.1f, cy - r * 0.14f, r * 0.06f);
        eyes.AddCircle(cx + r * 0.1f, cy - r * 0.14f, r * 0.06f);
        Ink.Fill(c, eyes, Palette.Butter);
        p.Dispose();
    }

    public static void CandyCorn(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2;
        using SKPath p = Ink.Smooth([new SKPoint(cx, cy - r), new SKPoint(cx + r * 0.7f, cy + r * 0.85f), new SKPoint(cx - r * 0.7f, cy + r * 0.85f)], 0.3f);
        // The three colour bands are plain rectangles, and the clip cuts them to the sweet's
        // shape. Restore has to come before the outline, or the clip would cut off the part of the
        // line lying outside the shape.
        c.Save();
        c.ClipPath(p, SKClipOperation.Intersect, true);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = Palette.Butter;
        // The bands meet without gaps: white from cy - r to cy - 0.25r, orange to cy + 0.35r,
        // yellow below that. For s = 100 the joins are at cy - 12.5 and cy + 17.5. Moving one join
        // means changing the height of the band above and the top of the band below.
        c.DrawRect(cx - r, cy + r * 0.35f, s, r, paint);
        paint.Color = Palette.Pumpkin;
        c.DrawRect(cx - r, cy - r * 0.25f, s, r * 0.6f, paint);
        paint.Color = Palette.White;
        c.DrawRect(cx - r, cy - r, s, r * 0.75f, paint);
        c.Restore();
        Ink.Highlight(c, p);
        Ink.Outline(c, p, Lw(s));
    }

    public static void Web(SKCanvas c, float cx, float cy, float s)
    {
        // Threads are thinner than ordinary outlines: 45% of Lw, with a floor of 3 that takes
        // effect below a size of about 89.
        float r = s / 2, lw = Math.Max(3f, Lw(s) * 0.45f);
        SKColor col = Palette.White;
        using var p = new SKPath();
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            p.MoveTo(cx, cy);
            p.LineTo(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        for (int ring = 1; ring <= 3; ring++)
        {
            // Dividing by 3.2 rather than 3 puts the rings at about 0.31r, 0.63r and 0.94r, so the
            // spokes stick out a little past the outer ring.
            float rr = r * ring / 3.2f;
            for (int i = 0; i < 8; i++)
            {
                float a0 = i * MathF.PI / 4, a1 = (i + 1) * MathF.PI / 4, am = (a0 + a1) / 2;
                var p0 = new SKPoint(cx + rr * MathF.Cos(a0), cy + rr * MathF.Sin(a0));
                var p1 = new SKPoint(cx + rr * MathF.Cos(a1), cy + rr * MathF.Sin(a1));
                // The control point sits at 80% of the ring radius, halfway between two spokes, so
                // each thread sags inwards. Its middle is at about 0.86 of the ring radius, where
                // a straight thread would be at 0.92.
                var m = new SKPoint(cx + rr * 0.8f * MathF.Cos(am), cy + rr * 0.8f * MathF.Sin(am));
                p.MoveTo(p0);
                p.QuadTo(m, p1);
            }
        }
        // The same path is stroked twice, first wide and dark, then narrow and white, which gives
        // the white web a dark edge of 0.6 lw so that it shows on pale backgrounds too.
        Ink.Stroke(c, p, lw * 2.2f, Palette.WithAlpha(Palette.Outline, 0xC0));
        Ink.Stroke(c, p, lw, col);
    }

    public static void Spider(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, lw = Lw(s);
        using var legs = new SKPath();
        // The side value of -1 or +1 mirrors the legs. Each starts on the centre line, later
        // hidden by the body, rises to a knee and drops to a foot. The terms in i fan them out:
        // the first foot is at cy - 0.15r and the fourth at cy + 0.81r.
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 4; i++)
            {
                float y = cy - r * 0.2f + i * r * 0.2f;
                legs.MoveTo(cx, y);
                legs.LineTo(cx + side * r * 0.55f, y - r * 0.35f + i * r * 0.1f);
                legs.LineTo(cx + side * r * 0.85f, y + r * 0.05f + i * r * 0.12f);
            }
        }
        Ink.Stroke(c, legs, lw, Palette.Outline);
        using SKPath body = Ink.Oval(cx, cy + r * 0.1f, r * 0.42f, r * 0.38f);
        // Head and abdomen overlap between cy - 0.28r and cy - 0.08r and are merged, so that no
        // outline runs between them.
        body.AddCircle(cx, cy - r * 0.32f, r * 0.24f);
        using SKPath b = body.Simplify() ?? new SKPath(body);
        Ink.Body(c, b, new SKColor(0x5A, 0x48, 0x6E), new SKColor(0x32, 0x24, 0x3E), lw);
        using SKPath eyes = Ink.Circle(cx - r * 0.09f, cy - r * 0.34f, r * 0.07f);
        eyes.AddCircle(cx + r * 0.09f, cy - r * 0.34f, r * 0.07f);
        Ink.Fill(c, eyes, Palette.White);
    }

    public static void Skull(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2;
        using var p = new SKPath();
        // The cranium reaches down to cy + 0.5r and the jaw starts at cy + 0.1r. This overlap lets
        // Simplify join them into one outline; pulled apart, they would become two separate
        // shapes.
        p.AddOval(new SKRect(cx - r * 0.8f, cy - r * 0.9f, cx + r * 0.8f, cy + r * 0.5f));
        p.AddRoundRect(new SKRect(cx - r * 0.45f, cy + r * 0.1f, cx + r * 0.45f, cy + r * 0.85f), r * 0.15f, r * 0.15f);
        using SKPath skull = p.Simplify() ?? new SKPath(p);
        Ink.Body(c, skull, Palette.White, new SKColor(0xE8, 0xE2, 0xDA), Lw(s));
        using SKPath holes = Ink.Oval(cx - r * 0.33f, cy - r * 0.2f, r * 0.22f, r * 0.25f);
        // The edges mirror the left socket, whose centre and radii give 0.11r to 0.55r out from
        // the middle. The triangle added next is the nose.
        holes.AddOval(new SKRect(cx + r * 0.11f, cy - r * 0.45f, cx + r * 0.55f, cy + r * 0.05f));
        holes.AddPoly([new(cx, cy + r * 0.12f), new(cx - r * 0.1f, cy + r * 0.32f), new(cx + r * 0.1f, cy + r * 0.32f)]);
        Ink.Fill(c, holes, Palette.Outline);
        Ink.Line2(c, cx - r * 0.18f, cy + r * 0.6f, cx - r * 0.18f, cy + r * 0.8f, Lw(s) * 0.5f, Palette.Outline);
        Ink.Line2(c, cx + r * 0.18f, cy + r * 0.6f, cx + r * 0.18f, cy + r * 0.8f, Lw(s) * 0.5f, Palette.Outline);
    }

    /// <summary>
    /// Layers go on from white to veins, iris, pupil and glint, with highlight and outline last.
    /// The vein points stay inside the 0.9r ball, so no clip is needed.
    /// </summary>
    public static void Eyeball(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2;
        using SKPath ball = Ink.Circle(cx, cy, r * 0.9f);
        Ink.Fill(c, ball, Palette.White, new SKColor(0xEE, 0xE6, 0xE6));
        using var veins = new SKPath();
        veins.MoveTo(cx - r * 0.85f, cy + r * 0.1f);
        veins.QuadTo(cx - r * 0.6f, cy + r * 0.25f, cx - r * 0.45f, cy + r * 0.1f);
        veins.MoveTo(cx + r * 0.8f, cy - r * 0.3f);
        veins.QuadTo(cx + r * 0.6f, cy - r * 0.1f, cx + r * 0.5f, cy - r * 0.3f);
        Ink.Stroke(c, veins, Lw(s) * 0.4f, Palette.Warning);
        using SKPath iris = Ink.Circle(cx + r * 0.08f, cy + r * 0.05f, r * 0.42f);
        Ink.Fill(c, iris, new SKColor(0x5C, 0xB8, 0x5A), new SKColor(0x2E, 0x80, 0x3A));
        using SKPath pupil = Ink.Circle(cx + r * 0.08f, cy + r * 0.05f, r * 0.2f);
        Ink.Fill(c, pupil, Palette.Outline);
        using SKPath glint = Ink.Circle(cx - r * 0.04f, cy - r * 0.08f, r * 0.08f);
        Ink.Fill(c, glint, Palette.White);
        Ink.Highlight(c, ball);
        Ink.Outline(c, ball, Lw(s));
    }

    public static void Cauldron(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, lw = Lw(s);
        using SKPath brew = Ink.Oval(cx, cy - r * 0.35f, r * 0.7f, r * 0.2f);
        using SKPath pot = new();
        // The pot's straight top edge and the centre of the brew are both at cy - 0.35r. Painting
        // the brew after the pot covers most of that edge, so it reads as the open mouth of a
        // round pot.
        pot.MoveTo(cx - r * 0.8f, cy - r * 0.35f);
        pot.CubicTo(cx - r * 1.05f, cy + r * 0.7f, cx + r * 1.05f, cy + r * 0.7f, cx + r * 0.8f, cy - r * 0.35f);
        pot.Close();
        Ink.Body(c, pot, new SKColor(0x4E, 0x44, 0x52), new SKColor(0x2E, 0x26, 0x32), lw);
        Ink.Fill(c, brew, new SKColor(0x9B, 0xDB, 0x4F));
        Ink.Outline(c, brew, lw * 0.8f);
        // Each tuple holds an x offset, a y offset and a radius, as fractions of r, for one bubble
        // on or above the brew.
        foreach ((float bx, float by, float br) in new[] { (-0.3f, -0.6f, 0.12f), (0.15f, -0.75f, 0.16f), (0.4f, -0.55f, 0.09f) })
        {
            using SKPath bubble = Ink.Circle(cx + r * bx, cy + r * by, r * br);
            Ink.Body(c, bubble, new SKColor(0xB4, 0xEB, 0x6E), lw * 0.6f, false);
        }
    }

    /// <summary>
    /// The cap is painted over the nut: it reaches down to cy - 0.1r, past the nut's top at cy -
    /// 0.2r, and is wider, 0.78r against 0.6r, so it hides the nut's upper edge.
    /// </summary>
    public static void Acorn(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, lw = Lw(s);
        using SKPath nut = Ink.Smooth([new SKPoint(cx - r * 0.6f, cy - r * 0.2f), new SKPoint(cx + r * 0.6f, cy - r * 0.2f), new SKPoint(cx + r * 0.5f, cy + r * 0.5f), new SKPoint(cx, cy + r * 0.95f), new SKPoint(cx - r * 0.5f, cy + r * 0.5f)], 0.7f);
        Ink.Body(c, nut, new SKColor(0xD8, 0x96, 0x50), lw);
        using SKPath cap = Ink.Smooth([new SKPoint(cx - r * 0.78f, cy - r * 0.1f), new SKPoint(cx - r * 0.6f, cy - r * 0.7f), new SKPoint(cx + r * 0.6f, cy - r * 0.7f), new SKPoint(cx + r * 0.78f, cy - r * 0.1f)], 0.6f);
        Ink.Body(c, cap, new SKColor(0x8A, 0x5A, 0x36), lw);
        Ink.Line2(c, cx, cy - r * 0.7f, cx + r * 0.1f, cy - r * 0.95f, lw, Palette.Outline);
    }

    /// <summary>
    /// At 0 degrees the tip points straight up, and positive angles turn it clockwise about the
    /// leaf's own centre. Save and Restore keep the turn from affecting later drawing, which
    /// matters because several motifs call this in the middle of their work.
    /// </summary>
    public static void Leaf(SKCanvas c, float cx, float cy, float s, SKColor colour, float degrees)
    {
        float r = s / 2;
        c.Save();
        c.RotateDegrees(degrees, cx, cy);
        using var p = new SKPath();
        p.MoveTo(cx, cy - r);
        p.CubicTo(cx + r * 0.9f, cy - r * 0.5f, cx + r * 0.7f, cy + r * 0.6f, cx, cy + r * 0.9f);
        p.CubicTo(cx - r * 0.7f, cy + r * 0.6f, cx - r * 0.9f, cy - r * 0.5f, cx, cy - r);
        p.Close();
        Ink.Body(c, p, colour, Lw(s));
        // The middle vein runs on to cy + 0.95r, just beyond the blade's end at cy + 0.9r, and so
        // forms a short stalk.
        Ink.Line2(c, cx, cy - r * 0.6f, cx, cy + r * 0.95f, Lw(s) * 0.6f, Palette.Darken(colour, 0.35f));
        c.Restore();
    }

    public static void CandyCane(SKCanvas c, float cx, float cy, float s)
    {
        // The stick is 16% of the size but at least 10 wide, a floor that applies below a size of
        // 62.5.
        float r = s / 2, w = Math.Max(10f, s * 0.16f);
        using var p = new SKPath();
        p.MoveTo(cx + r * 0.1f, cy + r * 0.95f);
        p.LineTo(cx + r * 0.1f, cy - r * 0.35f);
        // The arc starts on the right of its box, at cy - 0.6r, and the negative sweep carries it
        // over the top to the left. Since no new contour is forced, Skia first joins the shaft to
        // that start with a straight line, so the path stays continuous for the dashes.
        p.ArcTo(new SKRect(cx - r * 0.6f, cy - r * 0.95f, cx + r * 0.1f, cy - r * 0.25f), 0, -180, false);
        p.LineTo(cx - r * 0.6f, cy - r * 0.45f);
        // One path is stroked three times: a dark line wider by one outline on each side, the
        // white stick, and red dashes of the same width as the stick. For s = 100 the widths are
        // 31, 16 and 16.
        Ink.Stroke(c, p, w + Lw(s) * 2, Palette.Outline);
        Ink.Stroke(c, p, w, Palette.White);
        // Dash lengths follow the stick width, so the stripes scale with the motif. With w = 16
        // they are 9.6 of red and then 11.2 of white.
        using var dash = SKPathEffect.CreateDash([w * 0.6f, w * 0.7f], 0);
        using var stripes = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w, Color = Palette.Warning, PathEffect = dash };
        c.DrawPath(p, stripes);
    }

    /// <summary>
    /// Returns a single merged silhouette that the caller owns and disposes. The parts have to
    /// overlap, as they do here, for the outline to go round the whole figure.
    /// </summary>
    public static SKPath GingerbreadPath(float cx, float cy, float s)
    {
        float r = s / 2;
        var p = new SKPath();
        p.AddCircle(cx, cy - r * 0.58f, r * 0.34f);
        p.AddRoundRect(new SKRect(cx - r * 0.38f, cy - r * 0.3f, cx + r * 0.38f, cy + r * 0.45f), r * 0.2f, r * 0.2f);
        p.AddRoundRect(new SKRect(cx - r * 0.95f, cy - r * 0.25f, cx + r * 0.95f, cy + r * 0.02f), r * 0.14f, r * 0.14f);
        using var legs = new SKPath();
        legs.MoveTo(cx - r * 0.2f, cy + r * 0.3f);
        legs.LineTo(cx - r * 0.5f, cy + r * 0.9f);
        legs.MoveTo(cx + r * 0.2f, cy + r * 0.3f);
        legs.LineTo(cx + r * 0.5f, cy + r * 0.9f);
        // Legs are drawn as two lines, then turned into a filled shape 0.32r wide so they can join
        // the other parts. The round cap adds 0.16r past the line's end, so the feet reach about
        // cy + 1.06r.
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.32f, StrokeCap = SKStrokeCap.Round };
        using SKPath legFill = paint.GetFillPath(legs);
        p.AddPath(legFill);
        // The fallback has to be a copy because p is disposed on the next line, before the result
        // goes back to the caller.
        SKPath merged = p.Simplify() ?? new SKPath(p);
        p.Dispose();
        return merged;
    }

    public static void GingerbreadMan(SKCanvas c, float cx, float cy, float s, SKColor dough)
    {
        float r = s / 2, lw = Lw(s);
        using SKPath p = GingerbreadPath(cx, cy, s);
        Ink.Body(c, p, dough, lw);
        using SKPath eyes = Ink.Circle(cx - r * 0.12f, cy - r * 0.62f, r * 0.06f);
        eyes.AddCircle(cx + r * 0.12f, cy - r * 0.62f, r * 0.06f);
        Ink.Fill(c, eyes, Palette.Outline);
        using var smile = new SKPath();
        // Skia measures angles clockwise from the right, so 20 degrees plus a sweep of 140 runs
        // along the bottom of the box and gives a smile with its lowest point at cy - 0.4r.
        smile.AddArc(new SKRect(cx - r * 0.14f, cy - r * 0.6f, cx + r * 0.14f, cy - r * 0.4f), 20, 140);
        Ink.Stroke(c, smile, lw * 0.45f, Palette.White);
        using var icing = new SKPath();
        icing.MoveTo(cx - r * 0.85f, cy - r * 0.18f);
        icing.QuadTo(cx - r * 0.75f, cy - r * 0.02f, cx - r * 0.65f, cy - r * 0.18f);
        icing.MoveTo(cx + r * 0.85f, cy - r * 0.18f);
        icing.QuadTo(cx + r * 0.75f, cy - r * 0.02f, cx + r * 0.65f, cy - r * 0.18f);
        Ink.Stroke(c, icing, lw * 0.45f, Palette.White);
        foreach (float by in new[] { -0.12f, 0.12f })
        {
            using SKPath button = Ink.Circle(cx, cy + r * by, r * 0.07f);
            // The sign of the offset chooses the colour: the upper button, at -0.12, is red and
            // the lower one green.
            Ink.Fill(c, button, by < 0 ? Palette.Warning : Palette.Leaf);
        }
    }

    /// <summary>
    /// The body goes first, then the head over its top, then the scarf line at cy + 0.04r across
    /// the overlap between them. Hat, eyes and nose lie on the finished head.
    /// </summary>
    public static void Snowman(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, lw = Lw(s);
        using SKPath bottom = Ink.Circle(cx, cy + r * 0.45f, r * 0.5f);
        Ink.Body(c, bottom, Palette.White, new SKColor(0xDD, 0xEA, 0xF4), lw);
        using SKPath head = Ink.Circle(cx, cy - r * 0.25f, r * 0.36f);
        Ink.Body(c, head, Palette.White, new SKColor(0xDD, 0xEA, 0xF4), lw);
        Ink.Line2(c, cx - r * 0.3f, cy + r * 0.04f, cx + r * 0.3f, cy + r * 0.04f, lw * 1.1f, Palette.Warning);
        using SKPath hat = Ink.RoundRect(cx - r * 0.26f, cy - r * 0.95f, r * 0.52f, r * 0.42f, r * 0.06f);
        hat.AddRoundRect(new SKRect(cx - r * 0.42f, cy - r * 0.6f, cx + r * 0.42f, cy - r * 0.5f), r * 0.04f, r * 0.04f);
        Ink.Fill(c, hat, new SKColor(0x3A, 0x2A, 0x30));
        Ink.Outline(c, hat, lw * 0.6f);
        using SKPath eyes = Ink.Circle(cx - r * 0.12f, cy - r * 0.3f, r * 0.05f);
        eyes.AddCircle(cx + r * 0.12f, cy - r * 0.3f, r * 0.05f);
        Ink.Fill(c, eyes, Palette.Outline);
        using SKPath nose = new();
        nose.AddPoly([new(cx, cy - r * 0.22f), new(cx + r * 0.28f, cy - r * 0.16f), new(cx, cy - r * 0.12f)]);
        Ink.Fill(c, nose, Palette.Pumpkin);
    }

    /// <summary>
    /// A missing colour means white. The dark backing keeps the same strength whatever colour is
    /// passed.
    /// </summary>
    public static void Snowflake(SKCanvas c, float cx, float cy, float s, SKColor? colour = null)
    {
        float r = s / 2, w = Math.Max(4f, s * 0.09f);
        using var p = new SKPath();
        for (int i = 0; i < 6; i++)
        {
            // Taking off a quarter turn makes the first arm point straight up; the others follow
            // every 60 degrees.
            float a = i * MathF.PI / 3 - MathF.PI / 2;
            float ex = cx + r * MathF.Cos(a), ey = cy + r * MathF.Sin(a);
            p.MoveTo(cx, cy);
            p.LineTo(ex, ey);
            float bx = cx + r * 0.6f * MathF.Cos(a), by = cy + r * 0.6f * MathF.Sin(a);
            // Each arm has a V whose point lies at 0.6r on the arm. Its sides are 0.28r long and
            // open 0.8 radians, about 46 degrees, to either side of the outward direction. Their
            // tips end about 0.82r from the centre, inside the main arm's reach.
            p.MoveTo(bx + r * 0.28f * MathF.Cos(a + 0.8f), by + r * 0.28f * MathF.Sin(a + 0.8f));
            p.LineTo(bx, by);
            p.LineTo(bx + r * 0.28f * MathF.Cos(a - 0.8f), by + r * 0.28f * MathF.Sin(a - 0.8f));
        }
        // The backing is wider by at least 4, so at least 2 shows on each side. For s = 100 it is
        // 15 wide under a white line of 9.
        Ink.Stroke(c, p, w + Math.Max(4f, Lw(s) * 0.8f), Palette.WithAlpha(Palette.Outline, 0xD0));
        Ink.Stroke(c, p, w, colour ?? Palette.White);
    }

    public static void Tree(SKCanvas c, float cx, float cy, float s, SKColor colour, bool baubles)
    {
        float r = s / 2, lw = Lw(s);
        using SKPath trunk = Ink.RoundRect(cx - r * 0.14f, cy + r * 0.55f, r * 0.28f, r * 0.4f, r * 0.05f);
        Ink.Body(c, trunk, Palette.Cocoa, lw, false);
        using SKPath tree = Ink.Smooth([new SKPoint(cx, cy - r), new SKPoint(cx + r * 0.45f, cy - r * 0.35f), new SKPoint(cx + r * 0.25f, cy - r * 0.35f),
            new SKPoint(cx + r * 0.7f, cy + r * 0.25f), new SKPoint(cx + r * 0.45f, cy + r * 0.25f), new SKPoint(cx + r * 0.85f, cy + r * 0.75f),
            new SKPoint(cx - r * 0.85f, cy + r * 0.75f), new SKPoint(cx - r * 0.45f, cy + r * 0.25f), new SKPoint(cx - r * 0.7f, cy + r * 0.25f),
            new SKPoint(cx - r * 0.25f, cy - r * 0.35f), new SKPoint(cx - r * 0.45f, cy - r * 0.35f)], 0.2f);
        Ink.Body(c, tree, colour, lw);
        if (baubles)
        {
            SKColor[] cols = [Palette.Warning, Palette.Butter, Palette.Sky, Palette.Strawberry];
            (float x, float y)[] at = [(-0.2f, -0.3f), (0.25f, 0.05f), (-0.35f, 0.45f), (0.4f, 0.55f), (0, 0.3f)];
            for (int i = 0; i < at.Length; i++)
            {
                using SKPath b = Ink.Circle(cx + r * at[i].x, cy + r * at[i].y, Math.Max(4f, r * 0.1f));
                Ink.Fill(c, b, cols[i % cols.Length]);
                Ink.Outline(c, b, lw * 0.4f);
            }
            // The star is centred just under the tip and goes on last, so it covers the point and
            // rises a little above the given size.
            UiKit.Star(c, cx, cy - r * 0.95f, r * 0.25f, Palette.Gold, false);
        }
    }

    public static void Wreath(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, lw = Lw(s);
        using SKPath ring = Ink.Circle(cx, cy, r * 0.68f);
        // The ring's middle line is at 0.68r. A green band 0.5r wide lies on a dark band wider by
        // two outlines, which leaves a rim both inside and outside.
        Ink.Stroke(c, ring, r * 0.5f + lw * 2, Palette.Outline);
        Ink.Stroke(c, ring, r * 0.5f, new SKColor(0x3E, 0x9A, 0x4E));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            // Adding 90 degrees turns each leaf's tip outwards. At i = 0 the leaf is on the right
            // and turned 90, so it points right; at i = 3 it is at the bottom and turned 180, so
            // it points down. Without it the leaves would lie along the ring.
            Leaf(c, cx + r * 0.68f * MathF.Cos(a), cy + r * 0.68f * MathF.Sin(a), r * 0.42f, Palette.Leaf, i * 30 + 90);
        }
        // Holly comes last to sit on top of the leaves at the bottom of the ring.
        Holly(c, cx, cy + r * 0.62f, r * 0.7f);
    }

    /// <summary>
    /// The face covers the beard's upper middle, the hat goes over the head, and the band then
    /// hides the hat's lower edge at cy - 0.35r. The pompom is placed at the hat's drooping
    /// right-hand point, so those two positions have to move together.
    /// </summary>
    public static void Santa(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, lw = Lw(s);
        using SKPath beard = Ink.Smooth([new SKPoint(cx - r * 0.7f, cy - r * 0.05f), new SKPoint(cx + r * 0.7f, cy - r * 0.05f), new SKPoint(cx + r * 0.5f, cy + r * 0.7f), new SKPoint(cx, cy + r * 0.98f), new SKPoint(cx - r * 0.5f, cy + r * 0.7f)], 0.8f);
        Ink.Body(c, beard, Palette.White, new SKColor(0xE4, 0xE4, 0xEE), lw);
        using SKPath face = Ink.Circle(cx, cy - r * 0.05f, r * 0.42f);
        Ink.Body(c, face, new SKColor(0xFA, 0xCF, 0xB0), lw, false);
        using SKPath hat = Ink.Smooth([new SKPoint(cx - r * 0.6f, cy - r * 0.35f), new SKPoint(cx + r * 0.05f, cy - r * 1.05f), new SKPoint(cx + r * 0.85f, cy - r * 0.7f), new SKPoint(cx + r * 0.6f, cy - r * 0.35f)], 0.35f);
        Ink.Body(c, hat, Palette.Warning, lw);
        using SKPath band = Ink.RoundRect(cx - r * 0.68f, cy - r * 0.45f, r * 1.36f, r * 0.24f, r * 0.12f);
        Ink.Body(c, band, Palette.White, lw * 0.8f, false);
        using SKPath pom = Ink.Circle(cx + r * 0.85f, cy - r * 0.68f, r * 0.14f);
        Ink.Body(c, pom, Palette.White, lw * 0.7f, false);
        using SKPath eyes = Ink.Circle(cx - r * 0.15f, cy - r * 0.06f, r * 0.06f);
        eyes.AddCircle(cx + r * 0.15f, cy - r * 0.06f, r * 0.06f);
        Ink.Fill(c, eyes, Palette.Outline);
        using SKPath nose = Ink.Circle(cx, cy + r * 0.1f, r * 0.09f);
        Ink.Fill(c, nose, Palette.Strawberry);
    }

    public static void Reindeer(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, lw = Lw(s);
        using var antlers = new SKPath();
        // Each antler is a long beam plus a short branch that starts close to the beam, about
        // halfway up. They are stroked before the head, which hides their lower ends at cy -
        // 0.35r.
        foreach (int side in new[] { -1, 1 })
        {
            antlers.MoveTo(cx + side * r * 0.25f, cy - r * 0.35f);
            antlers.LineTo(cx + side * r * 0.55f, cy - r * 0.95f);
            antlers.MoveTo(cx + side * r * 0.42f, cy - r * 0.7f);
            antlers.LineTo(cx + side * r * 0.75f, cy - r * 0.75f);
        }
        Ink.Stroke(c, antlers, lw * 2.2f, Palette.Outline);
        Ink.Stroke(c, antlers, lw, new SKColor(0xD8, 0xA8, 0x70));
        using SKPath head = Ink.Smooth([new SKPoint(cx - r * 0.45f, cy - r * 0.45f), new SKPoint(cx + r * 0.45f, cy - r * 0.45f), new SKPoint(cx + r * 0.3f, cy + r * 0.75f), new SKPoint(cx - r * 0.3f, cy + r * 0.75f)], 0.8f);
        Ink.Body(c, head, new SKColor(0xA8, 0x6A, 0x40), lw);
        using SKPath eyes = Ink.Circle(cx - r * 0.15f, cy - r * 0.1f, r * 0.07f);
        eyes.AddCircle(cx + r * 0.15f, cy - r * 0.1f, r * 0.07f);
        Ink.Fill(c, eyes, Palette.Outline);
        using SKPath nose = Ink.Circle(cx, cy + r * 0.45f, r * 0.16f);
        Ink.Body(c, nose, Palette.Warning, lw * 0.7f);
    }

    /// <summary>
    /// The toe points left, reaching cx - 0.85r, while the leg is 0.7r wide. The cuff is painted
    /// last and spans cy - 0.95r to cy - 0.59r, which hides the sock's top edge at cy - 0.7r.
    /// </summary>
    public static void Stocking(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, lw = Lw(s);
        using SKPath sock = Ink.Smooth([new SKPoint(cx - r * 0.35f, cy - r * 0.7f), new SKPoint(cx + r * 0.35f, cy - r * 0.7f), new SKPoint(cx + r * 0.35f, cy + r * 0.3f),
            new SKPoint(cx + r * 0.1f, cy + r * 0.9f), new SKPoint(cx - r * 0.85f, cy + r * 0.85f), new SKPoint(cx - r * 0.75f, cy + r * 0.35f), new SKPoint(cx - r * 0.35f, cy + r * 0.25f)], 0.35f);
        Ink.Body(c, sock, Palette.Warning, lw);
        using SKPath cuff = Ink.RoundRect(cx - r * 0.48f, cy - r * 0.95f, r * 0.96f, r * 0.36f, r * 0.12f);
        Ink.Body(c, cuff, Palette.White, lw);
    }

    /// <summary>
    /// Two leaves tilt 60 degrees away from each other, with tips outwards and slightly up, and
    /// three berries cover the place where they meet. Berry outlines use the whole motif's size,
    /// while each leaf works out its own from the smaller size it is given.
    /// </summary>
    public static void Holly(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2;
        Leaf(c, cx - r * 0.42f, cy, r * 0.95f, Palette.Leaf, -60);
        Leaf(c, cx + r * 0.42f, cy, r * 0.95f, Palette.Leaf, 60);
        foreach ((float x, float y) in new[] { (-0.15f, -0.12f), (0.15f, -0.12f), (0f, 0.12f) })
        {
            using SKPath berry = Ink.Circle(cx + r * x, cy + r * y, r * 0.2f);
            Ink.Body(c, berry, Palette.Cherry, Lw(s) * 0.8f);
        }
    }

    public static void Bee(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, lw = Lw(s);
        using SKPath wings = Ink.Oval(cx - r * 0.25f, cy - r * 0.5f, r * 0.28f, r * 0.36f);
        // The second wing is a little larger and higher than the first, and the two overlap. They
        // stay unmerged in one path, so both edges show in the outline. The body is painted over
        // their lower parts.
        wings.AddOval(new SKRect(cx - r * 0.05f, cy - r * 0.9f, cx + r * 0.55f, cy - r * 0.18f));
        Ink.Fill(c, wings, Palette.WithAlpha(Palette.White, 0xE0));
        Ink.Outline(c, wings, lw * 0.7f);
        using SKPath body = Ink.Oval(cx, cy + r * 0.1f, r * 0.75f, r * 0.5f);
        c.Save();
        // Body colour and stripes are plain rectangles of full height, cut to the oval by the
        // clip. Lifting the clip before the outline keeps the line at its full width.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Butter };
        c.DrawRect(cx - r, cy - r, s, s, paint);
        paint.Color = Palette.Outline;
        foreach (float x in new[] { -0.25f, 0.2f })
        {
            c.DrawRect(cx + r * x, cy - r, r * 0.2f, s, paint);
        }
        c.Restore();
        Ink.Highlight(c, body);
        Ink.Outline(c, body, lw);
        using SKPath eye = Ink.Circle(cx + r * 0.5f, cy, r * 0.08f);
        Ink.Fill(c, eye, Palette.Outline);
    }

    /// <summary>
    /// A missing colour means white fur. Ears come before the head because they reach down to cy -
    /// 0.13r and the head, whose top is at cy - 0.25r, hides their ends.
    /// </summary>
    public static void Bunny(SKCanvas c, float cx, float cy, float s, SKColor? colour = null)
    {
        float r = s / 2, lw = Lw(s);
        SKColor fur = colour ?? Palette.White;
        foreach (int side in new[] { -1, 1 })
        {
            using SKPath ear = Ink.Oval(cx + side * r * 0.28f, cy - r * 0.55f, r * 0.17f, r * 0.42f);
            Ink.Body(c, ear, fur, lw, false);
            using SKPath inner = Ink.Oval(cx + side * r * 0.28f, cy - r * 0.52f, r * 0.07f, r * 0.28f);
            Ink.Fill(c, inner, Palette.Strawberry);
        }
        using SKPath head = Ink.Oval(cx, cy + r * 0.25f, r * 0.6f, r * 0.5f);
        Ink.Body(c, head, fur, lw);
        using SKPath eyes = Ink.Circle(cx - r * 0.22f, cy + r * 0.15f, r * 0.07f);
        eyes.AddCircle(cx + r * 0.22f, cy + r * 0.15f, r * 0.07f);
        Ink.Fill(c, eyes, Palette.Outline);
        using SKPath nose = Ink.Oval(cx, cy + r * 0.32f, r * 0.08f, r * 0.06f);
        Ink.Fill(c, nose, Palette.Strawberry);
        using SKPath cheeks = Ink.Oval(cx - r * 0.36f, cy + r * 0.38f, r * 0.1f, r * 0.06f);
        // These edges mirror the left cheek, 0.26r to 0.46r out from the middle. The colour is
        // partly see-through, so the fur shows through the blush.
        cheeks.AddOval(new SKRect(cx + r * 0.26f, cy + r * 0.32f, cx + r * 0.46f, cy + r * 0.44f));
        Ink.Fill(c, cheeks, Palette.WithAlpha(Palette.Strawberry, 0x90));
    }

    public static void Butterfly(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, lw = Lw(s);
        // Both pairs of wings are painted before the body. The upper ones touch the centre line
        // and the lower ones stop 0.05r from it, so a body of half-width 0.1r covers their inner
        // edges.
        foreach (int side in new[] { -1, 1 })
        {
            using SKPath upper = Ink.Oval(cx + side * r * 0.45f, cy - r * 0.3f, r * 0.45f, r * 0.4f);
            Ink.Body(c, upper, Palette.Purple, lw);
            using SKPath lower = Ink.Oval(cx + side * r * 0.35f, cy + r * 0.35f, r * 0.3f, r * 0.3f);
            Ink.Body(c, lower, Palette.Strawberry, lw);
            using SKPath spot = Ink.Circle(cx + side * r * 0.5f, cy - r * 0.3f, r * 0.13f);
            Ink.Fill(c, spot, Palette.Butter);
        }
        using SKPath body = Ink.Oval(cx, cy, r * 0.1f, r * 0.6f);
        Ink.Body(c, body, Palette.Cocoa, lw * 0.7f, false);
        using var antennae = new SKPath();
        antennae.MoveTo(cx, cy - r * 0.55f);
        antennae.QuadTo(cx - r * 0.1f, cy - r * 0.85f, cx - r * 0.28f, cy - r * 0.9f);
        antennae.MoveTo(cx, cy - r * 0.55f);
        antennae.QuadTo(cx + r * 0.1f, cy - r * 0.85f, cx + r * 0.28f, cy - r * 0.9f);
        Ink.Stroke(c, antennae, lw * 0.5f, Palette.Outline);
    }

    public static void Chick(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, lw = Lw(s);
        using SKPath body = Ink.Circle(cx, cy + r * 0.1f, r * 0.75f);
        Ink.Body(c, body, Palette.Butter, lw);
        using SKPath tuft = new();
        // The tuft starts at cy - 0.6r, just inside the body's top at cy - 0.65r, so the stroke
        // looks attached.
        tuft.MoveTo(cx - r * 0.1f, cy - r * 0.6f);
        tuft.QuadTo(cx - r * 0.05f, cy - r * 0.9f, cx + r * 0.15f, cy - r * 0.85f);
        Ink.Stroke(c, tuft, lw * 0.8f, Palette.Outline);
        using SKPath eyes = Ink.Circle(cx - r * 0.25f, cy - r * 0.05f, r * 0.08f);
        eyes.AddCircle(cx + r * 0.25f, cy - r * 0.05f, r * 0.08f);
        Ink.Fill(c, eyes, Palette.Outline);
        using SKPath beak = new();
        beak.AddPoly([new(cx - r * 0.14f, cy + r * 0.08f), new(cx + r * 0.14f, cy + r * 0.08f), new(cx, cy + r * 0.3f)]);
        Ink.Fill(c, beak, Palette.Pumpkin);
        Ink.Outline(c, beak, lw * 0.5f);
    }

    public static void Egg(SKCanvas c, float cx, float cy, float s, SKColor colour, SKColor stripe)
    {
        float r = s / 2, lw = Lw(s);
        using var egg = new SKPath();
        egg.MoveTo(cx, cy - r);
        // The shape is exactly s tall but only about 1.16r wide, because the curves do not reach
        // their control points. Larger offsets on the lower points than on the upper ones put
        // slightly more width below the middle.
        egg.CubicTo(cx + r * 0.75f, cy - r, cx + r * 0.8f, cy + r, cx, cy + r);
        egg.CubicTo(cx - r * 0.8f, cy + r, cx - r * 0.75f, cy - r, cx, cy - r);
        egg.Close();
        Ink.Fill(c, egg, Palette.Lighten(colour, 0.3f), colour);
        c.Save();
        // The zigzag is drawn wider than the egg and trimmed by the clip, so the stripe always
        // runs to the edge. The clip is lifted before highlight and outline.
        c.ClipPath(egg, SKClipOperation.Intersect, true);
        using var zig = new SKPath();
        zig.MoveTo(cx - r, cy + r * 0.1f);
        for (int i = 0; i < 6; i++)
        {
            // Points are r / 3 apart and alternate above and below the centre. The first is at cx
            // - 0.83r and the last at cx + 0.83r, both outside the egg, whose half-width is about
            // 0.58r.
            zig.LineTo(cx - r + (i + 0.5f) * r / 3, cy + (i % 2 == 0 ? -r * 0.1f : r * 0.1f));
        }
        Ink.Stroke(c, zig, Math.Max(4f, r * 0.18f), stripe);
        c.Restore();
        Ink.Highlight(c, egg);
        Ink.Outline(c, egg, lw);
    }

    /// <summary>
    /// Stem and leaf come first; the cup, whose base is at cy + 0.05r, then hides the stem's top
    /// end at cy. The cup's points dip between three peaks to suggest petals.
    /// </summary>
    public static void Tulip(SKCanvas c, float cx, float cy, float s, SKColor colour)
    {
        float r = s / 2, lw = Lw(s);
        Ink.Line2(c, cx, cy, cx, cy + r * 0.95f, lw * 2.4f, Palette.Outline);
        Ink.Line2(c, cx, cy, cx, cy + r * 0.95f, lw, Palette.Leaf);
        Leaf(c, cx + r * 0.28f, cy + r * 0.55f, r * 0.6f, Palette.Leaf, 40);
        using SKPath cup = Ink.Smooth([new SKPoint(cx - r * 0.5f, cy - r * 0.8f), new SKPoint(cx - r * 0.2f, cy - r * 0.45f), new SKPoint(cx, cy - r * 0.85f),
            new SKPoint(cx + r * 0.2f, cy - r * 0.45f), new SKPoint(cx + r * 0.5f, cy - r * 0.8f), new SKPoint(cx + r * 0.45f, cy + r * 0.05f), new SKPoint(cx - r * 0.45f, cy + r * 0.05f)], 0.3f);
        Ink.Body(c, cup, colour, lw);
    }

    public static void Flower(SKCanvas c, float cx, float cy, float s, SKColor petals, SKColor middle, int count)
    {
        float r = s / 2, lw = Lw(s);
        // More than 8 petals get a smaller radius to limit crowding.
        float pr = count > 8 ? r * 0.26f : r * 0.36f;
        using var p = new SKPath();
        for (int i = 0; i < count; i++)
        {
            float a = i * 2 * MathF.PI / count;
            // Centres lie at r - pr, so the petals' outer edges reach exactly r. With 8 petals the
            // centres are about 0.49r apart against a petal width of 0.72r, so they overlap, and
            // Simplify turns them into one scalloped outline.
            p.AddCircle(cx + (r - pr) * MathF.Cos(a), cy + (r - pr) * MathF.Sin(a), pr);
        }
        using SKPath petalsPath = p.Simplify() ?? new SKPath(p);
        Ink.Body(c, petalsPath, petals, lw);
        using SKPath mid = Ink.Circle(cx, cy, r * 0.34f);
        Ink.Body(c, mid, middle, lw * 0.8f);
    }

    public static void Rose(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, lw = Lw(s);
        using SKPath bloom = Ink.Circle(cx, cy, r * 0.8f);
        Ink.Body(c, bloom, Palette.Strawberry, lw);
        using var swirl = new SKPath();
        swirl.MoveTo(cx, cy);
        // The petals are suggested by a spiral of short straight lines. Angle and radius both grow
        // with i; the last step, 23, is about two full turns out at 0.64r, which stays inside the
        // 0.8r bloom.
        for (int i = 1; i < 24; i++)
        {
            float a = i * 0.55f, rr = r * 0.028f * i;
            swirl.LineTo(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
        }
        Ink.Stroke(c, swirl, lw * 0.55f, Palette.Darken(Palette.Strawberry, 0.3f));
    }

    /// <summary>
    /// The shell hides the lower part of the head. The wing line and dots go on before highlight
    /// and outline, so the outline covers the lower end of the line where it meets the shell's
    /// edge.
    /// </summary>
    public static void Ladybug(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, lw = Lw(s);
        using SKPath head = Ink.Circle(cx, cy - r * 0.55f, r * 0.3f);
        Ink.Body(c, head, Palette.Outline, lw, false);
        using SKPath shell = Ink.Circle(cx, cy + r * 0.1f, r * 0.7f);
        Ink.Fill(c, shell, Palette.Lighten(Palette.Warning, 0.2f), Palette.Warning);
        Ink.Line2(c, cx, cy - r * 0.55f, cx, cy + r * 0.8f, lw * 0.7f, Palette.Outline);
        foreach ((float x, float y) in new[] { (-0.35f, -0.1f), (0.35f, -0.1f), (-0.3f, 0.35f), (0.3f, 0.35f) })
        {
            using SKPath dot = Ink.Circle(cx + r * x, cy + r * y, r * 0.12f);
            Ink.Fill(c, dot, Palette.Outline);
        }
        Ink.Highlight(c, shell);
        Ink.Outline(c, shell, lw);
    }

    /// <summary>
    /// The two leaves lean 25 degrees to either side and are painted first, so the root's top
    /// overlaps their lower ends. The short lines on the root are creases in a darker shade of its
    /// own colour.
    /// </summary>
    public static void Carrot(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, lw = Lw(s);
        Leaf(c, cx - r * 0.18f, cy - r * 0.7f, r * 0.5f, Palette.Leaf, -25);
        Leaf(c, cx + r * 0.18f, cy - r * 0.7f, r * 0.5f, Palette.Leaf, 25);
        using SKPath root = Ink.Smooth([new SKPoint(cx - r * 0.38f, cy - r * 0.5f), new SKPoint(cx + r * 0.38f, cy - r * 0.5f), new SKPoint(cx, cy + r)], 0.35f);
        Ink.Body(c, root, Palette.Pumpkin, lw);
        Ink.Line2(c, cx - r * 0.2f, cy - r * 0.15f, cx, cy - r * 0.15f, lw * 0.5f, Palette.Darken(Palette.Pumpkin, 0.3f));
        Ink.Line2(c, cx + r * 0.05f, cy + r * 0.25f, cx + r * 0.18f, cy + r * 0.25f, lw * 0.5f, Palette.Darken(Palette.Pumpkin, 0.3f));
    }

    public static void WateringCan(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, lw = Lw(s);
        using var spout = new SKPath();
        spout.MoveTo(cx + r * 0.4f, cy + r * 0.3f);
        spout.LineTo(cx + r * 0.9f, cy - r * 0.35f);
        // The spout is a thick line stroked twice, dark and then blue, which leaves a rim one
        // outline wide. It starts inside the area of the body, which is painted afterwards and
        // hides that end.
        Ink.Stroke(c, spout, r * 0.2f + lw * 2, Palette.Outline);
        Ink.Stroke(c, spout, r * 0.2f, Palette.Sky);
        using var handle = new SKPath();
        // The arc starts at 180 degrees, the left side, and sweeps clockwise over the top to the
        // right, giving the upper half of the circle.
        handle.AddArc(new SKRect(cx - r * 0.55f, cy - r * 0.85f, cx + r * 0.25f, cy - r * 0.05f), 180, 180);
        Ink.Stroke(c, handle, lw * 2.2f, Palette.Outline);
        Ink.Stroke(c, handle, lw, Palette.Sky);
        using SKPath body = Ink.RoundRect(cx - r * 0.7f, cy - r * 0.35f, r * 1.15f, r * 1.1f, r * 0.2f);
        Ink.Body(c, body, Palette.Sky, lw);
        Flower(c, cx - r * 0.12f, cy + r * 0.2f, r * 0.55f, Palette.Strawberry, Palette.Butter, 5);
    }

    /// <summary>
    /// Two eggs lie at the back with a slightly larger one in front, and the nest is painted over
    /// their lower parts: its rim is at cy, while the outer eggs reach cy + 0.25r. Painting the
    /// nest first would leave the eggs standing in front of it.
    /// </summary>
    public static void Nest(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, lw = Lw(s);
        Egg(c, cx - r * 0.3f, cy - r * 0.1f, r * 0.7f, Palette.Sky, Palette.White);
        Egg(c, cx + r * 0.3f, cy - r * 0.1f, r * 0.7f, Palette.Strawberry, Palette.White);
        Egg(c, cx, cy - r * 0.2f, r * 0.75f, Palette.Butter, Palette.White);
        using SKPath nest = new();
        nest.MoveTo(cx - r, cy);
        nest.CubicTo(cx - r * 0.9f, cy + r * 0.9f, cx + r * 0.9f, cy + r * 0.9f, cx + r, cy);
        nest.Close();
        Ink.Body(c, nest, new SKColor(0xB0, 0x7A, 0x46), lw);
        using var straws = new SKPath();
        for (int i = 0; i < 5; i++)
        {
            float x = cx - r * 0.75f + i * r * 0.36f;
            straws.MoveTo(x, cy + r * 0.1f);
            straws.QuadTo(x + r * 0.2f, cy + r * 0.3f, x + r * 0.35f, cy + r * 0.15f);
        }
        Ink.Stroke(c, straws, lw * 0.5f, Palette.Darken(new SKColor(0xB0, 0x7A, 0x46), 0.35f));
    }

    public static void Cherry(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, lw = Lw(s);
        // The stem starts at cy - 0.2r, inside the berry, which is painted next and covers that
        // end from cy - 0.42r down.
        Ink.Line2(c, cx, cy - r * 0.2f, cx + r * 0.3f, cy - r * 0.95f, lw * 0.8f, Palette.Outline);
        using SKPath berry = Ink.Circle(cx, cy + r * 0.2f, r * 0.62f);
        Ink.Body(c, berry, Palette.Cherry, lw);
    }

    public static void Strawberry(SKCanvas c, float cx, float cy, float s)
    {
        float r = s / 2, lw = Lw(s);
        using SKPath berry = Ink.Smooth([new SKPoint(cx - r * 0.8f, cy - r * 0.45f), new SKPoint(cx + r * 0.8f, cy - r * 0.45f), new SKPoint(cx, cy + r)], 0.6f);
        Ink.Fill(c, berry, Palette.Lighten(Palette.Cherry, 0.15f), Palette.Darken(Palette.Cherry, 0.1f));
        // The generator is seeded from the size and not from the position, so berries of equal
        // size ask for the same seed text. Each seed takes an x and then a y from it; changing
        // that order or adding a draw in between changes the pattern.
        var rng = new Rng("seeds" + s);
        for (int i = 0; i < 7; i++)
        {
            using SKPath seed = Ink.Oval(cx + rng.Range(-0.4f, 0.4f) * r, cy + rng.Range(-0.2f, 0.45f) * r, Math.Max(1.5f, r * 0.05f), Math.Max(2f, r * 0.08f));
            Ink.Fill(c, seed, Palette.Butter);
        }
        Ink.Highlight(c, berry);
        Ink.Outline(c, berry, lw);
        using SKPath leaves = Ink.Smooth([new SKPoint(cx - r * 0.6f, cy - r * 0.5f), new SKPoint(cx - r * 0.2f, cy - r * 0.75f), new SKPoint(cx, cy - r * 0.95f),
            new SKPoint(cx + r * 0.2f, cy - r * 0.75f), new SKPoint(cx + r * 0.6f, cy - r * 0.5f), new SKPoint(cx, cy - r * 0.35f)], 0.3f);
        // Leaves go on after the berry's outline, because they are meant to lie over its upper
        // edge at cy - 0.45r.
        Ink.Body(c, leaves, Palette.Leaf, lw * 0.8f, false);
    }

    public static void Candle(SKCanvas c, float cx, float cy, float s, SKColor colour)
    {
        float r = s / 2, lw = Lw(s);
        using SKPath stick = Ink.RoundRect(cx - r * 0.16f, cy - r * 0.4f, r * 0.32f, r * 1.3f, r * 0.08f);
        Ink.Body(c, stick, colour, lw, false);
        using SKPath flame = Ink.Smooth([new SKPoint(cx, cy - r), new SKPoint(cx + r * 0.22f, cy - r * 0.55f), new SKPoint(cx, cy - r * 0.42f), new SKPoint(cx - r * 0.22f, cy - r * 0.55f)], 0.8f);
        Ink.Body(c, flame, Palette.Butter, Palette.Pumpkin, lw * 0.7f, false);
    }
}
