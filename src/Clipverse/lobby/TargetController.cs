namespace Clipverse;

/// <summary>The ladder of twenty subscription targets (its lobby list arrives with the store).</summary>
public sealed class TargetController : ISceneController
{
    private static TargetController? _targetControllerInstance;

    public TargetController() { _targetControllerInstance = this; }

    public static TargetController GetInstance() =>
        _targetControllerInstance ?? throw new InvalidOperationException("no TargetController in this scene");

    public void ClearInstance() { if (_targetControllerInstance == this) _targetControllerInstance = null; }

    public readonly int[] targetSubscriptions =
    {
        100_000, 300_000, 500_000, 750_000, 1_000_000, 1_250_000, 1_500_000, 2_000_000, 2_500_000, 3_000_000,
        4_000_000, 5_000_000, 6_000_000, 7_000_000, 8_000_000, 9_000_000, 10_000_000, 12_500_000, 15_000_000, 20_000_000,
    };
}
