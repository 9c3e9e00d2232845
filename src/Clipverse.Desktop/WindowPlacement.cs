using Clipverse.Engine.Storage;

namespace Clipverse.Desktop;

/// <summary>The window's size and position as the player left it, kept in the device preferences.</summary>
public readonly record struct WindowPlacement(int Width, int Height, int? X, int? Y)
{
    public const int DefaultWidth = 540, DefaultHeight = 960;
    public const int MinWidth = 180, MinHeight = 320;
    private const string KeyWidth = "window.width", KeyHeight = "window.height", KeyX = "window.x", KeyY = "window.y";

    public static WindowPlacement Default => new(DefaultWidth, DefaultHeight, null, null);

    /// <summary>
    /// The first window on a display: a portrait 9:16 window as tall as fits comfortably (85 % of the
    /// display, leaving room for a task bar and title bar), never smaller than 960 pixels where the
    /// display allows, so body text (24 design units) is at least 12 pixels.
    /// </summary>
    public static (int Width, int Height) FirstSize(int displayWidth, int displayHeight)
    {
        if (displayWidth <= 0 || displayHeight <= 0) return (DefaultWidth, DefaultHeight);
        int room = Math.Max(MinHeight, displayHeight - 80);
        int h = Math.Min(room, Math.Max(DefaultHeight, (int)(displayHeight * 0.85f)));
        int w = Math.Min(displayWidth, (int)MathF.Round(h * 9 / 16f));
        return (w, (int)MathF.Round(w * 16 / 9f));
    }

    /// <summary>The remembered placement, kept on a display of the given size (a smaller one than last time shrinks it).</summary>
    public static WindowPlacement Load(Preferences prefs, int displayWidth, int displayHeight)
    {
        var (firstW, firstH) = FirstSize(displayWidth, displayHeight);
        int w = prefs.GetInt(KeyWidth, firstW), h = prefs.GetInt(KeyHeight, firstH);
        if (w < MinWidth || h < MinHeight) (w, h) = (firstW, firstH);
        if (displayWidth > 0 && displayHeight > 0)
        {
            w = Math.Min(w, displayWidth);
            h = Math.Min(h, displayHeight);
        }
        int? x = null, y = null;
        if (prefs.HasKey(KeyX) && prefs.HasKey(KeyY))
        {
            int px = prefs.GetInt(KeyX), py = prefs.GetInt(KeyY);
            // only where the title bar can still be grabbed
            bool onScreen = displayWidth <= 0 || (px > -w + 80 && px < displayWidth - 80 && py >= 0 && py < displayHeight - 40);
            if (onScreen) { x = px; y = py; }
        }
        return new WindowPlacement(w, h, x, y);
    }

    public void Save(Preferences prefs)
    {
        prefs.SetInt(KeyWidth, Width);
        prefs.SetInt(KeyHeight, Height);
        if (X is int x && Y is int y)
        {
            prefs.SetInt(KeyX, x);
            prefs.SetInt(KeyY, y);
        }
    }
}
