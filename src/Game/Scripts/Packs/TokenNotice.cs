using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// The "+N" beside the pack's token that rises over a pack attraction as it earns tokens. Its owner
/// keeps the authored pieces; the notice shows them and, over an attraction that stays, hides them
/// again after <see cref="SECONDS"/>, a newer notice starting that time afresh.
/// </summary>
public sealed class TokenNotice
{
    /// <summary>Seconds a notice stays over an attraction that stays.</summary>
    public const float SECONDS = 1.5f;

    private readonly Component owner;
    private readonly SceneObject? notice;
    private readonly Image? icon;
    private readonly Text? amountText;
    private Sequence? hide;

    public TokenNotice(Component owner, SceneObject? notice, Image? icon, Text? amountText)
    {
        this.owner = owner;
        this.notice = notice;
        this.icon = icon;
        this.amountText = amountText;
    }

    /// <summary>Hidden, wearing the active pack's token; false when no pack manager is up to give one.</summary>
    public bool Prepare()
    {
        notice?.SetActive(false);
        if (ContentPackController.SharedInstance?.ActivePack?.ContentPackManagerOrNull is not { } manager) return false;
        if (icon != null) icon.sprite = manager.CurrencyIcon;
        return true;
    }

    /// <summary>Shows "+<paramref name="amount"/>"; with <paramref name="lasting"/> it goes again after <see cref="SECONDS"/>.</summary>
    public void Show(int amount, bool lasting)
    {
        if (amountText != null) amountText.text = "+" + amount;
        notice?.SetActive(true);
        if (!lasting) return;
        owner.StopSequence(hide);
        hide = owner.StartSequence(HideLater());
    }

    /// <summary>Gone at once, as when its attraction leaves the view.</summary>
    public void Hide()
    {
        hide = null;
        notice?.SetActive(false);
    }

    private System.Collections.IEnumerator HideLater()
    {
        yield return Wait.Seconds(SECONDS);
        Hide();
    }

    /// <summary>The warning when tokens are due with no pack manager to take them.</summary>
    public static void WarnNoPack(int amount) => Print.Warning("Wanted to give +" + amount + " credits but Content Pack Manager is null!");
}
