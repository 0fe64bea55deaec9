using System.Collections;
using QTB_TK.Audio;
using QTB_TK.Data;
using QTB_TK.Data.Catalog;
using QTB_TK.DebugUtility;
using QTB_TK.Game;
using QTB_TK.Game.StateController;
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.Utility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

/// <summary>
/// One oven: bakes one batch at a time, counts it down a second at a time (the kitchen's clock
/// calls it), shows its state in the bubble above it and answers the door. From a set level it
/// wears with use and can break; a broken oven is repaired for money. Everything it holds is
/// kept in the save store under keys built from its number, so a bake survives a restart.
/// </summary>
public sealed class Oven : Component, IRecipeBookOven
{
    public const float WEAR_AND_TEAR_CHANCE = 0.1f;
    public const int MAX_BREAK_RISK = 50;
    public const string OVEN_REPAIR_MESSAGE = "REPAIR";
    public const string READY_MESSAGE = "READY!";

    public const string DOOR_PRESSED_TRIGGER = "Pressed";
    public const string LIGHT_OFF_TRIGGER = "Off";
    public const string BUBBLE_ACTIVE_BOOL = "Active";

    /// <summary>The heating-up sound gives way to the hum after this long.</summary>
    public const float START_SOUND_SECONDS = 13.5f;

    public const float START_DELAY_SECONDS = 1f;

    /// <summary>The repair price: a base, and a step per two points of break severity.</summary>
    public const int REPAIR_BASE_DOLLARS = 25;
    public const float REPAIR_STEP_DOLLARS = 2.5f;

    public int ovenID;

    public IAudioSource? audioOvenStart;
    public IAudioSource? audioOvenLoop;
    public IAudioSource? audioOvenEnd;

    public SceneObject? ovenLight;
    public SceneObject? UIBubble;
    public Sprite? repairIcon;
    public Image? uiBubbleIcon;
    public Text? uiBubbleText;

    /// <summary>The bubble's picture, and the ready one that carries its own "READY!" (null: the plain bubble says it).</summary>
    public Image? uiBubbleImage;
    public Sprite? bubbleSprite;
    public Sprite? readyBubbleSprite;

    /// <summary>The door: open on an empty oven, shut while a batch is in (null open picture: always as drawn).</summary>
    public Image? doorImage;
    public Sprite? doorClosedSprite;
    public Sprite? doorOpenSprite;

    /// <summary>The batch behind the glass, its steam and its ready glow.</summary>
    public OvenWindow? window;

    public BakedItem? itemBaking;
    public int timeRemaining;
    public Button? buttonOvenDoor;
    public Animator? ovenDoorAnimator;
    public int catchUpAmount;

    private float startSoundPlayedAt = float.NegativeInfinity;

    // ---- state -------------------------------------------------------------------------

    public bool isAvailable => itemBaking == null;
    public bool isDoneBaking => !isAvailable && timeRemaining <= 0;
    BakedItem? IRecipeBookOven.BakingItem => itemBaking;

    private string KeyItem => "Oven" + ovenID + "Item";
    private string KeyTime => "Oven" + ovenID + "Time";
    private string KeyBreakRisk => "Oven" + ovenID + "BreakRisk";
    private string KeyBreakKnown => "Oven" + ovenID + "BreakKnown";

    /// <summary>Wear 0..50, or a break severity below zero. Zero removes the key; wear is stored at most 50.</summary>
    public int OvenBreakRisk
    {
        get => DataController.GetInt(KeyBreakRisk);
        set
        {
            if (value == 0) DataController.RemoveInt(KeyBreakRisk);
            else DataController.SetInt(KeyBreakRisk, Math.Min(value, MAX_BREAK_RISK));
        }
    }

    public bool IsOvenWorking => OvenBreakRisk >= 0;

    public bool isKnownBroken
    {
        get => DataController.GetBool(KeyBreakKnown);
        set => DataController.SetBool(KeyBreakKnown, value);
    }

    public Money CostToRepairOven => RepairCost(OvenBreakRisk);

