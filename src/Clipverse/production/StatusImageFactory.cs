namespace Clipverse;

/// <summary>Trend pictures: element 0 rises, element 1 falls.</summary>
public sealed class StatusImageFactory : SceneController<StatusImageFactory>
{
    public string[] newStatuses = { Sprites.TrendUp, Sprites.TrendDown };
}
