namespace Clipverse;

/// <summary>
/// The channel's story for its charts: a point for each round of the run (kept in the run record)
/// and a line for each finished run (kept in the account). Each round's start also saves the run
/// and keeps that save as a checkpoint the settings can go back to.
/// </summary>
public static class ChannelHistory
{
    /// <summary>Finished runs the account remembers; the oldest go first.</summary>
    public const int KeptRuns = 60;

    /// <summary>
    /// The scene has started its run: a new run gets its first point at once, and a run from a save
    /// made before the charts starts its chart here.
    /// </summary>
    public static void SceneStarted(PlayerRoundSaveData run, PlayerData player, int totalDay)
    {
        if (run.roundStats is { Length: > 0 }) return;
        Append(run, player, totalDay);
    }

    /// <summary>A round has begun (the night's gains are in): its point, the run saved, the checkpoint kept.</summary>
    public static void RoundStarted()
    {
        var save = GameSaveController.GetInstance();
        var time = TimeController.GetInstance();
        Append(save.playerRoundSaveData, GameController.GetInstance().playerData, time.totalDay);
        save.SaveRoundData();
        save.KeepRoundCheckpoint(time.totalDay);
    }

    /// <summary>Adds the channel's point after the last one (rounds count on through the five extra rounds).</summary>
    public static void Append(PlayerRoundSaveData run, PlayerData player, int totalDay)
    {
        var stats = run.roundStats ?? [];
        int round = stats.Length == 0 ? totalDay : stats[^1].round + 1;
        var point = new RoundStat { round = round, subscription = player.subscription, totalWatch = player.totalWatch, money = player.money };
        run.roundStats = [.. stats, point];
    }

    /// <summary>The run's results were closed: it joins the account's history.</summary>
    public static void RunFinished(GameSaveData account, PlayerData player, int rounds)
    {
        var record = new RunRecord
        {
            subscription = player.subscription,
            // the same rule that sends a run to the conference
            conference = (int)player.subscription >= TimeController.ConferenceSubscriptions,
            sex = player.sex,
            characterId = player.characterId,
            channelName = account.channelName,
            rounds = rounds,
        };
        var history = account.runHistory ?? [];
        if (history.Length >= KeptRuns) history = history[(history.Length - KeptRuns + 1)..];
        account.runHistory = [.. history, record];
    }
}
