using System.Text.Json.Serialization;

namespace Clipverse;

/// <summary>One character's story events; element k − 1 is story event k.</summary>
public struct MainStoryConditions
{
    // the authored field name, kept as stored in the table file
    [JsonRequired] public MainStoryCondition[] _mainStoryConditions;

    public MainStoryConditions(MainStoryCondition[] conditions) { _mainStoryConditions = conditions; }
}
