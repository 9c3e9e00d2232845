using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The yearly awards conference at the end of a successful run. The host types an introduction,
/// four opening lines and eight announcements; after each announcement the winner is revealed.
/// Which awards the player takes is fixed (and recorded in the account) before the first line.
/// The ceremony runs on its own timers; the only input is acknowledging the verdict at the end.
/// </summary>
public sealed class YoutuberConference : SceneController<YoutuberConference>
{
    public const int AwardCount = 8;
    public const float NewcomerSubscriptions = 3_000_000f;
    public const float BestCreatorSubscriptions = 10_000_000f;
    public const int WinningThemeLevel = 6;
    public const float LinePause = 1f;
    public const float RevealSeconds = 2f;
    public const float ShakeSeconds = 1f;
    public const float ShakeStrength = 10;
    public const int ShakeVibrato = 10;
    public const float ShakeRandomness = 90;
    public const string TalkState = "Talk";

    public const string HostName = "欧阳响亮";
    public const string IntroductionText = "大家好，我是这次颁奖典礼的主持人，人称“金话筒”的" + HostName + "！";
    public const string ClosingText = "现在典礼正式结束!";
    public const string WinVerdictText = "太棒了！终于成为了年度的最佳UP主了！接下来也要继续努力！";
    public const string LoseVerdictText = "好可惜...沒有得到最佳UP主，下次再加油吧！";

    // Scene parts
    public AnimatedView youtuberConference = null!;
    public Typewriter typewriter = null!;
    /// <summary>The stage behind everything, shaken at each reveal.</summary>
    public Node bg = null!;
    /// <summary>The player's character, shown only on the player's own wins.</summary>
    public ImageNode character = null!;
    public TextNode nameText = null!;
    public TextNode talkText = null!;
    /// <summary>What shows and hides with the host's line (the speech bubble around it).</summary>
    public Node talkPanel = null!;
    /// <summary>What shows and hides with the winner's name (its spotlight and plate).</summary>
    public Node namePanel = null!;
    public ParticleBurstNode confetti = null!;
    /// <summary>The award being revealed, under the winner's name.</summary>
    public TextNode awardText = null!;
    /// <summary>Stands in the spotlight when a rival wins.</summary>
    public ImageNode rivalCup = null!;
    /// <summary>The host's talking animation (state <see cref="TalkState"/>); stopped between lines.</summary>
    public Animator animator = null!;
    /// <summary>The host's portrait: one of the creators, never the player's own.</summary>
    public ImageNode hostImage = null!;
    /// <summary>Puts the host back in the resting pose when the talking stops.</summary>
    public Action? hostRestPose;

    private int _openingStep;
    private readonly string[] _opeingStepContents =
    {
        "欢迎来到第六六六届年度最佳UP主奖典礼现场",
        "我们有个传统，会跟来现场的UP主打声招呼，对！",
        "嗨，吃货阿肥！晚上好，熬夜冠军小明！哟，戏精本精也来了！佛系老王，好久不见！还有宇宙第一甜心，今天也超美的！",
        "我终於跟我最想要打招呼的人打招呼了，舒服了舒服了。第六六六届年度最佳UP主颁奖典礼，正式开始！！！",
    };

    /// <summary>Rival channels; any of them may take any award the player does not win.</summary>
    public readonly string[] otherNames =
    {
        "熬夜不睡研究所", "猫主子今天吃什么", "隔壁老王修电脑", "一口气看完系列", "土豆的奇妙冒险",
        "摸鱼大学生", "深夜食堂小馆", "咸鱼翻身日记", "今天也要元气满满", "不正经科普君",
        "奶茶续命中", "鬼屋探险小分队", "沙雕日常制造机", "老张说历史", "电竞小废柴",
        "会跳舞的柴犬", "硬核发明家老周", "吃遍全城小胖", "喵星人观察站", "全网最懒UP主",
    };

