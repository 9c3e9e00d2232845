using Clipverse.Engine.Nodes;

namespace Clipverse.Engine.Tweening;

/// <summary>The node properties a keyed tween can drive.</summary>
public enum TweenProperty { None = 0, Scale, Alpha, Position, PositionX, PositionY, Rotation, Fill, Colour }

/// <summary>
/// Animation as a sentence on the node it moves: <c>panel.ScaleTo(1, 0.25f, Ease.OutBack).Then(Open)</c>.
/// Each verb drives one property of its node and replaces whatever tween drove that property
/// before, so a screen never has to kill its own tweens first. The tweens run on the active
/// scene's clock; <c>Tweens.CompleteAll(node)</c> and <c>KillAll(node)</c> still reach them all.
/// </summary>
public static class NodeTweens
{
    private static TweenManager Tweens => Runtime.Tweens;

    public static Tween ScaleTo(this Node node, float scale, float seconds, Ease ease = Ease.OutSine) =>
        Tweens.Keyed(new Vec2Tween(() => node.Scale, default, new Vec2(scale, scale), v => node.Scale = v) { Duration = seconds }, node, TweenProperty.Scale)
            .SetEase(ease);

    public static Tween FadeTo(this Node node, float alpha, float seconds, Ease ease = Ease.Linear) =>
        Tweens.Keyed(new FloatTween(() => node.Alpha, 0, alpha, v => node.Alpha = v) { Duration = seconds }, node, TweenProperty.Alpha)
            .SetEase(ease);

    public static Tween MoveTo(this Node node, Vec2 position, float seconds, Ease ease = Ease.OutSine) =>
        Tweens.Keyed(new Vec2Tween(() => node.Position, default, position, v => node.Position = v) { Duration = seconds }, node, TweenProperty.Position)
            .SetEase(ease);

    public static Tween MoveToX(this Node node, float x, float seconds, Ease ease = Ease.OutSine) =>
        Tweens.Keyed(new FloatTween(() => node.X, 0, x, v => node.X = v) { Duration = seconds }, node, TweenProperty.PositionX)
            .SetEase(ease);

    public static Tween MoveToY(this Node node, float y, float seconds, Ease ease = Ease.OutSine) =>
        Tweens.Keyed(new FloatTween(() => node.Y, 0, y, v => node.Y = v) { Duration = seconds }, node, TweenProperty.PositionY)
            .SetEase(ease);

    public static Tween RotateTo(this Node node, float degrees, float seconds, Ease ease = Ease.Linear) =>
        Tweens.Keyed(new FloatTween(() => node.Rotation, 0, degrees, v => node.Rotation = v) { Duration = seconds }, node, TweenProperty.Rotation)
            .SetEase(ease);

    public static Tween FillTo(this ImageNode image, float fill, float seconds, Ease ease = Ease.Linear) =>
        Tweens.Keyed(new FloatTween(() => image.FillAmount, 0, fill, v => image.FillAmount = v) { Duration = seconds }, image, TweenProperty.Fill)
            .SetEase(ease);

    public static Tween ColourTo(this ImageNode image, Rgba colour, float seconds, Ease ease = Ease.Linear) =>
        Tweens.Keyed(new ColorTween(() => image.Color, colour, v => image.Color = v) { Duration = seconds }, image, TweenProperty.Colour)
            .SetEase(ease);

    /// <summary>The pop every panel and reward makes when it appears: from nothing to full size, overshooting a little.</summary>
    public static Tween PopIn(this Node node, float seconds = 0.3f, float from = 0)
    {
        node.UniformScale = from;
        return node.ScaleTo(1, seconds, Ease.OutBack);
    }
}
