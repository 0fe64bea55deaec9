namespace QTB_TK.Data.Catalog;

/// <summary>Where a catalog asset's object is packaged, and how to load it.</summary>
public abstract class CatalogObjectReference
{
    /// <summary>The loaded object, or null when the load failed (the failure is logged by the reference).</summary>
    public abstract CatalogObject? Load();
}
