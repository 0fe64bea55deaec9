using System.Diagnostics;
using QTB_TK.AssetManagement;
using QTB_TK.Audio;
using QTB_TK.Data;
using QTB_TK.Game.InventorySystem;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Sim;

/// <summary>
/// One headless run: the real game on a clock that only the simulator moves, as fast as it can
/// step, offline, with nothing drawn. It starts as a player's game does, through the preloader
/// with the built content (its art and sounds), or straight in the game scene on stand-in art
/// when there is no content. The wall clock moves with the simulated time, so the game sees
/// the minutes pass exactly as it would in play.
/// </summary>
public sealed class Simulation
{
    /// <summary>Seconds of game time per frame: ten frames a second is enough for every timer of the game.</summary>
    public const float FRAME_SECONDS = 0.1f;

    public const string LOG_FILE = "Sim.log";

    /// <summary>The game's own save files, the only files a new game deletes.</summary>
    public static readonly string[] SaveFiles =
    [
        DataKVP.MainSaveFileName,
        DataKVP.MainSaveFileName + SaveFile.BACKUP_SUFFIX,
        InventoryData.MainSaveFileName,
        InventoryData.MainSaveFileName + SaveFile.BACKUP_SUFFIX,
        JsonFilePreferences.DEFAULT_FILE_NAME,
    ];

    private readonly SimOptions options;
    private readonly ILogSink? console;

    /// <param name="console">Where warnings and errors are shown as they happen; none when null.</param>
    public Simulation(SimOptions options, ILogSink? console = null)
    {
        this.options = options;
        this.console = console;
    }

    /// <summary>The runtime of the last run, for a caller that wants to look inside.</summary>
    public Runtime? Runtime { get; private set; }

    /// <summary>The bot of the last run, when it played.</summary>
    public Bot? Bot { get; private set; }

    /// <summary>Where the run writes down, minute by minute, where the game stands; none when null.</summary>
    public Timeline? Timeline { get; init; }

    /// <summary>The data folder of the last run, with its write counts.</summary>
    public CountingFiles? Files { get; private set; }

    public SimReport Run()
    {
        var folder = new WriteBehindFiles(new DataFolderFiles(options.DataDir));
        var files = new CountingFiles(folder);
        if (options.NewGame)
            foreach (var name in SaveFiles)
                if (files.Exists(name)) files.Delete(name);
        Files = files;

        var wallClock = new ManualWallClock(DateTime.UtcNow);
        // The log gets its sinks first: the preferences are read while the runtime is made.
        var log = new Logger();
        log.AddSink(new FileLog(files, wallClock, LOG_FILE));
        if (console != null) log.AddSink(console);
        var runtime = new Runtime(new RuntimeServices
        {
            Log = log,
            Files = files,
            Random = new SeededRandom(options.Seed),
            EffectsRandom = new SeededRandom(unchecked(options.Seed * 31 + 7)),
            WallClock = wallClock,
            Web = new FakeWeb(),
            App = new HeadlessApp(),
        })
        {
            DrawingEnabled = false,
        };
        Runtime = runtime;

        var watch = Stopwatch.StartNew();
        // The game sets up a new game exactly when its store holds no sign of one.
        var newGame = !DataController.GetBool(PlayerDataController.DATA_TAG_NEW_GAME);
        if (options.Snow) runtime.Local<StartOverrides>().weather = FXController.Weather.Snow;
        SceneRegistry.RegisterAll(runtime);
        StartGame(runtime, wallClock);

        // The minutes are played from here; the bot's clock and the report's start now too.
        var startUpSeconds = watch.Elapsed.TotalSeconds;
        var start = runtime.Clock.PreciseTime;
        var bot = options.Bot ? new Bot(runtime, options.Pack) : null;
        Bot = bot;
        var frames = (long)Math.Ceiling(options.Minutes * 60 / FRAME_SECONDS);
        var step = TimeSpan.FromSeconds(FRAME_SECONDS);
        var meter = new PlayMeter();
        meter.Start();
        var mark = default(StatisticsMark);
        for (long i = 0; i < frames; i++)
        {
            // Nothing is drawn unless the bot is about to tap: a tap aims at the last drawn frame.
            if (bot != null) runtime.DrawingEnabled = bot.BeforeFrame();
            wallClock.Advance(step);
            runtime.Step(FRAME_SECONDS);
            meter.Played(FRAME_SECONDS);
            Timeline?.Played(FRAME_SECONDS);
            // As the timeline's minute 0: before the first frame the scene has not read its save.
            if (i == 0) mark = StatisticsMark.Read(Achievements.Instance);
        }
        meter.Stop();

        // As when the player leaves: the pause writes the stamp and the progress; then whatever
        // the stores still hold is written.
        runtime.SetApplicationPaused(true);
        DataController.Save();
        runtime.Step(0f);
        folder.Flush();
        watch.Stop();

        var report = Report(runtime, bot, frames, runtime.Clock.PreciseTime - start, watch.Elapsed.TotalSeconds, startUpSeconds, newGame, mark);
        report.SpeedByHour = [.. meter.SpeedByHour];
        report.CpuSpeedByHour = [.. meter.CpuSpeedByHour];
        report.AllocationPerMinuteByHour = [.. meter.AllocationPerMinuteByHour];
        report.AllocationPerMinute = meter.AllocationPerMinute;
        report.StoreWrites = files.Writes(DataKVP.MainSaveFileName);
        report.InventoryWrites = files.Writes(InventoryData.MainSaveFileName);
        return report;
    }

