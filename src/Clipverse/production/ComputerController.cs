/*
 * Keeps the list of videos in production and drives the computer's list and information views. A
 * video's position in the list is its slot: SelectVideo opens the information screen for a filled
 * slot and the plan writer for an empty one, and RefreshVideoButtons redraws the slots after the
 * list changes. Init must load the list and the operation count from the save before the screens
 * are used. CheckDailyMaxStepCount only tests the round's limit, while AddDailyMaxStepCount does
 * the counting.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>One production slot of the computer screen.</summary>
public sealed class VideoInterface
{
    public ButtonNode button = null!;
    /// <summary>
    /// In stage order, as SetSchedule indexes them: plan, shoot, cut, upload.
    /// </summary>
    public ImageNode[] scheduleImages = new ImageNode[4];
    public Node videoInformation = null!;
    public CombineImage combineImage = null!;
    public TextNode videoName = null!;
    public Node videoUiTitle = null!;
}

/// <summary>The information screen of one video in production.</summary>
public sealed class VideoInformationUi
{
    public TextNode videoNameText = null!;
    public CombineImage combineImage = null!;
    public ImageNode featImage = null!;
    public TextNode yellowValueText = null!;
    public SliderNode videoRating = null!;
    public ButtonNode videoShootButton = null!;
    public ImageNode videoShootFinishedIcon = null!;
    public ButtonNode cutVideoButton = null!;
    public ImageNode cutVideoFinishedIcon = null!;
    public ButtonNode uploadVideoButton = null!;
    public ButtonNode? deleteButton;
    public ButtonNode? backButton;
    /// <summary>The video's theme, action and location named under its title.</summary>
    public PlanTags? tags;
}

/// <summary>
/// The computer: up to four videos in production with their stages, the entry to each stage's
/// screen, deleting, and the limit of four computer operations per round.
/// </summary>
public sealed partial class ComputerController : SceneController<ComputerController>
{
    public const int MaxDailySteps = 4;
    public const int Slots = 4;
    public const string DailyLimitText = "一回合只能操作4次电脑哦！";
    public const string DeleteText = "确定要删除?";
    public const string UploadText = "是否上传?";
    public const float InvestmentChance = 0.25f;

    /// <summary>
    /// List order is slot order, so removing an entry moves the later videos down one slot.
    /// </summary>
    public List<Video> videos = new();
    private int _selectedVideo;
    // the video the information screen shows: the screen follows it, not a slot number
    private Video? _shownVideo;
    /// <summary>Today's computer operations; the list's counter text is bound to it.</summary>
    public readonly Observed<int> dailySteps = new();
    /// <summary>
    /// Despite its name this is the number of operations used so far, not the limit, which is
    /// MaxDailySteps. Writing it goes through dailySteps, so the bound counter text follows.
    /// </summary>
    public int dailyMaxStepCount { get => dailySteps.Value; set => dailySteps.Value = value; }
    private bool _stepsBound;

    public VideoInterface[] videoInterfaces = Array.Empty<VideoInterface>();
    /// <summary>
    /// In the four status arrays element 0 is the lit picture and element 1 the unlit one.
    /// </summary>
    public string[] writePlanStatusSprites = { Sprites.StagePlanOn, Sprites.StagePlanOff };
    public string[] shootVideoStatusSprites = { Sprites.StageShootOn, Sprites.StageShootOff };
    public string[] cutVideoStatusSprites = { Sprites.StageCutOn, Sprites.StageCutOff };
    public string[] uploadVideoStatusSprites = { Sprites.StageUploadOn, Sprites.StageUploadOff };
    /// <summary>Stage button pictures: element 0 available, element 1 not yet.</summary>
    public string[] stageButtonSprites = { Sprites.ButtonGreen, Sprites.ButtonGray };
    public VideoInformationUi videoInformationUi = new();
    public AnimatedView computerPrompt = null!;
    public AnimatedView computerVideosPrompt = null!;
    public AnimatedView videoInformationPrompt = null!;
    public TextNode? dailyStepText;

    public bool IsOpen => computerPrompt.IsVisible;
    public int SelectedVideo => _selectedVideo;

    public void Init()
    {
        GameController.GetInstance().LogInit(nameof(ComputerController));
        videos = new List<Video>();
        var save = GameSaveController.GetInstance();
        videos = save.GetBufferVideos();
        dailyMaxStepCount = save.playerRoundSaveData.dailyMaxStepCount;
        // Bound on the first Init alone; another binding on a later Init would have ShowDailySteps
        // run twice for one change.
        if (!_stepsBound) dailySteps.Bind(ShowDailySteps);
        _stepsBound = true;
        RefreshVideoButtons();
    }

    /// <summary>
    /// A new array over the same Video objects: changing the array leaves the list alone, changing
    /// a video does not.
    /// </summary>
    public Video[] GetBufferVideos() => videos.ToArray();

    // Screens

    public void OpenComputerPrompt()
    {
        if (ButtonSwitch.CheckIsButtonOpen()) return;
        RefreshVideoButtons();
        // the room's buttons stay locked while the computer is open
        Screens.Open(computerPrompt, hideBars: false, lockInput: true);
        // Whatever was showing last, the computer opens on the list.
        computerVideosPrompt.ShowInstant();
        videoInformationPrompt.HideInstant();
    }

    public void CloseComputerPrompt()
    {
        videoInformationPrompt.HideInstant();
        computerVideosPrompt.Hide();
        Screens.Close(computerPrompt, showBars: false, unlockInput: true);
    }

    public void OpenComputerVideosPrompt() => computerVideosPrompt.Show();
    public void CloseComputerVideosPrompt() => computerVideosPrompt.Hide();
    public void OpenVideoInformationPrompt() => videoInformationPrompt.Show();

    public void CloseVideoInformationPrompt()
    {
        videoInformationPrompt.Hide();
        computerVideosPrompt.Show();
        RefreshVideoButtons();
    }

    public void ReturnToHome()
    {
        videoInformationPrompt.HideInstant();
        CloseComputerPrompt();
    }

    // Slots

    public void SelectVideo(int index)
    {
        // Filled slots come first, so an index at or past Count is an empty slot. With two videos,
        // slots 0 and 1 show information and slots 2 and 3 open the plan writer.
        if (index >= videos.Count)
        {
            WritePlanController.GetInstance().OpenWritePlanPrompt(index);
            return;
        }
        RefreshVideoInformation(index);
        videoInformationPrompt.Show();
        computerVideosPrompt.HideInstant();
    }

    /// <summary>
    /// Goes by slot number, so if the list has since become too short for that index, SelectVideo
    /// opens the plan writer instead.
    /// </summary>
    public void SelectPrevVideo() => SelectVideo(_selectedVideo);

    public void CreateNewPlan(Video video)
    {
        // Appended, so the plan lands in the first free slot, which may not be the one that was
        // tapped.
        videos.Add(video);
        RefreshVideoButtons();
    }

    public void RefreshVideoButtons()
    {
        // The slots are emptied first, since a list that has become shorter would otherwise leave
        // a removed video's picture and name in the last slot.
        for (int i = 0; i < videoInterfaces.Length; i++)
        {
            var slot = videoInterfaces[i];
            slot.videoInformation.Active = false;
            slot.videoUiTitle.Active = true;
            SetSchedule(slot, 0);
        }
        for (int i = 0; i < videos.Count && i < videoInterfaces.Length; i++)
        {
            var v = videos[i];
            var slot = videoInterfaces[i];
            slot.combineImage.Active(v.theme, v.location, v.action);
            slot.videoInformation.Active = true;
            slot.videoUiTitle.Active = false;
            slot.videoName.Text = PlayerText.Show(v.videoName);
            RefreshVideoSchedule(i);
        }
    }

    public void RefreshVideoSchedule() => RefreshVideoSchedule(_selectedVideo);

    public void RefreshVideoSchedule(int index)
    {
        // The selected index can outlive its video, so an index without a video or a slot is
        // ignored.
        if (index < 0 || index >= videos.Count || index >= videoInterfaces.Length) return;
        SetSchedule(videoInterfaces[index], videos[index].Step);
    }

    /// <summary>
    /// Turns all four marks off, then lights those that step has earned. Step 0 leaves an empty
    /// slot dark, 1 lights plan, 2 adds shoot, and 3 or more lights cut and upload together.
    /// </summary>
    private void SetSchedule(VideoInterface slot, int step)
    {
        var marks = slot.scheduleImages;
        marks[0].Sprite = writePlanStatusSprites[1];
        marks[1].Sprite = shootVideoStatusSprites[1];
        marks[2].Sprite = cutVideoStatusSprites[1];
        marks[3].Sprite = uploadVideoStatusSprites[1];
        if (step == 0) return;
        marks[0].Sprite = writePlanStatusSprites[0];
        if (step < 2) return;
        marks[1].Sprite = shootVideoStatusSprites[0];
        if (step > 2)
        {
            marks[2].Sprite = cutVideoStatusSprites[0];
            marks[3].Sprite = uploadVideoStatusSprites[0];
        }
    }

    // The daily limit

    public bool CheckDailyMaxStepCount()
    {
        // Counts 0 to 3 let the operation start; at 4 the notice shows and the answer is false.
        // Passing the check uses up no operation.
        if (dailyMaxStepCount == MaxDailySteps)
        {
            ConfirmController.GetInstance().ActiveNormal(null, DailyLimitText);
            return false;
        }
        return true;
    }

    /// <summary>
    /// CutVideoController calls this from the rating callback at the end of an edit, so an edit
    /// left early is not counted.
    /// </summary>
    public void AddDailyMaxStepCount() => dailyMaxStepCount++;

    public void RefreshDailyMaxStepCount() => dailyMaxStepCount = 0;

    private void ShowDailySteps(int steps)
    {
        // The counter text is optional; the count is kept without it.
        if (dailyStepText != null) dailyStepText.Text = "今日电脑操作 " + steps + "/" + MaxDailySteps;
    }
}
