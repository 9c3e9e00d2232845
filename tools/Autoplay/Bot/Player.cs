using System.Diagnostics;
using Clipverse.Engine.Host;
using Clipverse.Engine.Scenes;
using Clipverse.Engine.Testing;

namespace Clipverse.Autoplay;

/// <summary>
/// Plays a session on the manual clock, only by tapping what a player could tap: the game boots
/// from its first scene on a fresh account, and every run goes from the lobby through the rounds
/// to the end results and back to the lobby. After every frame it checks the run's invariants:
/// points 0..5, money and subscriptions never negative, at most four computer operations a round
/// and four videos in production, a board of at most 15 posts of 3 to 5 comments, nothing of the
/// community or the sponsors before the community opens, news that is well formed and never out
/// before round three; and at each round start it saves as the app going to the background would,
/// reloads into a fresh main scene on a fresh host and compares the run.
/// </summary>
public sealed partial class Player : IDisposable
{
    private const int CheckDelayFrames = 45;
    /// <summary>How long a check waits for the game's scheduled calls to run out before it goes ahead anyway.</summary>
    private const int CalmTimeoutFrames = 5 * 60;

    private readonly BotSettings _settings;
    private readonly string _folder;
    private readonly Platform _platform;
    private readonly SeededAdHost _ads;
    private readonly FixedNetTime _netTime = new(FixedNetTime.Noon);
    private readonly List<string> _scratch = new();
    private readonly TraceWriter? _trace;
    private readonly Eyes _eyes;
    private readonly GreedyPolicy _greedy;
    private readonly RandomPolicy _random;
    private TestHost _host;
    private bool _keepFolder;

    // the run being played
    private RunResult _result = new();
    private int _run;
    private int _actions;
    private string _lastTap = "";
    private int _generation;
    private Scene? _runScene;
    private long _checkNotBefore;
    private bool _wasNight;
    private bool _wasGuided;
    private bool _pendingCheck;
    private bool _endResultsSeen;
    private int _lastMoney;
    private int _idleFrames;
    private int _blockedFrames;
    private int _tapsWithoutProgress;
    private long _progressKey;
    private long _frame;
    private int _diamondsBefore;
    private bool _lastByRandom;
    private int _roundRandomTaps = int.MaxValue;
    private int _lastPostCount;
    private bool _lastNewsOpen;
    private Industry? _lastOffer;

