using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>Small builders for the widgets every layout uses, in the game's one look.</summary>
public static class Ui
{
    public static Node Group(Node parent, string name, float x, float y, float w, float h, Vec2? anchor = null, Vec2? pivot = null)
    {
        var n = parent.Add(new Node(name, w, h) { Position = new Vec2(x, y) });
        if (anchor != null) n.Anchor = anchor.Value;
        if (pivot != null) n.Pivot = pivot.Value;
        return n;
    }

    public static ImageNode Image(Node parent, string name, string sprite, float x, float y, float w, float h, Rgba? colour = null)
    {
        return parent.Add(new ImageNode(name, sprite, w, h) { Position = new Vec2(x, y), Color = colour ?? Rgba.White });
    }

    public static TextNode Label(Node parent, string name, string text, float x, float y, float w, float h, float size,
        Rgba? colour = null, TextAlign align = TextAlign.Center, bool bold = false)
    {
        return parent.Add(new TextNode(name, text, size, w, h)
        {
            Position = new Vec2(x, y),
            Color = colour ?? Palette.Ink,
            Align = align,
            Bold = bold,
        });
    }

    /// <summary>Where a full-screen panel's header bar and its title sit (the HUD's own bar, at the top).</summary>
    public const float HeaderBarY = 810, HeaderTitleY = 860;

    /// <summary>
    /// The header bar every full-screen panel wears: the HUD's top bar in its own colours, so the
    /// plan, the shoot, the edit, the library and the community read as one game.
    /// </summary>
    public static ImageNode HeaderBar(Node parent, string name = "Header") =>
        Image(parent, name, Sprites.BarTop, 0, HeaderBarY, 1080, 300);

    /// <summary>A white outlined title in the casual-game style.</summary>
    public static TextNode Title(Node parent, string name, string text, float x, float y, float w, float h, float size)
    {
        var t = Label(parent, name, text, x, y, w, h, size, Palette.White, bold: true);
        t.OutlineWidth = Math.Max(2, size / 14);
        t.OutlineColor = Palette.Outline;
        t.ShadowOffset = Math.Max(2, size / 12);
        return t;
    }

    /// <summary>A rounded candy button with a centred bold caption ("Text" child).</summary>
    public static ButtonNode Button(Node parent, string name, string text, float x, float y, float w, float h,
        string sprite = Sprites.ButtonYellow, string pressed = Sprites.ButtonYellowPressed, float fontSize = 48)
    {
        var b = parent.Add(new ButtonNode(name, sprite, w, h) { Position = new Vec2(x, y), PressedSprite = pressed });
        b.Add(new TextNode("Text", text, fontSize, w - 24, h - 16)
        {
            Color = Palette.White,
            Bold = true,
            OutlineWidth = 3,
            OutlineColor = new Rgba(0, 0, 0, 0.22f),
            ShrinkToFit = true,
            Position = new Vec2(0, 4),
        });
        return b;
    }

    /// <summary>A round icon button with an optional caption under it ("Caption" child).</summary>
    public static ButtonNode IconButton(Node parent, string name, string icon, string caption, float x, float y, float size)
    {
        var b = parent.Add(new ButtonNode(name, Sprites.ButtonRound, size, size)
        {
            Position = new Vec2(x, y),
            PressedSprite = Sprites.ButtonRoundPressed,
        });
        b.Add(new ImageNode("Icon", icon, size * 0.62f, size * 0.62f) { Position = new Vec2(0, 4), PreserveAspect = true });
        if (caption.Length > 0)
        {
            b.Add(new TextNode("Caption", caption, 34, size + 40, 50)
            {
                Position = new Vec2(0, -size / 2 - 26),
                Color = Palette.White,
                Bold = true,
                OutlineWidth = 3,
                OutlineColor = Palette.Outline,
            });
        }
        return b;
    }

    /// <summary>A full-screen dim that swallows taps.</summary>
    public static ImageNode Mask(Node parent, string name = "Mask")
    {
        return parent.Add(new ImageNode(name, Sprites.White, Engine.Scenes.Scene.DesignWidth * 1.2f, Engine.Scenes.Scene.DesignHeight * 1.2f)
        {
            Color = Palette.Dim,
            BlocksInput = true,
        });
    }

    /// <summary>
    /// A pop-up card: a full-screen group named <paramref name="name"/> with its dim, the turning light
    /// behind the card when <paramref name="rays"/> is given, the "Card" of <paramref name="size"/>, and
    /// on it the "Ribbon" in <paramref name="colour"/> with the "Title" (no ribbon when the title is null).
    /// The ribbon sits <paramref name="ribbon"/> high, by default 40 below the card's top edge.
    /// </summary>
    public static Popup Popup(Node parent, string name, string? title, Rgba colour, Vec2 size,
        Popup.Rays? rays = null, float cardY = 0, Popup.Ribbon? ribbon = null)
    {
        var root = Group(parent, name, 0, 0, 1080, 1920);
        var mask = Mask(root);
        var light = rays is { } r ? Image(root, "Rays", Sprites.Rays, 0, r.Y, r.Size, r.Size, r.Colour) : null;
        var card = Image(root, "Card", Sprites.Panel, 0, cardY, size.X, size.Y);
        card.BlocksInput = true;
        ImageNode? band = null;
        TextNode? text = null;
        if (title != null)
        {
            var look = ribbon ?? new Popup.Ribbon(size.Y / 2 - 40);
            band = Image(card, "Ribbon", Sprites.Ribbon, 0, look.Y, look.Width, look.Height, colour);
            text = Title(band, "Title", title, 0, 10, look.Width - 60, look.Height - 40, look.TitleSize);
        }
        return new Popup(root, mask, light, card, band, text);
    }

    /// <summary>A pop-up card with no ribbon (its title, if any, is the card's own).</summary>
    public static Popup Popup(Node parent, string name, Vec2 size, float cardY = 0) =>
        Popup(parent, name, null, Palette.White, size, cardY: cardY);

    /// <summary>Formats with the "###,###,###" pattern: thousands separated, and "0" for zero.</summary>
    public static string Thousands(long value)
    {
        var s = value.ToString("###,###,###", System.Globalization.CultureInfo.InvariantCulture);
        return s.Length == 0 ? "0" : s;
    }
}
