using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>The recurring looks of the kit: soft shadows, glossy candy bodies, outlined glyphs, badges.</summary>
public static class Style
{
    public static void DropShadow(Canvas c, Sdf shape, float blur = 8, float dy = 6, float alpha = 0.25f) =>
        c.Shadow(shape, blur, 0, dy, Colours.ShadowInk.Alpha(alpha));

    /// <summary>Candy body: lighter at the top, a darker rim and a soft white gloss across the upper part.</summary>
    public static void Candy(Canvas c, Sdf shape, Rgba colour, float rim = 0, bool gloss = true)
    {
        var b = shape.Bounds;
        if (rim > 0) c.Fill(shape, colour.Darker(0.35f));
        var body = rim > 0 ? shape.Expand(-rim) : shape;
        c.Fill(body, Paint.Vertical(b.Y0, colour.Lighter(0.28f), b.Y1, colour));
        if (!gloss) return;
        float w = b.X1 - b.X0, h = b.Y1 - b.Y0;
        var shine = Shapes.Ellipse(b.X0 + w * 0.5f, b.Y0 + h * 0.2f, w * 0.36f, h * 0.13f).Within(body.Expand(-rim * 0.5f - 1));
        c.Fill(shine, Paint.Vertical(b.Y0, Colours.White.Alpha(0.55f), b.Y0 + h * 0.36f, Colours.White.Alpha(0.05f)));
    }

    /// <summary>An icon glyph with an optional outline and a soft drop shadow, centred on (cx, cy).</summary>
    public static void Glyph(Canvas c, ArtKit kit, int codepoint, float cx, float cy, float box, Paint fill,
        Rgba? outline = null, float outlineWidth = 0, float shadowAlpha = 0.28f, float shadowDy = 3)
    {
        var glyph = kit.Icons.Glyph(codepoint, cx, cy, box);
        Glyph(c, glyph, fill, outline, outlineWidth, shadowAlpha, shadowDy);
    }

    public static void Glyph(Canvas c, Mask glyph, Paint fill, Rgba? outline = null, float outlineWidth = 0,
        float shadowAlpha = 0.28f, float shadowDy = 3)
    {
        int pad = (int)MathF.Ceiling(outlineWidth) + 6;
        var padded = glyph.Padded(pad);
        var body = outline is null || outlineWidth <= 0 ? padded : padded.Grown(outlineWidth);
        if (shadowAlpha > 0)
            c.Fill(body.Blurred(3), Colours.ShadowInk.Alpha(shadowAlpha), 1, 0, (int)MathF.Round(shadowDy));
        if (outline is Rgba o && outlineWidth > 0) c.Fill(body, o);
        c.Fill(glyph, fill);
    }

    /// <summary>Round badge: rim, candy disc and a white glyph, the HUD's standard icon look.</summary>
    public static void DiscBadge(Canvas c, ArtKit kit, float cx, float cy, float r, Rgba colour, int codepoint, float glyphBox,
        float glyphDx = 0, float glyphDy = 0)
    {
        var disc = Shapes.Circle(cx, cy, r);
        DropShadow(c, disc, r * 0.1f, r * 0.08f, 0.3f);
        c.Fill(disc, colour.Darker(0.4f));
        var face = Shapes.Circle(cx, cy - r * 0.05f, r * 0.9f);
        c.Fill(face, Paint.Vertical(cy - r, colour.Lighter(0.3f), cy + r, colour));
        c.Fill(Shapes.Ellipse(cx, cy - r * 0.5f, r * 0.58f, r * 0.28f).Within(face),
            Paint.Vertical(cy - r * 0.8f, Colours.White.Alpha(0.5f), cy - r * 0.25f, Colours.White.Alpha(0.04f)));
        Glyph(c, kit, codepoint, cx + glyphDx, cy - r * 0.04f + glyphDy, glyphBox, Colours.White,
            colour.Darker(0.45f).Alpha(0.9f), MathF.Max(1.5f, r * 0.05f), 0.25f, r * 0.05f);
    }

    /// <summary>
    /// A big glyph as a full-colour sticker: soft shadow, white rim, dark line, gradient body and a
    /// rim light along its upper-left edges.
    /// </summary>
    public static void Sticker(Canvas c, Mask glyph, Rgba colour, float line, float rim = 0, float shadowDy = 5)
    {
        int pad = (int)MathF.Ceiling(line + rim) + 10;
        var padded = glyph.Padded(pad);
        var lined = padded.Grown(line);
        var outer = rim > 0 ? padded.Grown(line + rim) : lined;
        if (shadowDy > 0) c.Fill(outer.Blurred(5), Colours.ShadowInk.Alpha(0.28f), 1, 0, (int)MathF.Round(shadowDy));
        if (rim > 0) c.Fill(outer, Colours.White);
        c.Fill(lined, colour.Darker(0.5f));
        c.Fill(glyph, Paint.Vertical(glyph.Y, colour.Lighter(0.35f), glyph.Y + glyph.Height, colour));
        int shift = Math.Max(2, glyph.Width / 40);
        c.Fill(glyph.Minus(glyph.Moved(shift, shift + 1)), Colours.White.Alpha(0.5f));
    }

    /// <summary>Small four-point twinkle used to liven up shiny things.</summary>
    public static void Twinkle(Canvas c, float cx, float cy, float r, float alpha = 0.95f) =>
        c.Fill(Shapes.Star(cx, cy, r, r * 0.22f, 4), Colours.White.Alpha(alpha));
}
