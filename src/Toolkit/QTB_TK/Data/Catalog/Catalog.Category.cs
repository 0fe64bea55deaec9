namespace QTB_TK.Data.Catalog;

public sealed partial class Catalog
{
    /// <summary>The assets of one record type, in authored order.</summary>
    public sealed class Category
    {
        /// <summary>The full type name of the objects held; <see cref="GetAll{T}"/> matches it exactly.</summary>
        public string typeTag;

        public readonly List<CatalogAsset> items = new();

        public Category(string typeTag) => this.typeTag = typeTag;
    }
}
