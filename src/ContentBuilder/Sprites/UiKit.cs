using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Sprites;

/// <summary>The interface kit: cards, buttons, bars, tabs, marks, coins, the top-bar pieces, guide
/// markers and the logo. Stretchable pieces carry their 9-slice borders.</summary>
internal static class UiKit
{
    /// <summary>
    /// SpriteCatalog writes this name as a literal for its group, so the two have to change
    /// together.
    /// </summary>
    public const string Atlas = "UI";
    /// <summary>
    /// Corners end at 10 + 96 = 106, inside the card's 120-pixel left and top borders. The inner
    /// sheet is inset by 24 and takes 24 off this radius, which keeps the two curves concentric.
    /// </summary>
    private const float CardRadius = 96; // 24 at 1x

    /// <summary>
    /// The sizes and borders here must agree with the numbers inside the drawing methods. Borders
    /// stay multiples of 4 so that SliceBorder.AtQuality, which divides as integers, loses nothing
    /// at the lower qualities.
    /// </summary>
    public static IReadOnlyList<SpriteDef> Sprites(FontBook fonts)
    {
        var list = new List<SpriteDef>
        {
            Sliced("UI_Popup", 320, 320, new SliceBorder(120, 136, 136, 120), Card),
            Sliced("UI_Panel", 192, 192, SliceBorder.All(64), Panel),
            Sliced("UI_Dim", 16, 16, SliceBorder.None, c => c.Clear(new SKColor(0x2A, 0x18, 0x16, 0xA0))),
            Sliced("UI_Button_Positive", 240, 136, new SliceBorder(64, 72, 64, 56), c => Button(c, Palette.Money)),
            Sliced("UI_Button_Negative", 240, 136, new SliceBorder(64, 72, 64, 56), c => Button(c, Palette.Warning)),
            Sliced("UI_Button_Normal", 240, 136, new SliceBorder(64, 72, 64, 56), c => Button(c, Palette.Cream)),
            Sliced("UI_Button_Inactive", 240, 136, new SliceBorder(64, 72, 64, 56), c => Button(c, Palette.Grey)),
            Sliced("UI_Bar_Back", 160, 72, new SliceBorder(36, 36, 36, 36), BarBack),
            Sliced("UI_Bar_Fill", 128, 48, new SliceBorder(24, 24, 24, 24), c => BarFill(c, Palette.Money)),
            Sliced("UI_Bar_Fill_Butter", 128, 48, new SliceBorder(24, 24, 24, 24), c => BarFill(c, Palette.Butter)),
            Sliced("UI_Bar_Fill_Strawberry", 128, 48, new SliceBorder(24, 24, 24, 24), c => BarFill(c, Palette.Strawberry)),
            Sliced("UI_Tab_On", 224, 128, new SliceBorder(56, 16, 56, 56), c => Tab(c, true)),
            Sliced("UI_Tab_Off", 224, 128, new SliceBorder(56, 16, 56, 56), c => Tab(c, false)),
            Sliced("UI_MoneyBar", 320, 112, new SliceBorder(112, 48, 56, 48), c => TopPill(c, Palette.Money)),
            Sliced("UI_LevelBar", 320, 112, new SliceBorder(112, 48, 56, 48), c => TopPill(c, Palette.Butter)),
            Sliced("UI_Badge_Wide", 160, 88, new SliceBorder(44, 44, 44, 44), c => Pill(c, 6, 6, 148, 76, Palette.Warning)),
            Plain("UI_Star_On", 128, 128, c => Star(c, 64, 66, 54, Palette.Butter, true)),
            Plain("UI_Star_Off", 128, 128, c => Star(c, 64, 66, 54, Palette.Grey, false)),
            Plain("UI_Star_Level", 192, 192, c => Star(c, 96, 100, 84, Palette.Butter, true)),
            Plain("UI_Badge", 88, 88, c => Badge(c, Palette.Warning)),
            Plain("UI_Badge_Green", 88, 88, c => Badge(c, Palette.Money)),
            Plain("UI_Badge_New", 160, 160, c => Burst(c, fonts)),
            Plain("UI_Arrow_Left", 160, 160, c => RoundArrow(c, -1)),
            Plain("UI_Arrow_Right", 160, 160, c => RoundArrow(c, 1)),
            Plain("UI_Arrow_Up", 96, 96, c => SmallArrow(c, 0)),
            Plain("UI_Arrow_Down", 96, 96, c => SmallArrow(c, 180)),
            Plain("UI_Check", 128, 128, Check),
            Plain("UI_Cross", 128, 128, Cross),
            Plain("UI_Close", 128, 128, CloseButton),
            Plain("UI_Coin", 112, 112, c => Coin(c, 56, 56, 46)),
            Plain("UI_Coins", 160, 160, Coins),
            Plain("UI_Cash", 160, 112, Cash),
            Plain("UI_Xp", 112, 112, c => Star(c, 56, 58, 46, Palette.Strawberry, true)),
            Plain("UI_Heart", 112, 112, c => Heart(c, 56, 60, 44, Palette.Strawberry)),
            Plain("UI_Clock", 128, 128, Clock),
            Plain("UI_Lock", 112, 128, Lock),
            Plain("UI_SpeedUp", 160, 128, SpeedUp),
            Plain("UI_Guide_Arrow", 128, 176, GuideArrow),
            Plain("UI_Guide_Ring", 192, 192, GuideRing),
            Plain("UI_Guide_Hand", 144, 176, GuideHand),
            Plain("UI_Menu_Upgrades", 160, 160, c => MenuButton(c, Palette.Money, MenuUpgrades)),
            Plain("UI_Menu_Business", 160, 160, c => MenuButton(c, Palette.Sky, MenuBusiness)),
            Plain("UI_Menu_Customise", 160, 160, c => MenuButton(c, Palette.Strawberry, MenuCustomise)),
            Plain("UI_Menu_Settings", 160, 160, c => MenuButton(c, Palette.Mint, MenuSettings)),
            Plain("UI_Logo", 1600, 720, c => Logo(c, fonts)),
        };
        return list;
    }

