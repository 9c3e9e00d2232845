using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// Going out: three destinations opened by the cars, a trip that costs a point and 20 subscribers,
/// a travel animation, and then a story event at a location (60 %), a random street event (38 %)
/// or a meeting with another creator who gives diamonds (2 %).
/// </summary>
public sealed class OutDoorController : SceneController<OutDoorController>
{
    public const int Destinations = 3;
    public const int TripPoints = 1;
    public const float TripSubscribers = 20;
    /// <summary>A roll of 1..100 up to this is a random event or a meeting; above it a location event.</summary>
    public const int RandomEventRoll = 40;
    /// <summary>One in this many random rolls is a meeting.</summary>
    public const int MeetingOdds = 20;
    public const string IdleState = "New State";
    public const string CaseParameter = "Case";
    public const float SkipSpeed = 999;
    /// <summary>Length of each destination's travel animation.</summary>
    public const float TravelSeconds = 2.8f;

    public static readonly string[] DestinationNames = { "附近街区", "热闹市区", "远方旅行" };

    // the outdoor view
    public AnimatedView outDoorPrompt = null!;
    public ButtonNode[] outDoorButtons = Array.Empty<ButtonNode>();
    public Node[] outDoorLocks = Array.Empty<Node>();
    public Node[] carImages = Array.Empty<Node>();
    public Node? noCarHint;
    // the event prompts' pictures
    public ImageNode questionCharacter = null!, answerCharacter = null!;
    public ImageNode questionIcon = null!, questionLocation = null!, answerLocation = null!;
    // the travel view
    public Node eyecatch = null!;
    public TextNode eyecatchText = null!;
    public Animator eyecatchAnimator = null!;
    public ImageNode travelCar = null!;
    public Node travelSkip = null!;
    // the meeting
    public AnimatedView characterEventView = null!;
    public ImageNode characterImage = null!, characterBg = null!;
    public TextNode characterContentText = null!, diamondText = null!;

    private int _diamondValue;
    private Action? _travelEnd;
    private int _meetingRow = -1;

    public bool IsOpen => outDoorPrompt.IsVisible;
    public bool IsTravelling => eyecatch.Active && _travelEnd != null;
    public bool IsMeeting => characterEventView.IsVisible;
    public int DiamondValue => _diamondValue;
    /// <summary>The character table row met on the last meeting (-1 before any).</summary>
    public int MeetingRow => _meetingRow;

    /// <summary>The shooting locations a trip to a destination can reach.</summary>
    public static (int From, int To) LocationRange(int type) => type switch
    {
        1 => (2, 6),
        2 => (7, 11),
        _ => (8, 19),
    };

    public void Init()
    {
        GameController.GetInstance().LogInit(nameof(OutDoorController));
        RefreshCharacter();
    }

    /// <summary>The creator's portrait on the question and result prompts.</summary>
    public void RefreshCharacter()
    {
        var game = GameController.GetInstance();
        var portrait = CharacterImageFactory.GetInstance().GetCharacterImage(game.PlayedSex, game.PlayedId);
        questionCharacter.Sprite = portrait;
        answerCharacter.Sprite = portrait;
    }

    public void OpenOutDoorPrompt()
    {
        Screens.Open(outDoorPrompt);
    }

    public void CloseOutDoorPrompt()
    {
        if (!outDoorPrompt.IsVisible) return;
        Screens.Close(outDoorPrompt);
    }

    /// <summary>Destination buttons 1..car level lose their locks; the newest car is the one shown.</summary>
    public void RefreshCar()
    {
        int n = GameController.GetInstance().playerData.outdoorLevel;
        if (n <= 0) return;
        if (noCarHint != null) noCarHint.Active = false;
        foreach (var car in carImages) car.Active = false;
        carImages[Math.Min(n, carImages.Length) - 1].Active = true;
        for (int k = 1; k <= n && k <= outDoorButtons.Length; k++)
        {
            if (!outDoorLocks[k - 1].Active) continue;
            outDoorLocks[k - 1].Active = false;
            outDoorButtons[k - 1].Interactable = true;
        }
    }

    /// <summary>A tap on a destination that no car reaches yet.</summary>
    public void ShowLockedDestination(int type) =>
        ConfirmController.GetInstance().ActiveNormal(null,
            $"要先在汽车行买下「{ShopController.CarNames[type - 1]}」，才能去{DestinationNames[type - 1]}哦！");

