using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>The nine creators in three framings: full portrait, round head and information card.</summary>
public static class CharacterSprites
{
    // Shown at about 330 × 462 in the room; 0.8 of the drawing's own 500 × 700 units keeps it crisp.
    public const float PortraitScale = 0.8f;
    public const int PortraitWidth = 400, PortraitHeight = 560;
    public const int HeadSize = 160;
    public const int InfoWidth = 420, InfoHeight = 520;

    public static IEnumerable<SpriteJob> Jobs()
    {
        foreach (var (sex, id, look) in CharacterLooks.All)
        {
            yield return new(Sprites.Character(sex, id), PortraitWidth, PortraitHeight, (c, _) => new CharacterPainter(c, PortraitScale, 0, 0).Draw(look, true));
            yield return new(Sprites.CharacterHead(sex, id), HeadSize, HeadSize, (c, _) => Head(c, look));
            yield return new(Sprites.CharacterInformation(sex, id), InfoWidth, InfoHeight, (c, _) => Info(c, look));
        }
    }

    /// <summary>Paints <paramref name="draw"/> on a layer and keeps only what falls inside <paramref name="clip"/>.</summary>
    public static void Clipped(Canvas c, Sdf clip, Action<Canvas> draw)
    {
        var layer = new Canvas(c.Width, c.Height);
        draw(layer);
        layer.Cut(Shapes.Rect(-2, -2, c.Width + 4, c.Height + 4).Minus(clip));
        c.Draw(layer, 0, 0);
        layer.Recycle();
    }

    /// <summary>A round avatar disc: the colour, a lighter spot behind the head and a white rim.</summary>
    public static void Disc(Canvas c, float cx, float cy, float r, Rgba colour, Action<Canvas> draw)
    {
        var disc = Shapes.Circle(cx, cy, r);
        Style.DropShadow(c, disc, r * 0.06f, r * 0.05f, 0.25f);
        c.Fill(disc, Colours.White);
        var inner = Shapes.Circle(cx, cy, r - MathF.Max(3, r * 0.07f));
        c.Fill(inner, Paint.Radial(cx, cy - r * 0.25f, r * 1.1f, colour.Lighter(0.35f), colour.Darker(0.08f)));
        Clipped(c, inner, draw);
    }

    private static void Head(Canvas c, CharacterLook look)
    {
        const float s = 0.4f;
        Disc(c, 80, 77, 75, look.Background, layer =>
            new CharacterPainter(layer, s, 80 - 250 * s, 86 - CharacterPainter.HeadY * s).Draw(look, false));
    }

    private static void Info(Canvas c, CharacterLook look)
    {
        var card = Shapes.RoundRect(10, 8, 400, 496, 40);
        Style.DropShadow(c, card, 10, 7, 0.22f);
        c.Fill(card, Colours.White);
        var inner = Shapes.RoundRect(20, 18, 380, 476, 32);
        var bg = look.Background;
        c.Fill(inner, Paint.Vertical(18, bg.Lighter(0.25f), 494, bg.Darker(0.05f)));
        // diagonal candy stripes and a spotlight behind the head
        c.Fill(Shapes.Stripes(-45, 60, 20).Within(inner), Colours.White.Alpha(0.13f));
        c.Fill(Shapes.Circle(210, 226, 190).Within(inner), Paint.Radial(210, 226, 190, Colours.White.Alpha(0.55f), Colours.White.Alpha(0)));
        const float s = 0.9f;
        Clipped(c, inner, layer => new CharacterPainter(layer, s, 210 - 250 * s, 236 - CharacterPainter.HeadY * s).Draw(look, false));
    }
}
