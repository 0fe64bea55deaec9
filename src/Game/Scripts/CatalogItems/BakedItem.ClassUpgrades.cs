using QTB_TK.Data.Catalog;
using Sugarcrumb.Platform;

public partial class BakedItem
{
    /// <summary>
    /// The baking and business class upgrades, looked up once per catalog: experience is worked out
    /// for every sale and receipt line, and each lookup scans the whole catalog. They are kept only
    /// when every one is there, so a catalog that lacks one is searched (and warns) as before.
    /// </summary>
    private sealed class ClassUpgrades
    {
        private static readonly string[] BakingHashes = Hashes("upgrade_class_baking");
        private static readonly string[] BusinessHashes = Hashes("upgrade_class_business");

        private readonly Catalog catalog;
        private readonly Upgrade[] baking;
        private readonly Upgrade[] business;

        private ClassUpgrades(Catalog catalog, Upgrade[] baking, Upgrade[] business)
        {
            this.catalog = catalog;
            this.baking = baking;
            this.business = business;
        }

        /// <summary>The upgrades of one kind, or null when the catalog lacks one of them.</summary>
        public static Upgrade[]? Of(bool business)
        {
            var catalog = Catalog.SharedInstance;
            if (catalog == null || !Runtime.HasCurrent) return null;
            var instances = Runtime.Current.Instances;
            if (!instances.TryGetValue(typeof(ClassUpgrades), out var known) || known is not ClassUpgrades kept || kept.catalog != catalog)
            {
                var bakingFound = Resolve(catalog, BakingHashes);
                var businessFound = Resolve(catalog, BusinessHashes);
                if (bakingFound == null || businessFound == null) return null;
                kept = new ClassUpgrades(catalog, bakingFound, businessFound);
                instances[typeof(ClassUpgrades)] = kept;
            }
            return business ? kept.business : kept.baking;
        }

        /// <summary>The names' upgrades, found as the catalog's lookup finds them; null if one is missing.</summary>
        private static Upgrade[]? Resolve(Catalog catalog, string[] hashes)
        {
            var found = new Upgrade[hashes.Length];
            for (var i = 0; i < hashes.Length; i++)
            {
                if (Find(catalog, hashes[i]) is not { } upgrade) return null;
                found[i] = upgrade;
            }
            return found;
        }

        private static Upgrade? Find(Catalog catalog, string hash)
        {
            foreach (var category in catalog.categories)
                foreach (var asset in category.items)
                    if (asset.scope == null && string.Equals(asset.hash, hash, StringComparison.Ordinal) && asset.catalogObject is Upgrade found)
                        return found;
            return null;
        }

        private static string[] Hashes(string prefix) =>
            Enumerable.Range(1, CLASS_UPGRADES).Select(i => prefix + i).ToArray();
    }
}
