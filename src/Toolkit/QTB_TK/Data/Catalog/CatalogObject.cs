namespace QTB_TK.Data.Catalog;

/// <summary>
/// An authored record that code finds by name. Saved data refers to records only by
/// <see cref="hashName"/>, so it is the record's stable identity.
/// </summary>
public class CatalogObject
{
    /// <summary>Unique across the whole catalog; lower case with underscores ("flour").</summary>
    public string hashName = "";

    public override string ToString() => hashName;
}
