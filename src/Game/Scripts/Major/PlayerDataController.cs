using System.Collections;
using QTB_TK.Data;
using QTB_TK.DebugUtility;
using QTB_TK.Game;
using QTB_TK.SecurityTools;
using QTB_TK.Utility;
using Sugarcrumb.Platform;

/// <summary>
/// The player's cash, tip jar, level and experience: loaded at start-up (moving values out of
/// the places older versions kept them), set up for a new game, saved every
/// <see cref="AUTO_SAVE_EVERY"/> seconds, and paid in after an optional delay.
/// </summary>
public sealed class PlayerDataController : StaticInstance<PlayerDataController>
{
    public delegate void OnFinishedLoadingDataEvent();

    public const float AUTO_SAVE_EVERY = 10f;

    public const string DATA_TAG_MONEY_DOLLARS = "MoneyDollars";
    public const string DATA_TAG_MONEY_CENTS = "MoneyCents";
    public const string DATA_TAG_TIP_JAR_DOLLARS = "TipJarDollars";
    public const string DATA_TAG_TIP_JAR_CENTS = "TipJarCents";
    public const string DATA_TAG_LEVEL = "Level";
    public const string DATA_TAG_EXPERIENCE = "Experience";
    public const string DATA_TAG_NEW_GAME = "NewGame";

    /// <summary>A new game's pantry gets no flour: the player buys the first bag.</summary>
    public const string FLOUR_HASH = "flour";

    /// <summary>Seconds the floating money and experience effects take to reach their displays.</summary>
    public const float MONEY_FX_SECONDS = 1.3f;
    public const float XP_FX_SECONDS = 1.6f;

    public readonly Level_MQ3 playerLevel = new(() => BakedItem.NumberOfRecipes(BakedItem.Categories.Undefined, false, true));
    public readonly Money playerMoney = new();
    public readonly Money tipJar = new();

    /// <summary>Seconds until the next automatic save.</summary>
    public float saveTimer = AUTO_SAVE_EVERY;

    /// <summary>Raised at the end of <see cref="LoadData"/>.</summary>
    public event OnFinishedLoadingDataEvent? OnFinishedLoadingData;

    /// <summary>The scene's player data; null while the scene has none.</summary>
    public static PlayerDataController? SharedInstance => Instance;

    /// <summary>
    /// True once <see cref="LoadData"/> has run. Until then the fields hold no one's values, so
    /// nothing is saved: saving them would write over the player's real progress.
    /// </summary>
    public bool IsLoaded { get; private set; }

    /// <summary>True until a new game has been set up; false stores "NewGame", true removes it.</summary>
    public bool FirstTime
    {
        get => !DataController.GetBool(DATA_TAG_NEW_GAME);
        set => DataController.SetBool(DATA_TAG_NEW_GAME, !value);
    }

    protected override void Awake()
    {
        base.Awake();
        // The level achievements watch this level.
        if (Achievements.Instance is { } achievements) achievements.playerLevel = playerLevel;
    }

    // ---- loading -------------------------------------------------------------------------

    /// <summary>Loads the player's values, sets up a new game on a first start, and checks the level against the recipes.</summary>
    public void LoadData()
    {
        Print.Console("*** Loading Player Data ***");
        SetAmount(playerMoney, LoadMigratedInt(DATA_TAG_MONEY_DOLLARS, GameBalance.STARTING_CASH), LoadMigratedInt(DATA_TAG_MONEY_CENTS, 0), "cash");
        SetAmount(tipJar, LoadMigratedInt(DATA_TAG_TIP_JAR_DOLLARS, 0), LoadMigratedInt(DATA_TAG_TIP_JAR_CENTS, 0), "tip jar");

        // Written directly: loading is not a level-up.
        playerLevel.level = DataController.GetInt(DATA_TAG_LEVEL, 1);
        playerLevel.experience = DataController.GetInt(DATA_TAG_EXPERIENCE, 0);
        if (playerLevel.level < 1 || playerLevel.experience < 0)
        {
            Print.Warning(name + ": the saved level " + playerLevel.level + " with " + playerLevel.experience + " experience is out of range; it is raised to the least valid.");
            playerLevel.level = Math.Max(1, playerLevel.level);
            playerLevel.experience = Math.Max(0, playerLevel.experience);
        }

        if (Inventory.SharedInstance is { } inventories) inventories.LoadInventories();
        else Print.Error(name + ": no inventories in the scene; the stock is not loaded.");
        // The ovens load their saved contents here, once the kitchen exists.

        IsLoaded = true;
        if (FirstTime) SetupNewGame();
        GameController.SharedInstance?.UnlockedRecipeCountCheck();
        Print.Console("*** Finished Loading Player Data ***");
        OnFinishedLoadingData?.Invoke();
    }

    /// <summary>
    /// An int that older versions kept in the device preferences or, before that, in the
    /// protected preferences, under the profile prefix and the key. The first place that holds
    /// it wins; it is moved into the save store and deleted where it was.
    /// </summary>
    private static int LoadMigratedInt(string key, int defaultValue)
    {
        var prefixed = DataController.DataPrefix + key;
        // A plain preference is moved by the store itself when the key is read.
        if (!Runtime.Current.Preferences.HasKey(prefixed))
            SecureData.TryMigrateInt(prefixed, value => DataController.SetInt(key, value));
        return DataController.GetInt(key, defaultValue);
    }

