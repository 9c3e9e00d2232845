using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse.Autoplay;

/// <summary>
/// A sensible player: the best open plan of the plan table (never the exact previous one), the
/// shooting answer with the fewest flames, a small search for each editing swap, uploads with the
/// investment advert when offered, the shop and the outings by the rules in GreedyPolicy.Shop.cs,
/// community posts with the points the computer leaves over once the community is open (before it,
/// a spare point goes on an outing), every sponsor's offer haggled by the rule of
/// <see cref="RaiseWorthChance"/> and accepted, the month's news read, and sleep once out of points;
/// on a new account it follows the guided run's markers first. Everything it decides on is read
/// from the screen or from the game's public state; it only ever taps.
/// </summary>
public sealed partial class GreedyPolicy : IPolicy
{
    private readonly Eyes _eyes;
    private readonly GuideReader _guide;
    private readonly Random _random;
    private (int Theme, int Location, int Action)? _plan;
    private CutSolver.Move? _move;
    private bool _advertFailed;
    private bool _credited;
    private string? _title;
    private int _videosPlanned;
    private static int[,,]? _levels;

    /// <summary>
    /// A raise doubles the price with chance p and otherwise leaves three quarters of it, so it is worth
    /// asking while 2p + 0.75(1 − p) &gt; 1, that is while the chance shown is above 20 %.
    /// </summary>
    public const int RaiseWorthChance = 20;

    public GreedyPolicy(Eyes eyes, int seed)
    {
        _eyes = eyes;
        _guide = new GuideReader(eyes);
        _random = new Random(seed);
    }

    /// <summary>Type a title into each plan (exercises the title field).</summary>
    public bool TypeTitles = true;

    /// <summary>The account player's lobby visits (null: runs start straight away with a starting character).</summary>
    public LobbySpender? Spender;
    public OfficeChoice Office = OfficeChoice.Seeded;

    /// <summary>Forgets what it was in the middle of (a new run, a reloaded scene, taking over from another player).</summary>
    public void Reset()
    {
        _plan = null;
        _move = null;
        _title = null;
        _advertFailed = false;
        _credited = false;
        _freeHomeTried = _freeCutTried = -1;
    }

    public BotAction Next()
    {
        // while the next scene builds, its controllers have already taken over GetInstance
        if (_eyes.Host.Host.IsLoading) return BotAction.Wait;
        return _eyes.Scene switch
        {
            MainScene => Main(),
            LobbyScene => Lobby(),
            StartScene => BotAction.TapOn(Paths.Title),
            _ => BotAction.Wait,
        };
    }

    // The lobby: start (or continue) a run with one of the two characters every account has.
    private BotAction Lobby()
    {
        var lobby = LobbyController.GetInstance();
        if (lobby.loadingPrompt.Active) return BotAction.Wait;
        var confirm = ConfirmController.GetInstance();
        if (confirm.confirmPrompt.IsVisible) return Dialog(confirm);
        // the next dialog is on its way (a success after a confirmation): a player waits for it
        if (confirm.WaitingCount > 0) return BotAction.Wait;
        var settings = SettingController.GetInstance().settingPromptUi.settingUiView;
        if (settings.IsVisible) return Up(settings) ? BotAction.TapOn(Paths.LobbySettingsClose) : BotAction.Wait;
        if (!lobby.IsReady) return BotAction.Wait;
        var name = lobby.nameEditUi.nameEditUiview;
        if (name.IsVisible)
        {
            if (!Up(name)) return BotAction.Wait;
            var field = lobby.nameEditUi.channelInput;
            if (field.Text.Length == 0)
                return field.Focused ? BotAction.Typing("自动驾驶频道" + _random.Next(100)) : BotAction.TapOn(Paths.ChannelInput);
            return BotAction.TapOn(Paths.ChannelOk);
        }
        var choose = lobby.chooseCharacterUi.chooseCharacterUiView;
        if (choose.IsVisible)
            return Up(choose) ? BotAction.TapOn(Paths.Characters[Spender?.ChooseRow() ?? _random.Next(2)]) : BotAction.Wait;
        var prev = lobby.prevGameUi.prevGameUiView;
        if (prev.IsVisible) return Up(prev) ? BotAction.TapOn(Paths.ContinueRun) : BotAction.Wait;
        if (Spender is { Done: false } spender) return spender.Next();
        return _eyes.CanTap(Paths.LobbyStart) ? BotAction.TapOn(Paths.LobbyStart) : BotAction.TapOn(Paths.LobbyHomeTab);
    }