    /// <summary>
    /// Opens the game as a player's start does: with content, through the preloader, whose frames
    /// are not part of the play (the headless runtime reads the files on the spot, so a start takes
    /// the same frames on any machine); then, without moving the clock, lets the content's sounds
    /// reach the scene. Without content the game scene opens at once on its stand-in art.
    /// </summary>
    private void StartGame(Runtime runtime, ManualWallClock wallClock)
    {
        var folder = options.ContentDir;
        if (folder != null && !File.Exists(Path.Combine(folder, ContentSystem.CATALOG_FILE)))
        {
            runtime.Log.Warning("No built content in '" + folder + "'; the game runs on its stand-in art, without sounds.");
            folder = null;
        }
        if (folder == null)
        {
            runtime.LoadSceneImmediate(SceneRegistry.GAME_SCENE);
            return;
        }
        ContentServiceSettings.Use(runtime, new ContentServiceSettings { contentLocation = Path.GetFullPath(folder) });
        runtime.LoadSceneImmediate(SceneRegistry.PRELOADER_SCENE);
        var step = TimeSpan.FromSeconds(FRAME_SECONDS);
        var startFrames = 0;
        while (runtime.ActiveScene.Name != SceneRegistry.GAME_SCENE)
        {
            if (++startFrames > START_UP_LIMIT_SECONDS / FRAME_SECONDS)
            {
                runtime.Log.Error("The preloader did not open the game within " + START_UP_LIMIT_SECONDS + " s; the game opens on its stand-in art.");
                runtime.LoadSceneImmediate(SceneRegistry.GAME_SCENE);
                return;
            }
            wallClock.Advance(step);
            runtime.Step(FRAME_SECONDS);
        }
        // The first sounds are played within seconds; a sound still loading would be missing.
        for (var i = 0; i < SOUND_LOAD_FRAMES && MissingSounds(runtime) > 0; i++) runtime.Step(0f);
        if (MissingSounds(runtime) is > 0 and var missing) runtime.Log.Warning(missing + " of the content's sounds did not load.");
    }

    /// <summary>The longest the start (in game time) may take before the simulator goes on without it.</summary>
    private const double START_UP_LIMIT_SECONDS = 60;

    /// <summary>Frames (without moving the clock) the sound manager is given to pick up the loaded sounds.</summary>
    private const int SOUND_LOAD_FRAMES = 10;

    /// <summary>The content's sounds, and the music loops the game asked for, that the scene's sound manager does not have yet.</summary>
    private static int MissingSounds(Runtime runtime)
    {
        if (runtime.Content.Catalog is not { } catalog || SoundManager.Instance is not { } manager) return 0;
        var music = AssetManager.Instance?.MusicRequested ?? [];
        var names = catalog.Entries
            .Where(e => e.Labels.Contains(AssetManager.SOUND_LABEL)
                || (e.Labels.Contains(AssetManager.MUSIC_LABEL) && music.Contains(Path.GetFileNameWithoutExtension(e.File))))
            .Select(e => Path.GetFileNameWithoutExtension(e.File)).ToHashSet(StringComparer.Ordinal);
        return names.Count(n => !manager.sounds.Any(l => l?.hashName == n));
    }

    /// <summary>The dollars gained since the run's start.</summary>
    private static decimal Dollars(float? amount, float atStart) => Math.Round((decimal)(amount ?? 0f) - (decimal)atStart, 2);