    /// <summary>
    /// For art shown whole: the border stays None and the pivot stays at the centre.
    /// </summary>
    private static SpriteDef Plain(string name, int w, int h, Action<SKCanvas> draw) => new(name, Atlas, w, h, draw) { Params = "ui" };

    /// <summary>
    /// For art that may be stretched. The border has to enclose the corners and any fixed detail,
    /// because what lies between the borders is what stretches.
    /// </summary>
    private static SpriteDef Sliced(string name, int w, int h, SliceBorder border, Action<SKCanvas> draw) =>
        new(name, Atlas, w, h, draw) { Border = border, Params = "ui" };

    // Cream card with a darker rim inside the cocoa line and a soft shadow down-right.
    private static void Card(SKCanvas c)
    {
        using SKPath outer = Ink.RoundRect(10, 10, 284, 284, CardRadius);
        // The shadow falls 16 pixels right and down, which is why the card's right and bottom
        // borders are 136 rather than 120. It goes first so the card covers it.
        Ink.DropShadow(c, outer, 16, 16, 5);
        Ink.Fill(c, outer, new SKColor(0xF6, 0xDF, 0xBC), new SKColor(0xEC, 0xCB, 0x9E));
        using SKPath inner = Ink.RoundRect(34, 34, 236, 236, CardRadius - 24);
        Ink.Fill(c, inner, new SKColor(0xFF, 0xFB, 0xF2), Palette.Cream);
        Ink.Outline(c, inner, 3, Palette.WithAlpha(Palette.Outline, 0x30));
        Ink.Outline(c, outer);
    }

    private static void Panel(SKCanvas c)
    {
        using SKPath p = Ink.RoundRect(8, 8, 176, 176, 48);
        // The corners end at 8 + 48 = 56, within the 64-pixel border.
        Ink.Fill(c, p, new SKColor(0xF3, 0xDF, 0xC2), new SKColor(0xF8, 0xE8, 0xD0));
        Ink.Outline(c, p, 6, Palette.WithAlpha(Palette.Cocoa, 0x70));
    }