    private static bool Up(AnimatedView v) => v.State is ViewState.Showing or ViewState.Visible;

    /// <summary>Taps the bot made where the guided run's markers pointed.</summary>
    public int GuideTaps => _guide.MarkerTaps;
    public int GuideMarkersFollowed => _guide.MarkersFollowed;

    private BotAction Main()
    {
        // a new account's first run: the tutor and the markers lead; while a marker waits for its
        // control, only a pop-up over it is the player's to close
        if (_guide.Next() is { } guided) return guided.IsWait ? PopUp() ?? BotAction.Wait : guided;
        return PopUp() ?? Screen();
    }

    // Pop-ups over whatever screen is open, top-most first (null when there is none).
    private BotAction? PopUp()
    {
        var confirm = ConfirmController.GetInstance();
        if (confirm.confirmPrompt.IsVisible) return Dialog(confirm);

        var time = TimeController.GetInstance();
        if (time.IsNight) return BotAction.Wait;
        if (OfficeScreens() is { } office) return office;

        // the panels a player opens to look (why a video did well, the channel's charts, the round
        // saves) are closed again with their own close button
        foreach (var look in new[] { WhyController.GetInstance().view, CheckpointController.GetInstance().view, ChannelStatsController.GetInstance().view })
            if (look.IsVisible) return Up(look) && look.BackButton != null ? BotAction.TapOn(look.BackButton.Path) : BotAction.Wait;

        // pop-ups, top-most first
        var settings = SettingController.GetInstance();
        if (settings.IsLoading) return BotAction.Wait;
        if (settings.settingPromptUi.settingUiView.IsVisible)
            return Up(settings.settingPromptUi.settingUiView) ? BotAction.TapOn(Paths.SettingsClose) : BotAction.Wait;
        var target = FinishTargetController.GetInstance().targetUi.targetPrompt;
        if (target.IsVisible) return Up(target) ? BotAction.TapOn(Paths.TargetOk) : BotAction.Wait;
        var end = EndResultController.GetInstance();
        if (end.IsOpen) return end.okButton.Interactable ? BotAction.TapOn(Paths.EndResultOk) : BotAction.Wait;
        if (YoutuberConference.GetInstance().IsOpen) return BotAction.Wait;
        if (time.invitationUiView.IsVisible) return Up(time.invitationUiView) ? BotAction.TapOn(Paths.InvitationOk) : BotAction.Wait;
        var rating = VideoRatingController.GetInstance();
        if (rating.IsOpen) return Up(rating.videoRatingUi.videoRatingUiView) ? BotAction.TapOn(Paths.RatingTap) : BotAction.Wait;
        var offer = UploadVidoeGameController.GetInstance();
        if (offer.IsOpen)
            return Up(offer.uploadVideoGamePrompt) ? BotAction.TapOn(_advertFailed ? Paths.UploadDirect : Paths.Invest) : BotAction.Wait;
        var game = GameController.GetInstance();
        if (game.subscription1000UiView.IsVisible)
            return Up(game.subscription1000UiView) ? BotAction.TapOn(Paths.StartRun) : BotAction.Wait;

        // the sponsor and the news, over the room
        var industry = IndustryController.GetInstance();
        if (industry.IsQuoteOpen) return Up(industry.quotePricePrompt) ? Haggle(industry) : BotAction.Wait;
        if (industry.IsOfferOpen) return Up(industry.industryStatusPrompt) ? BotAction.TapOn(Paths.OfferQuote) : BotAction.Wait;
        var news = NewsController.GetInstance();
        if (news.IsOpen) return Up(news.newsView) ? BotAction.TapOn(Paths.NewsOk) : BotAction.Wait;
        return null;
    }