    /// <summary>$25.00, plus $2.50 for every two points of break severity (rounded half to even); wear costs nothing extra.</summary>
    public static Money RepairCost(int breakRisk)
    {
        var cost = new Money(REPAIR_BASE_DOLLARS);
        if (breakRisk < 0)
        {
            var steps = (int)MathF.Round(Math.Abs(breakRisk) * 0.5f, MidpointRounding.ToEven);
            cost.addMoney(new Money(steps * REPAIR_STEP_DOLLARS));
        }
        return cost;
    }

    /// <summary>The oven's station (two levels up) is not part of the kitchen yet.</summary>
    public bool isOvenLocked => SceneObject.Parent?.Parent is { } station && !station.activeInHierarchy;

    // ---- lifecycle ---------------------------------------------------------------------

    protected override void Awake()
    {
        ovenDoorAnimator = GetComponent<Animator>();
        buttonOvenDoor = GetComponent<Button>();
        buttonOvenDoor?.onClick.AddListener(SelectOven);
        audioOvenStart ??= Runtime.Audio.CreateSource();
        audioOvenLoop ??= Runtime.Audio.CreateSource();
        audioOvenEnd ??= Runtime.Audio.CreateSource();
        audioOvenLoop.Loop = true;
        ovenLight?.SetActive(false);
        UIBubble?.SetActive(false);
        if (ovenID <= 0)
            Print.Warning((SceneObject.Parent?.Parent?.name ?? "") + "/" + name + ": Oven ID is null.");
    }

    protected override void OnEnable()
    {
        if (MainStateController.SharedInstance?.isState(MainStateKeys.kitchen) != true) return;
        LoadOvenData();
        RefreshLook();
    }

    protected override void OnDestroy()
    {
        audioOvenStart?.Dispose();
        audioOvenLoop?.Dispose();
        audioOvenEnd?.Dispose();
    }

    // ---- saving and loading ------------------------------------------------------------

    /// <summary>Restores the batch from the store, then applies any time away still pending.</summary>
    public void LoadOvenData()
    {
        var hash = DataController.GetString(KeyItem);
        if (hash.Length == 0) return;
        // A record the catalog no longer knows is left alone, keys and all.
        if (Catalog.Get<BakedItem>(hash) is not { } item || item.hashName != hash) return;
        itemBaking = item;
        timeRemaining = DataController.HasKey(KeyTime) ? DataController.GetInt(KeyTime) : item.BakeTime;
        ProcessCatchUp();
    }

    private void SaveOvenData()
    {
        if (itemBaking == null) return;
        DataController.SetString(KeyItem, itemBaking.hashName);
        DataController.SetInt(KeyTime, timeRemaining);
    }

    private void ClearOvenData()
    {
        DataController.RemoveString(KeyItem);
        DataController.RemoveInt(KeyTime);
        DataController.Save();
    }

    // ---- the clock ---------------------------------------------------------------------

    /// <summary>One second of baking.</summary>
    public void UpdateSecond()
    {
        if (timeRemaining <= 0) return;
        timeRemaining--;
        SaveOvenData();
        if (timeRemaining == 0) SoundManager.PlaySound(SoundKeys.bell);
        if (SceneObject.activeInHierarchy) UpdateUI();
    }

    /// <summary>Time away: every oven gets the whole of it. Seconds a finished oven cannot use wait for its next bake.</summary>
    public void CatchUp(int s)
    {
        catchUpAmount += s;
        ProcessCatchUp();
    }

    private void ProcessCatchUp()
    {
        if (timeRemaining <= 0 || catchUpAmount <= 0) return;
        timeRemaining = Math.Max(0, timeRemaining - catchUpAmount);
        catchUpAmount = 0;
        SaveOvenData();
        if (SceneObject.activeInHierarchy) UpdateUI();
    }

    /// <summary>The rewarded speed-up: a batch with more than 4 seconds left gets 4.</summary>
    public void SpeedUpOven()
    {
        if (isAvailable || timeRemaining <= 4) return;
        Print.Console("Speeding up oven...");
        timeRemaining = 4;
    }

    // ---- wear and breaks ---------------------------------------------------------------

