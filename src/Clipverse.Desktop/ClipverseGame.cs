using Clipverse.Desktop.Art;
using Clipverse.Desktop.Audio;
using Clipverse.Engine;
using Clipverse.Engine.Host;
using Clipverse.Engine.Input;
using Clipverse.Engine.Scenes;
using Clipverse.Engine.Storage;
using Clipverse.Engine.Testing;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Clipverse.Desktop;

/// <summary>What start-up prepares off the main thread while the window opens; <paramref name="FirstAtlas"/> holds just the first scene's sprites.</summary>
/// <paramref name="Begin"/> starts the heavy painting; the window calls it once its first frame is up.
public sealed record StartupWork(Task<FontLibrary> Fonts, Task<ArtAtlas> Atlas, Task<SoundKit>? Sounds, Task<ArtAtlas>? FirstAtlas = null, Action? Begin = null);

/// <summary>
/// The window: a portrait, resizable, letterboxed view of the active scene at 60 frames a second.
/// Each frame: input, then the scene host's tick, then the node tree is drawn.
/// </summary>
public sealed partial class ClipverseGame : Game
{
    private const float MaxFrameSeconds = 0.1f;

    private readonly LaunchOptions _options;
    private readonly SceneBoot _boot;
    private readonly StartupWork _work;
    private readonly Preferences _prefs;
    private readonly string _dataFolder, _contentFolder;
    private readonly GraphicsDeviceManager _graphics;
    private readonly PointerInput _pointer = new();

    private SceneHost? _host;
    private NodeRenderer? _renderer;
    private SpriteSheet? _sprites;
    // while the first scene shows from its own few sprites, the whole atlas is still being painted
    private SpriteSheet? _firstSprites;
    private DeferredAudio? _audio;
    private FontLibrary? _fonts;
    private BenchRecorder? _bench;
    private ScrollSwipe? _swipe;
    // a bench with a tap script times its frames only once the script has brought the screen up
    private bool _benchPending;
    private SdlMouseEvents? _mouseEvents;
    private readonly SdlMouseEvents.ButtonEvent[] _buttons = new SdlMouseEvents.ButtonEvent[64];
    private WindowPlacement _windowed;
    private bool _applyingSize, _paused, _firstLoadDone, _presented;
    // the atlas pixels handed to the GPU are garbage now; a frame that allocates nothing never collects them
    private bool _returnMemory;
    // keys come as events (a tap shorter than a frame still counts); held keys repeat, we act once
    private bool _escapeHeld, _f11Held, _escapePending, _f11Pending;
    // the keys that press buttons, queued as they come and handled before the next tick
    private readonly HotKey[] _pendingKeys = new HotKey[16];
    private int _pendingKeyCount;
    private readonly bool[] _keysHeld = new bool[256];
    private int _quitDone;
    private volatile bool _quitRequested;

    public ClipverseGame(LaunchOptions options, SceneBoot boot, StartupWork work, Preferences prefs, string dataFolder, string contentFolder)
    {
        _options = options;
        _boot = boot;
        _work = work;
        _prefs = prefs;
        _dataFolder = dataFolder;
        _contentFolder = contentFolder;
        _graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            PreferMultiSampling = false,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        _windowed = options.IsScreenshot
            ? new WindowPlacement(options.Width, options.Height, null, null)
            : WindowPlacement.Load(prefs, display.Width, display.Height);
        _graphics.PreferredBackBufferWidth = _windowed.Width;
        _graphics.PreferredBackBufferHeight = _windowed.Height;
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        IsMouseVisible = true;
        Window.Title = "Clipverse";
        Window.AllowUserResizing = true;
    }

    /// <summary>The process exit code once <see cref="Game.Run()"/> has returned.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Milliseconds from process start to the first presented frame (null before it).</summary>
    public double? FirstFrameMs { get; private set; }

    /// <summary>Asks the loop to close as if the window were closed (safe from any thread).</summary>
    public void RequestQuit() => _quitRequested = true;

    protected override void Initialize()
    {
        base.Initialize();
        if (_windowed.X is int x && _windowed.Y is int y) Window.Position = new Point(x, y);
        Window.ClientSizeChanged += OnClientSizeChanged;
        if (!_options.IsScreenshot) _mouseEvents = SdlMouseEvents.TryStart();
        Window.KeyDown += (_, e) =>
        {
            if (e.Key == Keys.Escape && !_escapeHeld) { _escapeHeld = true; _escapePending = true; }
            if (e.Key == Keys.F11 && !_f11Held) { _f11Held = true; _f11Pending = true; }
            QueueHotKey(e.Key);
        };
        Window.KeyUp += (_, e) =>
        {
            if (e.Key == Keys.Escape) _escapeHeld = false;
            if (e.Key == Keys.F11) _f11Held = false;
            if ((int)e.Key < _keysHeld.Length) _keysHeld[(int)e.Key] = false;
        };
        Window.TextInput += (_, e) => { if (_host != null && !_options.IsScreenshot) _pointer.Character(e.Character, e.Key, _host.Input); };
    }

