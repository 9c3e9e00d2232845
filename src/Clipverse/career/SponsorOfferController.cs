namespace Clipverse;

/// <summary>Sponsorship offers at round changes; they arrive with the sponsorship feature.</summary>
public sealed class SpecialEventsController : ISceneController
{
    private static SpecialEventsController? _specialEventsControllerInstance;

    public SpecialEventsController() { _specialEventsControllerInstance = this; }

    public static SpecialEventsController GetInstance() =>
        _specialEventsControllerInstance ?? throw new InvalidOperationException("no SpecialEventsController in this scene");

    public void ClearInstance() { if (_specialEventsControllerInstance == this) _specialEventsControllerInstance = null; }

    /// <summary>Rolls for a sponsorship offer at the start of a round.</summary>
    public void CheckIndustry() { }
}
