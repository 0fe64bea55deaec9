using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.DebugUtility;
using QTB_TK.UI.PopupManagerSystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The Spring pack's lemon tree. While it stands in the bakery it grows in one-minute steps; after
/// thirty it bears lemons, and pressing it then makes a bottle of lemon juice for the pantry. The
/// growth is saved every minute and carried over a restart, so a player never loses time grown.
/// </summary>
public sealed class TreeLemon : Component
{
    public const string DATA_KEY = "TreeLemons";
    public const int SECONDS_TO_LEMONS = 1800;
    public const float STEP_SECONDS = 60f;
    public const string LEMON_JUICE = "lemon_juice";

    public Sprite? treeNormal;
    public Sprite? treeLemons;
    public Image? image;

    private bool waitingForData;

    private TreeLemonGrowth Growth => Runtime.Local<TreeLemonGrowth>();

    public bool HasLemons => Growth.hasLemons;
    public int TimeCount => Growth.timeCount;

    protected override void Awake() => image ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        if (Growth.IsReadIn(SceneObject.Scene))
        {
            ShowTree();
            return;
        }
        if (DataController.IsLoaded) Init();
        else if (!waitingForData)
        {
            waitingForData = true;
            DataController.OnLoaded += Init;
        }
    }

    protected override void OnDestroy() => StopWaiting();

    private void StopWaiting()
    {
        if (!waitingForData) return;
        waitingForData = false;
        DataController.OnLoaded -= Init;
    }

    /// <summary>Reads the saved growth; a tree already grown for thirty minutes bears its lemons at once.</summary>
    public void Init()
    {
        StopWaiting();
        var growth = Growth;
        growth.timeCount = Math.Clamp(DataController.GetInt(DATA_KEY), 0, SECONDS_TO_LEMONS);
        growth.timer = 0f;
        growth.hasLemons = growth.timeCount >= SECONDS_TO_LEMONS;
        growth.readIn = SceneObject.Scene;
        ShowTree();
    }

    protected override void Update()
    {
        var growth = Growth;
        if (!growth.IsReadIn(SceneObject.Scene) || growth.hasLemons) return;
        growth.timer += Clock.DeltaTime;
        if (growth.timer < STEP_SECONDS) return;
        growth.timer = 0f;
        growth.timeCount += (int)STEP_SECONDS;
        DataController.SetInt(DATA_KEY, growth.timeCount);
        if (growth.timeCount < SECONDS_TO_LEMONS) return;
        Print.Console("Your tree has produced lemons!");
        growth.hasLemons = true;
        ShowTree();
    }

    /// <summary>Pressing the tree: ripe, it is picked and its lemons go to the pantry as juice; unripe, nothing happens.</summary>
    public void CollectLemons()
    {
        var growth = Growth;
        if (!growth.hasLemons) return;
        if (Catalog.Get<IngredientItem>(LEMON_JUICE) is not { } juice || Inventory.Pantry is not { } pantry)
        {
            Print.Warning(name + ": no lemon juice in the catalog or no pantry; the lemons stay on the tree.");
            return;
        }
        // The juice goes in first: a pantry that refused it keeps the lemons on the tree.
        if (!pantry.Add(juice, juice.divisor * juice.regularOptionQuantity, 0, true)) return;
        growth.timeCount = 0;
        growth.timer = 0f;
        growth.hasLemons = false;
        DataController.RemoveInt(DATA_KEY);
        ShowTree();
        POPUP_CookBook.ui_update_code++;
        var icon = OrderArt.SharedInstance?.IconFor(juice);
        PopupManager.SharedInstance?.Display(PopupTemplateName.SimpleImage,
            [new PopupButton(ButtonThemes.None, "", null), new PopupButton(ButtonThemes.Normal, "OKAY", null)],
            ["You made " + juice.itemName + "!", "You have collected lemons from your tree and made lemon juice,\nwell done!"],
            icon != null ? [icon] : null);
        if (Achievements.Instance is { } stats)
        {
            stats.numberOfTimesLemonTreeHarvested++;
            Achievements.SaveStats();
        }
        PlayerDataController.SharedInstance?.TriggerSave();
    }

    public void ShowTree()
    {
        if (image == null) return;
        var sprite = Growth.hasLemons ? treeLemons : treeNormal;
        if (sprite == null) return;
        image.sprite = sprite;
        image.Enabled = true;
    }
}
