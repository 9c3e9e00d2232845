namespace Clipverse.Desktop.Art;

/// <summary>White building blocks the game tints: discs, rings, glows, sparkles, confetti, shadows.</summary>
public static class ShapePainters
{
    public static IEnumerable<SpriteJob> Jobs()
    {
        yield return new(Sprites.White, 4, 4, (c, _) => c.Clear(Colours.White));
        yield return new(Sprites.Mask, 4, 4, (c, _) => c.Clear(Colours.Rgb(0, 0, 0).Alpha(0.6f)));
        yield return new(Sprites.Circle, 128, 128, (c, _) => c.Fill(Shapes.Circle(64, 64, 63), Colours.White));
        yield return new(Sprites.Ring, 128, 128, (c, _) => c.Fill(Shapes.Circle(64, 64, 57).Stroke(11), Colours.White));
        yield return new(Sprites.Glow, 128, 128, (c, _) =>
            c.Fill(Shapes.Circle(64, 64, 64), Paint.Radial(64, 64, 64,
                (0, Colours.White), (0.25f, Colours.White.Alpha(0.75f)), (0.6f, Colours.White.Alpha(0.22f)), (1, Colours.White.Alpha(0)))));
        yield return new(Sprites.Sparkle, 64, 64, (c, _) =>
        {
            c.Fill(Shapes.Circle(32, 32, 22), Paint.Radial(32, 32, 22, Colours.White.Alpha(0.55f), Colours.White.Alpha(0)));
            c.Fill(Shapes.Star(32, 32, 31, 6.5f, 4), Colours.White);
        });
        yield return new(Sprites.Confetti, 24, 12, (c, _) => c.Fill(Shapes.RoundRect(1, 1, 22, 10, 4), Colours.White));
        // Soft, out-of-focus light for the window's side bars: painted blurred once, stretched over the bars
        yield return new(Sprites.BarBackdrop, 256, 512, (c, _) =>
        {
            var rng = new ArtRandom(11);
            for (int i = 0; i < 14; i++)
            {
                float x = rng.Next(0, 256), y = rng.Next(0, 512), r = rng.Next(40, 120);
                c.Fill(Shapes.Circle(x, y, r), Paint.Radial(x, y, r, Colours.White.Alpha(rng.Next(0.10f, 0.28f)), Colours.White.Alpha(0)));
            }
        });
        // Black with alpha: a blurred rounded box; the slices keep the blur intact when stretched.
        yield return new(Sprites.Shadow, 96, 96, (c, _) =>
            c.Shadow(Shapes.RoundRect(24, 24, 48, 48, 14), 14, 0, 0, Colours.Rgb(0, 0, 0).Alpha(0.45f)), 44, 44, 44, 44);
    }
}