    public bool rookie, funny, cute, sex, analysis, horror, crazy, bestYoutuber;
    /// <summary>Awards announced so far.</summary>
    public int count;
    private string _playerName = "";

    public bool IsOpen => youtuberConference.IsVisible;

    public void Active()
    {
        _openingStep = 0;
        count = 0;
        rookie = funny = cute = sex = analysis = horror = crazy = bestYoutuber = false;
        _playerName = PlayerText.Show(GameController.GetInstance().ChannelName);
        var p = GameController.GetInstance().playerData;
        character.Sprite = CharacterImageFactory.GetInstance().GetCharacterImage(p.sex, p.characterId);
        character.Active = false;
        hostImage.Sprite = HostSprite(p.sex, p.characterId);
        CheckAwards();
        OpenYoutuberConference();
        Introduction();
        MusicController.GetInstance().TurnDownBg();
    }

    /// <summary>Awards the player took at this run's conference (none when the run never got there).</summary>
    public int AwardsWon =>
        (rookie ? 1 : 0) + (funny ? 1 : 0) + (cute ? 1 : 0) + (sex ? 1 : 0) + (analysis ? 1 : 0) + (horror ? 1 : 0) + (crazy ? 1 : 0) + (bestYoutuber ? 1 : 0);

    public void CheckAwards()
    {
        var p = GameController.GetInstance().playerData;
        var record = GameSaveController.GetInstance().achievementSaveData;
        // the newcomer award goes to an account once; every other award can be won again
        if (p.subscription >= NewcomerSubscriptions && !record.rookie) rookie = record.rookie = true;
        if (p.funnyThemeLevel == WinningThemeLevel) funny = record.funny = true;
        if (p.cuteThemeLevel == WinningThemeLevel) cute = record.cute = true;
        if (p.sexThemeLevel == WinningThemeLevel) sex = record.sex = true;
        if (p.analysisThemeLevel == WinningThemeLevel) analysis = record.analysis = true;
        if (p.horrorThemeLevel == WinningThemeLevel) horror = record.horror = true;
        if (p.crazyThemeLevel == WinningThemeLevel) crazy = record.crazy = true;
        if (p.subscription >= BestCreatorSubscriptions) bestYoutuber = record.bestYoutuber = true;
    }

    public void Introduction() => Say(IntroductionText, () => Pause(LinePause, Opening));

    public void Opening()
    {
        if (_openingStep == _opeingStepContents.Length)
        {
            Pause(LinePause, Awards);
            return;
        }
        var line = _opeingStepContents[_openingStep];
        _openingStep++;
        Say(line, () => Pause(LinePause, Opening));
    }

    public void Awards()
    {
        talkPanel.Active = true;
        namePanel.Active = false;
        character.Active = false;
        int before = count;
        count++;
        if (before == AwardCount)
        {
            End();
            return;
        }
        Say(GetAwardNames(count), () => Pause(LinePause, SayName));
    }

    public void SayName()
    {
        Runtime.Platform.Audio.PlaySound("General", "OhYa");
        talkPanel.Active = false;
        namePanel.Active = true;
        var tweens = Runtime.Tweens;
        tweens.CompleteAll(bg);
        tweens.Shake(() => bg.Position, v => bg.Position = v, ShakeSeconds, ShakeStrength, ShakeVibrato,
            ShakeRandomness, snapping: false, fadeOut: true, target: bg);
        awardText.Text = AwardTitles[count - 1] + " 得主";
        bool won = GetIsWin(count);
        character.Active = won;
        rivalCup.Active = !won;
        nameText.Text = won ? _playerName : otherNames[Runtime.Random.Index(otherNames.Length)];
        confetti.Play(Runtime.Cosmetic);
        // the name plate pops up with the cheer
        var plate = nameText.Parent ?? nameText;
        tweens.Float(0.4f, 1, 0.4f, v => plate.UniformScale = v, namePanel).SetEase(Ease.OutBack);
        Pause(RevealSeconds, Awards);
    }

