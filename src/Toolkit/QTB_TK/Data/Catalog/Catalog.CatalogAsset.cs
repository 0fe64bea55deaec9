using QTB_TK.DebugUtility;

namespace QTB_TK.Data.Catalog;

public sealed partial class Catalog
{
    /// <summary>One entry of a category: a hash name and where its object is packaged.</summary>
    public sealed class CatalogAsset
    {
        public readonly string hash;
        public readonly CatalogObjectReference catalogObjectReference;

        /// <summary>
        /// For records whose hash names repeat across groups (the themes of each bakery part), the
        /// group the hash is unique within; such a record is found only with its scope. Null for
        /// every other record, whose hash is unique across the catalog.
        /// </summary>
        public readonly string? scope;

        public CatalogObject? _catalogObject;
        private bool loading;

        public CatalogAsset(string hash, CatalogObjectReference catalogObjectReference, string? scope = null)
        {
            this.hash = hash;
            this.catalogObjectReference = catalogObjectReference;
            this.scope = scope;
        }

        /// <summary>The object, loaded on first use and cached for the rest of the run.</summary>
        public CatalogObject? catalogObject
        {
            get
            {
                if (_catalogObject != null) return _catalogObject;
                if (loading)
                {
                    // A record that refers back to itself while it is being read.
                    Print.Error("Catalog: '" + hash + "' refers to itself through its own references.");
                    return null;
                }
                loading = true;
                try { _catalogObject = catalogObjectReference.Load(); }
                finally { loading = false; }
                return _catalogObject;
            }
        }
    }
}