    // A pill with a darker lip under it, like a pressable sweet.
    private static void Button(SKCanvas c, SKColor colour)
    {
        using SKPath lip = Ink.RoundRect(8, 20, 224, 108, 44);
        // The lip goes under the face and reaches y 128 while the face stops at 108, leaving a
        // 20-pixel ledge. The face's lower corners begin at y 64, 72 above the canvas bottom,
        // hence a bottom border of 72 against 56 at the top.
        Ink.Fill(c, lip, Palette.Darken(colour, 0.35f));
        Ink.Outline(c, lip);
        using SKPath face = Ink.RoundRect(8, 8, 224, 100, 44);
        Ink.Fill(c, face, Palette.Lighten(colour, 0.22f), Palette.Darken(colour, 0.08f));
        using SKPath shine = Ink.RoundRect(30, 20, 180, 26, 13);
        Ink.Fill(c, shine, Palette.WithAlpha(Palette.White, 0x55));
        Ink.Outline(c, face);
    }

    /// <summary>
    /// A radius of half the height gives round ends that finish at 6 + 30 = 36, the border width.
    /// The top and bottom borders use up the whole 72 height, so the piece is meant to stretch
    /// sideways.
    /// </summary>
    private static void BarBack(SKCanvas c)
    {
        using SKPath p = Ink.RoundRect(6, 6, 148, 60, 30);
        Ink.Fill(c, p, new SKColor(0x8A, 0x5E, 0x4C), new SKColor(0xA8, 0x7C, 0x66));
        Ink.Outline(c, p);
    }

    /// <summary>
    /// Same scheme as BarBack: the round ends finish at 2 + 22 = 24, the border width.
    /// </summary>
    private static void BarFill(SKCanvas c, SKColor colour)
    {
        using SKPath p = Ink.RoundRect(2, 2, 124, 44, 22);
        Ink.Fill(c, p, Palette.Lighten(colour, 0.25f), Palette.Darken(colour, 0.1f));
        using SKPath shine = Ink.RoundRect(14, 8, 100, 10, 5);
        Ink.Fill(c, shine, Palette.WithAlpha(Palette.White, 0x60));
    }

    private static void Tab(SKCanvas c, bool on)
    {
        // The path is left open along the bottom. Filling closes it implicitly, but the outline
        // then has no line at y 124. Both arcs have radius 48, so the corners end 56 pixels in,
        // matching the side and top borders.
        using var p = new SKPath();
        p.MoveTo(8, 124);
        p.LineTo(8, 56);
        p.ArcTo(new SKRect(8, 8, 104, 104), 180, 90, false);
        p.LineTo(168, 8);
        p.ArcTo(new SKRect(120, 8, 216, 104), 270, 90, false);
        p.LineTo(216, 124);
        // The lit tab uses the same two colours as Card's inner sheet; keep them equal if the tab
        // is to blend with a card.
        SKColor top = on ? new SKColor(0xFF, 0xFB, 0xF2) : new SKColor(0xE6, 0xC9, 0xA4);
        SKColor bottom = on ? Palette.Cream : new SKColor(0xD6, 0xB4, 0x8C);
        Ink.Fill(c, p, top, bottom);
        Ink.Outline(c, p);
    }

    // Top-bar pill with a round end on the left where the coin or level star sits.
    private static void TopPill(SKCanvas c, SKColor accent)
    {
        using SKPath p = Ink.RoundRect(40, 16, 272, 80, 40);
        Ink.Fill(c, p, new SKColor(0xFF, 0xFB, 0xF2), new SKColor(0xF1, 0xDE, 0xC0));
        Ink.Outline(c, p);
        using SKPath disc = Ink.Circle(56, 56, 48);
        // The disc covers x 8 to 104 and hides the pill's left end. The left border of 112 clears
        // it, so widening the bar does not stretch the disc.
        Ink.Body(c, disc, accent);
    }

    /// <summary>
    /// Half the height as radius makes the ends semicircles. For the wide badge that is 38, and 6 +
    /// 38 = 44 is its border.
    /// </summary>
    private static void Pill(SKCanvas c, float x, float y, float w, float h, SKColor colour)
    {
        using SKPath p = Ink.RoundRect(x, y, w, h, h / 2);
        Ink.Body(c, p, colour);
    }