    private BotAction Screen()
    {
        var game = GameController.GetInstance();
        // the shop and the outings (not pop-ups: the guide's tour of the shop is the guide's to lead)
        if (ShopOrOuting(game) is { } away) return away;
        // full screens
        var result = ResultController.GetInstance();
        if (result.IsOpen)
        {
            _advertFailed = false;
            if (!Up(result.resultUi.resultPrompt) || _credited) return BotAction.Wait;
            // a tap skips the intro, the next finishes the counting, OK then credits the gains
            if (result.InIntro) return BotAction.TapOn(Paths.ResultTap);
            // the card pops in before its counters start: nothing to hurry yet
            if (_eyes.Scene!.Tweens.IsTweening(result.result)) return BotAction.Wait;
            if (!result.IsTweenComplete) return BotAction.TapOn(Paths.ResultTap);
            if (!_eyes.CanTap(Paths.ResultOk)) return BotAction.Wait;
            _credited = true;
            return BotAction.TapOn(Paths.ResultOk);
        }
        _credited = false;
        var cut = CutVideoController.GetInstance();
        if (cut.IsOpen) return Cut(cut);
        _move = null;
        var shoot = VideoShootController.GetInstance();
        if (shoot.IsOpen) return Up(shoot.videoShootPrompt) ? Shoot(shoot) : BotAction.Wait;
        var plan = WritePlanController.GetInstance();
        if (plan.IsOpen) return Up(plan.writePlanUi.writePlanPrompt) ? Plan(plan) : BotAction.Wait;
        _plan = null;
        _title = null;
        var videos = VideosController.GetInstance();
        if (videos.video.IsVisible)
        {
            if (!Up(videos.video)) return BotAction.Wait;
            return videos.videoPrompt.IsVisible ? BotAction.TapOn(Paths.LibraryBack) : BotAction.TapOn(Paths.LibraryClose);
        }
        var computer = ComputerController.GetInstance();
        if (computer.IsOpen) return Computer(computer, game);
        var community = CommunityController.GetInstance();
        if (community.IsOpen) return Community(community, computer, game);

        // the room: a sponsor's money first, then the computer, then posts with the points left over
        if (ButtonSwitch.CheckIsButtonOpen()) return BotAction.Wait;
        if (SpecialEventsController.GetInstance().IsIndustryOpen && _eyes.CanTap(Paths.IndustryButton)) return BotAction.TapOn(Paths.IndustryButton);
        if (OfficeWanted()) return BotAction.TapOn(Paths.Office);
        if (WantsToShop()) return BotAction.TapOn(Paths.ShopButton);
        if (CanWork(computer, game)) return BotAction.TapOn(Paths.Computer);
        if (CanPost(game)) return BotAction.TapOn(Paths.Community);
        return WantsOuting(computer, game) ? BotAction.TapOn(Paths.OutDoorButton) : BotAction.TapOn(Paths.Sleep);
    }

    private static bool CanPost(GameController game) =>
        game.playerData.actionPoint >= 1 && UnlockController.GetInstance().isCommunityUnlock;

    private BotAction Community(CommunityController community, ComputerController computer, GameController game)
    {
        if (!Up(community.communityView)) return BotAction.Wait;
        if (community.commentView.IsVisible) return Up(community.commentView) ? BotAction.TapOn(Paths.CommentsBack) : BotAction.Wait;
        if (CanWork(computer, game) || !CanPost(game)) return BotAction.TapOn(Paths.CommunityClose);
        return community.writeButton.Interactable ? BotAction.TapOn(Paths.WritePost) : BotAction.Wait;
    }

    // Raise while it is worth it (see RaiseWorthChance), then take the money.
    private static BotAction Haggle(IndustryController industry)
    {
        var raise = industry.quotePriceUi.investmentButton;
        if (raise.Interactable && industry.QuotePriceSucessValue > RaiseWorthChance) return BotAction.TapOn(Paths.QuoteRaise);
        return BotAction.TapOn(Paths.QuoteAccept);
    }

    private static bool CanWork(ComputerController computer, GameController game) =>
        game.playerData.actionPoint >= 1 && computer.dailyMaxStepCount < ComputerController.MaxDailySteps;

