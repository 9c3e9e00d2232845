/*
 * Checks how tweens, observed values and cosmetic effects behave over time. The tween tests load
 * an empty scene, add a node to its root, start verbs such as ScaleTo or FillTo, and move the
 * clock with Frame or Advance before reading the node's properties. Starting a verb again takes
 * over only that property, and completing a node's tweens also runs their Then callbacks. The last
 * test compares random draws to show that effects do not disturb the game's own sequence.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Testing;
using Clipverse.Engine.Tweening;

namespace Clipverse.Tests.Engine;

[Collection("scene")]
public sealed class NodeTweenTests
{
    [Fact]
    public void ANewVerbOnAPropertyReplacesOnlyItsPredecessor()
    {
        using var host = new TestHost();
        var scene = host.Load(new TestScene(_ => { }));
        var node = scene.Root.Add(new Node("Panel", 100, 100));
        bool firstDone = false;
        node.ScaleTo(2, 1).Then(() => firstDone = true);
        node.FadeTo(0, 1);
        host.Advance(0.5f);
        node.ScaleTo(0.5f, 0.5f, Ease.Linear);   // takes over the scale, from where it stands
        float startScale = node.UniformScale;
        host.Advance(0.25f);
        Assert.InRange(node.UniformScale, 0.5f, startScale);
        // Brings the second scale to 0.55 s of its 0.5 s and the fade to 1.05 s of its 1 s, so
        // both have ended.
        host.Advance(0.3f);
        Assert.Equal(0.5f, node.UniformScale, 3);
        Assert.Equal(0f, node.Alpha, 3);          // the fade ran on untouched
        Assert.False(firstDone);                  // a replaced tween is killed, not completed
    }

    [Fact]
    public void CompletingEveryTweenOfANodeJumpsToTheEndsAndFiresThen()
    {
        using var host = new TestHost();
        var scene = host.Load(new TestScene(_ => { }));
        var image = scene.Root.Add(new ImageNode("Bar", "White", 100, 10) { FillAmount = 0 });
        int done = 0;
        image.FillTo(0.75f, 2).Then(() => done++);
        image.MoveToX(300, 2).Delay(1).Then(() => done++);
        // After one frame the move is still waiting out its delay, so completing has to skip the
        // delay as well as the motion.
        host.Frame();
        scene.Tweens.CompleteAll(image);
        Assert.Equal((0.75f, 300f, 2), (image.FillAmount, image.X, done));
    }

    [Fact]
    public void PopInStartsFromNothingAndOvershoots()
    {
        using var host = new TestHost();
        var scene = host.Load(new TestScene(_ => { }));
        var card = scene.Root.Add(new Node("Card", 100, 100));
        card.PopIn(0.3f);
        // Read before any frame runs: the zero scale is set by the call itself, so the card does
        // not flash at full size.
        Assert.Equal(0f, card.UniformScale);
        float peak = 0;
        // The peak is tracked per frame because the overshoot is gone by the time the scale
        // settles at 1.
        for (int i = 0; i < 20; i++) { host.Frame(); peak = MathF.Max(peak, card.UniformScale); }
        Assert.True(peak > 1.01f, $"peak {peak}");
        Assert.Equal(1f, card.UniformScale, 3);
    }

    [Fact]
    public void ObservedAppliesOnBindAndOnEveryRealChange()
    {
        var money = new Observed<int>(5);
        var seen = new List<int>();
        // Binding calls the handler at once with 5, which is why that value is in the list before
        // any assignment.
        var binding = money.Bind(seen.Add);
        money.Value = 5;    // no change, no call
        money.Value = 8;
        money.Unbind(binding);
        money.Value = 9;
        Assert.Equal(new[] { 5, 8 }, seen);
        Assert.Equal(9, (int)money);
    }

    [Fact]
    public void ShakesAndParticlesLeaveTheGameRandomNumbersAloneAtEverySpeed()
    {
        // Returns the first game draw after a shake and a burst have run at the given speed. The
        // seed is fixed, so a draw taken by either effect from the game's generator would shift
        // the result.
        int NextGameDraw(float speed)
        {
            using var host = new TestHost(seed: 5);
            host.Host.Speed = speed;
            var scene = host.Load(new TestScene(_ => { }));
            var n = scene.Root.Add(new Node("Shaken", 10, 10));
            scene.Tweens.Shake(() => n.Position, p => n.Position = p, 1, 30, 20, 90, false, true, n);
            scene.Root.Add(new ParticleBurstNode("Burst", "White", 20)).Play(Runtime.Cosmetic, 12);
            host.Advance(1.2f);
            return host.Random.Range(0, 1_000_000);
        }
        Assert.Equal(NextGameDraw(1), NextGameDraw(4));
        // The baseline has no effects at all; equal draws at speeds 1 and 4 alone could also mean
        // that both were shifted alike.
        using var plain = new TestHost(seed: 5);
        Assert.Equal(plain.Random.Range(0, 1_000_000), NextGameDraw(2));
    }
}