    private SimReport Report(Runtime runtime, Bot? bot, long frames, double playedSeconds, double wallSeconds, double startUpSeconds, bool newGame, StatisticsMark mark)
    {
        var player = PlayerDataController.SharedInstance;
        var statistics = Achievements.Instance;
        return new SimReport
        {
            SimulatedSeconds = Math.Round(playedSeconds, 3),
            WallSeconds = Math.Round(wallSeconds, 3),
            StartUpSeconds = Math.Round(startUpSeconds, 3),
            Frames = frames,
            Seed = options.Seed,
            NewGame = newGame,
            Bot = bot != null,
            Money = player?.playerMoney.ExactValue ?? 0,
            TipJar = player?.tipJar.ExactValue ?? 0,
            Level = player?.playerLevel.level ?? 0,
            Experience = player?.playerLevel.experience ?? 0,
            CustomersServed = (statistics?.numberOfCustomersServed ?? 0) - mark.Served,
            CustomersLost = (statistics?.numberOfCustomersLost ?? 0) - mark.Lost,
            ItemsBaked = (statistics?.totalNumberOfItemsBaked ?? 0) - mark.Baked,
            ItemsSold = (statistics?.totalNumberOfItemsSold ?? 0) + (statistics?.numberOfSnacksSold ?? 0) - mark.Sold,
            Errors = runtime.Log.ErrorCount,
            Warnings = runtime.Log.WarningCount,
            SpeedFactor = wallSeconds > startUpSeconds ? Math.Round(playedSeconds / (wallSeconds - startUpSeconds), 1) : 0,
            BotTaps = bot?.Taps ?? 0,
            BotMisses = bot?.Misses ?? 0,
            BotTimeouts = bot?.Timeouts ?? 0,
            BotBatchesStarted = bot?.BatchesStarted ?? 0,
            BotBatchesCollected = bot?.BatchesCollected ?? 0,
            BotBagsBought = bot?.BagsBought ?? 0,
            BotBulkBagsBought = bot?.BulkBagsBought ?? 0,
            BotTipsCollected = bot?.TipsCollected ?? 0,
            BotOrdersCompleted = bot?.OrdersCompleted ?? 0,
            BotOrdersCancelled = bot?.OrdersCancelled ?? 0,
            BotLevelUpChoices = bot?.LevelUpChoices ?? 0,
            BotResearches = bot?.Researches ?? 0,
            BotRestocks = bot?.Restocks ?? 0,
            UpgradesBought = bot?.UpgradesBought ?? 0,
            BotThemesResearched = bot?.ThemesResearched ?? 0,
            BotThemesApplied = bot?.ThemesApplied ?? 0,
            Earnings = Dollars(statistics?.totalAmountOfEarnings, mark.Earnings),
            Tips = Dollars(statistics?.totalAmountOfTips, mark.Tips),
            SpentOnIngredients = Dollars(statistics?.amountSpentOnIngredients, mark.SpentOnIngredients),
            OvensRepaired = (statistics?.numberOfTimesOvenRepaired ?? 0) - mark.OvensRepaired,
            UpgradesOwned = GameFigures.UpgradesOwned,
            SellingExperience = bot?.SellingExperience ?? 0,
            Pack = ContentPackController.SharedInstance?.ActivePack?.packName ?? "",
            PackTokens = GameFigures.PackTokens,
            PackTokensEarned = bot?.PackTokensEarned ?? 0,
            BotPackRecipesBought = bot?.PackRecipesBought ?? 0,
            BotPackItemsBought = bot?.PackItemsBought ?? 0,
            PackLevel = ContentPackController.SharedInstance?.ActivePack?.ContentPackManagerOrNull?.CurrentLevel ?? 0,
            PackRecipesUnlocked = ContentPackController.SharedInstance?.ActivePack?.ContentPackManagerOrNull?.GetPackBakedItems()?.Count(r => r.IsRecipeUnlocked) ?? 0,
            PackTreeRestocks = bot?.ChristmasTree.Restocks ?? 0,
            PackTreeCanesStocked = bot?.ChristmasTree.CanesStocked ?? 0,
            PackTreeCanesTaken = bot?.ChristmasTree.CanesTaken ?? 0,
            PackTreeEmptied = bot?.ChristmasTree.TimesEmptied ?? 0,
            PackPresentsOpened = bot?.ChristmasTree.PresentsOpened ?? 0,
            PackBowlRefills = bot?.CandyBowl.Refills ?? 0,
            PackBowlPiecesTaken = bot?.CandyBowl.PiecesTaken ?? 0,
            PackBowlEmptied = bot?.CandyBowl.TimesEmptied ?? 0,
            PackEggsFound = bot?.Spring.EggsFound ?? 0,
            PackEggTokens = bot?.Spring.EggTokens ?? 0,
            PackLemonsHarvested = bot?.Spring.LemonsHarvested ?? 0,
            PackDecorationsUncovered = bot?.Decorations.Uncovered ?? 0,
            PackDecorationsCycled = bot?.Decorations.Cycled ?? 0,
        };
    }
}