    // Dialogs: yes to what moves the run on and to adverts, no to deleting, leaving and rating links.
    private BotAction Dialog(ConfirmController confirm)
    {
        if (!Up(confirm.confirmPrompt)) return BotAction.Wait;
        if (confirm.noneActionPointPrompt.Active) return BotAction.TapOn(Paths.NoPointsSleep);
        var text = confirm.confirmInformationText.Text;
        if (confirm.Type == 1)
        {
            if (text == StringsController.GetAdsLoadingFail()) _advertFailed = true;
            return BotAction.TapOn(Paths.ConfirmOk);
        }
        bool no = text == ComputerController.DeleteText || text == GameController.ThumbText
            || text == SettingController.ReturnToLobbyConfirm || text == LobbyController.RestartConfirmText
            || text == IndustryController.DenyConfirmText;
        return BotAction.TapOn(no ? Paths.ConfirmCancel : Paths.ConfirmOk);
    }

    private BotAction Computer(ComputerController computer, GameController game)
    {
        bool canWork = CanWork(computer, game);
        if (computer.videoInformationPrompt.IsVisible)
        {
            if (!Up(computer.videoInformationPrompt)) return BotAction.Wait;
            if (!canWork) return BotAction.TapOn(Paths.InfoBack);
            int i = computer.SelectedVideo;
            if (i < 0 || i >= computer.videos.Count) return BotAction.TapOn(Paths.InfoBack);
            return computer.videos[i].Step switch
            {
                1 => BotAction.TapOn(Paths.Shoot),
                2 => BotAction.TapOn(Paths.Cut),
                3 => BotAction.TapOn(Paths.Upload),
                _ => BotAction.TapOn(Paths.InfoBack),
            };
        }
        if (!Up(computer.computerVideosPrompt) || !Up(computer.computerPrompt)) return BotAction.Wait;
        if (!canWork) return BotAction.TapOn(Paths.ComputerClose);
        // finish what is furthest along before starting something new
        int best = -1;
        for (int i = 0; i < computer.videos.Count; i++)
            if (best < 0 || computer.videos[i].Step > computer.videos[best].Step) best = i;
        if (best >= 0) return BotAction.TapOn(Paths.Slots[best]);
        return BotAction.TapOn(Paths.Slots[0]);
    }

    private BotAction Plan(WritePlanController plan)
    {
        var ui = plan.writePlanUi;
        var themes = ThemesController.GetInstance();
        if (_plan is not { } p || !themes.IsActionOpen(p.Action) || !themes.IsLocationOpen(p.Location)) _plan = ChoosePlan(plan);
        var (theme, location, action) = _plan.Value;
        if (ui.themePrompt.IsVisible) return Up(ui.themePrompt) ? BotAction.TapOn(Paths.ThemeItems[theme - 1]) : BotAction.Wait;
        if (ui.actionPrompt.IsVisible) return Up(ui.actionPrompt) ? BotAction.TapOn(Paths.ActionItems[action - 1]) : BotAction.Wait;
        if (ui.locationPrompt.IsVisible) return Up(ui.locationPrompt) ? BotAction.TapOn(Paths.LocationItems[location - 1]) : BotAction.Wait;
        var feat = plan.featWritePlanPromptUi.featWritePlanPrompt;
        if (feat.IsVisible) return Up(feat) ? BotAction.TapOn(Paths.NoGuest) : BotAction.Wait;
        if (plan.ThemeIndex != theme) return BotAction.TapOn(Paths.ThemeButton);
        if (plan.ActionIndex != action) return BotAction.TapOn(Paths.ActionButton);
        if (plan.LocationIndex != location) return BotAction.TapOn(Paths.LocationButton);
        if (TypeTitles)
        {
            var field = ui.planNameInputField;
            _title ??= "第" + (++_videosPlanned) + "期";
            if (field.Text.Length == 0)
                return field.Focused ? BotAction.Typing(_title) : BotAction.TapOn(Paths.TitleField);
        }
        return ui.nextStepButton.Interactable ? BotAction.TapOn(Paths.PlanNext) : BotAction.Wait;
    }

