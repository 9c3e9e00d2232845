using System.Text.Json.Serialization;

namespace Clipverse;

/// <summary>How often a sponsor calls at a round change, by community level (content/tables/SponsorChanceDataSetting.json).</summary>
public sealed record SpecialEventsDataSetting : TableSetting
{
    public const int CommunityLevels = 6;

    /// <summary>Chance in percent of an offer, element community level − 1.</summary>
    [JsonRequired] public int[] IndustryProbabilitys = [];

    internal override void Validate(TableCheck check) =>
        check.Within(check.Entries(IndustryProbabilitys, nameof(IndustryProbabilitys), CommunityLevels, "community levels 1..6"),
            nameof(IndustryProbabilitys), CommunityLevels, 0, 100);
}
