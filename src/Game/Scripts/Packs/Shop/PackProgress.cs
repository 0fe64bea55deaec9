/// <summary>
/// How close the player is to the pack's next recipe unlock: the bar's fill and whether the unlock
/// can be bought now. An unlock price of 0 or less means there is nothing to buy.
/// </summary>
public readonly record struct PackProgress(int balance, int price, int currentLevel, int maxLevel)
{
    public float Fill => price <= 0 ? 0f : Math.Min(balance / (float)price, 1f);

    public bool IsReady => price > 0 && balance >= price && currentLevel < maxLevel;

    /// <summary>The share of the pack's recipe levels unlocked; 1 or more is the top.</summary>
    public float Unlocked => maxLevel <= 0 ? 1f : currentLevel / (float)maxLevel;

    public bool IsMaxLevel => Unlocked >= 1f;
}
