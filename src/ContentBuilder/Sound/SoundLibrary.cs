namespace ContentBuilder.Sound;

/// <summary>
/// Every sound and music loop of the game, by the name the game plays it by. The content build
/// writes each as <see cref="SoundAsset.FileName"/> with its labels.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Label of every sound bundle.</summary>
    public const string SoundLabel = "Sound";

    /// <summary>Label of the background music bundles.</summary>
    public const string MusicLabel = "Music";

    /// <summary>Label of the sounds the main game needs (the atlases' label too); a pack's sounds carry
    /// the pack's name instead, spelled as on its atlas.</summary>
    public const string MainLabel = "Main";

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
        Effect("level_up", UiSounds.LevelUp),
        Effect("customer_leave", CustomerVoices.GiveUp),
        Effect("achievement", UiSounds.Achievement),

        Effect("oven_start", OvenSounds.Start),
        Loop("oven_loop", OvenSounds.Loop),
        Effect("oven_end", OvenSounds.End),
        Effect("receipt_printer", ShopSounds.ReceiptPrinter),
        Effect("coins_in_jar", ShopSounds.CoinsInJar),

        Effect("tree_take", PackSounds.TreeTake, "Christmas"),
        Effect("tree_touch", PackSounds.TreeTouch, "Christmas"),
        Effect("tree_fill", PackSounds.TreeFill, "Christmas"),
        Effect("wrapper_take", PackSounds.WrapperTake, "Halloween"),
        Effect("wrapper_touch", PackSounds.WrapperTouch, "Halloween"),
        Effect("wrapper_pour", PackSounds.WrapperPour, "Halloween"),
        Effect("egg_hunt", PackSounds.EggHunt, "Spring"),

        Music("music_main", CafeTune.Render),
        Music("music_christmas", ChristmasTune.Render, "Christmas"),
        Music("music_halloween", HalloweenTune.Render, "Halloween"),
        Music("music_spring", SpringTune.Render, "Spring"),
    ];

    private static SoundAsset Effect(string name, Func<float[]> render, string? pack = null) =>
        new(name, SoundUse.Effect, Labels(SoundLabel, pack), render);

    private static SoundAsset Loop(string name, Func<float[]> render) =>
        new(name, SoundUse.Loop, Labels(SoundLabel, null), render);

    private static SoundAsset Music(string name, Func<float[]> render, string? pack = null) =>
        new(name, SoundUse.Music, Labels(MusicLabel, pack), render);

    private static string[] Labels(string kind, string? pack) => [kind, pack ?? MainLabel];
}
