using QTB_TK.Game.InventorySystem;

/// <summary>An item the player sees in lists, receipts and customer bubbles.</summary>
public class ItemData : Item
{
}
