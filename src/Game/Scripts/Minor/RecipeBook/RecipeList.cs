using System.Collections;
using QTB_TK.Data.Catalog;
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The recipe book's list: one row per unlocked recipe of the chosen family, topped up with
/// empty-looking rows to a full page. The unlocked recipes are cached and sorted once per
/// opening, so stock that changes while the list is open does not shuffle the rows.
/// </summary>
public sealed partial class RecipeList : Component
{
    /// <summary>Rows shown with filler rows when fewer recipes are listed.</summary>
    public const int FULL_PAGE_ROWS = 5;

    /// <summary>0 (<see cref="BakedItem.Categories.Undefined"/>) shows every family.</summary>
    public BakedItem.Categories category;
    public SortingMode sortingMode;

    public Prefab? rowTemplate;
    public Prefab? fillerRowTemplate;
    public ScrollRect? scrollRect;
    public SceneObject? noRecipesMessage;

    /// <summary>The book this list belongs to, for its mode (main or pack book) and selection.</summary>
    public POPUP_CookBook? cookBook;

    public readonly List<BakedItem> unlockedRecipeList = new();

    /// <summary>The rows already in the list, while a refresh fills them in.</summary>
    private readonly List<RecipeBar> kept = new();
    public bool enableSort;
    public bool lastCookbookModeDefault = true;

    private sealed class Flag
    {
        public bool value = true;
    }

    /// <summary>When set, the next list to refresh clears it and rebuilds its cache (per runtime).</summary>
    public static bool shouldUpdateRecipeList
    {
        get => Runtime.Current.Local<Flag>().value;
        set => Runtime.Current.Local<Flag>().value = value;
    }

    protected override void OnEnable()
    {
        enableSort = true;
        UpdateUI();
        StartSequence(ScrollToTop());
    }

    public void UpdateSelected(int category)
    {
        this.category = (BakedItem.Categories)category;
        UpdateUI();
    }

    /// <summary>The recipes to consider: the pack's while the pack book is open, else every main recipe.</summary>
    public List<BakedItem> ItemList
    {
        get
        {
            if (cookBook is { isDefaultCookbook: false } && cookBook.ActivePack is { } pack) return pack.GetPackBakedItems();
            return Catalog.GetAll<BakedItem>().OfType<BakedItem>().ToList();
        }
    }

    public void UpdateUI()
    {
        var mode = cookBook?.isDefaultCookbook ?? true;
        if (mode != lastCookbookModeDefault)
        {
            lastCookbookModeDefault = mode;
            unlockedRecipeList.Clear();
        }
        if (shouldUpdateRecipeList)
        {
            shouldUpdateRecipeList = false;
            unlockedRecipeList.Clear();
        }

        // The rows are filled in again rather than built anew: the book refreshes on every pick
        // and purchase, and building its rows was most of what that cost. Filler rows go.
        var content = scrollRect?.content?.SceneObject;
        kept.Clear();
        if (content != null)
            foreach (var row in content.Children.ToArray())
            {
                if (row.GetComponent<RecipeBar>() is { } bar) kept.Add(bar);
                else Runtime.DestroyImmediate(row);
            }

        if (unlockedRecipeList.Count == 0)
        {
            enableSort = true;
            unlockedRecipeList.AddRange(ItemList.Where(r => r.IsRecipeUnlocked));
        }
        if (unlockedRecipeList.Count > 0 && enableSort)
        {
            enableSort = false;
            Sort();
        }

        var rows = 0;
        foreach (var recipe in unlockedRecipeList)
        {
            if (category != BakedItem.Categories.Undefined && recipe.category != category) continue;
            var stack = new InventoryItem(recipe.hashName);
            if (POPUP_CookBook.selectedItem == null) POPUP_CookBook.SetSelected(stack);
            var bar = rows < kept.Count ? kept[rows] : content != null && rowTemplate != null ? Runtime.Instantiate(rowTemplate, content).GetComponent<RecipeBar>() : null;
            bar?.Init(stack, POPUP_CookBook.SetSelected, recipe == POPUP_CookBook.selectedItem, RecipeStock.TotalQuantity(recipe));
            rows++;
        }
        for (var i = rows; i < kept.Count; i++) Runtime.DestroyImmediate(kept[i].SceneObject);
        kept.Clear();

        noRecipesMessage?.SetActive(rows == 0);
        if (rows is > 0 and < FULL_PAGE_ROWS && content != null && fillerRowTemplate != null)
            for (var i = rows; i < FULL_PAGE_ROWS; i++) Runtime.Instantiate(fillerRowTemplate, content);
    }

    /// <summary>A stable sort by the stock of each recipe (equal stock keeps catalog order).</summary>
    private void Sort()
    {
        if (sortingMode == SortingMode.Undefined) return;
        var sorted = sortingMode == SortingMode.InventoryCountLowToHigh
            ? unlockedRecipeList.OrderBy(RecipeStock.TotalQuantity).ToList()
            : unlockedRecipeList.OrderByDescending(RecipeStock.TotalQuantity).ToList();
        unlockedRecipeList.Clear();
        unlockedRecipeList.AddRange(sorted);
    }

    private IEnumerator ScrollToTop()
    {
        yield return Wait.Seconds(0.3f);
        if (scrollRect == null) yield break;
        scrollRect.verticalNormalizedPosition = 1f;
        scrollRect.StopMovement();
    }
}