    /// <summary>The desktop's keys for buttons: Enter/Space, 1–6, S/B and the left and right arrows.</summary>
    public static HotKey? HotKeyOf(Keys key) => key switch
    {
        Keys.Enter or Keys.Space => HotKey.Confirm,
        >= Keys.D1 and <= Keys.D6 => HotKey.Bar1 + (key - Keys.D1),
        >= Keys.NumPad1 and <= Keys.NumPad6 => HotKey.Bar1 + (key - Keys.NumPad1),
        Keys.S or Keys.B => HotKey.Bed,
        Keys.Left => HotKey.PreviousPage,
        Keys.Right => HotKey.NextPage,
        _ => null,
    };

    private void QueueHotKey(Keys key)
    {
        if (HotKeyOf(key) is not { } hot || (int)key >= _keysHeld.Length) return;
        // a held key repeats: it presses once; and a text box being typed in keeps its keys
        if (_keysHeld[(int)key]) return;
        _keysHeld[(int)key] = true;
        if (Clipverse.Engine.Nodes.InputFieldNode.Current != null) return;
        if (_pendingKeyCount < _pendingKeys.Length) _pendingKeys[_pendingKeyCount++] = hot;
    }

    protected override void LoadContent()
    {
        if (_options.Verbose) Console.Error.WriteLine($"Clipverse: window open {Launcher.Stamp()}");
        // these were started before the window opened; waiting here rethrows their own errors
        _fonts = _work.Fonts.GetAwaiter().GetResult();
        if (_work.FirstAtlas != null)
        {
            _firstSprites = Upload(_work.FirstAtlas);
            _renderer = new NodeRenderer(GraphicsDevice, _firstSprites, _fonts);
        }
        else
        {
            _sprites = Upload(_work.Atlas);
            _renderer = new NodeRenderer(GraphicsDevice, _sprites, _fonts);
        }

        var platform = new Platform
        {
            Preferences = _prefs,
            DataFolder = _dataFolder,
            ContentFolder = _contentFolder,
            Quit = _options.IsScreenshot ? static () => { } : Exit,
        };
        // the adverts, analytics, network clock, browser and clipboard a player gets; a screenshot
        // gets the same bridges, with the pages a script would open named on the output
        DesktopServices.Install(platform, _options.IsScreenshot);
        if (_work.Sounds != null) platform.Audio = _audio = new DeferredAudio(_work.Sounds, kit => DesktopAudio.Create(kit));
        int seed = _options.Seed ?? (_options.IsScreenshot ? 1 : Environment.TickCount);
        _host = new SceneHost(platform, new GameRandom(seed));
        _boot.RegisterScenes(_host);
        // the first scene builds in one go: nothing is on screen yet to show its progress
        _host.BuildSlicesPerFrame = int.MaxValue / 2;
        StartScene(_options.Scene ?? _boot.FirstScene);
        if (_options.Verbose) Console.Error.WriteLine($"Clipverse: content uploaded {Launcher.Stamp()}");
        _benchPending = _options.Bench != null;
        if (_options.Swipe != null) _swipe = new ScrollSwipe(_options.Swipe);
    }

    private void StartScene(string name)
    {
        try { _host!.LoadScene(name); }
        catch (ArgumentException e) when (_options.Scene != null) { throw new LaunchException(4, e.Message, e); }
    }

