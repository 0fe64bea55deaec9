using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QTB_TK.AssetManagement;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Input;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Desktop;

/// <summary>
/// The desktop host: a window, the frame loop around the runtime, the renderer, and the
/// application pause (shown over the game) while the window is in the background. The game
/// itself knows nothing of MonoGame.
/// </summary>
public sealed class SugarcrumbGame : Game
{
    public const string TITLE = "Sugarcrumb Bakery";
    public const string LOG_FILE = "Player.log";
    public const string PREVIOUS_LOG_FILE = "Player-prev.log";
    private const float MAX_FRAME_SECONDS = 0.25f;

    private readonly CommandLine options;
    private readonly GraphicsDeviceManager graphics;
    private readonly InputFeeder input = new();
    private readonly PauseOverlay pauseOverlay = new();
    private readonly Stopwatch running = new();
    private readonly BenchRecorder? bench;
    private readonly BenchView? benchView;
    private readonly TextWriter benchOut;
    private Runtime runtime = null!;
    private DesktopApp app = null!;
    private DrawListRenderer renderer = null!;
    private FontLibrary? fonts;
    private bool paused;
    private bool quitting;
    private bool screenshotRequested;
    private bool resizing;
    private double? lastUpdateMs;
    private long frameAllocatedStart;
    private long frameWallStart;
    private Point windowedSize;
    private Point windowedPosition;
    private bool fullscreen;
    private bool firstSceneFrameLogged;
    private readonly DataFolderFiles files;
    private readonly HttpWeb web = new();
    private readonly ContentServiceSettings contentSettings;
    // What the start logs before the game's log exists; written to it once it does.
    private readonly MemoryLog startLines = new();
    private readonly Task<ContentBundles> bundlesRead;
    private readonly Stopwatch presented = Stopwatch.StartNew();
    private FramePacer? pacer;
    private readonly RepaintCheck repaint = new();
    // The pause's words over the game, while they are shown.
    private DrawList? overlay;

    public SugarcrumbGame(CommandLine options)
    {
        this.options = options;
        benchOut = Console.Out;
        if (options.BenchFrames is int frames)
        {
            bench = new BenchRecorder(frames);
            // Stdout carries only the benchmark's JSON line; log lines go to stderr meanwhile.
            Console.SetOut(Console.Error);
            if (options.BenchView is { } view && BenchView.For(view) is { } chosen)
            {
                benchView = chosen;
                benchView.WithPopup = options.BenchPopup;
            }
        }

        windowedSize = new Point(options.WindowWidth, options.WindowHeight);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            SynchronizeWithVerticalRetrace = bench == null,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        if (bench != null) InactiveSleepTime = TimeSpan.Zero;
        Window.Title = TITLE;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Exiting += (_, _) => BeginQuit();

        files = new DataFolderFiles(options.DataDir);
        // The content is looked at before the runtime exists, because the text renderer needs its fonts.
        contentSettings = ContentServiceSettings.FromEnvironment(Environment.GetEnvironmentVariable);
#if DEBUG
        contentSettings.developmentBuild = true;
#endif
        contentSettings.contentLocation = options.Content
            ?? (ContentServiceEndpoint.RemoteContentURL(contentSettings) is { Length: > 0 } remote ? remote : ContentBundles.DefaultLocation());
        var startLog = new Logger();
        startLog.AddSink(startLines);
        var location = contentSettings.contentLocation;
        bundlesRead = Task.Run(() => ContentBundles.Open(location, files, web, startLog));
    }

    protected override void Initialize()
    {
        if (options.Fullscreen) SetFullscreen(true);
        base.Initialize();
    }

