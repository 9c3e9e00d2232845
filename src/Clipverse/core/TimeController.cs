using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The round clock: 25 rounds (days) per run, the night transition that counts up and credits the
/// day's gains, the start-of-round checks, the five-more-rounds offer and the end of the run.
/// </summary>
public sealed partial class TimeController : SceneController<TimeController>
{
    public const int RoundsPerRun = 25;
    public const int ExtensionRestartDay = 20;
    public const int ConferenceSubscriptions = 3_000_000;
    public static readonly Vec2 OffScreen = new(2000, 2000);

    /// <summary>Rounds finished in this run.</summary>
    /// <summary>The rounds played; the rounds-left text is bound to it.</summary>
    public readonly Observed<int> day = new();
    public int totalDay { get => day.Value; set => day.Value = value; }
    private bool _dayBound;
    public bool isAddEndDay;
    public bool isInvitation;
    /// <summary>Run when the overlay's centre panel has closed at the end of a night.</summary>
    public Action? thumbAction;

    // Scene parts
    public TextNode timeText = null!;
    public AnimatedView invitationUiView = null!;
    public TextNode invitationNameText = null!;

    public sealed class BlackMaskUi
    {
        public Node blackMaskUi = null!;
        public Node content = null!;
        public ImageNode blackImage = null!;
        public ImageNode[] acitonPointImages = Array.Empty<ImageNode>();
        public ParticleBurstNode[] acitonPointEffects = Array.Empty<ParticleBurstNode>();
        public TextNode prevRoundText = null!, nowRoundText = null!;
        public Node prevRoundTransform = null!, nowRoundTransform = null!;
        public TextNode blackMaskWatchText = null!, blackMaskSubscriptionText = null!, blackMoneyText = null!;
        public TextNode addWatchText = null!, addSubscriptionText = null!, addMoneyText = null!;
        public Node addWatchTransform = null!, addSubscriptionTransform = null!, addMoneyTransform = null!;
    }

    public BlackMaskUi blackMask = new();

    /// <summary>True from the moment a night starts until its overlay has faded out.</summary>
    public bool IsNight { get; private set; }

    public void Init()
    {
        GameController.GetInstance().LogInit(nameof(TimeController));
        var round = GameSaveController.GetInstance().playerRoundSaveData;
        totalDay = round.totalDay;
        isAddEndDay = round.isAddEndDay;
        isInvitation = round.isInvitation;
        blackMask.blackMaskUi.Position = OffScreen;
        // a run resumed at its end asks the end-of-run question again; the offer needs its advert first
        if (totalDay >= RoundsPerRun && !isAddEndDay) RegisterExtensionAdvert();
        CheckEndTime();
        ShowTime();
    }

    public int GetDay() => totalDay;

    /// <summary>Binds the rounds-left text to the day (once; it follows every change after).</summary>
    public void ShowTime()
    {
        if (!_dayBound) day.Bind(ShowRoundsLeft);
        _dayBound = true;
    }

    private void ShowRoundsLeft(int played) => timeText.Text = "剩余 " + (RoundsPerRun - played) + " 回合";

    /// <summary>Ends the round; onDone runs when the night's centre panel has closed.</summary>
    public void NextTime(Action? onDone)
    {
        totalDay += 1;
        if (totalDay >= RoundsPerRun) RegisterExtensionAdvert();
        StartBlackMash(onDone);
    }

    private void RegisterExtensionAdvert()
    {
        AdsController.GetInstance().InitAds(AdsController.AdsType.fiveMoreRounds, () =>
        {
            isAddEndDay = true;
            totalDay = ExtensionRestartDay;
            ButtonSwitch.CloseButton();
        }, CheckIsNeedGoYoutuberConference);
    }

    // Start of round

    public void AllNextTime()
    {
        if (CheckEndTime()) return;
        if (totalDay != 1) NewsController.GetInstance().NextRounds();
        CheckInvitation();
        var unlock = UnlockController.GetInstance();
        if (unlock.isCommunityUnlock)
        {
            CommunityController.GetInstance().RefreshFansCount();
            SpecialEventsController.GetInstance().CheckIndustry();
        }
        else unlock.CheckCommunityIsUnlock();
        if (!unlock.isOfficeUnlock) unlock.CheckOfficeIsUnlock();
    }

    /// <summary>False while rounds remain; at the end asks about the extension or ends the run, and returns true.</summary>
    public bool CheckEndTime()
    {
        if (totalDay < RoundsPerRun) return false;
        // nothing in the room may start a round that is not there (a sleep between the notices)
        ButtonSwitch.OpenButton();
        if (isAddEndDay) CheckIsNeedGoYoutuberConference();
        else
        {
            ConfirmController.GetInstance().ActiveSelect(() => AdsController.GetInstance().ActiveAds(),
                CheckIsNeedGoYoutuberConference, StringsController.GetOver25Round());
        }
        return true;
    }

    public void CheckIsNeedGoYoutuberConference()
    {
        var p = GameController.GetInstance().playerData;
        if ((int)p.subscription < ConferenceSubscriptions)
            Runtime.Scheduler.Delay(this, 0.25f, StartEndTime);
        else
            ConfirmController.GetInstance().ActiveNormal(() => YoutuberConference.GetInstance().Active(),
                StringsController.GetNeedGoYoutuber());
    }

    public void StartEndTime() =>
        ConfirmController.GetInstance().ActiveNormal(() => EndResultController.GetInstance().Active(), StringsController.GetEndTime());

    public void CheckInvitation()
    {
        if (isInvitation || GameController.GetInstance().playerData.subscription < ConferenceSubscriptions) return;
        isInvitation = true;
        invitationNameText.Text = PlayerText.Show(GameController.GetInstance().ChannelName);
        invitationUiView.Show();
    }

    public void CloseInvitation() => invitationUiView.Hide();
}
