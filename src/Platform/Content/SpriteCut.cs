using Sugarcrumb.Platform.Drawing;

namespace Sugarcrumb.Platform.Content;

/// <summary>
/// One sprite of an atlas without the rest of its page: it joins the <see cref="CutSheet"/> of
/// its page still taking sprites, or starts one, and is made once that sheet is up.
/// </summary>
internal sealed class SpriteCut : IAssetAssembly
{
    private readonly string spriteName;
    private readonly CutSheet sheet;
    private Sprite? sprite;
    private bool left;

    public SpriteCut(AtlasReader.Layout layout, string spriteName, Func<string, byte[], CutSheet> sheetFor)
    {
        var info = layout.Sprites.FirstOrDefault(s => s.Name == spriteName) ?? throw new FormatException($"the atlas has no sprite '{spriteName}'");
        if (info.Page < 0 || info.Page >= layout.Pages.Count) throw new FormatException($"sprite '{spriteName}' is on page {info.Page}, which does not exist");
        this.spriteName = spriteName;
        var (address, png) = layout.Pages[info.Page];
        sheet = sheetFor(address, png);
        sheet.Join(info);
    }

    /// <summary>The cut itself, whose <see cref="Sprite"/> the handles give and whose <see cref="Release"/> unloads it.</summary>
    public object Value => sprite != null ? this : throw new InvalidOperationException("The sprite is not cut yet.");

    public Sprite Sprite => sprite ?? throw new InvalidOperationException("The sprite is not cut yet.");

    public bool Advance()
    {
        if (sprite != null) return true;
        if (!sheet.Advance()) return false;
        sprite = sheet.SpriteOf(spriteName);
        return true;
    }

    public void Abandon()
    {
        if (sprite == null) Release();
    }

    /// <summary>Lets the sheet go: its texture goes with the last of its sprites.</summary>
    public void Release()
    {
        if (left) return;
        left = true;
        sheet.Leave();
    }
}
