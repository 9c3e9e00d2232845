namespace Clipverse;

/// <summary>Trend pictures: element 0 rises, element 1 falls.</summary>
public sealed class StatusImageFactory : ISceneController
{
    private static StatusImageFactory? _statusImageFactoryInstance;

    public StatusImageFactory() { _statusImageFactoryInstance = this; }

    public static StatusImageFactory GetInstance() =>
        _statusImageFactoryInstance ?? throw new InvalidOperationException("no StatusImageFactory in this scene");

    public void ClearInstance() { if (_statusImageFactoryInstance == this) _statusImageFactoryInstance = null; }

    public string[] newStatuses = { Sprites.TrendUp, Sprites.TrendDown };
}