    protected override void LoadContent()
    {
        KeepPreviousLog(files);
        var deviceAudio = MonoGameAudio.TryOpen();
        var wallClock = new SystemWallClock();
        var graphicsService = new MonoGameGraphics(GraphicsDevice);

        var bundles = bundlesRead.GetAwaiter().GetResult();
        var fontError = "";
        if (bundles.RegularFont != null && bundles.BoldFont != null)
            fonts = FontLibrary.FromBytes(GraphicsDevice, bundles.RegularFont, bundles.BoldFont, bundles.DisplayFont, out fontError);
        if (fonts == null)
        {
            if (fontError.Length > 0) startLines.Write(LogLevel.Warning, fontError + " Text uses the system font.");
            fonts = FontLibrary.Load(GraphicsDevice, options.FontDir, out fontError);
        }
        app = new DesktopApp(files, BackBufferWidth, BackBufferHeight);
        // The log gets its sinks first: the preferences are read while the runtime is made.
        var log = new Logger();
        log.AddSink(new ConsoleLog());
        log.AddSink(new FileLog(files, wallClock, LOG_FILE));
        runtime = new Runtime(new RuntimeServices
        {
            Log = log,
            Clock = new FrameClock { MaxDeltaTime = MAX_FRAME_SECONDS },
            Random = new SeededRandom(options.Seed),
            EffectsRandom = new SeededRandom(options.Seed is { } seed ? unchecked(seed * 31 + 7) : null),
            WallClock = wallClock,
            Files = files,
            Web = web,
            Audio = (IAudio?)deviceAudio ?? new SilentAudio(),
            App = app,
            Graphics = graphicsService,
            TextMeasurer = fonts != null ? new FontTextMeasurer(fonts) : new FixedWidthMeasurer(),
            Worker = new ThreadPoolWorker(),
        });
        runtime.Log.Message($"{TITLE} {app.Version}, data folder {files.Root}");
        foreach (var (level, text) in startLines.Entries) runtime.Log.Write(level, text);
        ContentServiceSettings.Use(runtime, contentSettings);
        if (deviceAudio == null) runtime.Log.Warning(MonoGameAudio.NO_DEVICE_WARNING);
        if (fonts == null) runtime.Log.Error(fontError + " Text is not shown.");

        renderer = new DrawListRenderer(GraphicsDevice, fonts, graphicsService.Page);
        // The benchmark draws as fast as it can; play waits for the display.
        if (bench == null)
        {
            pacer = new FramePacer(SdlWindow.RefreshRate(Window.Handle));
            SdlWindow.WatchForRepaints();
        }
        GraphicsDevice.DeviceReset += (_, _) => repaint.Invalidate();

        if (options.Snow) runtime.Local<StartOverrides>().weather = FXController.Weather.Snow;
        runtime.Local<StartOverrides>().view = options.View;
        SceneRegistry.RegisterAll(runtime);
        if (options.BenchScene)
        {
            BenchScene.Register(runtime);
            runtime.LoadSceneImmediate(BenchScene.NAME);
        }
        else
        {
            runtime.LoadSceneImmediate(SceneRegistry.StartScene(bundles.Available, options.SkipSplash));
        }
    }

