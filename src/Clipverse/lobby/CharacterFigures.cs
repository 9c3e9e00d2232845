using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;

namespace Clipverse;

/// <summary>
/// The figures of the character screen, one template per row: the portrait breathing gently on
/// its stage; the figure of row 8 also greets the player with a hop and a wave when it appears.
/// </summary>
public static class CharacterFigures
{
    public const string GreetState = "Greet";
    public const float GreetSeconds = 1.4f;
    public const float Width = 540, Height = 720;

    /// <summary>Creates the figure of <paramref name="row"/> under <paramref name="parent"/>.</summary>
    public static Node Create(int row, Node parent, CharacterController.CharacterPromptUi ui)
    {
        var (sex, id) = CharacterTable.selectTable[row];
        // standing on the bottom edge, so breathing and hopping keep the feet in place
        var feet = new Vec2(0.5f, 0);
        var figure = parent.Add(new Node("Figure", Width, Height) { Pivot = feet, Position = new Vec2(0, -Height / 2) });
        var image = figure.Add(new ImageNode("Image", CharacterImageFactory.GetInstance().GetCharacterImage(sex, id), Width, Height)
        {
            PreserveAspect = true,
            Anchor = feet,
            Pivot = feet,
        });
        // each character breathes at its own pace, so two in a row never look copied
        float period = 1.1f + row * 0.07f;
        Runtime.Tweens.Float(1, 1.025f, period, s => figure.Scale = new Vec2(1 / s, s), figure)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        ui.animator = row == 8 ? Greeting(image) : null;
        return figure;
    }

    /// <summary>A hop with a squash on landing and a little tilt either way; it stops itself when done.</summary>
    private static Animator Greeting(ImageNode image)
    {
        var animator = new Animator("CharacterGreeting");
        var clip = new AnimationClip(GreetState, GreetSeconds, t =>
        {
            float hop = t < 0.5f ? MathF.Sin(t / 0.5f * MathF.PI) : 0;
            image.Y = hop * 90;
            float land = t is >= 0.5f and < 0.75f ? MathF.Sin((t - 0.5f) / 0.25f * MathF.PI) : 0;
            image.Rotation = t < 0.5f ? 0 : MathF.Sin((t - 0.5f) / 0.9f * MathF.PI * 3) * 6 * (1 - (t - 0.5f) / 0.9f);
            image.Scale = new Vec2(1 + land * 0.08f, 1 - land * 0.1f);
        });
        animator.AddState(clip);
        animator.StateEnded += _ => animator.Enabled = false;
        return animator;
    }
}
