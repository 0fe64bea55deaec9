namespace ContentBuilder.Sound;

/// <summary>
/// Every sound and music loop of the game, by the name the game plays it by. The content build
/// writes each as <see cref="SoundAsset.FileName"/> with its labels.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Label of every sound bundle.</summary>
    public const string SoundLabel = "sound";

    /// <summary>Label of the background music bundles.</summary>
    public const string MusicLabel = "music";

    public static IReadOnlyList<SoundAsset> All { get; } =
    [
        Effect("button", UiSounds.Button),
        Effect("register", ShopSounds.Register),
        Effect("money", ShopSounds.Money),
        Effect("customer", ShopSounds.Customer),
        Effect("buy", ShopSounds.Buy),
        Effect("female_hmm", CustomerVoices.FemaleHmm),
        Effect("male_hmm", CustomerVoices.MaleHmm),
        Effect("experience", UiSounds.Experience),
        Effect("bell", OvenSounds.Bell),
        Effect("sell", ShopSounds.Sell),
        Effect("popup", UiSounds.Popup),
        Effect("click", UiSounds.Click),
        Effect("woosh", UiSounds.Woosh),
        Effect("male_hmmbad", CustomerVoices.MaleHmmBad),
        Effect("female_hmmbad", CustomerVoices.FemaleHmmBad),
        Loop("xp_loop", UiSounds.ExperienceLoop),
        Effect("discover", UiSounds.Discover),
        Effect("earn_token", UiSounds.EarnToken),
        Effect("slidingtray", ShopSounds.SlidingTray),
        Effect("pack_levelup", UiSounds.PackLevelUp),

        Effect("oven_start", OvenSounds.Start),
        Loop("oven_loop", OvenSounds.Loop),
        Effect("oven_end", OvenSounds.End),
        Effect("receipt_printer", ShopSounds.ReceiptPrinter),
        Effect("coins_in_jar", ShopSounds.CoinsInJar),

        Effect("tree_take", PackSounds.TreeTake, "christmas"),
        Effect("tree_touch", PackSounds.TreeTouch, "christmas"),
        Effect("tree_fill", PackSounds.TreeFill, "christmas"),
        Effect("wrapper_take", PackSounds.WrapperTake, "halloween"),
        Effect("wrapper_touch", PackSounds.WrapperTouch, "halloween"),
        Effect("wrapper_pour", PackSounds.WrapperPour, "halloween"),
        Effect("egg_hunt", PackSounds.EggHunt, "spring"),

        Music("music_main", CafeTune.Render),
        Music("music_christmas", ChristmasTune.Render, "christmas"),
        Music("music_halloween", HalloweenTune.Render, "halloween"),
    ];

    private static SoundAsset Effect(string name, Func<float[]> render, string? pack = null) =>
        new(name, SoundUse.Effect, Labels(SoundLabel, pack), render);

    private static SoundAsset Loop(string name, Func<float[]> render) =>
        new(name, SoundUse.Loop, Labels(SoundLabel, null), render);

    private static SoundAsset Music(string name, Func<float[]> render, string? pack = null) =>
        new(name, SoundUse.Music, Labels(MusicLabel, pack), render);

    private static string[] Labels(string kind, string? pack) => pack is null ? [kind] : [kind, pack];
}