    /// <summary>
    /// Sets an amount from its saved dollars and cents. Cents outside 0–99 (a hand-edited save)
    /// are carried into the dollars, so the amount is kept and shows correctly.
    /// </summary>
    private void SetAmount(Money money, int dollars, int cents, string what)
    {
        if (cents is < 0 or > 99)
        {
            var total = dollars * 100L + cents;
            var carried = (int)Math.Clamp(Math.Floor(total / 100.0), int.MinValue, int.MaxValue);
            Print.Warning(name + ": the saved " + what + " has " + cents + " cents; they are carried into the dollars.");
            dollars = carried;
            cents = (int)(total - carried * 100L);
        }
        money.dollars = dollars;
        money.cents = cents;
    }

    /// <summary>A first start: the starting recipes and the pantry stock to bake them once. The starting cash is the default of the saved dollars.</summary>
    public void SetupNewGame()
    {
        Print.Console("New game detected! - setting up game...");
        FirstTime = false;
        var pantry = Inventory.Pantry;
        var recipes = GameController.SharedInstance?.bakedItemsUnlockedAtStart ?? [];
        foreach (var recipe in recipes)
        {
            Print.Console("Unlocking recipe: " + recipe.itemName);
            recipe.RecipeLevel = 1;
            if (recipe.MainRecipe == null) continue;
            foreach (var step in recipe.MainRecipe.recipeSteps)
            {
                var ingredient = step.ingredient;
                if (ingredient == null || ingredient.hashName == FLOUR_HASH) continue;
                if (pantry == null)
                {
                    Print.Error(name + ": no pantry; " + ingredient.itemName + " is not stocked.");
                    continue;
                }
                pantry.Add(ingredient, ingredient.divisor * ingredient.regularOptionQuantity, 0, true);
            }
        }
    }

    // ---- saving --------------------------------------------------------------------------

    /// <summary>The next frame saves.</summary>
    public void TriggerSave() => saveTimer = 0f;

    /// <summary>
    /// Stores the values that changed; they reach the file on the store's own cycle, except after
    /// a purchase (less cash than stored), which is written at once.
    /// </summary>
    public void SaveData()
    {
        if (!IsLoaded) return;
        var spent = (long)playerMoney.dollars * 100 + playerMoney.cents
            < (long)DataController.GetInt(DATA_TAG_MONEY_DOLLARS, GameBalance.STARTING_CASH) * 100 + DataController.GetInt(DATA_TAG_MONEY_CENTS);
        SaveInt(DATA_TAG_MONEY_DOLLARS, playerMoney.dollars);
        SaveInt(DATA_TAG_MONEY_CENTS, playerMoney.cents);
        SaveInt(DATA_TAG_TIP_JAR_DOLLARS, tipJar.dollars);
        SaveInt(DATA_TAG_TIP_JAR_CENTS, tipJar.cents);
        SaveInt(DATA_TAG_LEVEL, playerLevel.level);
        SaveInt(DATA_TAG_EXPERIENCE, playerLevel.experience);
        // Popular time runs down every frame, so the spaces are stored on every cycle.
        BusinessController.SharedInstance?.SavePopularItems();
        if (spent) DataController.Save();
    }

    private static void SaveInt(string key, int value)
    {
        if (DataController.GetInt(key) == value) return;
        Print.Console(key + " Saved.");
        DataController.SetInt(key, value);
    }

    protected override void Update()
    {
        saveTimer -= Clock.DeltaTime;
        if (saveTimer > 0f) return;
        saveTimer = AUTO_SAVE_EVERY;
        if (!IsLoaded) return;
        SaveData();
        // The stamp goes with whatever is written next, so a game standing still writes nothing.
        TimeSystem.SharedInstance?.SaveTime(GameController.DATA_TAG_LAST_TIME, requestWrite: false);
    }

    // ---- payments ------------------------------------------------------------------------

    /// <summary>Pays a copy of <paramref name="money"/> into the cash after <paramref name="delay"/> seconds (and the effect's flight).</summary>
    public void GiveMoney(Money money, bool withDisplayFX = false, float delay = 0f)
    {
        var copy = new Money(money.dollars, money.cents);
        StartSequence(Pay(delay, withDisplayFX ? MONEY_FX_SECONDS : 0f,
            () => FXController.SharedInstance?.DisplayMoneyIncrease(copy), () => playerMoney.addMoney(copy)));
    }

    /// <summary>Adds <paramref name="xp"/> experience after <paramref name="delay"/> seconds (and the effect's flight); nothing for xp ≤ 0.</summary>
    public void GiveExperience(int xp, bool withDisplayFX = false, float delay = 0f)
    {
        if (xp <= 0) return;
        StartSequence(Pay(delay, withDisplayFX ? XP_FX_SECONDS : 0f,
            () => FXController.SharedInstance?.DisplayXPIncrease(xp), () => playerLevel.AddXP(xp)));
    }

    /// <summary>The floating effect flies first; the amount lands when it reaches its display.</summary>
    private static IEnumerator Pay(float delay, float flight, Action showEffect, Action pay)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        else yield return null;
        if (flight > 0f)
        {
            showEffect();
            yield return Wait.Seconds(flight);
        }
        pay();
    }
}
