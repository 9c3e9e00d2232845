using System.Text.Json.Serialization;

namespace Clipverse;

/// <summary>Rating points a plan starts with, and the share of likes, by plan level.</summary>
public sealed record VideoRatingDataSetting : TableSetting
{
    public const int PlanLevels = 6;

    /// <summary>Top of the plan's rating draw, element plan level − 1.</summary>
    [JsonRequired] public int[] videoRatingValues = [];
    /// <summary>Top of the likes' share (0..1) of a video's reactions, element plan level − 1.</summary>
    [JsonRequired] public float[] videoRatingLikeValues = [];

    internal override void Validate(TableCheck check)
    {
        check.AtLeast(check.Entries(videoRatingValues, nameof(videoRatingValues), PlanLevels, "plan levels 1..6"),
            nameof(videoRatingValues), PlanLevels, 0);
        // the likes' share is drawn from [value − 0.2, value], which must stay a share
        check.Within(check.Entries(videoRatingLikeValues, nameof(videoRatingLikeValues), PlanLevels, "plan levels 1..6"),
            nameof(videoRatingLikeValues), PlanLevels, 0.2f, 1f);
    }
}
