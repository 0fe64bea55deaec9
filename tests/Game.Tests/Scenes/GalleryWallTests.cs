/*
 * Checks that each of the gallery's three first pieces hangs on the shop wall until the poster for
 * its place is bought. WithGalleryArt writes a small content folder, loads its atlas before the
 * shop is built, grants the upgrades and shows the bakery. The test then compares the visible
 * pieces with the expected names and makes sure that none overlaps a poster.
 */
using Sugarcrumb.Game.Tests.Customers;
using Sugarcrumb.Platform;
using Sugarcrumb.TestSupport;

namespace Sugarcrumb.Game.Tests.Scenes;

public class GalleryWallTests
{
    private static readonly string[] Pieces = ["Shop_Gallery_Specials", "Shop_Gallery_FirstDollar", "Shop_Gallery_PlantShelf"];

    /// <summary>A shop whose content holds the gallery's first pieces, with the asset manager that loads them.</summary>
    private static GameHost WithGalleryArt(TempFolder folder, params string[] owned)
    {
        var site = new ContentSite();
        // The same three sprites go into an atlas for each quality, so the pieces are found
        // whichever is loaded. They stand 64 apart, at 0, 64 and 128, and fit the 256 by 64 sheet.
        foreach (var quality in new[] { "1x", "2x", "4x" })
            site.AddAtlas(ShopFloorViewBuilder.SHOP_ATLAS + "_" + quality, [ShopFloorViewBuilder.SHOP_ATLAS, quality], 256, 64,
                Pieces.Select((p, i) => ContentSite.Sprite(p, 64 * i, 0, 40, 50)).ToArray());
        site.WriteTo(folder.Path);
        var w = new GameHost(new GameHostOptions
        {
            BeforeBoot = rt =>
            {
                var reading = rt.Content.Initialize(Sugarcrumb.Platform.Content.ContentSystem.SourceFor(folder.Path, rt.Web));
                // Nothing else advances the content system before boot, so it is pumped here; the
                // limit of 100 keeps a failed read from hanging the test.
                for (var i = 0; i < 100 && !reading.IsDone; i++) rt.Content.Advance();
                var assets = new SceneObject("AssetManager");
                var manager = assets.AddComponent(new QTB_TK.AssetManagement.AssetManager());
                rt.PersistentScene.Add(assets);
                // Loaded before the shop is built, as the preloader has it.
                manager.RequestAtlas(ShopFloorViewBuilder.SHOP_ATLAS, null);
            },
        });
        // Upgrades are owned before the bakery is shown, so the wall is seen with them in place.
        foreach (var upgrade in owned) GameHost.Own(upgrade);
        w.States.SetState(QTB_TK.Game.StateController.MainStateKeys.bakery);
        w.Step(3);
        return w;
    }

    [Theory]
    [InlineData(new string[0], "Wall_Specials,Wall_FirstDollar,Wall_PlantShelf")]
    [InlineData(new[] { "upgrade_poster_cupcakes" }, "Wall_FirstDollar,Wall_PlantShelf")]
    [InlineData(new[] { "upgrade_poster_cupcakes", "upgrade_poster_pie", "upgrade_poster_weddingcake" }, "")]
    public void Each_first_piece_hangs_in_its_poster_s_place_until_that_poster_is_bought(string[] owned, string shown)
    {
        using var folder = new TempFolder();
        var w = WithGalleryArt(folder, owned);
        var gallery = w.Runtime.FindObject("Gallery")!;
        var pieces = gallery.Children.Where(c => c.name.StartsWith("Wall_")).ToList();
        Assert.Equal(Pieces.Length, pieces.Count);
        // Removing empty entries turns the empty string into no names at all; otherwise it would
        // expect one piece with an empty name.
        Assert.Equal(shown.Split(',', StringSplitOptions.RemoveEmptyEntries), pieces.Where(p => p.activeInHierarchy).Select(p => p.name));
        var posters = gallery.Children.Where(c => c.name.StartsWith("Poster_") && c.activeInHierarchy).ToList();
        Assert.Equal(owned.Length, posters.Count);
        // Only the case with one poster bought compares anything here: two pieces against one
        // poster. With none or all bought, one of the two lists is empty.
        foreach (var piece in pieces.Where(p => p.activeInHierarchy))
            Assert.All(posters, p => Assert.False(piece.Transform.WorldRect.Overlaps(p.Transform.WorldRect), piece.name + " over " + p.name));
    }
}
