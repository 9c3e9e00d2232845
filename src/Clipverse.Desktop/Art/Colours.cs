using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>The art kit's palette: the game's own palette plus the shades painters derive from it.</summary>
public static class Colours
{
    public static readonly Rgba Ink = Palette.Ink;
    public static readonly Rgba Outline = Palette.Outline;
    public static readonly Rgba Cream = Palette.Cream;
    public static readonly Rgba Gold = Palette.Gold;
    public static readonly Rgba Coral = Palette.Coral;
    public static readonly Rgba Mint = Palette.Mint;
    public static readonly Rgba Sky = Palette.Sky;
    public static readonly Rgba Grape = Palette.Grape;
    public static readonly Rgba Night = Palette.Night;
    public static readonly Rgba White = Rgba.White;
    public static readonly Rgba Clear = Rgba.Clear;
    public static readonly Rgba Orange = Rgb(255, 150, 60);
    public static readonly Rgba Grass = Rgb(110, 200, 90);
    public static readonly Rgba Pink = Rgb(255, 140, 180);
    public static readonly Rgba Wood = Rgb(214, 150, 96);
    public static readonly Rgba WoodDark = Rgb(160, 100, 62);
    public static readonly Rgba Steel = Rgb(150, 160, 190);
    /// <summary>Shadow colour: the ink hue rather than black keeps shadows soft and warm.</summary>
    public static readonly Rgba ShadowInk = Rgb(40, 30, 70);

    public static Rgba Rgb(int r, int g, int b, int a = 255) => Rgba.FromBytes(r, g, b, a);

    /// <summary>Darker towards the ink hue (not grey), so shades stay saturated.</summary>
    public static Rgba Darker(this Rgba c, float k) =>
        Rgba.Lerp(c, new Rgba(c.R * 0.3f + 0.05f, c.G * 0.22f + 0.03f, c.B * 0.4f + 0.1f, c.A), k);

    public static Rgba Lighter(this Rgba c, float k) => Rgba.Lerp(c, new Rgba(1, 1, 1, c.A), k);

    public static Rgba Alpha(this Rgba c, float a) => c.WithAlpha(a);
}
