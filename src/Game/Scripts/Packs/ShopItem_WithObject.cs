using QTB_TK.DebugUtility;

/// <summary>A shop item that places objects into named sockets of the bakery while shown.</summary>
public sealed class ShopItem_WithObject : ShopItem
{
    public List<ShopObject> shopObjects = new();

    /// <summary>Sockets this item's own objects provide; what was placed in them goes when this item is hidden.</summary>
    public List<string> deactivateSubSocketsOnDeactivate = new();

    public override void OnActivate()
    {
        base.OnActivate();
        var controller = ContentPackController.SharedInstance;
        if (controller != null && controller.PlaceShopObject(this)) return;
        // What was placed before the missing socket comes off again.
        CurrentStatus = Status.Deactivated;
        Print.Console("Auto-deactivating shop-item because socket not found");
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        if (ContentPackController.SharedInstance?.ActivePack?.ContentPackManagerOrNull is { } manager)
            foreach (var socketID in deactivateSubSocketsOnDeactivate) manager.DeactivateShopItemsWithSocketID(socketID);
        else
            Print.Warning("Pack manager is null.");
        ContentPackController.SharedInstance?.RemoveShopObject(this);
    }
}
