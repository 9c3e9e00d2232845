namespace Clipverse.Autoplay;

public enum PolicyKind { Greedy, Random }

/// <summary>How the greedy player picks the office kind: a seeded coin per run, or always one kind.</summary>
public enum OfficeChoice { Seeded, Studio, Agency }

/// <summary>How a session plays.</summary>
public sealed class BotSettings
{
    public int Seed = 1;
    /// <summary>The office kind the greedy player takes once the office opens.</summary>
    public OfficeChoice Office = OfficeChoice.Seeded;
    public PolicyKind Policy = PolicyKind.Greedy;
    /// <summary>Random taps after which a random run is finished by the greedy player.</summary>
    public int RandomTapLimit = 5000;
    /// <summary>
    /// Random taps at the start of every round once the first <see cref="RandomTapLimit"/> are spent,
    /// so the monkey also meets what opens late in a run (the community, the news, the sponsors, the
    /// shop's later levels); the greedy player finishes each round.
    /// </summary>
    public int RandomTapsPerRound = 100;
    /// <summary>Fewest frames between two random taps (6 = 0.1 s, a quick human; 0 = a tap every frame).</summary>
    public int RandomMinGapFrames = 6;
    /// <summary>Save, reload into a fresh scene and compare at every round start.</summary>
    public bool SaveChecks = true;
    /// <summary>Chance that a rewarded advert pays out.</summary>
    public double AdSuccessRate = 0.7;
    /// <summary>Frames the greedy player waits after each tap (0 = taps as soon as a button takes taps).</summary>
    public int GreedyTapGapFrames;
    /// <summary>Game seconds with nothing to tap before the run counts as stuck.</summary>
    public float StuckSeconds = 120;
    /// <summary>Game seconds a run may last before it counts as endless.</summary>
    public float RunSecondsLimit = 4 * 3600;
    /// <summary>Folder under which the session's data folder is made (null: a tmpfs or the temp folder).</summary>
    public string? DataRoot;
    /// <summary>One JSON line per tap, when set.</summary>
    public TextWriter? Trace;
    /// <summary>Runs before this one are not traced (to look at a late run of a long session).</summary>
    public int TraceFromRun;
    /// <summary>Runs after each round-start save has been written, before it is reloaded (given the data folder).</summary>
    public Action<string>? AfterSave;
    /// <summary>Runs on the live scene at each round-start check, just before it is saved (a test's head start).</summary>
    public Action? BeforeSave;
    /// <summary>Time each frame and count its allocations.</summary>
    public bool MeasureFrames = true;
    /// <summary>The animation-speed setting the runs play at (1, 2 or 4).</summary>
    public int AnimationSpeed = 1;
    /// <summary>One account grows from run to run: the bot spends in the lobby before each run and checks the account.</summary>
    public bool Account;
    /// <summary>The content folder to play on (null: the game's own, next to the binaries).</summary>
    public string? ContentFolder;
    /// <summary>Set by the player: the outings ran on stand-in stories because the content lacks the authored ones.</summary>
    public bool StandInStories;
}

/// <summary>One finished run.</summary>
public sealed class RunResult
{
    public int Run;
    public int Seed;
    public PolicyKind Policy;
    public float FinalSubscriptions;
    public int FinalMoney;
    public long MoneyEarned;
    public int Diamonds;
    public bool Conference;
    public bool Extended;
    public int Nights;
    /// <summary>Rounds finished when the end results came (25, or 30 after the extension restarts at 20 and counts to 25 again).</summary>
    public int Rounds;
    public int Taps;
    public int RandomTaps;
    public long Frames;
    public double WallSeconds;
    public int SaveChecks;
    public int AdvertsShown;
    public int AdvertsPaid;
    public int VideosPublished;
    public int VideosBanned;
    public int HotVideos;
    /// <summary>Story events played, the office kind, its staff and the agency level when the run ended.</summary>
    public int StoryEvents, OfficeType, Employees, AgencyLevel;
    /// <summary>The office and story screens met during the run.</summary>
    public readonly HashSet<string> Screens = new();
    public int CommunityPosts;
    public int NewsFlashes;
    public int SponsorOffers;
    /// <summary>The run began as a new account's guided first run and the bot finished the guide.</summary>
    public bool Guided;
    /// <summary>Taps the greedy player made where the guide's markers pointed.</summary>
    public int GuideMarkerTaps;
    /// <summary>Different markers of the guide the greedy player followed.</summary>
    public int GuideMarkersFollowed;
    /// <summary>Every node the random player tapped in this run (what of the game it reached).</summary>
    public readonly HashSet<string> RandomTapped = new(StringComparer.Ordinal);
    /// <summary>Every button and text field met in the scene trees during a random run (shown or not).</summary>
    public readonly HashSet<string> InputsSeen = new(StringComparer.Ordinal);
    // the shop and the outings
    public int HomeLevel, CarLevel, CutVideoLevel, ThemeLevels;
    public int Purchases;
    /// <summary>The last round in which money was spent (shop, outings, recruits), 0 if never.</summary>
    public int LastSpendRound;
    /// <summary>Money earned before the last round began (what came after it could no longer be spent in a round of the run).</summary>
    public long EarnedBeforeLastRound;
    public int Trips, OutingStoryEvents, Meetings;
    public long OutingMoney;
    public int MeetingDiamonds;
    /// <summary>Shop tabs opened (bit per tab) and outing screens seen (bits: travel 1–3, question, result, meeting), by random taps and in all.</summary>
    public int ShopTabsByRandom, OutingScreensByRandom, ShopTabsSeen, OutingScreensSeen;
    /// <summary>Where the wall time went, in Stopwatch ticks: waited frames, taps (with their frame), decisions, save checks.</summary>
    public long TickTicks, TapTicks, DecideTicks, CheckTicks;

