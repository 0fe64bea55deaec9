public abstract partial class CustomizeBakery
{
    /// <summary>Which side of the bakery a customise screen redecorates.</summary>
    public enum CustomizeType
    {
        Undefined = 0,
        Inside = 1,
        Outside = 2,
    }
}