    public void GoOutDoor(int type)
    {
        var game = GameController.GetInstance();
        if (game.playerData.actionPoint <= 0)
        {
            ConfirmController.GetInstance().ActiveSelect(game.Sleep, null, StringsController.GetHealth());
            return;
        }
        var random = Runtime.Random;
        int r = random.Range(1, 100);
        var (from, to) = LocationRange(type);
        int i = random.Range(from, to);
        // drawn before the counters move: their sparkles draw from the same source, and a trip
        // should be the same trip for the same seed however the counters look
        int s = r <= RandomEventRoll ? random.Range(1, MeetingOdds) : 0;
        AddOutDoorCount();
        var images = ThemeImageFactory.GetInstance();
        var events = OutdoorEventSystem.GetInstance();
        string picture, icon;
        Action arrive;
        if (r <= RandomEventRoll)
        {
            if (s == 1)
            {
                characterBg.Sprite = images.GetRandomOutdoorSprite();
                SetOutDoorText(StringsController.GetRandomGo());
                StartOutDoorCharacterEvent(type);
                return;
            }
            picture = images.GetRandomOutdoorSprite();
            icon = images.GetLocationIcon(1);
            SetOutDoorText(StringsController.GetRandomGo());
            arrive = () => events.StartRandomEvent(type);
        }
        else
        {
            picture = images.GetLocation(i);
            icon = images.GetLocationIcon(i);
            SetOutDoorText(StringsController.GetGoOut(i));
            arrive = () => events.StartLocationEvent(i, type);
        }
        questionIcon.Sprite = icon;
        questionLocation.Sprite = picture;
        answerLocation.Sprite = picture;
        OpenOutdoorEyecatch(arrive, type);
    }

    /// <summary>A trip costs one action point and 20 subscribers (never below none).</summary>
    public void AddOutDoorCount()
    {
        var game = GameController.GetInstance();
        game.ReduceActionPoint(TripPoints);
        game.ReducePressure(TripSubscribers);
    }

    public void SetOutDoorText(string text) => eyecatchText.Text = text;

    /// <summary>The travel animation of a destination; <paramref name="action"/> runs when it ends.</summary>
    public void OpenOutdoorEyecatch(Action? action, int type)
    {
        var music = MusicController.GetInstance();
        var audio = Runtime.Platform.Audio;
        music.TurnDownBg();
        audio.PlaySound("General", "OutDoor");
        int car = GameController.GetInstance().playerData.outdoorLevel;
        travelCar.Sprite = Sprites.Cars[Math.Clamp(car, 1, Sprites.Cars.Length) - 1];
        eyecatch.Active = true;
        travelSkip.Active = true;
        _travelEnd = () =>
        {
            // arrived: the scene stays behind the prompt, with nothing left to skip
            travelSkip.Active = false;
            music.TurnUpBg();
            audio.StopAllSounds();
            eyecatchAnimator.Speed = 1;
            eyecatchAnimator.Enabled = false;
            action?.Invoke();
        };
        AnimatorStateController.SetEndAction(ArriveAtDestination);
        eyecatchAnimator.Enabled = true;
        eyecatchAnimator.Play(IdleState);
        eyecatchAnimator.SetInteger(CaseParameter, type);
    }

    /// <summary>
    /// The travel animation has ended. Also called by the animation itself: another pop-up may have
    /// taken the shared end slot meanwhile, and the trip must still arrive.
    /// </summary>
    public void ArriveAtDestination()
    {
        var end = _travelEnd;
        _travelEnd = null;
        end?.Invoke();
    }

    public void Skip() => eyecatchAnimator.Speed = SkipSpeed;

    public void CloseOutdoorEyecatch() => eyecatch.Active = false;

    public void StartOutDoorCharacterEvent(int type) => OpenOutdoorEyecatch(OpenOutDoorCharacterEvent, type);

    /// <summary>Meets one of the seven other characters (never a starting one, never the creator).</summary>
    public void OpenOutDoorCharacterEvent()
    {
        var game = GameController.GetInstance();
        int own = CharacterTable.GetCharacterIndex(game.PlayedSex, game.PlayedId);
        int row;
        do row = Runtime.Random.Range(2, CharacterTable.selectTable.Length - 1);
        while (row == own);
        _meetingRow = row;
        var (sex, id) = CharacterTable.selectTable[row];
        _diamondValue = Math.Max(1, (int)Math.Round(DataController.GetInstance().ComputeTalentCardNeedDiamond() * 0.1));
        diamondText.Text = StringsController.GetDiamond() + _diamondValue;
        characterContentText.Text = StringsController.GetCharacterContent(sex, id);
        characterImage.Sprite = CharacterImageFactory.GetInstance().GetCharacterImage(sex, id);
        characterEventView.Show();
    }

    public void OutDoorCharacterEventOk()
    {
        // paid once: the view is still on screen while it closes
        GameSaveController.GetInstance().gameSaveData.diamond += _diamondValue;
        _diamondValue = 0;
        CloseOutDoorCharacterEvent();
    }

    public void CloseOutDoorCharacterEvent()
    {
        CloseOutdoorEyecatch();
        characterEventView.Hide();
        CloseOutDoorPrompt();
    }
}
