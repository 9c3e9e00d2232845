/*
 * Gathers the jobs of the painter classes into one list and rejects a repeated name before handing
 * it out. Nothing is painted here: a job only carries its paint delegate, which runs when a caller
 * invokes it. The order of the AddRange calls is the order of the result.
 */
namespace Clipverse.Desktop.Art;

/// <summary>Every sprite the atlas holds, in a fixed order so a build is always the same.</summary>
public static class SpriteCatalog
{
    public static IReadOnlyList<SpriteJob> All()
    {
        var jobs = new List<SpriteJob>();
        jobs.AddRange(ShapePainters.Jobs());
        jobs.AddRange(PanelPainters.Jobs());
        jobs.AddRange(IconPainters.Jobs());
        jobs.AddRange(RoomPainters.Jobs());
        jobs.AddRange(CharacterSprites.Jobs());
        jobs.AddRange(AvatarPainters.Jobs());
        jobs.AddRange(CelebrationPainters.Jobs());
        jobs.AddRange(VideoPainters.Jobs());
        jobs.AddRange(LocationPainters.Jobs());
        jobs.AddRange(ProductionPainters.Jobs());
        jobs.AddRange(EditingPainters.Jobs());
        jobs.AddRange(AudiencePainters.Jobs());
        jobs.AddRange(TalentCardPainters.Jobs());
        jobs.AddRange(LobbyPainters.Jobs());
        jobs.AddRange(HomePainters.Jobs());
        jobs.AddRange(ShopPainters.Jobs());
        jobs.AddRange(OutdoorPainters.Jobs());
        jobs.AddRange(OfficePainters.Jobs());
        jobs.AddRange(OfficeRoomPainters.Jobs());
        jobs.AddRange(ChartPainters.Jobs());
        jobs.AddRange(TutorPainters.Jobs());
        jobs.AddRange(DialogPainters.Jobs());
        jobs.AddRange(VideoScenePainters.Jobs());
        jobs.AddRange(MarkPainters.Jobs());
        jobs.AddRange(RoomLightPainters.Jobs());
        // Add returns false for a name already seen, so the first repeat throws and no list is
        // returned. The comparison is ordinal, so names that differ only in case count as
        // different sprites.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var j in jobs)
            if (!names.Add(j.Name)) throw new InvalidOperationException($"sprite {j.Name} is painted twice");
        return jobs;
    }
}