    /// <summary>
    /// Walks round the centre, alternating between r and r * inner, then smooths the corners. The
    /// first point is straight up, since -PI / 2 is the top when y grows downwards; five points
    /// give ten vertices 36 degrees apart. The caller owns the returned path and must dispose it.
    /// </summary>
    public static SKPath StarPath(float cx, float cy, float r, float inner = 0.5f, int points = 5)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < points * 2; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            float rr = i % 2 == 0 ? r : r * inner;
            pts.Add(new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a)));
        }
        return Ink.Smooth(pts, 0.25f);
    }

    /// <summary>
    /// Before smoothing, a five-point star reaches r above its centre but only about 0.81 r below,
    /// so callers pass a cy a little under the middle: 66 with r 54 spans roughly y 12 to 110.
    /// </summary>
    public static void Star(SKCanvas c, float cx, float cy, float r, SKColor colour, bool shine)
    {
        using SKPath p = StarPath(cx, cy, r, 0.52f);
        Ink.Body(c, p, colour, Ink.Line, shine);
    }

    private static void Badge(SKCanvas c, SKColor colour)
    {
        using SKPath p = Ink.Circle(44, 44, 36);
        Ink.Body(c, p, colour);
    }

    private static void Burst(SKCanvas c, FontBook fonts)
    {
        using SKPath p = StarPath(80, 80, 72, 0.78f, 12);
        Ink.Body(c, p, Palette.Warning);
        Ink.Text(c, "NEW", 80, 92, fonts.Bold, 34, Palette.White);
    }

    /// <summary>
    /// Takes dir as 1 for right or -1 for left, which mirrors the chevron about x 80: its tip lands
    /// at 102 or 58.
    /// </summary>
    private static void RoundArrow(SKCanvas c, int dir)
    {
        using SKPath disc = Ink.Circle(80, 84, 68);
        Ink.DropShadow(c, disc, 0, 6, 3);
        Ink.Body(c, disc, Palette.Cream);
        using var a = new SKPath();
        a.MoveTo(80 - 14 * dir, 50);
        a.LineTo(80 + 22 * dir, 84);
        a.LineTo(80 - 14 * dir, 118);
        Ink.Stroke(c, a, 24, Palette.Cocoa);
    }

    private static void SmallArrow(SKCanvas c, float degrees)
    {
        c.Save();
        // The points describe an upward arrow, and turning it by 180 about the canvas centre gives
        // the downward one. Restore drops the rotation so it can't leak into later drawing.
        c.RotateDegrees(degrees, 48, 48);
        using var p = Ink.Smooth([new SKPoint(48, 12), new SKPoint(86, 56), new SKPoint(62, 56), new SKPoint(62, 84), new SKPoint(34, 84), new SKPoint(34, 56), new SKPoint(10, 56)], 0.2f);
        Ink.Body(c, p, Palette.Butter);
        c.Restore();
    }

    private static void Check(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(26, 66);
        p.LineTo(52, 94);
        p.LineTo(104, 30);
        // Stroking one path twice makes the outline: 40 wide, then 18 on top, leaves an 11-pixel
        // rim on both sides.
        Ink.Stroke(c, p, 40, Palette.Outline);
        Ink.Stroke(c, p, 18, Palette.Money);
    }

    private static void Cross(SKCanvas c)
    {
        // Both bars are in a single path, so the whole dark outline is down before the colour and
        // no dark seam crosses the middle.
        using var p = new SKPath();
        p.MoveTo(32, 32);
        p.LineTo(96, 96);
        p.MoveTo(96, 32);
        p.LineTo(32, 96);
        Ink.Stroke(c, p, 40, Palette.Outline);
        Ink.Stroke(c, p, 18, Palette.Warning);
    }

    private static void CloseButton(SKCanvas c)
    {
        using SKPath disc = Ink.Circle(64, 64, 52);
        Ink.Body(c, disc, Palette.Warning);
        using var p = new SKPath();
        p.MoveTo(44, 44);
        p.LineTo(84, 84);
        p.MoveTo(84, 44);
        p.LineTo(44, 84);
        Ink.Stroke(c, p, 16, Palette.White);
    }

    /// <summary>
    /// Every offset and stroke width is a fraction of r, so the coin keeps its proportions at the
    /// different radii callers use. The edge sits lower than the face: its bottom is at 1.1 r
    /// against 0.86 r, which shows as a thick lower side, about 11 pixels at r 46.
    /// </summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        using SKPath edge = Ink.Oval(cx, cy + r * 0.1f, r, r);
        Ink.Fill(c, edge, Palette.Darken(Palette.Gold, 0.3f));
        Ink.Outline(c, edge, r * 0.22f);
        using SKPath face = Ink.Oval(cx, cy - r * 0.04f, r * 0.9f, r * 0.9f);
        Ink.Fill(c, face, Palette.Lighten(Palette.Gold, 0.35f), Palette.Gold);
        using SKPath rim = Ink.Oval(cx, cy - r * 0.04f, r * 0.62f, r * 0.62f);
        Ink.Outline(c, rim, r * 0.09f, Palette.Darken(Palette.Gold, 0.22f));
        Ink.Highlight(c, face);
        // Three curves joined end to end form the S mark; moving a shared end point changes the
        // curves on both sides of it.
        using var s = new SKPath();
        s.MoveTo(cx + r * 0.2f, cy - r * 0.3f);
        s.QuadTo(cx - r * 0.25f, cy - r * 0.38f, cx - r * 0.18f, cy - r * 0.1f);
        s.QuadTo(cx + r * 0.25f, cy + r * 0.02f, cx + r * 0.15f, cy + r * 0.22f);
        s.QuadTo(cx - r * 0.05f, cy + r * 0.32f, cx - r * 0.22f, cy + r * 0.18f);
        Ink.Stroke(c, s, r * 0.11f, Palette.Darken(Palette.Gold, 0.3f));
    }

    private static void Coins(SKCanvas c)
    {
        Ink.GroundShadow(c, 80, 140, 120);
        Coin(c, 56, 100, 36);
        Coin(c, 104, 96, 36);
        // Drawn last so that it overlaps the two lower coins.
        Coin(c, 80, 62, 38);
    }

    private static void Cash(SKCanvas c)
    {
        // Only the rear note is tilted; the rotation is undone before the front one is drawn.
        c.Save();
        c.RotateDegrees(-8, 80, 56);
        using SKPath back = Ink.RoundRect(20, 24, 124, 64, 10);
        Ink.Body(c, back, Palette.Darken(Palette.Money, 0.1f));
        c.Restore();
        using SKPath note = Ink.RoundRect(16, 30, 128, 64, 10);
        Ink.Body(c, note, Palette.Lighten(Palette.Money, 0.2f));
        using SKPath mid = Ink.Circle(80, 62, 18);
        Ink.Fill(c, mid, Palette.Lighten(Palette.Money, 0.55f));
        Ink.Outline(c, mid, 5, Palette.Darken(Palette.Money, 0.35f));
    }

    /// <summary>
    /// Runs from the bottom tip up the left lobe to the notch, then down the right. The two curves
    /// mirror each other about cx, so change their control points in pairs. With cy 60 and r 44 the
    /// tip is at y 101.8 and the notch at 40.2. The caller disposes the path.
    /// </summary>
    public static SKPath HeartPath(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + r * 0.95f);
        p.CubicTo(cx - r * 1.5f, cy - r * 0.1f, cx - r * 0.85f, cy - r * 1.2f, cx, cy - r * 0.45f);
        p.CubicTo(cx + r * 0.85f, cy - r * 1.2f, cx + r * 1.5f, cy - r * 0.1f, cx, cy + r * 0.95f);
        p.Close();
        return p;
    }

    public static void Heart(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        using SKPath p = HeartPath(cx, cy, r);
        Ink.Body(c, p, colour);
    }

    private static void Clock(SKCanvas c)
    {
        using SKPath face = Ink.Circle(64, 66, 52);
        Ink.Body(c, face, Palette.Cream);
        Ink.Line2(c, 64, 66, 64, 36, 10, Palette.Cocoa);
        Ink.Line2(c, 64, 66, 86, 76, 10, Palette.Cocoa);
        using SKPath hub = Ink.Circle(64, 66, 8);
        Ink.Fill(c, hub, Palette.Warning);
    }

    internal static void Lock(SKCanvas c)
    {
        using var shackle = new SKPath();
        shackle.AddArc(new SKRect(28, 14, 84, 74), 180, 180);
        shackle.MoveTo(28, 44);
        shackle.LineTo(28, 64);
        shackle.MoveTo(84, 44);
        shackle.LineTo(84, 64);
        Ink.Stroke(c, shackle, 26, Palette.Outline);
        Ink.Stroke(c, shackle, 12, Palette.Grey);
        using SKPath body = Ink.RoundRect(14, 56, 84, 62, 14);
        Ink.Body(c, body, Palette.Gold);
        using SKPath hole = Ink.Circle(56, 82, 9);
        Ink.Fill(c, hole, Palette.Outline);
        Ink.Line2(c, 56, 86, 56, 100, 8, Palette.Outline);
    }

    private static void SpeedUp(SKCanvas c)
    {
        // The triangles are 64 wide but start 56 apart, so the second covers the last 8 pixels of
        // the first one's tip.
        foreach (float x in new[] { 20f, 76f })
        {
            using SKPath p = Ink.Smooth([new SKPoint(x, 20), new SKPoint(x + 64, 64), new SKPoint(x, 108)], 0.2f);
            Ink.Body(c, p, Palette.Butter);
        }
    }

    /// <summary>
    /// The tip points down at (64, 160), before smoothing, while the pivot stays at the centre, y
    /// 88. Code that aims the arrow at something has to allow for those 72 pixels.
    /// </summary>
    private static void GuideArrow(SKCanvas c)
    {
        using SKPath p = Ink.Smooth([new SKPoint(40, 12), new SKPoint(88, 12), new SKPoint(88, 88), new SKPoint(116, 88),
            new SKPoint(64, 160), new SKPoint(12, 88), new SKPoint(40, 88)], 0.18f);
        Ink.Body(c, p, Palette.Butter);
    }

    private static void GuideRing(SKCanvas c)
    {
        using SKPath ring = Ink.Circle(96, 96, 76);
        // Two strokes leave a 7-pixel dark rim inside and out. The wider one reaches 96 + 76 + 15
        // = 187, just within the 192 canvas.
        Ink.Stroke(c, ring, 30, Palette.Outline);
        Ink.Stroke(c, ring, 16, Palette.Butter);
        using SKPath inner = Ink.Circle(96, 96, 76);
        // Round caps add half the stroke width to both ends of a dash, so 18 on and 22 off appears
        // as 24 on and 16 off.
        using var dash = SKPathEffect.CreateDash([18, 22], 0);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = Palette.White, PathEffect = dash, StrokeCap = SKStrokeCap.Round };
        c.DrawPath(inner, paint);
    }

    private static void GuideHand(SKCanvas c)
    {
        // A mitten-like pointing hand: palm, curled fingers and the raised index finger.
        using SKPath finger = Ink.RoundRect(52, 10, 34, 86, 17);
        // The finger goes first so the palm hides its base; the cuff goes last, over the bottom of
        // the palm.
        Ink.Body(c, finger, Palette.Cream);
        using SKPath palm = Ink.RoundRect(26, 70, 96, 92, 36);
        Ink.Body(c, palm, Palette.Cream);
        Ink.Line2(c, 58, 104, 104, 104, 6, Palette.WithAlpha(Palette.Outline, 0x90));
        Ink.Line2(c, 58, 128, 104, 128, 6, Palette.WithAlpha(Palette.Outline, 0x90));
        using SKPath cuff = Ink.RoundRect(38, 150, 72, 20, 8);
        Ink.Body(c, cuff, Palette.Strawberry);
    }

    /// <summary>
    /// The symbol draws straight onto the same 160-pixel canvas with no shift or scaling, so it
    /// must place itself around x 80 and restore any transform it sets.
    /// </summary>
    private static void MenuButton(SKCanvas c, SKColor colour, Action<SKCanvas> symbol)
    {
        using SKPath disc = Ink.RoundRect(10, 14, 140, 136, 44);
        Ink.DropShadow(c, disc, 0, 8, 3);
        Ink.Body(c, disc, colour);
        symbol(c);
    }

    private static void MenuUpgrades(SKCanvas c)
    {
        using SKPath p = Ink.Smooth([new SKPoint(80, 34), new SKPoint(122, 80), new SKPoint(98, 80), new SKPoint(98, 120),
            new SKPoint(62, 120), new SKPoint(62, 80), new SKPoint(38, 80)], 0.15f);
        Ink.Body(c, p, Palette.White, Ink.ThinLine);
    }

    private static void MenuBusiness(SKCanvas c)
    {
        // The bars share a base at y 118, so each top is 118 less its height. They run from x 38
        // to 122, which centres the group on 80.
        float[] heights = [30, 50, 72];
        for (int i = 0; i < 3; i++)
        {
            using SKPath bar = Ink.RoundRect(38 + i * 30, 118 - heights[i], 24, heights[i], 6);
            Ink.Body(c, bar, i == 2 ? Palette.Money : Palette.White, Ink.ThinLine, false);
        }
    }

    private static void MenuCustomise(SKCanvas c)
    {
        c.Save();
        // The brush is laid out upright and tilted as a whole. The ferrule overlaps the top of the
        // handle and the bristles overlap the ferrule, so the order hides both joints.
        c.RotateDegrees(40, 80, 80);
        using SKPath handle = Ink.RoundRect(70, 70, 20, 62, 10);
        Ink.Body(c, handle, Palette.Cocoa, Ink.ThinLine, false);
        using SKPath ferrule = Ink.RoundRect(66, 56, 28, 20, 4);
        Ink.Body(c, ferrule, Palette.Grey, Ink.ThinLine, false);
        using SKPath bristles = Ink.Smooth([new SKPoint(66, 58), new SKPoint(94, 58), new SKPoint(88, 28), new SKPoint(80, 18), new SKPoint(72, 28)], 0.4f);
        Ink.Body(c, bristles, Palette.Mint, Ink.ThinLine, false);
        c.Restore();
    }

    private static void MenuSettings(SKCanvas c)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < 32; i++)
        {
            float a = i * MathF.PI / 16;
            // Integer division pairs the points: two at radius 44, then two at 32. The 32 points,
            // 11.25 degrees apart, therefore make eight teeth with broad tips instead of spikes.
            float r = (i / 2) % 2 == 0 ? 44 : 32;
            pts.Add(new SKPoint(80 + r * MathF.Cos(a), 80 + r * MathF.Sin(a)));
        }
        using SKPath gear = Ink.Smooth(pts, 0.2f);
        gear.AddCircle(80, 80, 14, SKPathDirection.CounterClockwise);
        // With even-odd filling the circle inside the gear becomes a hole. It must be set before
        // Body draws the path.
        gear.FillType = SKPathFillType.EvenOdd;
        Ink.Body(c, gear, Palette.White, Ink.ThinLine, false);
    }

    // The bakery's emblem over its name: a cupcake in a scalloped butter medallion with rays behind it,
    // "Sugarcrumb" in chunky strawberry letters with a thick cocoa outline, and "BAKERY" on a ribbon
    // whose tails fold behind it; sprinkles either side.
    private static void Logo(SKCanvas c, FontBook fonts)
    {
        Ink.GroundShadow(c, 800, 700, 1240, 36);
        Medallion(c, 800, 196, 140);
        c.Save();
        c.Translate(800 - 128 * 0.98f, 196 - 138 * 0.98f);
        c.Scale(0.98f);
        Icons.IconFactory.Draw(c, new Icons.IconName("cupcake_strawberry"), fonts);
        c.Restore();
        LogoLine(c, fonts, "Sugarcrumb", 800, 500, 190, Palette.Strawberry, 0);
        Ribbon(c, fonts, 800, 610, 640, 110);
        var rng = new Rng("logo");
        SKColor[] sprinkles = [Palette.Mint, Palette.Sky, Palette.Strawberry, Palette.Butter, Palette.White];
        for (int i = 0; i < 14; i++)
        {
            float x = i % 2 == 0 ? rng.Range(90, 330) : rng.Range(1270, 1510);
            float y = rng.Range(120, 330);
            float a = rng.Range(0, MathF.PI);
            Ink.Line2(c, x, y, x + 26 * MathF.Cos(a), y + 26 * MathF.Sin(a), 18, Palette.Outline);
            Ink.Line2(c, x, y, x + 26 * MathF.Cos(a), y + 26 * MathF.Sin(a), 9, sprinkles[i % sprinkles.Length]);
        }
    }

    private static void Medallion(SKCanvas c, float cx, float cy, float r)
    {
        // Soft warm rays, then a scalloped badge with a cream inner ring.
        using (var rays = new SKPath())
        {
            for (int i = 0; i < 16; i++)
            {
                float a0 = i * MathF.PI / 8, a1 = a0 + MathF.PI / 16;
                rays.MoveTo(cx, cy);
                rays.LineTo(cx + r * 1.4f * MathF.Cos(a0), cy + r * 1.4f * MathF.Sin(a0));
                rays.LineTo(cx + r * 1.4f * MathF.Cos(a1), cy + r * 1.4f * MathF.Sin(a1));
                rays.Close();
            }
            using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r * 1.4f,
                [Palette.WithAlpha(Palette.Butter, 150), Palette.WithAlpha(Palette.Butter, 0)], [0.5f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawPath(rays, paint);
        }
        var pts = new List<SKPoint>();
        for (int i = 0; i < 48; i++)
        {
            float a = i * MathF.PI / 24;
            float rr = i % 2 == 0 ? r : r * 0.93f;
            pts.Add(new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a)));
        }
        using SKPath badge = Ink.Smooth(pts, 0.5f);
        Ink.DropShadow(c, badge, 0, 10, 6);
        Ink.Body(c, badge, Palette.Lighten(Palette.Butter, 0.25f), Palette.Gold);
        using SKPath inner = Ink.Circle(cx, cy, r * 0.78f);
        Ink.Fill(c, inner, Palette.Cream, Palette.Mix(Palette.Cream, Palette.Butter, 0.35f));
        Ink.Outline(c, inner, Ink.ThinLine);
    }

    private static void Ribbon(SKCanvas c, FontBook fonts, float cx, float cy, float width, float height)
    {
        float half = width / 2, top = cy - height / 2, bottom = cy + height / 2;
        SKColor back = Palette.Darken(Palette.Warning, 0.25f);
        foreach (int side in new[] { -1, 1 })
        {
            // A tail with a notch, dropped a little and behind the band.
            float inner = cx + side * (half - 40), outer = cx + side * (half + 110);
            using var tail = new SKPath();
            tail.MoveTo(inner, top + 30);
            tail.LineTo(outer, top + 30);
            tail.LineTo(outer - side * 40, bottom - 10 + 20);
            tail.LineTo(outer, bottom + 30);
            tail.LineTo(inner, bottom + 30);
            tail.Close();
            Ink.Body(c, tail, Palette.Lighten(back, 0.1f), back, Ink.ThinLine, false);
        }
        using var band = new SKPath();
        band.MoveTo(cx - half, top);
        band.QuadTo(cx, top - 26, cx + half, top);
        band.LineTo(cx + half, bottom);
        band.QuadTo(cx, bottom - 26, cx - half, bottom);
        band.Close();
        Ink.DropShadow(c, band, 0, 8, 4);
        Ink.Body(c, band, Palette.Lighten(Palette.Warning, 0.2f), Palette.Darken(Palette.Warning, 0.05f), Ink.ThinLine);
        Ink.Text(c, "BAKERY", cx, cy + 30, fonts.Display, 84, Palette.Cream);
    }

    private static void LogoLine(SKCanvas c, FontBook fonts, string text, float cx, float baseline, float size, SKColor colour, int phase)
    {
        using var font = new SKFont(fonts.Display, size) { Edging = SKFontEdging.Antialias };
        float spacing = -size * 0.01f;
        float[] widths = text.Select(ch => font.MeasureText(ch.ToString())).ToArray();
        float total = widths.Sum() + spacing * (text.Length - 1);
        float x = cx - total / 2;
        for (int i = 0; i < text.Length; i++)
        {
            float lx = x + widths[i] / 2;
            float bounce = MathF.Sin((i + phase) * 1.3f) * size * 0.06f;
            float tilt = MathF.Sin((i + phase) * 2.1f) * 5f;
            c.Save();
            c.Translate(lx, baseline + bounce);
            c.RotateDegrees(tilt);
            using SKPath glyph = font.GetTextPath(text[i].ToString(), new SKPoint(-widths[i] / 2, 0));
            Ink.DropShadow(c, glyph, 0, size * 0.07f, 2);
            using var fat = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.16f, StrokeJoin = SKStrokeJoin.Round, Color = Palette.Outline };
            c.DrawPath(glyph, fat);
            SKColor letter = i % 2 == 0 ? colour : Palette.Mix(colour, Palette.White, 0.25f);
            Ink.Fill(c, glyph, Palette.Lighten(letter, 0.3f), Palette.Darken(letter, 0.1f));
            Ink.Highlight(c, glyph, 1.4f);
            c.Restore();
            x += widths[i] + spacing;
        }
    }
}
