using System.Text.Json.Serialization;

namespace Clipverse;

/// <summary>Points of the editing puzzle's cut runs, by clip kind and run length, and the report risk of a spicy run.</summary>
public sealed record CutVideoDataSetting : TableSetting
{
    /// <summary>A row holds seven clips, so runs are 3 to 7 long.</summary>
    public const int RunLengths = 5;

    /// <summary>Points of a run of normal clips, element length − 3.</summary>
    [JsonRequired] public int[] normalPartPoint = [];
    /// <summary>Points of a run of perfect clips, element length − 3.</summary>
    [JsonRequired] public int[] perfectPartPoint = [];
    /// <summary>Points of a run of spicy clips, element length − 3.</summary>
    [JsonRequired] public int[] yellowPartPoint = [];
    /// <summary>Report risk in percentage points added per cut spicy run.</summary>
    [JsonRequired] public int yellowPoint;

    internal override void Validate(TableCheck check)
    {
        Points(check, normalPartPoint, nameof(normalPartPoint));
        Points(check, perfectPartPoint, nameof(perfectPartPoint));
        Points(check, yellowPartPoint, nameof(yellowPartPoint));
        check.AtLeast(yellowPoint, nameof(yellowPoint), 0);
    }

    private static void Points(TableCheck check, int[] points, string field) =>
        check.AtLeast(check.Entries(points, field, RunLengths, "runs of 3..7 clips"), field, RunLengths, 0);
}
