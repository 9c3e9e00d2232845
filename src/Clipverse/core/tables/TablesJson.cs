using System.Text.Json.Serialization;

namespace Clipverse;

/// <summary>
/// The tables' JSON reading code, made at build time: start-up reads them without reflecting over
/// each type and emitting its setters (a table type not named here is still read, by reflection).
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(VideoRatingDataSetting))]
[JsonSerializable(typeof(VideoDailyWatchDataSetting))]
[JsonSerializable(typeof(CharacterDataSetting))]
[JsonSerializable(typeof(ThemeLevelDataSetting))]
[JsonSerializable(typeof(ShopDataSetting))]
[JsonSerializable(typeof(CutVideoDataSetting))]
[JsonSerializable(typeof(SpecialEventsDataSetting))]
[JsonSerializable(typeof(IndustryDataSetting))]
[JsonSerializable(typeof(AgencyCompanyDataSetting))]
[JsonSerializable(typeof(EmployeeDataSetting))]
[JsonSerializable(typeof(OutdoorDataSetting))]
[JsonSerializable(typeof(DiamondDataSetting))]
[JsonSerializable(typeof(TalentDataSetting))]
[JsonSerializable(typeof(UnlockDataSetting))]
[JsonSerializable(typeof(MainStoryDataSetting))]
internal sealed partial class TablesJson : JsonSerializerContext;
