using System.Globalization;
using Clipverse.Engine.Scenes;
using Clipverse.Engine.Testing;
using Microsoft.Xna.Framework.Graphics;

namespace Clipverse.Desktop;

/// <summary>
/// --screenshot: steps the real scene host on the manual 1/60 s clock (no real-time waiting), plays
/// the tap script, runs the requested game-clock seconds, then draws one frame into a render
/// target and saves it as PNG. A render target, not the back buffer, because SDL's offscreen
/// driver (no display at all) does not give a readable back buffer.
/// </summary>
public sealed class ScreenshotRun
{
    private const float SceneLoadTimeout = 60;

    private readonly LaunchOptions _options;
    private readonly SceneHost _host;
    private readonly NodeRenderer _renderer;
    private readonly GraphicsDevice _device;
    private readonly FontLibrary _fonts;
    private readonly SpriteSheet? _sprites;

    public ScreenshotRun(LaunchOptions options, SceneHost host, NodeRenderer renderer, GraphicsDevice device, FontLibrary fonts, SpriteSheet? sprites)
    {
        _options = options;
        _host = host;
        _renderer = renderer;
        _device = device;
        _fonts = fonts;
        _sprites = sprites;
    }

    public int Run()
    {
        // a web request (the network clock) is answered before the next frame, however fast the clock steps
        var driver = new TestHost(_host) { PaceRealTimeWork = TimeSpan.FromSeconds(4) };
        driver.Until(() => _host.Current != null && !_host.IsLoading, SceneLoadTimeout, "the first scene to load");
        if (_options.Script != null) PlayScript(driver, _options.Script);
        driver.Advance(_options.After);
        // the manual clock can outrun the content check behind the splash: a broken install still stops with exit 3
        ContentCheck.Wait();

        int w = _options.Width, h = _options.Height;
        using var target = new RenderTarget2D(_device, w, h, false, SurfaceFormat.Color, DepthFormat.None);
        _device.SetRenderTarget(target);
        _renderer.Draw(_host.Current, w, h);
        _device.SetRenderTarget(null);

        var file = Path.GetFullPath(_options.Screenshot!);
        try
        {
            var dir = Path.GetDirectoryName(file);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using var stream = File.Create(file);
            target.SaveAsPng(stream, w, h);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException(1, $"cannot write {file}: {e.Message}", e);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"screenshot: {file} ({w}x{h}, scene {_host.Current?.Name ?? "none"}, game time {_host.Time:F2} s)"));
        if (_options.DumpTree) Console.Write(TreeDump.Write(driver));
        if (_options.CheckLayout && _host.Current is { } scene) PrintLayoutFindings(scene);
        // the same save a quit makes, into the real data folder (only when asked for)
        if (_options.SaveOnExit) _host.Current?.OnQuit();
        return 0;
    }

    private void PrintLayoutFindings(Scene scene)
    {
        var layouter = new TextLayouter((bold, em, cp) => _fonts.Glyph(_device, bold, em, cp));
        var audit = new LayoutAudit(layouter, key =>
            _sprites != null && _sprites.TryGet(key, out var s) ? (s.Source.Width, s.Source.Height) : null);
        foreach (var f in audit.Check(scene)) Console.WriteLine("layout: " + f);
    }

    internal static void PlayScript(TestHost driver, string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException(5, $"cannot read the tap script {path}: {e.Message}", e);
        }
        try { TapScript.Parse(text).Run(driver); }
        catch (Exception e) when (e is FormatException or InvalidOperationException)
        {
            throw new LaunchException(5, $"tap script {path}: {e.Message}", e);
        }
    }
}
