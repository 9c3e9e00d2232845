namespace Clipverse;

public static partial class Sprites
{
    // The channel's charts
    public const string IconChart = "icon_chart";          // 160 white rising line chart glyph for a tinted round button (the library's stats)
    public const string IconHistory = "icon_history";      // 160 white clock turning back, for a tinted round button (the lobby's run history)
}
