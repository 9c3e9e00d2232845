using System.Reflection;
using Clipverse.Engine;
using Clipverse.Engine.Host;
using Clipverse.Engine.Scenes;
using Clipverse.Engine.Testing;

namespace Clipverse.Tests.Game;

/// <summary>
/// While the next scene loads in the background, the scene on screen keeps its own controllers: a
/// call or a scheduled action of either scene can only reach controllers of that same scene.
/// </summary>
[Collection("scene")]
public sealed class SceneBindingTests
{
    [Fact]
    public void Every_controller_keeps_its_instance_in_the_base_the_scenes_bind()
    {
        var controllers = typeof(ISceneController).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && typeof(ISceneController).IsAssignableFrom(t)).ToList();
        Assert.NotEmpty(controllers);
        var flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // a hand-written instance field of its own would answer for a scene that is not bound
        Assert.Empty(controllers.Where(t => t.BaseType != typeof(SceneController<>).MakeGenericType(t)
            || t.GetFields(flags).Any(f => f.FieldType == t)).Select(t => t.Name));
    }

    [Fact]
    public void A_scene_loading_in_the_background_never_answers_for_the_one_on_screen()
    {
        using var host = new TestHost(new Platform());
        GameBoot.RegisterScenes(host.Host);
        var start = (StartScene)host.Load(new StartScene());
        var startSave = GameSaveController.GetInstance();
        Assert.Contains(startSave, start.Controllers);

        // the lobby builds while the start screen is on screen; the probe runs between its slices
        var seen = new List<(bool Lobby, object Save)>();
        Runtime.Scheduler.Start(start, Probe(seen));
        var load = host.Host.LoadScene(LobbyScene.SceneName, allowActivation: false);
        host.Until(() => host.Host.IsLoading && load.Progress >= 0.9f, 5, "the lobby built");
        host.Frames(3);
        Assert.NotEmpty(seen);
        Assert.All(seen, s => Assert.False(s.Lobby, "the lobby's controller answered on the start screen"));
        Assert.All(seen, s => Assert.Same(startSave, s.Save));
        Assert.Throws<InvalidOperationException>(() => LobbyController.GetInstance());
        Assert.Throws<InvalidOperationException>(() => ConfirmController.GetInstance());

        load.AllowSceneActivation = true;
        host.Until(() => host.Host.Current is LobbyScene, 2, "the lobby");
        var lobby = (LobbyScene)host.Scene;
        Assert.Same(lobby.Lobby, LobbyController.GetInstance());
        Assert.Contains(GameSaveController.GetInstance(), lobby.Controllers);
        Assert.NotSame(startSave, GameSaveController.GetInstance());
        Assert.Throws<InvalidOperationException>(() => StartController.GetInstance());
    }

    private static System.Collections.IEnumerator Probe(List<(bool, object)> seen)
    {
        while (true)
        {
            bool lobby;
            try { LobbyController.GetInstance(); lobby = true; }
            catch (InvalidOperationException) { lobby = false; }
            seen.Add((lobby, GameSaveController.GetInstance()));
            yield return null;
        }
    }

    [Fact]
    public void What_a_scene_schedules_while_it_builds_runs_on_that_scene_once_it_is_on_screen()
    {
        using var host = new TestHost(new Platform());
        host.Load(new StartScene());
        var ran = new List<object>();
        var load = host.Host.LoadScene(new Scheduling(ran), allowActivation: false);
        host.Until(() => load.Progress >= 0.9f, 2, "the build");
        host.Frames(5);
        // the start screen is still on: nothing of the new scene has run, and nothing ran on the old one
        Assert.Empty(ran);
        load.AllowSceneActivation = true;
        host.Frames(3);
        Assert.IsType<Scheduling>(host.Scene);
        Assert.Equal(new object[] { host.Scene }, ran);
    }

    [Fact]
    public void A_scene_that_goes_takes_its_scheduled_actions_with_it()
    {
        using var host = new TestHost(new Platform());
        var start = host.Load(new StartScene());
        bool ran = false;
        start.Scheduler.Delay(start, 1, () => ran = true);
        host.Load(new Scheduling(new List<object>()));
        host.Advance(2);
        Assert.False(ran);
    }

    [Fact]
    public void A_text_box_focused_when_its_scene_goes_ends_nothing_in_the_next_one()
    {
        using var f = new MainSceneFixture().PastStartView();
        var host = f.Host;
        host.Tap("Room/Computer");
        host.TapWhenReady("Computer/Monitor/Videos/Slot0");
        host.TapWhenReady("WritePlan/TitleField");
        // too long a title: ending its edit would ask the dialog of the plan's scene
        host.Host.Input.TextInput("一个很长很长的视频标题");
        Assert.True(((Clipverse.Engine.Nodes.InputFieldNode)host.Node("WritePlan/TitleField")).Focused);
        host.Load(new StartScene());
        host.TapAt(new Vec2(540, 300));
        host.Advance(0.5f);
        Assert.IsType<StartScene>(host.Scene);
    }

    /// <summary>A scene that schedules from its build, as a layout or a controller's constructor might.</summary>
    private sealed class Scheduling : ControllerScene
    {
        private readonly List<object> _ran;

        public Scheduling(List<object> ran) : base("Scheduling") { _ran = ran; }

        public override IEnumerable<float> Build()
        {
            yield return 0.5f;
            var scene = Runtime.Scene;
            Runtime.Scheduler.NextFrame(this, () => _ran.Add(Runtime.Scene));
            Assert.Same(this, scene);
            yield return 1f;
        }
    }
}
