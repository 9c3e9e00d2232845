namespace Clipverse.Tests.Game;

/// <summary>
/// A clock that was once far ahead (a network answer of the year 2100, a device set to next month)
/// must not lock the daily rewards away for good; an answer without a date judges nothing.
/// </summary>
[Collection("scene")]
public sealed class LobbyClockTests : IDisposable
{
    private const string Home = LobbySceneFixture.Home;
    private static readonly DateTime Far = new(2100, 1, 1, 8, 0, 0, DateTimeKind.Local);
    private readonly List<string> _logged = new();
    private readonly Action<string> _oldLog = NetTimeCount.Log;

    public LobbyClockTests() => NetTimeCount.Log = _logged.Add;

    public void Dispose() => NetTimeCount.Log = _oldLog;

    private static string Stamp(DateTime t) => NetTimeCount.ToText(t);

    public static TheoryData<string, double, bool, bool> Cases => new()
    {
        // stored key, hours ahead of now (or the year 2100), the clock answers no date, re-armed
        { AdsController.LastTimeKey, double.PositiveInfinity, false, true },
        { AdsController.LastTimeKey, 25, false, true },
        { AdsController.LastTimeKey, 20, false, false },
        { AdsController.LastTimeKey, double.PositiveInfinity, true, false },
        { LobbyController.TenMinTimeKey, double.PositiveInfinity, false, true },
        { LobbyController.TenMinTimeKey, 20, false, false },
        { LobbyController.TenMinTimeKey, double.PositiveInfinity, true, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_reward_time_stored_more_than_a_day_ahead_is_offered_again(string key, double hoursAhead, bool noDate, bool rearmed)
    {
        var stored = double.IsInfinity(hoursAhead) ? Far : LobbySceneFixture.Today.AddHours(hoursAhead);
        using var f = new LobbySceneFixture(prefs: p =>
        {
            // today's rewards all taken; the one key under test holds the time from a wrong clock
            p.SetString(AdsController.LastTimeKey, Stamp(LobbySceneFixture.Today.AddHours(-1)));
            p.SetString(LobbyController.TenMinTimeKey, Stamp(LobbySceneFixture.Today.AddMinutes(-1)));
            p.SetInt(LobbyController.DayRewardCountKey, 3);
            p.SetInt(LobbyController.CharacterRewardKey, 1);
            p.SetInt(LobbyController.TalentRewardKey, 1);
            p.SetString(key, Stamp(stored));
        }, netNow: noDate ? DateTime.MinValue : null);

        Assert.Equal(rearmed, !f.Prefs.HasKey(key));
        Assert.Equal(rearmed, _logged.Any(l => l.Contains(key, StringComparison.Ordinal) && l.Contains("ahead", StringComparison.Ordinal)));
        bool newDay = rearmed && key == AdsController.LastTimeKey;
        Assert.Equal(newDay, f.Host.CanTap(Home + "Rewards/CharacterButton"));
        Assert.Equal(newDay ? 0 : 1, f.Prefs.GetInt(LobbyController.TalentRewardKey));
        Assert.Equal(newDay ? 10 : 3, f.Prefs.GetInt(LobbyController.DayRewardCountKey));
        // the free diamonds come back when their own stamp was the wrong one (a new day alone keeps their ten minutes)
        Assert.Equal(rearmed && key == LobbyController.TenMinTimeKey, f.Host.CanTap(Home + "Rewards/RewardButton"));
    }
}
