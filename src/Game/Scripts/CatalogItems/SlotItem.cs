/// <summary>An item that is shown on a display slot of the shop floor.</summary>
public class SlotItem : ItemData
{
    /// <summary>Which kind of display slot can hold it.</summary>
    public Slot.SlotType slotType;
}
