/*
 * Runs the screen where a theme, action and location, with an optional guest and title, become a
 * new Video. OpenWritePlanPrompt clears the choices; the Choose methods store an index and call
 * CheckWritePlanPrompt, which enables the next button once the three are set; WritePlan then
 * scores the plan and passes it to ComputerController. An index of -1 means not chosen, and a
 * guest sex of 0 means no guest. Opening a list refreshes its trend markers, which the choice
 * buttons then copy. Init has to run before planning, as it loads the previous plan and the guest
 * counts.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The plan screen's widgets.</summary>
public sealed class WritePlanUi
{
    public AnimatedView writePlanPrompt = null!, themePrompt = null!, locationPrompt = null!, actionPrompt = null!;
    public Node themeTitle = null!, locationTitle = null!, actionTitle = null!;
    public ImageNode themeButtonImage = null!, locationButtonImage = null!, actionButtonImage = null!;
    /// <summary>
    /// Trend marks on the three choice buttons, copied by Show from the marker of the chosen list
    /// entry.
    /// </summary>
    public ImageNode themeBuffImage = null!, locationBuffImage = null!, actionBuffImage = null!;
    public TextNode themeButtonText = null!, locationButtonText = null!, actionButtonText = null!;
    public ButtonNode nextStepButton = null!;
    public InputFieldNode planNameInputField = null!;
    public TextNode inputText = null!;
}

/// <summary>The guest list and the chosen guest.</summary>
public sealed class FeatWritePlanPromptUi
{
    public AnimatedView featWritePlanPrompt = null!;
    /// <summary>
    /// Button i stands for character-table row i + 2. The count texts, the masks and
    /// featPlayersCount use the same index, so each needs at least as many entries as there are
    /// buttons.
    /// </summary>
    public ButtonNode[] characterButtons = Array.Empty<ButtonNode>();
    public TextNode[] featCharacterCountTexts = Array.Empty<TextNode>();
    public Node[] unlockMasks = Array.Empty<Node>();
    public ImageNode themeBuffType1Image = null!, themeBuffType2Image = null!;
    public Node featTitle = null!;
    public ImageNode featButtonImage = null!;
    public TextNode featButtonText = null!;
}

/// <summary>Trend markers of the three lists.</summary>
public sealed class WritePlanNewsBuffUi
{
    /// <summary>
    /// Marker arrays are zero-based while news and choice indices start at 1: entry 1 uses marker
    /// 0.
    /// </summary>
    public ImageNode[] themeNewsBuffs = Array.Empty<ImageNode>();
    public ImageNode[] locationNewsBuffs = Array.Empty<ImageNode>();
    public ImageNode[] actionNewsBuffs = Array.Empty<ImageNode>();
    /// <summary>
    /// The order matters: ShowMark takes sprite 0 for a positive news value and sprite 1 for zero
    /// or below.
    /// </summary>
    public string[] newsBuffSprites = { Sprites.TrendUp, Sprites.TrendDown };
}

/// <summary>
/// The first stage of a video: theme, action and location (and an optional guest and a title)
/// make a plan scored from the plan table, lowered when it repeats the previous plan.
/// </summary>
public sealed class WritePlanController : SceneController<WritePlanController>
{
    public const string DefaultTitle = "视频标题";
    /// <summary>
    /// Counted in text elements, not chars, so an emoji stored as two chars uses up one place.
    /// </summary>
    public const int TitleLimit = 8;
    public const string TitleTooLong = "字数超过限制";
    public const string NoInvitationsLeft = "剩余次数不足";

    private int _themeIndex = -1, _locationIndex = -1, _actionIndex = -1;
    /// <summary>
    /// The last written plan, loaded by Init and replaced at the end of WritePlan, which compares
    /// the new choices with it to detect a repeat.
    /// </summary>
    public int prevThemeIndex = -1, prevLocationIndex = -1, prevActionIndex = -1;
    /// <summary>
    /// Both are 0 while no guest is chosen; WritePlan tests the sex alone.
    /// </summary>
    private int _featSex, _featCharacterId;
    /// <summary>
    /// Invitations left per guest, indexed by character-table row minus 2, so the seven entries
    /// cover rows 2 to 8.
    /// </summary>
    public int[] featPlayersCount = new int[7];
    public WritePlanUi writePlanUi = new();
    public FeatWritePlanPromptUi featWritePlanPromptUi = new();
    public WritePlanNewsBuffUi writePlanNewsBuffUi = new();

    public int ThemeIndex => _themeIndex;
    public int LocationIndex => _locationIndex;
    public int ActionIndex => _actionIndex;
    public (int Sex, int Id) Feat => (_featSex, _featCharacterId);

    public void Init()
    {
        GameController.GetInstance().LogInit(nameof(WritePlanController));
        var round = GameSaveController.GetInstance().playerRoundSaveData;
        prevThemeIndex = round.prevThemeIndex;
        prevLocationIndex = round.prevLocationIndex;
        prevActionIndex = round.prevActionIndex;
        // A round save without counts falls back to the ones DataController gives.
        featPlayersCount = round.featPlayersCount ?? DataController.GetInstance().GetFeatCount();
        var p = GameController.GetInstance().playerData;
        int own = CharacterTable.GetCharacterIndex(p.sex, p.characterId);
        // Players can't invite themselves, so their own button is hidden: row 5 hides button 3.
        // Rows 0 and 1 have no button, and the length test keeps the index in range.
        if (own > 1 && own - 2 < featWritePlanPromptUi.characterButtons.Length)
            featWritePlanPromptUi.characterButtons[own - 2].Active = false;
    }

    // Opening and closing

    public void OpenWritePlanPrompt(int selectIndex)
    {
        // The two checks answer in opposite senses: the first is true when points are lacking, the
        // second is true when another step is allowed. Both come before any change, so a refused
        // opening leaves the screen as it was.
        if (GameController.GetInstance().CheckActionPointIsNotEnough(1)) return;
        if (!ComputerController.GetInstance().CheckDailyMaxStepCount()) return;
        _featSex = _featCharacterId = 0;
        var ui = writePlanUi;
        // a pop-in still running from the last plan would bring the button back
        Runtime.Tweens.KillAll(ui.nextStepButton);
        // The button stays invisible and dead until CheckWritePlanPrompt finds all three choices
        // made.
        ui.nextStepButton.UniformScale = 0;
        ui.nextStepButton.Interactable = false;
        Screens.Open(ui.writePlanPrompt);
        // The video list is hidden at once here; CloseWritePlanPrompt brings it back when the
        // player leaves without writing.
        ComputerController.GetInstance().computerVideosPrompt.HideInstant();
        _themeIndex = _locationIndex = _actionIndex = -1;
        ui.planNameInputField.Text = "";
        ui.inputText.Text = "";
        // Puts the three choice buttons back to their empty look: the title shows, while picture,
        // name and trend mark are hidden. Show does the reverse.
        foreach (var (title, image, text, buff) in new[]
                 {
                     (ui.themeTitle, ui.themeButtonImage, ui.themeButtonText, ui.themeBuffImage),
                     (ui.actionTitle, ui.actionButtonImage, ui.actionButtonText, ui.actionBuffImage),
                     (ui.locationTitle, ui.locationButtonImage, ui.locationButtonText, ui.locationBuffImage),
                 })
        {
            title.Active = true;
            image.Active = false;
            text.Active = false;
            buff.Active = false;
        }
        InitFeatWritePlan();
    }

    /// <summary>
    /// Leaves without creating a video or spending anything. The choices stay in the fields until
    /// the next opening resets them.
    /// </summary>
    public void CloseWritePlanPrompt()
    {
        ComputerController.GetInstance().computerVideosPrompt.ShowInstant();
        Screens.Close(writePlanUi.writePlanPrompt);
    }

    public bool IsOpen => writePlanUi.writePlanPrompt.IsVisible;

    // The three lists

    public void OpenThemePrompt() { RefreshThemeNewsBuff(); writePlanUi.themePrompt.Show(); }
    public void OpenLocationPrompt() { RefreshLocationNewsBuff(); writePlanUi.locationPrompt.Show(); }
    public void OpenActionPrompt() { RefreshActionNewsBuff(); writePlanUi.actionPrompt.Show(); }
    public void CloseThemePrompt() => writePlanUi.themePrompt.Hide();
    public void CloseLocationPrompt() => writePlanUi.locationPrompt.Hide();
    public void CloseActionPrompt() => writePlanUi.actionPrompt.Hide();

    /// <summary>
    /// Returns null when no news is open, so the refresh methods stop after clearing their marks.
    /// </summary>
    private static NewsController.NewsData? RunningNews()
    {
        var news = NewsController.GetInstance().newsData;
        return news.isNewsOpen ? news : null;
    }

    /// <summary>
    /// Clears the marks before looking at the news, so a mark from news that has ended or changed
    /// doesn't linger in the list.
    /// </summary>
    public void RefreshThemeNewsBuff()
    {
        var marks = writePlanNewsBuffUi.themeNewsBuffs;
        foreach (var m in marks) m.Active = false;
        var news = RunningNews();
        if (news == null) return;
        ShowMark(marks, news.themeBufferIndex, news.themeBufferValue);
    }

    public void RefreshLocationNewsBuff()
    {
        var marks = writePlanNewsBuffUi.locationNewsBuffs;
        foreach (var m in marks) m.Active = false;
        var news = RunningNews();
        if (news == null) return;
        int i = news.locationBufferIndex;
        // Indices below 4 skip the open check; from 4 up the mark appears only if the location is
        // open. Index 3 is marked at once, index 5 only after IsLocationOpen agrees.
        if (i < 4 || ThemesController.GetInstance().IsLocationOpen(i)) ShowMark(marks, i, news.locationBufferValue);
    }

    public void RefreshActionNewsBuff()
    {
        var marks = writePlanNewsBuffUi.actionNewsBuffs;
        foreach (var m in marks) m.Active = false;
        var news = RunningNews();
        if (news == null) return;
        int i = news.actionBufferIndex;
        // Unlike locations, each action index has to pass the open check before it's marked.
        if (ThemesController.GetInstance().IsActionOpen(i)) ShowMark(marks, i, news.actionBufferValue);
    }

    /// <summary>
    /// Takes a one-based index and ignores one outside the array: 1 lights marks[0], while 0 lights
    /// nothing. A value of 3 gives the up sprite, -3 or 0 the down sprite.
    /// </summary>
    private void ShowMark(ImageNode[] marks, int index, int value)
    {
        if (index < 1 || index > marks.Length) return;
        marks[index - 1].Active = true;
        marks[index - 1].Sprite = writePlanNewsBuffUi.newsBuffSprites[value > 0 ? 0 : 1];
    }

    /// <summary>
    /// Stores the theme, dresses its button and closes the list, then tests whether the plan is
    /// complete. The location and action versions follow the same steps, so the three can be chosen
    /// in any order and changed again.
    /// </summary>
    public void ChooseTheme(int index)
    {
        _themeIndex = index;
        var ui = writePlanUi;
        Show(ui.themeTitle, ui.themeButtonImage, ThemeImageFactory.GetInstance().GetThemeIcon(index),
            ui.themeButtonText, StringsController.GetThemesString(index) + "类型", ui.themeBuffImage, writePlanNewsBuffUi.themeNewsBuffs, index);
        CloseThemePrompt();
        CheckWritePlanPrompt();
    }

    public void ChooseLocation(int index)
    {
        _locationIndex = index;
        var ui = writePlanUi;
        Show(ui.locationTitle, ui.locationButtonImage, ThemeImageFactory.GetInstance().GetLocationIcon(index),
            ui.locationButtonText, StringsController.GetLocationsString(index), ui.locationBuffImage, writePlanNewsBuffUi.locationNewsBuffs, index);
        CloseLocationPrompt();
        CheckWritePlanPrompt();
    }

    public void ChooseAction(int index)
    {
        _actionIndex = index;
        var ui = writePlanUi;
        Show(ui.actionTitle, ui.actionButtonImage, ThemeImageFactory.GetInstance().GetActionIcon(index),
            ui.actionButtonText, StringsController.GetActionsString(index), ui.actionBuffImage, writePlanNewsBuffUi.actionNewsBuffs, index);
        CloseActionPrompt();
        CheckWritePlanPrompt();
    }

    /// <summary>
    /// Swaps a button's placeholder title for the chosen picture and name, and copies the trend
    /// mark from the list. It reads the mark as the last refresh left it, so the list's refresh
    /// must have run before.
    /// </summary>
    private static void Show(Node title, ImageNode image, string sprite, TextNode text, string name, ImageNode buff, ImageNode[] marks, int index)
    {
        title.Active = false;
        image.Active = true;
        image.Sprite = sprite;
        text.Active = true;
        text.Text = name;
        PopIn(image);
        // An index outside the marks gives null, which hides the button's mark instead of failing.
        var mark = index >= 1 && index <= marks.Length ? marks[index - 1] : null;
        buff.Active = mark != null && mark.Active;
        if (mark != null) buff.Sprite = mark.Sprite;
    }

    private static void PopIn(Node n)
    {
        // Stops a pop-in still running on this node; otherwise two tweens would write the same
        // scale when choices follow quickly.
        Runtime.Tweens.KillAll(n);
        n.UniformScale = 0;
        Runtime.Tweens.Float(0, 1, 0.25f, s => n.UniformScale = s, n).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Does nothing until all three indices are set, then pops the next button in. Guest and title
    /// aren't needed.
    /// </summary>
    public void CheckWritePlanPrompt()
    {
        if (_themeIndex == -1 || _locationIndex == -1 || _actionIndex == -1) return;
        var ok = writePlanUi.nextStepButton;
        Runtime.Tweens.KillAll(ok);
        // Starts from the current scale, so changing a choice when the button is already full size
        // runs from 1 to 1 and doesn't make it vanish. The first time, it accepts presses only
        // once the pop-in has finished.
        Runtime.Tweens.Float(ok.UniformScale, 1, 0.25f, s => ok.UniformScale = s, ok).SetEase(Ease.OutBack)
            .OnComplete(() => ok.Interactable = true);
    }

    // Guests

    public void OpenFeatWritePlanPrompt()
    {
        var ui = featWritePlanPromptUi;
        var characters = GameSaveController.GetInstance().charactersSaveData;
        for (int i = 0; i < ui.characterButtons.Length; i++)
        {
            // Button 0 reads row 2, the first guest row. A character at level 0 or below counts as
            // locked: its mask shows and its button is dead.
            var (sex, id) = CharacterTable.selectTable[i + 2];
            bool locked = characters.GetCharacter(sex, id).level <= 0;
            ui.characterButtons[i].Interactable = !locked;
            ui.unlockMasks[i].Active = locked;
            // A guest with 0 invitations can still be pressed; ChooseFeat is what refuses.
            ui.featCharacterCountTexts[i].Text = featPlayersCount[i] + "次";
        }
        ui.featWritePlanPrompt.Show();
    }

    public void CloseFeatWritePlanPrompt() => featWritePlanPromptUi.featWritePlanPrompt.Hide();

    /// <summary>Chooses the guest of a character-table row (2..8).</summary>
    public void ChooseFeat(int index)
    {
        // Row 2 reads count 0. A refusal returns before anything is stored, so an earlier guest
        // stays chosen and the list stays open. The invitation itself is spent in WritePlan, so
        // switching guests costs nothing.
        if (featPlayersCount[index - 2] == 0)
        {
            ConfirmController.GetInstance().ActiveNormal(null, NoInvitationsLeft);
            return;
        }
        var (sex, id) = CharacterTable.selectTable[index];
        _featSex = sex;
        _featCharacterId = id;
        var ui = featWritePlanPromptUi;
        ui.featTitle.Active = false;
        ui.featButtonImage.Active = true;
        ui.featButtonImage.Sprite = CharacterImageFactory.GetInstance().GetCharacterHeadImage(sex, id);
        ui.featButtonText.Active = true;
        ui.featButtonText.Text = CharacterTable.GetCharacterName(sex, id);
        PopIn(ui.featButtonImage);
        // The guest's two buff types are shown as theme icons beside the head.
        var types = DataController.GetInstance().GetCharacterBufferType(sex, id);
        var images = ThemeImageFactory.GetInstance();
        SetTypeIcon(ui.themeBuffType1Image, types.type1, images);
        SetTypeIcon(ui.themeBuffType2Image, types.type2, images);
        CloseFeatWritePlanPrompt();
    }

    private static void SetTypeIcon(ImageNode image, int theme, ThemeImageFactory images)
    {
        // Only themes 1 to 6 have an icon here; another value hides the image and skips the sprite
        // lookup.
        image.Active = theme >= 1 && theme <= 6;
        if (image.Active) image.Sprite = images.GetThemeIcon(theme);
    }

    /// <summary>
    /// Clears the guest and its widgets. OpenWritePlanPrompt calls it so a guest from the last plan
    /// isn't carried over.
    /// </summary>
    public void InitFeatWritePlan()
    {
        _featSex = _featCharacterId = 0;
        var ui = featWritePlanPromptUi;
        ui.featTitle.Active = true;
        ui.featButtonImage.Active = false;
        ui.featButtonText.Active = false;
        ui.themeBuffType1Image.Active = false;
        ui.themeBuffType2Image.Active = false;
    }

    // The title

    public void CheckName()
    {
        // Mirrors the typed text into the visible label first, then checks its length. A title
        // that is too long stays until the dialog's callback runs, which reads the field again and
        // keeps the first 8 text elements, so 10 become 8.
        var field = writePlanUi.planNameInputField;
        writePlanUi.inputText.Text = PlayerText.Show(field.Text);
        if (new System.Globalization.StringInfo(field.Text).LengthInTextElements <= TitleLimit) return;
        ConfirmController.GetInstance().ActiveNormal(() =>
        {
            var cut = CutTo(field.Text, TitleLimit);
            field.Text = cut;
            writePlanUi.inputText.Text = PlayerText.Show(cut);
        }, TitleTooLong);
    }

    /// <summary>
    /// Cuts by text elements so that a surrogate pair or combined character isn't split; a shorter
    /// string comes back unchanged.
    /// </summary>
    private static string CutTo(string s, int n)
    {
        var info = new System.Globalization.StringInfo(s);
        return info.LengthInTextElements <= n ? s : info.SubstringByTextElements(0, n);
    }

    // Writing the plan

    public void WritePlan()
    {
        // Needs a full set of choices and an open screen, so a call that arrives after closing
        // creates nothing.
        if (_themeIndex == -1 || _locationIndex == -1 || _actionIndex == -1 || !IsOpen) return;
        var typed = writePlanUi.planNameInputField.Text;
        var video = new Video
        {
            videoName = typed.Trim().Length == 0 ? DefaultTitle : typed,
            theme = _themeIndex,
            location = _locationIndex,
            action = _actionIndex,
            level = VideoRating.GetInstance().GetRating(_themeIndex, _locationIndex, _actionIndex),
        };
        // Only the three choices count; a new title or guest doesn't stop it being a repeat.
        bool isRepeat = _themeIndex == prevThemeIndex && _locationIndex == prevLocationIndex && _actionIndex == prevActionIndex;
        // A repeat costs two levels but doesn't go below 1: 5 becomes 3, while 3, 2 and 1 all
        // become 1.
        if (isRepeat) video.level = video.level > 2 ? video.level - 2 : 1;
        video.isBan = false;
        video.Step = 1;
        video.day = 1;
        video.isFire = false;
        video.isNewsBuff = false;
        video.yellowValue = 0;
        video.investmentPoint = 1f;
        video.isFinishStep2 = false;
        video.isFinishStep3 = false;
        int b = DataController.GetInstance().GetWritePlanVideoRating(video.level);
        // Draws the points from a band as wide as the level, ending at b. With level 3 and b = 20
        // the band starts at 17. The level is already lowered for a repeat, so the points drop
        // with it.
        video.videoRatingValue = Runtime.Random.Range(b - video.level, b);
        // Records the level and points of this stage with the video.
        video.factors = new SubscriptionFactors { planLevel = video.level, planPoint = video.videoRatingValue, stagesKnown = true };
        video.featSex = _featSex;
        video.featCharacterId = _featCharacterId;
        if (_featSex != 0)
        {
            int row = CharacterTable.GetCharacterIndex(_featSex, _featCharacterId);
            // The invitation is spent here, once the plan is really written: row 4 lowers count 2.
            featPlayersCount[row - 2]--;
            // Added after the title limit was applied, so the full name may be longer than
            // TitleLimit.
            video.videoName += " feat." + CharacterTable.GetCharacterName(_featSex, _featCharacterId);
        }
        var game = GameController.GetInstance();
        var computer = ComputerController.GetInstance();
        game.ReduceActionPoint(1);
        // The video has to be in the computer's list before the rating callback runs, because that
        // callback selects the list's last entry.
        computer.CreateNewPlan(video);
        computer.AddDailyMaxStepCount();
        // Stored only after the repeat test above, which needs the old values.
        prevThemeIndex = _themeIndex;
        prevLocationIndex = _locationIndex;
        prevActionIndex = _actionIndex;
        // The screen stays open until the rating callback closes it, so this stops a second press
        // from writing another plan meanwhile.
        writePlanUi.nextStepButton.Interactable = false;
        VideoRatingController.GetInstance().ActiveVideoRating(VideoRatingController.Stage.WritePlan, video.level, 0,
            video.videoRatingValue, () =>
            {
                Screens.Close(writePlanUi.writePlanPrompt);
                computer.SelectVideo(computer.videos.Count - 1);
            }, isRepeat);
    }
}
