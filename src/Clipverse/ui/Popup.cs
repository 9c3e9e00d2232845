using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// A pop-up card over a dimmed screen, as <see cref="Ui.Popup"/> builds it: the full-screen group with
/// its dim, the light turning behind the card (when it has one), the card, the ribbon with the title,
/// and the fading view that pops the card in.
/// </summary>
/// <param name="Root">The full-screen group, named after the pop-up: what the paths start with.</param>
public sealed record Popup(Node Root, ImageNode Mask, ImageNode? RaysImage, ImageNode Card, ImageNode? RibbonImage, TextNode? Title)
{
    /// <summary>Where the ribbon sits on the card (its centre, from the card's centre) and how big its title is.</summary>
    public readonly record struct Ribbon(float Y, float Width = 740, float Height = 150, float TitleSize = 62);

    /// <summary>The light behind the card: its centre height, its size and its tint.</summary>
    public readonly record struct Rays(float Y, float Size, Rgba Colour);

    private AnimatedView? _view;

    /// <summary>
    /// Shows and hides the pop-up, made (hidden) when first asked for: a panel that opens by its own
    /// motion never asks. Set its timings and its back and primary buttons as the card needs.
    /// </summary>
    public AnimatedView View => _view ??= new AnimatedView(Root, ViewMotion.Fade) { PopChild = Card, ShowSeconds = 0.3f };

    /// <summary>The view with its timings and its back-key and Enter buttons set: what the controller keeps.</summary>
    public AnimatedView ViewWith(float showSeconds, ButtonNode? back = null, ButtonNode? primary = null, float? hideSeconds = null)
    {
        var view = View;
        view.ShowSeconds = showSeconds;
        if (hideSeconds is { } hide) view.HideSeconds = hide;
        view.BackButton = back;
        view.PrimaryButton = primary;
        return view;
    }

    /// <summary>The round button in the card's corner that closes it ("CloseButton").</summary>
    public ButtonNode CloseButton(float x, float y, Action onClick, float size = 100, string icon = Sprites.IconClose, Rgba? colour = null)
    {
        var close = Ui.IconButton(Card, "CloseButton", icon, "", x, y, size);
        close.Color = colour ?? Palette.Coral;
        close.SetOnClick(onClick);
        return close;
    }
}