    protected override void Update(GameTime gameTime)
    {
        if (_host == null) return;
        if (_options.IsScreenshot) { base.Update(gameTime); return; }
        if (_quitRequested) { Exit(); return; }
        if (_benchPending && _firstLoadDone) StartBench();
        if (_presented && _returnMemory && StartupDone()) ReturnMemory();
        if (_options.FirstFrame && _presented && StartupDone()) { ReportStartup(); Exit(); return; }
        _bench?.BeginFrame();
        float dt = MathF.Min(MaxFrameSeconds, (float)gameTime.ElapsedGameTime.TotalSeconds);

        if (_f11Pending) ToggleFullScreen();
        var box = new Letterbox(Window.ClientBounds.Width, Window.ClientBounds.Height);
        int clicks = _mouseEvents?.Drain(_buttons) ?? 0;
        _pointer.Update(Mouse.GetState(), _buttons.AsSpan(0, clicks), _mouseEvents != null, box, dt, _host.Input);

        _audio?.Poll();
        if (_firstSprites != null && _work.Atlas.IsCompleted) UseWholeAtlas();

        _bench?.BeginWork();
        // Esc is the back key: it closes the top dialog or panel, and quits only from the lobby or the room
        if (_escapePending) _host.BackKey();
        _escapePending = _f11Pending = false;
        for (int i = 0; i < _pendingKeyCount; i++) _host.Key(_pendingKeys[i]);
        _pendingKeyCount = 0;
        if (_bench != null && _swipe != null)
        {
            try { _swipe.Step(_host, dt); }
            catch (InvalidOperationException e) { throw new LaunchException(4, "--swipe: " + e.Message, e); }
        }
        _host.Tick(dt);
        if (!_firstLoadDone && _host.Current != null && !_host.IsLoading)
        {
            _firstLoadDone = true;
            _host.BuildSlicesPerFrame = 1;
            if (_options.Verbose) Console.Error.WriteLine($"Clipverse: first scene active {Launcher.Stamp()}");
        }
        _bench?.EndWork();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_renderer == null || _host == null) return;
        if (_options.IsScreenshot)
        {
            ExitCode = new ScreenshotRun(_options, _host, _renderer, GraphicsDevice, _fonts!, _sprites).Run();
            Exit();
            return;
        }
        // only the first scene may show from its own few sprites; anything after it waits for the art
        if (_firstSprites != null && _host.Current?.Name != _boot.FirstScene) UseWholeAtlas();
        _bench?.BeginWork();
        var pp = GraphicsDevice.PresentationParameters;
        _renderer.Draw(_host.Current, pp.BackBufferWidth, pp.BackBufferHeight);
        _bench?.EndWork();
        _bench?.RecordMetrics(GraphicsDevice.Metrics);
        base.Draw(gameTime);
        if (_bench != null && _bench.EndFrame())
        {
            Console.WriteLine(_bench.Report(FirstFrameMs));
            if (_sprites != null)
                Console.WriteLine($"art: {_sprites.Uploads} sprites uploaded as drawn, {_sprites.FreshStarts} fresh starts of the art texture, {_fonts!.Glyphs.Rasterised} glyphs rasterised, {_fonts.Glyphs.FreshStarts} fresh starts of the glyph rows");
            Exit();
        }
    }

    // once all on the GPU the pixels are not needed in memory any more; a sheet that uploads
    // sprites as they are drawn reads them from the atlas for as long as it lives
    private SpriteSheet Upload(Task<ArtAtlas> atlas)
    {
        var a = atlas.GetAwaiter().GetResult();
        var sheet = new SpriteSheet(GraphicsDevice, a);
        if (sheet.HoldsAll) a.ReleasePixels();
        _returnMemory = true;
        return sheet;
    }

    private void UseWholeAtlas()
    {
        _sprites = Upload(_work.Atlas);
        _renderer!.UseSprites(_sprites);
        _firstSprites!.Dispose();
        _firstSprites = null;
        if (_options.Verbose) Console.Error.WriteLine($"Clipverse: whole art atlas in use {Launcher.Stamp()}");
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_presented) return;
        _presented = true;
        FirstFrameMs = Launcher.SinceStart();
        if (_options.Verbose) Console.Error.WriteLine($"Clipverse: first frame {Launcher.Stamp()}");
        _work.Begin?.Invoke();
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        if (_options.IsScreenshot || _host == null || _paused) return;
        _paused = true;
        _pointer.Cancel(_host.Input);
        _host.Current?.OnPause();
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        if (!_paused) return;
        _paused = false;
        _host?.Current?.OnResume();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        QuitOnce();
        base.OnExiting(sender, args);
    }

    /// <summary>Tells the scene the app is closing and keeps the window placement; runs once however the app ends.</summary>
    public void QuitOnce()
    {
        if (Interlocked.Exchange(ref _quitDone, 1) != 0 || _options.IsScreenshot) return;
        try { _host?.Current?.OnQuit(); }
        catch (Exception e) { Console.Error.WriteLine($"Clipverse: error while closing the scene: {e.Message}"); }
        try { CurrentPlacement().Save(_prefs); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Clipverse: could not keep the window placement: {e.Message}");
        }
    }

    private WindowPlacement CurrentPlacement()
    {
        if (_graphics.IsFullScreen) return _windowed;
        var b = Window.ClientBounds;
        var p = Window.Position;
        return new WindowPlacement(b.Width, b.Height, p.X, p.Y);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_applyingSize || _graphics.IsFullScreen) return;
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        if (b.Width == _graphics.PreferredBackBufferWidth && b.Height == _graphics.PreferredBackBufferHeight) return;
        _applyingSize = true;
        _graphics.PreferredBackBufferWidth = b.Width;
        _graphics.PreferredBackBufferHeight = b.Height;
        _graphics.ApplyChanges();
        _applyingSize = false;
    }

    private void ToggleFullScreen()
    {
        _applyingSize = true;
        if (!_graphics.IsFullScreen)
        {
            _windowed = CurrentPlacement();
            var mode = GraphicsDevice.Adapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
            _graphics.IsFullScreen = true;
            _graphics.ApplyChanges();
        }
        else
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowed.Width;
            _graphics.PreferredBackBufferHeight = _windowed.Height;
            _graphics.ApplyChanges();
            if (_windowed.X is int x && _windowed.Y is int y) Window.Position = new Point(x, y);
        }
        _applyingSize = false;
    }

    protected override void UnloadContent()
    {
        _mouseEvents?.Dispose();
        _renderer?.Dispose();
        _sprites?.Dispose();
        _firstSprites?.Dispose();
        _fonts?.Dispose();
        base.UnloadContent();
    }
}
