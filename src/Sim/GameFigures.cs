using QTB_TK.Data.Catalog;

namespace Sugarcrumb.Sim;

/// <summary>Figures of where the game stands that the report and the timeline both read.</summary>
internal static class GameFigures
{
    public static int UpgradesOwned => Catalog.GetAll<Upgrade>().OfType<Upgrade>().Count(u => u.isUnlocked);

    /// <summary>The active pack's tokens; 0 without a pack.</summary>
    public static int PackTokens => ContentPackController.SharedInstance?.ActivePack?.ContentPackManagerOrNull?.packCurrency.Amount ?? 0;
}
