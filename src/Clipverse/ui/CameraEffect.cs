using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>Shakes the whole screen: the room, both bars and the prompt layer together.</summary>
public sealed class CameraEffect : SceneController<CameraEffect>
{
    public const float ShakeSeconds = 0.75f;
    public const float ShakeStrength = 50;
    public const int ShakeVibrato = 10;
    public const float ShakeRandomness = 90;

    public Node mainBackGround = null!;
    public Node underBackGround = null!;
    public Node upperBackGround = null!;
    public Node otherPrompts = null!;

    public void StartShake()
    {
        var tweens = Runtime.Tweens;
        foreach (var n in Targets())
        {
            // finish a running shake first, so the node is back where it rests
            tweens.CompleteAll(n);
            tweens.Shake(() => n.Position, p => n.Position = p, ShakeSeconds, ShakeStrength, ShakeVibrato,
                ShakeRandomness, snapping: false, fadeOut: true, target: n);
        }
    }

    private Node[] Targets() => new[] { mainBackGround, underBackGround, upperBackGround, otherPrompts };
}
