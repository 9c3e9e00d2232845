/*
 * Shared colours for the UI code: PlanTags takes its accents from here, and Popup falls back to
 * Coral. The values are built at run time, not constants, so they cannot be default parameter
 * values.
 */
using Clipverse.Engine;

namespace Clipverse;

/// <summary>The game's one palette: warm cream backgrounds, navy ink, candy accents.</summary>
public static class Palette
{
    public static readonly Rgba Ink = Rgba.FromBytes(52, 48, 86);
    public static readonly Rgba InkSoft = Rgba.FromBytes(112, 106, 150);
    public static readonly Rgba Cream = Rgba.FromBytes(255, 248, 235);
    public static readonly Rgba Paper = Rgba.FromBytes(255, 255, 255);
    public static readonly Rgba Gold = Rgba.FromBytes(255, 196, 46);
    public static readonly Rgba Coral = Rgba.FromBytes(255, 107, 107);
    public static readonly Rgba Mint = Rgba.FromBytes(72, 207, 173);
    public static readonly Rgba Sky = Rgba.FromBytes(84, 160, 255);
    public static readonly Rgba Grape = Rgba.FromBytes(155, 110, 243);
    public static readonly Rgba Night = Rgba.FromBytes(36, 32, 74);
    public static readonly Rgba Outline = Rgba.FromBytes(60, 44, 90);
    public static readonly Rgba White = Rgba.White;
    /// <summary>
    /// Built from 0–1 fractions instead of bytes, with the alpha last: 0.62 leaves 38% of what lies
    /// behind showing.
    /// </summary>
    public static readonly Rgba Dim = new(0.08f, 0.06f, 0.16f, 0.62f);
}