    // the account mode's lobby visit before this run, and the account as the run started
    public string Character = "";
    public int CharacterLevel;
    public int CardsDrawn, TotalCards, TargetsCollected, PacksCollected, TicketsBought, Unlocks, Upgrades;
    /// <summary>Levels of the nine characters in table order.</summary>
    public int[] CharacterLevels = Array.Empty<int>();
    public int DiamondsHeld, CharacterTickets, TalentTickets;
    public bool AccountChecked;
}

/// <summary>A broken invariant or an exception, with what is needed to replay it.</summary>
public sealed class BotFailure : Exception
{
    public BotFailure(int seed, int run, int action, string lastTap, string message, Exception? inner = null)
        : base($"seed {seed}, run {run}, action {action} (last tap: {(lastTap.Length == 0 ? "none" : lastTap)}): {message}", inner)
    {
        Seed = seed;
        Run = run;
        Action = action;
        LastTap = lastTap;
    }

    public int Seed { get; }
    public int Run { get; }
    public int Action { get; }
    public string LastTap { get; }
}

/// <summary>Update time and allocations of the frames the bot advanced without acting.</summary>
public sealed class FrameStats
{
    // 0.05 µs buckets up to 500 µs, the rest in the last bucket
    private const double BucketMicros = 0.05;
    private readonly long[] _buckets = new long[10_001];
    public long Frames;
    public double TotalMicros;
    public double MaxMicros;
    public long AllocatedBytes;
    public long FramesWithAllocation;
    /// <summary>Frames with no tween, routine or animator running anywhere in the scene.</summary>
    public long QuietFrames;
    public long QuietAllocatedBytes;
    public long QuietFramesWithAllocation;
    public readonly Dictionary<string, (long Frames, long Bytes)> AllocationByScreen = new();
    /// <summary>Waited frames and their update time by what was on screen.</summary>
    public readonly Dictionary<string, (long Frames, double Micros)> TimeByScreen = new();

    public void Add(double micros, long bytes, bool quiet, string screen)
    {
        Frames++;
        TimeByScreen.TryGetValue(screen, out var ts);
        TimeByScreen[screen] = (ts.Frames + 1, ts.Micros + micros);
        TotalMicros += micros;
        if (micros > MaxMicros) MaxMicros = micros;
        int b = (int)(micros / BucketMicros);
        _buckets[Math.Min(b, _buckets.Length - 1)]++;
        AllocatedBytes += bytes;
        if (bytes > 0)
        {
            FramesWithAllocation++;
            var key = quiet ? screen + " (quiet)" : screen;
            AllocationByScreen.TryGetValue(key, out var v);
            AllocationByScreen[key] = (v.Frames + 1, v.Bytes + bytes);
        }
        if (quiet)
        {
            QuietFrames++;
            QuietAllocatedBytes += bytes;
            if (bytes > 0) QuietFramesWithAllocation++;
        }
    }

    public void Merge(FrameStats o)
    {
        Frames += o.Frames;
        TotalMicros += o.TotalMicros;
        MaxMicros = Math.Max(MaxMicros, o.MaxMicros);
        for (int i = 0; i < _buckets.Length; i++) _buckets[i] += o._buckets[i];
        AllocatedBytes += o.AllocatedBytes;
        FramesWithAllocation += o.FramesWithAllocation;
        QuietFrames += o.QuietFrames;
        QuietAllocatedBytes += o.QuietAllocatedBytes;
        QuietFramesWithAllocation += o.QuietFramesWithAllocation;
        foreach (var (k, v) in o.TimeByScreen)
        {
            TimeByScreen.TryGetValue(k, out var w);
            TimeByScreen[k] = (w.Frames + v.Frames, w.Micros + v.Micros);
        }
        foreach (var (k, v) in o.AllocationByScreen)
        {
            AllocationByScreen.TryGetValue(k, out var w);
            AllocationByScreen[k] = (w.Frames + v.Frames, w.Bytes + v.Bytes);
        }
    }

    public double MeanMicros => Frames == 0 ? 0 : TotalMicros / Frames;

    public double PercentileMicros(double p)
    {
        if (Frames == 0) return 0;
        long rank = (long)Math.Ceiling(p * Frames);
        long seen = 0;
        for (int i = 0; i < _buckets.Length; i++)
        {
            seen += _buckets[i];
            if (seen >= rank) return (i + 1) * BucketMicros;
        }
        return MaxMicros;
    }
}
