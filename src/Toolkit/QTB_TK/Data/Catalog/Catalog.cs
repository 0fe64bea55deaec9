using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;

namespace QTB_TK.Data.Catalog;

/// <summary>
/// The list of every authored record, grouped in categories by type. All lookups are static and
/// go to the scene's catalog (<see cref="SharedInstance"/>); they are linear scans meant for load
/// time and player actions, not for every frame.
/// </summary>
public sealed partial class Catalog : Component
{
    public readonly List<Category> categories = new();

    /// <summary>The scene's catalog, found on first use and remembered per runtime; null when there is none.</summary>
    public static Catalog? SharedInstance
    {
        get
        {
            if (!Runtime.HasCurrent) return null;
            var runtime = Runtime.Current;
            if (runtime.Instances.TryGetValue(typeof(Catalog), out var known) && known is Catalog { IsDestroyed: false } live)
                return live;
            var found = runtime.Find<Catalog>(includeInactive: true);
            if (found != null) runtime.Instances[typeof(Catalog)] = found;
            return found;
        }
    }

    public static T? Get<T>(CatalogKey key) where T : CatalogObject => Get<T>(key.ToString());

    /// <summary>
    /// The first asset, over all categories in order, whose hash is <paramref name="hash"/> and whose
    /// object is a <typeparamref name="T"/>. Categories are not filtered by type, so a record of a
    /// derived type is found through its base type as well. Scoped records are not among them.
    /// </summary>
    public static T? Get<T>(string hash) where T : CatalogObject => Get<T>(null, hash);

    /// <summary>
    /// As <see cref="Get{T}(string)"/>, among the records of one scope (see
    /// <see cref="CatalogAsset.scope"/>); a null scope looks among the unscoped records.
    /// </summary>
    public static T? Get<T>(string? scope, string hash) where T : CatalogObject
    {
        var catalog = SharedInstance;
        if (catalog == null || catalog.categories.Count == 0)
        {
            Print.Warning("Unable to find Catalog.");
            return null;
        }
        foreach (var category in catalog.categories)
            foreach (var asset in category.items)
                if (string.Equals(asset.hash, hash, StringComparison.Ordinal) && string.Equals(asset.scope, scope, StringComparison.Ordinal)
                    && asset.catalogObject is T found)
                    return found;
        Print.Warning("Unable to find item '" + (scope == null ? hash : scope + "/" + hash) + "' in Catalog!");
        return null;
    }

    /// <summary>
    /// Every object of the first non-empty category whose type tag is the full name of
    /// <typeparamref name="T"/>, in order; an object that is not a <typeparamref name="T"/> stands
    /// as null. Records of a derived type kept in a category of their own are not included.
    /// </summary>
    public static List<T?> GetAll<T>() where T : CatalogObject
    {
        var result = new List<T?>();
        var name = typeof(T).FullName;
        if (SharedInstance is { } catalog)
        {
            foreach (var category in catalog.categories)
            {
                if (category.typeTag != name || category.items.Count == 0) continue;
                foreach (var asset in category.items) result.Add(asset.catalogObject as T);
                break;
            }
        }
        if (result.Count == 0) Print.Warning("Unable to find item category in Catalog!");
        return result;
    }

    /// <summary>A uniformly drawn entry of <see cref="GetAll{T}"/>, or null when it is empty.</summary>
    public static T? GetRandom<T>() where T : CatalogObject
    {
        var all = GetAll<T>();
        return all.Count == 0 ? null : all[Runtime.Current.Random.Range(0, all.Count)];
    }
}