    public void End() => Say(ClosingText, () =>
        ConfirmController.GetInstance().ActiveNormal(() =>
        {
            CloseYoutuberConference();
            EndResultController.GetInstance().Active();
        }, bestYoutuber ? WinVerdictText : LoseVerdictText));

    private static readonly string[] AwardTitles =
        { "最佳新人奖", "最佳搞笑奖", "最佳可爱奖", "最佳感情奖", "最佳知识奖", "最佳恐怖奖", "最佳疯狂奖", "最佳UP主奖" };

    public string GetAwardNames(int index) => index switch
    {
        1 => "现在我们要颁发的是最佳新人奖，得奖的是..........",
        2 => "紧接著要颁发的是最佳搞笑奖，得奖的是..........",
        3 => "再来要颁发的是最佳可爱奖，得奖的是..........",
        4 => "再来要颁发的是最佳感情奖，得奖的是..........",
        5 => "再来要颁发的是最佳知识奖，得奖的是..........",
        6 => "再来要颁发的是最佳恐怖奖，得奖的是..........",
        7 => "再来要颁发的是最佳疯狂奖，得奖的是..........",
        8 => "最后要颁发的是，凌驾于所有人之上的超级UP主，最佳UP主奖！！！得奖的是................",
        _ => "",
    };

    public bool GetIsWin(int index) => index switch
    {
        1 => rookie,
        2 => funny,
        3 => cute,
        4 => sex,
        5 => analysis,
        6 => horror,
        7 => crazy,
        8 => bestYoutuber,
        _ => false,
    };

    public void OpenYoutuberConference()
    {
        talkPanel.Active = true;
        talkText.Text = "";
        namePanel.Active = false;
        youtuberConference.Show();
    }

    public void CloseYoutuberConference()
    {
        Runtime.Scheduler.Cancel(this);
        Runtime.Scheduler.Cancel(_pauses);
        _afterPause = null;
        StopTalking();
        confetti.Stop();
        youtuberConference.Hide();
        MusicController.GetInstance().TurnUpBg();
    }

    // The bow-tie creator hosts, unless the player is him; then his bespectacled friend steps in.
    public static string HostSprite(int playerSex, int playerId) =>
        playerSex == 1 && playerId == 4 ? Sprites.Character(1, 2) : Sprites.Character(1, 4);

    // The ceremony's pauses, between lines and after each winner, wait on an owner of their own so a
    // tap can cut one short without touching anything else that is scheduled.
    private readonly object _pauses = new();
    private Action? _afterPause;

    private void Pause(float seconds, Action next)
    {
        _afterPause = next;
        Runtime.Scheduler.Delay(_pauses, seconds, EndPause);
    }

    private void EndPause()
    {
        var next = _afterPause;
        _afterPause = null;
        next?.Invoke();
    }

    /// <summary>
    /// A tap on the stage: the line being typed shows whole at once; a finished line, or a winner's
    /// moment, moves straight on. The winners are drawn when the ceremony opens, so hurrying it
    /// changes nothing of what it says.
    /// </summary>
    public void Hurry()
    {
        if (!youtuberConference.IsVisible) return;
        if (typewriter.IsTyping)
        {
            typewriter.Skip();
            return;
        }
        if (_afterPause == null) return;
        Runtime.Scheduler.Cancel(_pauses);
        EndPause();
    }

    // Every line: the host's croak, the talking animation while it types, rest when it is out.
    private void Say(string line, Action onDone)
    {
        Runtime.Platform.Audio.PlaySound("General", "Frog");
        animator.Play(TalkState);
        typewriter.Type(line, () =>
        {
            StopTalking();
            onDone();
        });
    }

    private void StopTalking()
    {
        animator.Enabled = false;
        hostRestPose?.Invoke();
    }
}