    /// <summary>Once per bake, at its start: a worn oven may break; otherwise it may wear a little more.</summary>
    public void ProcessOvenBreakRisk()
    {
        var level = PlayerDataController.SharedInstance?.playerLevel.level ?? 1;
        var risk = OvenBreakRisk;
        if (risk < 0 || level < GameBalance.OVEN_BREAK_RISK_MIN_LEVEL) return;
        var random = Runtime.Random;
        var roll = (int)MathF.Round(random.Value * 100f, MidpointRounding.ToEven);
        if (roll <= risk)
        {
            OvenBreakRisk = -random.Range(1, 101);
            return;
        }
        if (random.Value < WEAR_AND_TEAR_CHANCE) OvenBreakRisk = risk + 1;
    }

    /// <summary>Repaired: no wear, not broken.</summary>
    public void FixOven()
    {
        isKnownBroken = false;
        OvenBreakRisk = 0;
        DataController.Save();
        RefreshLook();
    }

    /// <summary>The broken oven's popup; the player now knows, so the bubble says so.</summary>
    public void OvenBrokePopup()
    {
        isKnownBroken = true;
        RefreshLook();
        if (PopupManager.SharedInstance is not { } popups)
        {
            Print.Warning(name + ": no popup manager to report the broken oven.");
            return;
        }
        popups.Display(PopupTemplateName.SimpleTitle,
            PopupButton.Choice("LATER", null, ButtonThemes.Positive, "PAY TO FIX", PayRepairCharge),
            ["Oven Broken!", "Oh no! This oven isn't working.\n\nCost to repair: " + CostToRepairOven.getMoneyString()]);
    }

    /// <summary>Paid whether or not the player can afford it: the cash may go below zero.</summary>
    private void PayRepairCharge()
    {
        PlayerDataController.SharedInstance?.playerMoney.takeMoney(CostToRepairOven);
        SoundManager.PlaySound(SoundKeys.sell);
        FXController.SharedInstance?.PurchaseBurst();
        FixOven();
        if (Achievements.Instance is { } stats)
        {
            stats.numberOfTimesOvenRepaired++;
            Achievements.SaveStats();
        }
    }

    // ---- the door ----------------------------------------------------------------------

    /// <summary>The door: take out a finished batch, report a break, open the recipe book, or show the bake in progress.</summary>
    public void SelectOven()
    {
        if (isDoneBaking)
        {
            ovenDoorAnimator?.SetTrigger(DOOR_PRESSED_TRIGGER);
            var item = itemBaking!;
            ShowTransfer(item);
            ResetOven();
            return;
        }
        if (isAvailable)
        {
            if (OvenBreakRisk < 0) OvenBrokePopup();
            else OpenCookbook();
            return;
        }
        if (GameController.SharedInstance?.currentlyBaking is { } popup && !popup.SceneObject.activeInHierarchy) popup.Init(this);
    }

    private void ShowTransfer(BakedItem item)
    {
        if (GameController.SharedInstance?.fromOvenToBakery is { } popup) popup.Init(item);
        // Without the popup the batch would be lost, so it goes straight to the bakery.
        else
        {
            Print.Warning(name + ": no transfer popup; the batch goes straight to the bakery.");
            Inventory.Bakery?.Add(item, item.makesQuantity);
        }
    }

    private void OpenCookbook()
    {
        if (GameController.SharedInstance?.cookBook is { } book) book.Open(this);
        else Print.Warning(name + ": no recipe book to open.");
    }

    /// <summary>Throws the batch away while it bakes; a batch that has finished goes to the bakery instead.</summary>
    public void TrashBatch()
    {
        if (isDoneBaking) SelectOven();
        else ResetOven();
    }

    private void ResetOven()
    {
        audioOvenLoop?.Stop();
        itemBaking = null;
        timeRemaining = 0;
        ClearOvenData();
        RefreshLook();
    }

    // ---- starting a bake ---------------------------------------------------------------

    /// <summary>
    /// Starts the bake a second from now. The wait runs on the kitchen controller, which is
    /// always active, so leaving the kitchen during it does not lose the batch.
    /// </summary>
    public void StartBaking(BakedItem bakedItem)
    {
        var host = (Component?)KitchenController.SharedInstance ?? this;
        host.StartSequence(DelayedStart(bakedItem));
    }

    private IEnumerator DelayedStart(BakedItem bakedItem)
    {
        yield return Wait.Seconds(START_DELAY_SECONDS);
        if (!isAvailable)
        {
            Print.Warning("Oven not available?");
            yield break;
        }
        itemBaking = bakedItem;
        timeRemaining = bakedItem.BakeTime;
        ProcessOvenBreakRisk();
        SaveOvenData();
        DataController.Save();
        RefreshLook();
    }