    /// <summary>Each start keeps one earlier log beside the new one, for a player reporting a problem.</summary>
    private static void KeepPreviousLog(IFiles files)
    {
        try
        {
            if (files.Exists(LOG_FILE)) files.Move(LOG_FILE, PREVIOUS_LOG_FILE, overwrite: true);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"[warning] {LOG_FILE} couldn't be kept as {PREVIOUS_LOG_FILE}: {e.Message}");
        }
    }

    private int BackBufferWidth => GraphicsDevice.PresentationParameters.BackBufferWidth;
    private int BackBufferHeight => GraphicsDevice.PresentationParameters.BackBufferHeight;

    protected override void Update(GameTime gameTime)
    {
        if (!running.IsRunning) running.Start();
        if (quitting)
        {
            base.Update(gameTime);
            return;
        }

        frameAllocatedStart = GC.GetAllocatedBytesForCurrentThread();
        frameWallStart = Stopwatch.GetTimestamp();
        app.SetScreenSize(BackBufferWidth, BackBufferHeight);
        // A window in the background pauses the game; loading goes on, so it is ready when the player comes back.
        var wasPaused = paused;
        // The benchmark measures frames whether or not its window has the focus.
        SetPaused(bench == null && !IsActive && !runtime.ActiveScene.RunsInBackground);
        // The click that brings the window back is not a tap on the game.
        if (wasPaused && !paused) input.IgnorePressUntilRelease();
        var client = Window.ClientBounds;
        input.Feed(runtime.Input, Window.Handle,
            client.Width > 0 ? BackBufferWidth / (float)client.Width : 1f,
            client.Height > 0 ? BackBufferHeight / (float)client.Height : 1f);
        benchView?.Steer(runtime);
        if (paused && input.PressedInside(client.Width, client.Height)) SdlWindow.TryTakeFocus(Window.Handle);
        lastUpdateMs = null;
        if (!paused)
        {
            var dt = (float)Math.Min(gameTime.ElapsedGameTime.TotalSeconds, MAX_FRAME_SECONDS);
            var stepStart = ThreadCpuClock.NowMs();
            runtime.Step(dt);
            lastUpdateMs = ThreadCpuClock.NowMs() - stepStart;
            if (runtime.Input.GetKeyDown(Key.F11)) SetFullscreen(!fullscreen);
        }

        var seconds = running.Elapsed.TotalSeconds;
        if (options.ScreenshotPath != null && !screenshotRequested && seconds >= options.ScreenshotAfter)
        {
            screenshotRequested = true;
            app.RequestScreenshot(Path.GetFullPath(options.ScreenshotPath), 1);
        }
        if (app.QuitRequested || (options.QuitAfter is double quitAfter && seconds >= quitAfter)) Quit();

        overlay = paused && !quitting ? pauseOverlay.For(BackBufferWidth, BackBufferHeight, runtime.Graphics.White, runtime.TextMeasurer) : null;
        base.Update(gameTime);
        if (!NeedsDraw())
        {
            // The window keeps showing the last frame; nothing presents, so the wait is ours.
            SuppressDraw();
            var wait = pacer!.WaitAfterSkippedFrame(presented.Elapsed.TotalSeconds);
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
    }

    /// <summary>
    /// A frame that shows what the last drawn one showed is not drawn again, unless the window
    /// lost its picture or a screenshot waits for it; the benchmark draws every frame it measures.
    /// </summary>
    private bool NeedsDraw()
    {
        if (SdlWindow.TakeRepaintRequest()) repaint.Invalidate();
        if (pacer == null || quitting || app.HasScreenshotRequest) return true;
        return repaint.NeedsDraw(runtime.DrawList, overlay);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (app.TakeScreenshotRequest() is { } request) SaveScreenshot(request);

        var drawStart = ThreadCpuClock.NowMs();
        renderer.Prepare(runtime.DrawList);
        GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
        renderer.Draw(runtime.DrawList);
        if (overlay != null)
        {
            renderer.Prepare(overlay);
            renderer.Draw(overlay);
        }
        var drawMs = ThreadCpuClock.NowMs() - drawStart;
        var wallMs = Stopwatch.GetElapsedTime(frameWallStart).TotalMilliseconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - frameAllocatedStart;
        if (!firstSceneFrameLogged && runtime.ActiveScene.Name == SceneRegistry.GAME_SCENE) LogFirstSceneFrame();

        // A frame the runtime did not step (the window was in the background) is not a sample,
        // nor, benching a view, one of another scene or with something over the view.
        if (bench != null && !quitting && lastUpdateMs is double updateMs)
        {
            if (benchView?.Counts(runtime) != false) bench.Record(updateMs, drawMs, wallMs, GraphicsDevice.Metrics.DrawCount, allocated);
            if (bench.Done)
            {
                benchOut.WriteLine(bench.ToJson());
                benchOut.Flush();
                Quit();
            }
            else if (benchView?.GaveUp(runtime, bench.Recorded) == true)
            {
                runtime.Log.Error($"The benchmark gave up: the {benchView.State} view stayed covered for {BenchView.GIVE_UP_SECONDS} s of the game.");
                Quit();
            }
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (pacer == null) return;
        var wasPacing = pacer.Pacing;
        var wait = pacer.WaitAfterPresent(presented.Elapsed.TotalSeconds);
        if (!wasPacing && pacer.Pacing)
            runtime.Log.Message($"Frames are presented without waiting for the display; they are held to {1 / pacer.IntervalSeconds:0} a second.");
        if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
    }

    /// <summary>How long the start took, from the process's start to the first drawn frame of the game itself.</summary>
    private void LogFirstSceneFrame()
    {
        firstSceneFrameLogged = true;
        using var process = Process.GetCurrentProcess();
        var seconds = (DateTime.Now - process.StartTime).TotalSeconds;
        runtime.Log.Message($"First game frame drawn {seconds.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)} s after start.");
    }

    /// <summary>Draws the current frame again into an off-screen target, bigger when asked, and writes it as PNG.</summary>
    private void SaveScreenshot(ScreenshotRequest request)
    {
        var width = BackBufferWidth * request.superSize;
        var height = BackBufferHeight * request.superSize;
        try
        {
            using var target = new RenderTarget2D(GraphicsDevice, width, height, false, SurfaceFormat.Color, DepthFormat.None);
            GraphicsDevice.SetRenderTarget(target);
            GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
            renderer.Draw(runtime.DrawList, request.superSize);
            GraphicsDevice.SetRenderTarget(null);
            var folder = Path.GetDirectoryName(request.path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var stream = File.Create(request.path);
            target.SaveAsPng(stream, width, height);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GraphicsDevice.SetRenderTarget(null);
            runtime.Log.Error($"Screenshot couldn't be saved to '{request.path}': {e.Message}");
        }
    }

    private void SetPaused(bool value)
    {
        if (runtime == null || paused == value || (quitting && !value)) return;
        paused = value;
        runtime.SetApplicationPaused(value);
        if (value) runtime.Preferences.Save();
    }

    /// <summary>Leaving counts as a pause first, so everything that saves on pause has saved.</summary>
    private void BeginQuit()
    {
        if (runtime == null || quitting) return;
        SetPaused(true);
        quitting = true;
        runtime.Preferences.Save();
        runtime.QuitApplication();
    }

    private void Quit()
    {
        BeginQuit();
        Exit();
    }

    /// <summary>
    /// Full screen is a borderless window over the whole display rather than the window
    /// manager's full-screen state: that state leaves the window at its old size where no window
    /// manager honours it, while the game had already laid itself out for the display.
    /// </summary>
    private void SetFullscreen(bool fullscreen)
    {
        if (fullscreen == this.fullscreen) return;
        this.fullscreen = fullscreen;
        repaint.Invalidate();
        resizing = true;
        if (fullscreen)
        {
            windowedSize = new Point(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
            windowedPosition = Window.Position;
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            Window.IsBorderless = true;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.ApplyChanges();
            Window.Position = Point.Zero;
        }
        else
        {
            Window.IsBorderless = false;
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
            graphics.ApplyChanges();
            Window.Position = windowedPosition;
        }
        resizing = false;
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (resizing) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        repaint.Invalidate();
        if (bounds.Width == graphics.PreferredBackBufferWidth && bounds.Height == graphics.PreferredBackBufferHeight) return;
        resizing = true;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        graphics.ApplyChanges();
        resizing = false;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            renderer?.Dispose();
            (runtime?.Graphics as MonoGameGraphics)?.Page.Dispose();
            fonts?.Dispose();
            (runtime?.Web as IDisposable)?.Dispose();
        }
        base.Dispose(disposing);
    }
}
