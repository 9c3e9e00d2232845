/*
 * Exercises the engine's seeded random source, the typewriter and the animator. The two timeline
 * tests load a scene into a TestHost and move its clock by hand with Advance or Frame, so nothing
 * waits for real time. Their callbacks write to a counter or a log, which shows both that an event
 * fired and that it did not fire again.
 */
using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Testing;

namespace Clipverse.Tests.Engine;

[Collection("scene")]
public class RandomAndTimelineTests
{
    [Fact]
    public void Integer_ranges_include_both_ends_and_seeds_repeat()
    {
        var r = new GameRandom(42);
        var seen = new HashSet<int>();
        // With 2000 draws over five values, a missing end would mean the range excludes it, not
        // bad luck; the fixed seed makes the outcome repeatable.
        for (int i = 0; i < 2000; i++) seen.Add(r.Range(1, 5));
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, seen.OrderBy(x => x));
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        for (int i = 0; i < 20; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
        // Scripted results are handed out in order ahead of random ones: 3 goes to Range, then 1.0
        // to Value01.
        r.Script(3, 1.0);
        Assert.Equal(3, r.Range(1, 5));
        Assert.Equal(1f, r.Value01());
        Assert.Equal(9, new GameRandom(1).Range(9, 9));
    }

    [Fact]
    public void The_typewriter_reveals_then_reports_once_and_skips()
    {
        using var host = new TestHost();
        TextNode label = null!;
        host.Load(new TestScene(root => label = root.Add(new TextNode("L", "", 30))));
        var tw = new Typewriter(label, 10);
        int done = 0;
        tw.Type("<b>你好</b>世界", () => done++);
        Assert.Equal(0, label.VisibleCharacters);
        // Ten characters a second for 0.25 s is 2.5, and the unfinished third character stays
        // hidden.
        host.Advance(0.25f);
        Assert.Equal(2, label.VisibleCharacters);
        tw.Skip();
        Assert.Equal(-1, label.VisibleCharacters);
        Assert.Equal(1, done);
        host.Advance(1);
        Assert.Equal(1, done);
        tw.Type("慢慢来", () => done++);
        host.Advance(1);
        Assert.Equal(2, done);
        Assert.False(tw.IsTyping);
    }

    [Fact]
    public void The_animator_fires_events_and_its_end_and_fast_forwards()
    {
        using var host = new TestHost();
        host.Load(new TestScene(_ => { }));
        var log = new List<string>();
        var anim = new Animator("A");
        anim.AddState(new AnimationClip("Intro", 2f).At(1f, () => log.Add("mid")));
        anim.StateEnded += s => log.Add("end " + s);
        anim.Play("Intro");
        host.Advance(1.1f);
        Assert.Equal(new[] { "mid" }, log);
        // At this speed a single frame covers the 0.9 s left of the clip.
        anim.Speed = 999;
        host.Frame();
        Assert.Equal(new[] { "mid", "end Intro" }, log);
        host.Advance(1);
        Assert.Equal(2, log.Count);
    }
}
