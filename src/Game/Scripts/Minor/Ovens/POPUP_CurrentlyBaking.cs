using System.Globalization;
using QTB_TK.DebugUtility;
using QTB_TK.UI.PopupManagerSystem;
using QTB_TK.Utility;
using Sugarcrumb.Platform.UI;

/// <summary>A bake in progress: what it is, how long it takes, a live countdown, and a way to throw it away.</summary>
public sealed class POPUP_CurrentlyBaking : OvenPopup
{
    private const float UNIT_GAP = 12f;

    public Text? bakeTimeText;
    public Text? bakeTimeScaleText;
    public Text? timerText;
    public Oven? selectedOven;
    public float timer;

    public void Init(Oven? oven)
    {
        if (oven == null)
        {
            Print.Error("Oven is NULL");
            SceneObject.SetActive(false);
            return;
        }
        if (oven.itemBaking is not { } item)
        {
            Print.Warning("Oven isn't baking?");
            SceneObject.SetActive(false);
            return;
        }
        selectedOven = oven;
        ShowItem(item);
        var bakeTime = item.BakeTime;
        if (bakeTimeText != null) bakeTimeText.text = GameController.SimplifySeconds(bakeTime).ToString("0.#", CultureInfo.InvariantCulture);
        if (bakeTimeScaleText != null) bakeTimeScaleText.text = GameController.SimplifySecondsSuffix(bakeTime);
        PlaceUnitAfterValue();
        timer = 0f;
        ShowTimer();
        Show();
    }

    /// <summary>The unit follows the number it belongs to, however wide the number is.</summary>
    private void PlaceUnitAfterValue()
    {
        if (bakeTimeText == null || bakeTimeScaleText == null) return;
        var value = bakeTimeText.Transform;
        var width = Math.Min(bakeTimeText.preferredWidth, value.sizeDelta.X);
        bakeTimeScaleText.Transform.anchoredPosition = value.anchoredPosition + new System.Numerics.Vector2(width + UNIT_GAP, 0);
    }

    protected override void Update()
    {
        timer += Clock.DeltaTime;
        if (timer < 1f) return;
        timer = 0f;
        ShowTimer();
    }

    private void ShowTimer()
    {
        if (timerText == null || selectedOven == null) return;
        var left = selectedOven.timeRemaining;
        // A batch that finished while the popup was open counts down no further.
        timerText.text = left > 0 ? TimeSystem.secondsToTimeString(left, 0, TimeStringType.Minimal) : "0" + TimeSystem.GetTitleSecond(TimeStringType.Minimal, true, true);
    }

    public void ButtonTrashBatch()
    {
        if (PopupManager.SharedInstance is not { } popups) return;
        popups.Display(PopupTemplateName.SimpleTitle,
            PopupButton.Choice("NO", null, ButtonThemes.Negative, "YES", ConfirmBatchDelete),
            ["Are you sure?", "Do you want to throw away this batch to free up this oven?"]);
    }

    /// <summary>A batch that finished meanwhile is not thrown away: the oven hands it to the transfer popup.</summary>
    public void ConfirmBatchDelete()
    {
        selectedOven?.TrashBatch();
        ButtonClosePopup();
    }
}
