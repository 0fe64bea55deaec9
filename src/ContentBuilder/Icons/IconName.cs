namespace ContentBuilder.Icons;

/// <summary>A catalog key read as words: the season prefix, the kind (first word after it) and a
/// substring test for the flavour and decoration words, many of which run together ("sourdoughghost").</summary>
internal sealed class IconName
{
    private static readonly HashSet<string> ProductKinds = ["bread", "cake", "cookie", "cupcake", "donut", "muffin", "pie", "pies", "dippedapple", "specialty"];
    private static readonly HashSet<string> SnackKinds = ["icecoffee", "juice", "parfait", "soda", "water", "chips", "popcorn", "toasted"];

    public string Key { get; }
    public string? Season { get; }
    public string Kind { get; }
    /// <summary>The name without its season prefix and kind ("halloween_cake_bats" gives "bats").</summary>
    public string Rest { get; }

    public IconName(string key)
    {
        Key = key;
        string[] parts = key.Split('_');
        int first = 0;
        if (parts[0] is "halloween" or "christmas" or "spring")
        {
            Season = parts[0];
            first = 1;
        }
        string word = parts.Length > first ? parts[first] : key;
        if (ProductKinds.Contains(word) || SnackKinds.Contains(word) || word == "upgrade")
        {
            Kind = word == "pies" ? "pie" : word;
            Rest = string.Join('_', parts.Skip(first + 1));
        }
        else
        {
            Kind = "ingredient";
            Rest = key;
        }
    }

    public bool IsSnack => SnackKinds.Contains(Kind);

    public string Atlas => Season switch
    {
        "halloween" => "Halloween",
        "christmas" => "Christmas",
        "spring" => "Spring",
        _ when Kind == "upgrade" => "Upgrades",
        _ when Kind == "ingredient" => "Ingredients",
        _ => "Products",
    };

    public bool Has(string word) => Rest.Contains(word, StringComparison.Ordinal);

    public bool HasAny(params string[] words) => words.Any(Has);

    /// <summary>The trailing number of a tiered upgrade ("upgrade_class_baking12" gives 12), or 0.</summary>
    public int Tier
    {
        get
        {
            int i = Key.Length;
            while (i > 0 && char.IsAsciiDigit(Key[i - 1]))
            {
                i--;
            }
            return i < Key.Length ? int.Parse(Key.AsSpan(i), System.Globalization.CultureInfo.InvariantCulture) : 0;
        }
    }
}
