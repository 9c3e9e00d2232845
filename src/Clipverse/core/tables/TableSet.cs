/*
 * Gathers the balancing tables into one object, reachable either through a named field or by type
 * through a generic lookup. Both routes lead to the same instances, because the constructor fills
 * the fields from the dictionary it is given. Copying a set copies each table and runs the
 * constructor again, so the new set's fields point at its own tables. A further table needs its
 * type in the list and, for named access, a field with its assignment in the constructor.
 */
namespace Clipverse;

/// <summary>Every balancing table of the game, one instance each, as a scene receives them.</summary>
public sealed class TableSet
{
    /// <summary>The table types, each read from content/tables/&lt;TypeName&gt;.json.</summary>
    public static readonly Type[] TableTypes =
    [
        typeof(VideoRatingDataSetting), typeof(VideoDailyWatchDataSetting), typeof(CharacterDataSetting),
        typeof(ThemeLevelDataSetting), typeof(ShopDataSetting), typeof(CutVideoDataSetting),
        typeof(SpecialEventsDataSetting), typeof(IndustryDataSetting), typeof(AgencyCompanyDataSetting),
        typeof(EmployeeDataSetting), typeof(OutdoorDataSetting), typeof(DiamondDataSetting),
        typeof(TalentDataSetting), typeof(UnlockDataSetting), typeof(MainStoryDataSetting),
    ];

    /// <summary>
    /// Keyed by each table's concrete type, which is what Get looks up.
    /// </summary>
    private readonly Dictionary<Type, TableSetting> _tables;

    internal TableSet(Dictionary<Type, TableSetting> tables)
    {
        // Must come before the assignments below, since Get reads this dictionary. A type absent
        // from it throws KeyNotFoundException here, so no set is built with a field left null.
        _tables = tables;
        videoRatingDataSetting = Get<VideoRatingDataSetting>();
        videoDailyWatchDataSetting = Get<VideoDailyWatchDataSetting>();
        characterDataSetting = Get<CharacterDataSetting>();
        themeLevelDataSetting = Get<ThemeLevelDataSetting>();
        shopDataSetting = Get<ShopDataSetting>();
        cutVideoDataSetting = Get<CutVideoDataSetting>();
        specialEventsDataSetting = Get<SpecialEventsDataSetting>();
        industryDataSetting = Get<IndustryDataSetting>();
        agencyCompanyDataSetting = Get<AgencyCompanyDataSetting>();
        employeeDataSetting = Get<EmployeeDataSetting>();
        outdoorDataSetting = Get<OutdoorDataSetting>();
        diamondDataSetting = Get<DiamondDataSetting>();
        talentDataSetting = Get<TalentDataSetting>();
        unlockDataSetting = Get<UnlockDataSetting>();
        mainStoryDataSetting = Get<MainStoryDataSetting>();
    }

    /// <summary>
    /// In these fields readonly fixes only the reference; the arrays inside a table can still be
    /// written, and every holder of this set would see the change.
    /// </summary>
    public readonly VideoRatingDataSetting videoRatingDataSetting;
    public readonly VideoDailyWatchDataSetting videoDailyWatchDataSetting;
    public readonly CharacterDataSetting characterDataSetting;
    public readonly ThemeLevelDataSetting themeLevelDataSetting;
    public readonly ShopDataSetting shopDataSetting;
    public readonly CutVideoDataSetting cutVideoDataSetting;
    public readonly SpecialEventsDataSetting specialEventsDataSetting;
    public readonly IndustryDataSetting industryDataSetting;
    public readonly AgencyCompanyDataSetting agencyCompanyDataSetting;
    public readonly EmployeeDataSetting employeeDataSetting;
    public readonly OutdoorDataSetting outdoorDataSetting;
    public readonly DiamondDataSetting diamondDataSetting;
    public readonly TalentDataSetting talentDataSetting;
    public readonly UnlockDataSetting unlockDataSetting;
    public readonly MainStoryDataSetting mainStoryDataSetting;

    /// <summary>
    /// Matches the exact type argument, so asking for the base TableSetting finds no entry and
    /// throws.
    /// </summary>
    public T Get<T>() where T : TableSetting => (T)_tables[typeof(T)];

    /// <summary>A set whose tables (and their arrays) are copies of these.</summary>
    internal TableSet Copy() => new(_tables.ToDictionary(p => p.Key, p => p.Value.Copy()));

    /// <summary>
    /// Copies just one table, sparing the caller a copy of the whole set; this set keeps its own
    /// instance.
    /// </summary>
    internal T CopyOf<T>() where T : TableSetting => (T)Get<T>().Copy();
}
