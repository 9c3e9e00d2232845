using System.Text.Json.Serialization;

namespace Clipverse;

/// <summary>
/// When one story event plays: an uploaded video of this theme (1..6), location and action (1..19)
/// while the channel has at least this many subscriptions.
/// </summary>
public struct MainStoryCondition
{
    [JsonRequired] public int subscriptions;
    [JsonRequired] public int themeIndex;
    [JsonRequired] public int locationIndex;
    [JsonRequired] public int actionIndex;

    public MainStoryCondition(int subscriptions, int themeIndex, int locationIndex, int actionIndex)
    {
        this.subscriptions = subscriptions;
        this.themeIndex = themeIndex;
        this.locationIndex = locationIndex;
        this.actionIndex = actionIndex;
    }
}