    /// <summary>The highest plan level among open actions and locations, never the previous plan again; ties favour the character's own themes.</summary>
    private (int, int, int) ChoosePlan(WritePlanController plan)
    {
        var themes = ThemesController.GetInstance();
        var game = GameController.GetInstance();
        var own = DataController.GetInstance().GetCharacterBufferType(game.playerData.sex, game.playerData.characterId);
        var levels = Levels();
        (int, int, int) best = (1, 1, 1);
        double bestScore = double.MinValue;
        for (int t = 1; t <= 6; t++)
        for (int a = 1; a <= ThemesController.ActionCount; a++)
        {
            if (!themes.IsActionOpen(a)) continue;
            for (int l = 1; l <= 19; l++)
            {
                if (!themes.IsLocationOpen(l)) continue;
                if (t == plan.prevThemeIndex && l == plan.prevLocationIndex && a == plan.prevActionIndex) continue;
                double score = levels[t - 1, a - 1, l - 1] * 10.0 + (t == own.type1 ? 2 : 0) + (t == own.type2 ? 1 : 0) + StoryBonus(t, l, a) + _random.NextDouble();
                if (score > bestScore) { bestScore = score; best = (t, l, a); }
            }
        }
        return best;
    }

    // the plan table does not change during a process; read every level once
    private static int[,,] Levels()
    {
        if (_levels != null) return _levels;
        var rating = VideoRating.GetInstance();
        var levels = new int[6, 19, 19];
        for (int t = 1; t <= 6; t++)
        for (int a = 1; a <= 19; a++)
        for (int l = 1; l <= 19; l++)
            levels[t - 1, a - 1, l - 1] = rating.GetRating(t, l, a);
        return _levels = levels;
    }

    // The answer with the fewest red flames: the same average score, the smallest swing.
    private static BotAction Shoot(VideoShootController shoot)
    {
        var ui = shoot.videoShootUi;
        var pages = new[] { ui.answer1fireImages, ui.answer2fireImages, ui.answer3fireImages };
        int best = 0, fewest = int.MaxValue;
        for (int p = 0; p < ui.pager.PageCount && p < pages.Length; p++)
        {
            int flames = 0;
            foreach (var f in pages[p]) if (f.Active) flames++;
            if (flames < fewest) { fewest = flames; best = p; }
        }
        return ui.pager.CurrentPage == best ? BotAction.TapOn(Paths.ShootConfirm) : BotAction.TapOn(Paths.ShootNext);
    }

    private BotAction Cut(CutVideoController cut)
    {
        if (!cut.IsSettled || cut.mask.Active || cut.ActionPointsLeft <= 0) return BotAction.Wait;
        int selected = cut.Selected;
        if (selected < 0)
        {
            var data = DataController.GetInstance();
            int left = CutVideoController.MaxScore - cut.Score - cut.ScoreBuffer;
            // spicy clips score well but each run adds to the report risk; past a third it is not worth it
            float penalty = left <= 0 ? 100 : cut.YellowValue >= 30 ? 40 : 3;
            _move = CutSolver.Best(cut.PartValues, cut.ActionPointsLeft, Math.Max(0, left), penalty, data.GetCutVideoPoint);
            return _move == null ? BotAction.TapOn(Paths.CutSlots[0]) : BotAction.TapOn(Paths.CutSlots[_move.Value.From]);
        }
        if (_move != null && _move.Value.From == selected) return BotAction.TapOn(Paths.CutSlots[_move.Value.To]);
        // something else is picked up: put it down and think again
        return BotAction.TapOn(Paths.CutSlots[selected]);
    }

    /// <summary>After a long stall: any close, back or confirm button on screen.</summary>
    public BotAction Escape(List<string> scratch)
    {
        _eyes.CollectTappable(scratch, p =>
        {
            int slash = p.LastIndexOf('/');
            var name = slash < 0 ? p : p[(slash + 1)..];
            return name is "CloseButton" or "BackButton" or "OkButton" or "NoGuest" or "StartButton" or "Tap";
        });
        return scratch.Count == 0 ? BotAction.Wait : BotAction.TapOn(scratch[_random.Next(scratch.Count)]);
    }
}
