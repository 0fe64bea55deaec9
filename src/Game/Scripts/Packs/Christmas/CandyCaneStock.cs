using Sugarcrumb.Platform.Services;

/// <summary>
/// The canes on a Christmas tree: how many the save holds and which of the tree's hooks show one.
/// Visibility is rebuilt from the saved count whenever the tree comes back; customers take canes
/// in a scattered order while the tree is more than half full, then from the top down.
/// </summary>
public sealed class CandyCaneStock
{
    // Draws tried for a random visible cane before the first one shown is taken instead.
    private const int RANDOM_PICKS = 1000;

    private readonly bool[] visible;

    public CandyCaneStock(int capacity) => visible = new bool[Math.Max(0, capacity)];

    public int Capacity => visible.Length;

    /// <summary>Canes left on the tree as the save holds them.</summary>
    public int Saved { get; set; }

    public int VisibleCount => visible.Count(v => v);

    public bool IsVisible(int index) => visible[index];

    /// <summary>Shows what the saved count says: nothing for an empty tree, else all but the missing ones.</summary>
    public void Restore(IRandom random)
    {
        Array.Fill(visible, Saved > 0);
        if (Saved > 0) Hide(Capacity - Saved, random);
    }

    /// <summary>Takes canes off the hooks: at random while more than half show, else the first shown.</summary>
    public void Hide(int amount, IRandom random)
    {
        var shown = VisibleCount;
        if (shown - amount <= 0)
        {
            Array.Fill(visible, false);
            return;
        }
        for (var i = 0; i < amount; i++)
        {
            if (shown > Capacity / 2f) HideRandom(random);
            else HideFirst();
        }
    }

    /// <summary>A customer takes canes: false (and nothing changes) when the save holds none.</summary>
    public bool Take(int amount, IRandom random)
    {
        if (Saved <= 0) return false;
        Saved = Math.Max(0, Saved - amount);
        Hide(amount, random);
        return true;
    }

    /// <summary>The save is full again; the hooks fill one by one through <see cref="ShowNext"/>.</summary>
    public void Fill() => Saved = Capacity;

    /// <summary>Hangs a cane on the first empty hook; its index, or -1 once the tree shows all it holds.</summary>
    public int ShowNext()
    {
        if (VisibleCount >= Saved) return -1;
        var index = Array.IndexOf(visible, false);
        if (index >= 0) visible[index] = true;
        return index;
    }

    private void HideRandom(IRandom random)
    {
        for (var tries = 0; tries < RANDOM_PICKS; tries++)
        {
            var pick = random.Range(0, Capacity);
            if (!visible[pick]) continue;
            visible[pick] = false;
            return;
        }
        // Draws that keep missing must not leave more canes hanging than are saved.
        HideFirst();
    }

    private void HideFirst()
    {
        var index = Array.IndexOf(visible, true);
        if (index >= 0) visible[index] = false;
    }
}