    public Player(BotSettings settings)
    {
        _settings = settings;
        var root = settings.DataRoot ?? (Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath());
        _folder = Path.Combine(root, $"clipverse-autoplay-{settings.Seed}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(_folder);
        _ads = new SeededAdHost(Seeds.Mix(settings.Seed, 101), settings.AdSuccessRate);
        _platform = new Platform
        {
            DataFolder = _folder,
            Ads = _ads,
            NetTime = _netTime,
            Browser = new CountingBrowser(),
            ContentFolder = StandInStories.Prepare(settings.ContentFolder, out settings.StandInStories),
        };
        if (settings.AnimationSpeed != 1) _platform.Preferences.SetInt(AnimationSpeed.PreferenceKey, settings.AnimationSpeed);
        _host = new TestHost(_platform, Seeds.Mix(settings.Seed, 100));
        GameBoot.RegisterScenes(_host.Host);
        _host.Host.LoadScene(GameBoot.FirstScene);
        _eyes = new Eyes(_host);
        _greedy = new GreedyPolicy(_eyes, Seeds.Mix(settings.Seed, 102)) { Office = settings.Office };
        _random = new RandomPolicy(_eyes, Seeds.Mix(settings.Seed, 103), p => !RandomPolicy.IsQuit(p))
        {
            MinGapFrames = settings.RandomMinGapFrames,
        };
        if (settings.Trace != null) _trace = new TraceWriter(settings.Trace);
        if (settings.Account) _greedy.Spender = new LobbySpender(_eyes, Seeds.Mix(settings.Seed, 104));
    }

    /// <summary>Update time and allocations of the frames the bot only waited on, over the session.</summary>
    public FrameStats Frames { get; } = new();

    /// <summary>When set (AUTOPLAY_PROFILE), the wall time of each tap by path, to find slow game actions.</summary>
    public static readonly Dictionary<string, (int Count, long Ticks)>? Profile =
        Environment.GetEnvironmentVariable("AUTOPLAY_PROFILE") != null ? new() : null;

    /// <summary>Plays the next run from wherever the session is (boot, lobby) back to the lobby.</summary>
    public RunResult PlayRun(int run)
    {
        _run = run;
        _result = new RunResult { Run = run, Seed = _settings.Seed, Policy = _settings.Policy };
        _actions = 0;
        _roundRandomTaps = 0;
        _lastTap = "";
        _endResultsSeen = false;
        _pendingCheck = false;
        _roundRandomTaps = int.MaxValue;
        _idleFrames = _blockedFrames = _tapsWithoutProgress = 0;
        int adsShown = _ads.Shown, adsPaid = _ads.Paid, guideTaps = _greedy.GuideTaps, followed = _greedy.GuideMarkersFollowed;
        _greedy.Reset();
        // a new visit to the lobby before this run
        _greedy.Spender?.Reset();
        _accountChecked = false;
        var watch = Stopwatch.StartNew();
        try
        {
            long limit = (long)(_settings.RunSecondsLimit * 60);
            while (!RunOver())
            {
                if (_result.Frames > limit) Fail($"the run did not end within {_settings.RunSecondsLimit} game seconds");
                Step();
            }
        }
        catch (BotFailure) { _keepFolder = true; throw; }
        catch (Exception e)
        {
            _keepFolder = true;
            throw new BotFailure(_settings.Seed, run, _actions, _lastTap, $"{e.GetType().Name}: {e.Message} [screen: {SafeScreenName()}, data folder {_folder}]", e);
        }
        _result.AdvertsShown = _ads.Shown - adsShown;
        _result.GuideMarkerTaps = _greedy.GuideTaps - guideTaps;
        _result.GuideMarkersFollowed = _greedy.GuideMarkersFollowed - followed;
        _result.AdvertsPaid = _ads.Paid - adsPaid;
        _result.WallSeconds = watch.Elapsed.TotalSeconds;
        return _result;
    }

    private void Step()
    {
        if (AccountCheckDue())
        {
            CheckAccount();
            return;
        }
        // the guided run lives in memory only and starts again with a new run: it is played, not reloaded
        if (_pendingCheck && InRunScene() && !GuidePending())
        {
            if (Calm())
            {
                long c0 = Stopwatch.GetTimestamp();
                SaveAndReload();
                _result.CheckTicks += Stopwatch.GetTimestamp() - c0;
                return;
            }
            // the counters roll in by themselves; pop-ups are the player's to close
            if (!OverlayUp()) { IdleFrame(); return; }
        }
        // an advert covers the game: the player watches it
        if (_ads.Playing) { IdleFrame(); return; }
        // the monkey plays the start of a run, and the first taps of every later round
        bool byRandom = _settings.Policy == PolicyKind.Random
            && (_result.RandomTaps < _settings.RandomTapLimit || _roundRandomTaps < _settings.RandomTapsPerRound);
        // the greedy player takes over with no plans of its own
        if (!byRandom && _lastByRandom) _greedy.Reset();
        _lastByRandom = byRandom;
        IPolicy policy = byRandom ? _random : _greedy;
        long d0 = Stopwatch.GetTimestamp();
        var next = policy.Next();
        bool ready = next.Tap != null && _eyes.CanTap(next.Tap);
        _result.DecideTicks += Stopwatch.GetTimestamp() - d0;
        if (next.Type != null) { Type(next.Type); return; }
        if (!ready) { WaitFor(policy, next); return; }
        Tap(next.Tap!, byRandom);
        if (!byRandom)
            for (int i = 0; i < _settings.GreedyTapGapFrames && !RunOver(); i++) IdleFrame();
    }

    private void WaitFor(IPolicy policy, BotAction next)
    {
        IdleFrame();
        if (next.Tap != null) _blockedFrames++;
        else _blockedFrames = 0;
        // the greedy player looks for a way out when its button stays out of reach
        if (policy == _greedy && _blockedFrames > 5 * 60 && _blockedFrames % 60 == 0)
        {
            var escape = _greedy.Escape(_scratch);
            if (escape.Tap != null) { Tap(escape.Tap, false); return; }
        }
        if (_idleFrames > _settings.StuckSeconds * 60)
        {
            var why = next.Tap == null ? "nothing" : $"'{next.Tap}' ({_host.WhyNotTappable(next.Tap) ?? "tappable"})";
            if (next.Tap == null && _greedy.Spender is { Done: false, Waiting.Length: > 0 } spender)
                why += $" while its lobby visit waits for '{spender.Waiting}' ({_host.WhyNotTappable(spender.Waiting) ?? "tappable"})";
            Fail($"stuck: nothing was tapped for {_settings.StuckSeconds} game seconds; the {(policy == _greedy ? "greedy" : "random")} player wanted {why}");
        }
    }

    // The run is over once its end results were shown and collected and the lobby is back. A player
    // may leave the results for the lobby (the settings' return) and continue the run later: then
    // the account still holds it open and its end is played in the same record.
    private bool RunOver() =>
        _endResultsSeen && _host.Host.Current is LobbyScene && !_host.Host.IsLoading && LobbyController.GetInstance().IsReady
        && !GameSaveController.GetInstance().gameSaveData.isGameOpen;

    private bool InRunScene() =>
        _host.Host.Current is MainScene && ReferenceEquals(_host.Host.Current, _runScene) && !_host.Host.IsLoading;

    private void Tap(string path, bool byRandom)
    {
        _actions++;
        _lastTap = path;
        _result.Taps++;
        if (byRandom)
        {
            _result.RandomTaps++;
            if (_result.RandomTaps > _settings.RandomTapLimit) _roundRandomTaps++;
            _result.RandomTapped.Add(path);
        }
        _idleFrames = 0;
        _blockedFrames = 0;
        long t0 = Stopwatch.GetTimestamp();
        _host.Tap(path);
        long dt = Stopwatch.GetTimestamp() - t0;
        _result.TapTicks += dt;
        if (Profile != null)
        {
            Profile.TryGetValue(path, out var v);
            Profile[path] = (v.Count + 1, v.Ticks + dt);
        }
        _frame++;
        _result.Frames++;
        if (_run >= _settings.TraceFromRun) _trace?.Tap(_settings.Seed, _run, _actions, _result.Frames / 60f, path, _host.Host.Current);
        Observe();
        if (!byRandom) CheckProgress();
    }

    private void Type(string text)
    {
        _actions++;
        _lastTap = "type " + text;
        _host.Host.Input.TextInput(text);
        _host.Frame();
        _frame++;
        _result.Frames++;
        if (_run >= _settings.TraceFromRun) _trace?.Tap(_settings.Seed, _run, _actions, _result.Frames / 60f, "type:" + text, _host.Host.Current);
        Observe();
    }

    private void IdleFrame()
    {
        _idleFrames++;
        _frame++;
        _result.Frames++;
        if (!_settings.MeasureFrames)
        {
            long t0 = Stopwatch.GetTimestamp();
            _host.Host.Tick(TestHost.FrameSeconds);
            _result.TickTicks += Stopwatch.GetTimestamp() - t0;
        }
        else
        {
            // a quiet frame begins with nothing running: no load, tween, scheduled call or animator
            var scene = _host.Host.Current;
            bool quiet = scene != null && !_host.Host.IsLoading && scene.Tweens.Count == 0 && scene.Scheduler.Count == 0 && scene.UpdatableCount == 0;
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            _host.Host.Tick(TestHost.FrameSeconds);
            long t1 = Stopwatch.GetTimestamp();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - a0;
            _result.TickTicks += t1 - t0;
            Frames.Add((t1 - t0) * 1e6 / Stopwatch.Frequency, bytes, quiet, ScreenName());
        }
        Observe();
    }

    /// <summary>Tracks the run after every frame and checks the invariants.</summary>
    private void Observe()
    {
        var scene = _host.Host.Current;
        // while the next scene builds, its controllers have already taken over GetInstance
        if (scene == null || _host.Host.IsLoading) return;
        if (_settings.Policy == PolicyKind.Random && _frame % 240 == 0) _eyes.CollectInputs(_result.InputsSeen);
        if (scene is LobbyScene) { CheckLobby(); return; }
        if (scene is not MainScene) return;
        if (!ReferenceEquals(scene, _runScene))
        {
            // the game has started or resumed a run: check it once any opening pop-up is closed
            _runScene = scene;
            _wasNight = false;
            _wasGuided = false;
            ResetOutingTrackers();
            _lastMoney = GameController.GetInstance().playerData.money;
            TakeAudienceBaseline();
            var who = GameController.GetInstance().playerData;
            if (_result.Character.Length == 0)
            {
                _result.Character = CharacterTable.GetCharacterName(who.sex, who.characterId);
                _result.CharacterLevel = who.characterLevel;
            }
            _checkNotBefore = _frame + CheckDelayFrames;
            _pendingCheck = _settings.SaveChecks;
        }
        var game = GameController.GetInstance();
        var p = game.playerData;
        var computer = ComputerController.GetInstance();
        if (p.actionPoint < 0 || p.actionPoint > GameController.MaxActionPoint) Fail($"action points are {p.actionPoint}");
        if (p.money < 0) Fail($"money is {p.money}");
        if (p.subscription < 0) Fail($"subscriptions are {p.subscription}");
        if (computer.dailyMaxStepCount > ComputerController.MaxDailySteps) Fail($"dailyMaxStepCount is {computer.dailyMaxStepCount}");
        if (computer.videos.Count > ComputerController.Slots) Fail($"{computer.videos.Count} videos in production");
        ObserveShopAndOutings(game);
        if (OfficeChecks.Broken() is { } broken) Fail(broken);
        if (OfficeChecks.Screen() is { } screen) _result.Screens.Add(screen);
        if (p.money > _lastMoney) _result.MoneyEarned += p.money - _lastMoney;
        else if (p.money < _lastMoney) _result.LastSpendRound = TimeController.GetInstance().totalDay;
        _lastMoney = p.money;
        ObserveAudience();

        var time = TimeController.GetInstance();
        if (_wasNight && !time.IsNight)
        {
            _result.Nights++;
            _roundRandomTaps = 0;
            // a new round has begun unless the run is over (the end-of-run question is up)
            if (time.totalDay < TimeController.RoundsPerRun)
            {
                _result.EarnedBeforeLastRound = _result.MoneyEarned;
                _pendingCheck = _settings.SaveChecks;
                _checkNotBefore = _frame;
            }
        }
        _wasNight = time.IsNight;
        // the guided first run ends in this scene when the tutorial is marked done
        bool guided = GuidePending();
        if (_wasGuided && !guided) _result.Guided = true;
        _wasGuided = guided;
        if (YoutuberConference.GetInstance().IsOpen) _result.Conference = true;
        if (time.isAddEndDay) _result.Extended = true;
        var end = EndResultController.GetInstance();
        if (end.IsOpen)
        {
            if (!_endResultsSeen)
            {
                _endResultsSeen = true;
                _pendingCheck = false;
                _result.FinalSubscriptions = p.subscription;
                _result.FinalMoney = p.money;
                _result.Rounds = time.totalDay;
                RecordLevels(game);
                OfficeChecks.Record(_result);
                var published = VideosController.GetInstance().videos;
                _result.VideosPublished = published.Count;
                foreach (var v in published)
                {
                    if (v.isBan) _result.VideosBanned++;
                    if (v.isFire) _result.HotVideos++;
                }
            }
        }
    }

    /// <summary>A scene starts counting from what it loaded (a reload counts the board's posts and the news again otherwise).</summary>
    private void TakeAudienceBaseline()
    {
        _lastPostCount = CommunityController.GetInstance().PostCount;
        _lastNewsOpen = NewsController.GetInstance().newsData.isNewsOpen;
        _lastOffer = IndustryController.GetInstance().industry;
    }

    /// <summary>The community, the news and the sponsor's offer: counts for the report, and their invariants.</summary>
    private void ObserveAudience()
    {
        var community = CommunityController.GetInstance();
        var posts = community.Posts;
        if (community.PostCount != _lastPostCount)
        {
            _result.CommunityPosts += Math.Max(0, community.PostCount - _lastPostCount);
            _lastPostCount = community.PostCount;
            if (posts.Count > CommunityController.MaxPosts) Fail($"{posts.Count} posts on the board");
            for (int i = 0; i < posts.Count; i++)
                if (posts[i].CommentDatas.Length is < 3 or > 5) Fail($"post {i} has {posts[i].CommentDatas.Length} comments");
        }
        bool open = UnlockController.GetInstance().isCommunityUnlock;
        var panel = SpecialEventsController.GetInstance();
        if (!open && (posts.Count > 0 || panel.IsIndustryOpen)) Fail("posts or a sponsor's offer before the community is open");
        var offer = IndustryController.GetInstance().industry;
        if (!ReferenceEquals(offer, _lastOffer))
        {
            _lastOffer = offer;
            _result.SponsorOffers++;
        }
        if (offer.money < 0) Fail($"an offer of {offer.money}");
        var news = NewsController.GetInstance().newsData;
        if (news.isNewsOpen != _lastNewsOpen)
        {
            _lastNewsOpen = news.isNewsOpen;
            if (!news.isNewsOpen) return;
            _result.NewsFlashes++;
            if (TimeController.GetInstance().totalDay < 2) Fail($"news out at the start of round {TimeController.GetInstance().totalDay + 1}");
            if (news.lastDay is < 1 or > NewsController.NewsRounds || news.themeBufferIndex is < 1 or > 6 || news.locationBufferIndex is < 1 or > 19
                || news.actionBufferIndex is < 1 or > 19 || Math.Abs(news.themeBufferValue) != 1 || Math.Abs(news.locationBufferValue) != 1
                || Math.Abs(news.actionBufferValue) != 1 || !panel.IsNewsOpen)
                Fail($"malformed news: {System.Text.Json.JsonSerializer.Serialize(news, Engine.Storage.KeyValueStore.Json)}");
        }
    }

    private void CheckLobby()
    {
        var lobby = LobbyController.GetInstance();
        if (!lobby.IsReady) return;
        // the last count before a run is what its end results add to
        if (!_endResultsSeen) _diamondsBefore = lobby.diamond;
        else _result.Diamonds = lobby.diamond - _diamondsBefore;
        if (lobby.diamond < 0 || lobby.characterTicket < 0 || lobby.talentTicket < 0)
            Fail($"the lobby holds {lobby.diamond} diamonds, {lobby.characterTicket} character and {lobby.talentTicket} talent tickets");
        if (_settings.Account) CheckAccountInvariants(lobby);
    }

    private static bool GuidePending() => GameSaveController.GetInstance().gameSaveData.isNeedTeaching;

    // Pop-ups a player closes before anything else happens in the room. A sponsor's offer counts:
    // offers are not saved, so the round's save waits until the player has answered it.
    private static bool OverlayUp() =>
        ConfirmController.GetInstance().confirmPrompt.IsVisible
        || GameController.GetInstance().subscription1000UiView.IsVisible
        || TimeController.GetInstance().invitationUiView.IsVisible
        || FinishTargetController.GetInstance().IsOpen
        || MainStoryController.GetInstance().IsOpen
        || UnlockController.GetInstance().chooseOfficeStylePrompt.IsVisible
        || NewsController.GetInstance().IsOpen
        || SpecialEventsController.GetInstance().IsIndustryOpen;

    /// <summary>The round has settled: no night, no counter rolling, no pop-up, no advert.</summary>
    private bool Calm()
    {
        if (_frame < _checkNotBefore || _ads.Playing) return false;
        var game = GameController.GetInstance();
        if (TimeController.GetInstance().IsNight || OverlayUp()) return false;
        if (ConfirmController.GetInstance().WaitingCount > 0) return false;
        var scene = _host.Host.Current!;
        // calls the game has scheduled (a target reached, a pop-up on its way) would be lost in the reload
        if (scene.Scheduler.Count > 0 && _frame < _checkNotBefore + CalmTimeoutFrames) return false;
        var tweens = scene.Tweens;
        return !tweens.IsTweening(game.moneyText) && !tweens.IsTweening(game.subscriptionText)
            && !tweens.IsTweening(game.totalWatchText) && !tweens.IsTweening(game.targetSubscriptionText);
    }

    /// <summary>Saves as the app going to the background would, reloads into a fresh scene on a fresh host and compares.</summary>
    private void SaveAndReload()
    {
        _pendingCheck = false;
        int round = TimeController.GetInstance().totalDay + 1;
        _settings.BeforeSave?.Invoke();
        long t = Stopwatch.GetTimestamp();
        var live = Snapshot.Take();
        t = Phase("reload: snapshot of the live run", t);
        _host.Host.Current!.OnPause();
        t = Phase("reload: save (pause)", t);
        _host.Dispose();
        _ads.Reset();
        _settings.AfterSave?.Invoke(_folder);
        t = Phase("reload: dispose the host", t);
        _host = new TestHost(_platform, Seeds.Mix(_settings.Seed, 1000 + ++_generation));
        GameBoot.RegisterScenes(_host.Host);
        t = Phase("reload: new host", t);
        _host.Load(new MainScene());
        t = Phase("reload: build and load the main scene", t);
        _eyes.Watch(_host);
        _greedy.Reset();
        _runScene = _host.Host.Current;
        _wasNight = false;
        TakeAudienceBaseline();
        ResetOutingTrackers();
        var loaded = Snapshot.Take();
        var diffs = live.Differences(loaded);
        Phase("reload: snapshot and comparison", t);
        _result.SaveChecks++;
        // a save the game wrote itself reads back clean: no value needs mending
        var save = GameSaveController.GetInstance();
        if (save.LoadResult != Clipverse.Engine.Storage.StoreLoadResult.Loaded || save.Store.Repairs.Any)
            Fail($"the save at the start of round {round} did not read back clean ({save.LoadResult}): " + string.Join("; ", save.Store.Repairs.Items));
        if (diffs.Count > 0)
            Fail($"the save at the start of round {round} did not bring the run back: " + string.Join("; ", diffs));
    }

    /// <summary>Adds the time since <paramref name="since"/> to a named phase of the profile; returns now.</summary>
    private static long Phase(string name, long since)
    {
        long now = Stopwatch.GetTimestamp();
        if (Profile == null) return now;
        Profile.TryGetValue(name, out var v);
        Profile[name] = (v.Count + 1, v.Ticks + now - since);
        return now;
    }

    private void CheckProgress()
    {
        if (!InRunScene()) { _tapsWithoutProgress = 0; return; }
        var p = GameController.GetInstance().playerData;
        var computer = ComputerController.GetInstance();
        long key = TimeController.GetInstance().totalDay * 1_000_003L + p.actionPoint * 7919L + computer.dailyMaxStepCount * 104729L
            + computer.videos.Count * 15485863L + VideosController.GetInstance().videos.Count * 2750159L;
        foreach (var v in computer.videos) key = key * 31 + v.Step;
        if (key != _progressKey || EndResultController.GetInstance().IsOpen || YoutuberConference.GetInstance().IsOpen)
        {
            _progressKey = key;
            _tapsWithoutProgress = 0;
            return;
        }
        if (++_tapsWithoutProgress > 3000) Fail("the greedy player tapped 3000 times without the run moving on");
    }

    /// <summary>A short name of what is on screen (for the frame figures and failure messages).</summary>
    public string ScreenName()
    {
        var scene = _host.Host.Current;
        if (_host.Host.IsLoading) return "loading";
        if (scene is not MainScene) return scene?.Name ?? "none";
        if (TimeController.GetInstance().IsNight) return "night";
        if (ConfirmController.GetInstance().confirmPrompt.IsVisible) return "dialog";
        if (EndResultController.GetInstance().IsOpen) return "end results";
        if (YoutuberConference.GetInstance().IsOpen) return "conference";
        if (VideoRatingController.GetInstance().IsOpen) return "stage rating";
        if (ResultController.GetInstance().IsOpen) return "video result";
        if (CutVideoController.GetInstance().IsOpen) return "editing";
        if (VideoShootController.GetInstance().IsOpen) return "shooting";
        if (WritePlanController.GetInstance().IsOpen) return "plan";
        if (ComputerController.GetInstance().IsOpen) return "computer";
        if (OfficeChecks.Screen() is { } office) return office;
        if (ShopController.GetInstance().IsUpgrading) return "home upgrade";
        if (OutDoorController.GetInstance().IsMeeting) return "meeting";
        if (OutdoorEventSystem.GetInstance().IsOpen) return "outing event";
        if (OutDoorController.GetInstance().IsTravelling) return "travel";
        if (OutDoorController.GetInstance().IsOpen) return "outdoor";
        if (ShopController.GetInstance().IsOpen) return "shop";
        return "room";
    }

    private string SafeScreenName()
    {
        try { return ScreenName(); }
        catch (Exception) { return "?"; }
    }

    private void Fail(string message) =>
        throw new BotFailure(_settings.Seed, _run, _actions, _lastTap, $"{message} [screen: {SafeScreenName()}, {_result.Frames / 60.0:F2} game seconds into the run, data folder {_folder}]");

    public void Dispose()
    {
        _host.Dispose();
        // a failed session's save stays behind for a look
        if (_keepFolder) return;
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
