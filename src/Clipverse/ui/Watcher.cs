using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// An invisible node that looks at some state once a frame while it is active, for a picture that
/// follows choices made elsewhere (the plan's preview follows the plan's three lists). The check
/// must be cheap and allocate nothing: it runs every frame.
/// </summary>
public sealed class Watcher : Node
{
    private readonly Action _check;

    public Watcher(string name, Action check) : base(name) { _check = check; }

    public override void Update(float dt) => _check();
}
