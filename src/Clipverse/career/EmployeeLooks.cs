namespace Clipverse;

/// <summary>
/// Avatar part draws for a new applicant. Hair and clothes are what tell two small avatars apart at
/// a glance, so a draw that repeats the hair and clothes of someone already seated (or of another
/// applicant of the same round) is drawn again.
/// </summary>
public static class EmployeeLooks
{
    private const int Attempts = 40;

    public static void Draw(Employee e, IReadOnlyList<Employee> seated, IReadOnlyList<Employee> applicants)
    {
        var parts = AvatarImageFactory.GetInstance();
        for (int attempt = 0; ; attempt++)
        {
            e.headId = parts.GetHeadId();
            e.faceId = parts.GetFaceId();
            e.hairId = parts.GetHairId(e.sex);
            e.bodyId = parts.GetBodyId(e.sex);
            if (attempt >= Attempts || (!Taken(e, seated) && !Taken(e, applicants))) return;
        }
    }

    public static bool LookAlike(Employee a, Employee b) => a.sex == b.sex && a.hairId == b.hairId && a.bodyId == b.bodyId;

    private static bool Taken(Employee e, IReadOnlyList<Employee> others)
    {
        foreach (var o in others)
            if (!ReferenceEquals(o, e) && LookAlike(o, e)) return true;
        return false;
    }
}