    // ---- the look ----------------------------------------------------------------------

    /// <summary>Refreshes the look from the state (<see cref="RefreshLook"/>).</summary>
    public void Init() => RefreshLook();

    /// <summary>
    /// Brings the light, bubble and sounds in line with the state. The door stays pressable in
    /// every state: a baking oven's door is how the player reaches the bake in progress.
    /// </summary>
    public void RefreshLook()
    {
        ShowDoor();
        window?.Show(itemBaking, isDoneBaking);
        ShowBubbleLook();
        if (itemBaking != null)
        {
            ovenLight?.SetActive(true);
            UIBubble?.SetActive(true);
            if (timeRemaining == itemBaking.BakeTime) PlayStartSound();
            else if (isDoneBaking) ovenLight?.SetActive(false);
            if (uiBubbleIcon != null) uiBubbleIcon.sprite = KitchenArt.IconFor(itemBaking);
            if (uiBubbleText != null) uiBubbleText.text = GetBubbleText();
            SetBubbleActive(!isDoneBaking);
            SetBubbleTappable(isDoneBaking);
            return;
        }
        ovenLight?.SetActive(false);
        UIBubble?.SetActive(false);
        audioOvenLoop?.Stop();
        // A break the player has not found yet looks like a working oven.
        if (OvenBreakRisk < 0 && isKnownBroken)
        {
            UIBubble?.SetActive(true);
            if (uiBubbleIcon != null) uiBubbleIcon.sprite = repairIcon;
            if (uiBubbleText != null) uiBubbleText.text = OVEN_REPAIR_MESSAGE;
            SetBubbleActive(true);
            SetBubbleTappable(true);
        }
    }

    /// <summary>The bubble's caption: the time left, or "READY!".</summary>
    public string GetBubbleText() =>
        isDoneBaking ? READY_MESSAGE : TimeSystem.secondsToTimeString(timeRemaining, 1, TimeStringType.Minimal).ToUpperInvariant();

    private void UpdateUI()
    {
        ShowBubbleLook();
        window?.Show(itemBaking, isDoneBaking);
        if (uiBubbleText != null) uiBubbleText.text = GetBubbleText();
        SetBubbleActive(isAvailable || timeRemaining > 0);
        SetBubbleTappable(isDoneBaking);
        if (timeRemaining <= 0)
        {
            audioOvenEnd?.Play();
            audioOvenLoop?.Stop();
            ovenLight?.GetComponent<Animator>()?.SetTrigger(LIGHT_OFF_TRIGGER);
            return;
        }
        if (audioOvenStart is { IsPlaying: true } && Clock.Time - startSoundPlayedAt > START_SOUND_SECONDS) audioOvenStart.Stop();
        if (audioOvenLoop is { IsPlaying: false } && audioOvenStart is not { IsPlaying: true }) audioOvenLoop.Play();
    }

    private void ShowDoor()
    {
        if (doorImage != null && doorOpenSprite != null) doorImage.sprite = isAvailable ? doorOpenSprite : doorClosedSprite;
    }

    // The ready picture says "READY!" itself, so the caption steps aside while it shows.
    private void ShowBubbleLook()
    {
        if (readyBubbleSprite == null) return;
        var ready = isDoneBaking;
        if (uiBubbleImage != null) uiBubbleImage.sprite = ready ? readyBubbleSprite : bubbleSprite;
        if (uiBubbleText != null) uiBubbleText.Enabled = !ready;
    }

    private void PlayStartSound()
    {
        audioOvenStart?.Play();
        startSoundPlayedAt = Clock.Time;
    }

    // "READY!" and "REPAIR" invite a tap, so those bubbles take it for the oven; a countdown lets
    // taps through to whatever stands behind it, the wall beside the oven or the next station's edge.
    private void SetBubbleTappable(bool tappable)
    {
        if (uiBubbleImage != null) uiBubbleImage.raycastTarget = tappable;
    }

    private void SetBubbleActive(bool active) => UIBubble?.GetComponent<Animator>()?.SetBool(BUBBLE_ACTIVE_BOOL, active);
}
