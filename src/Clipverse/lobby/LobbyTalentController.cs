using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The lobby's talent page: the eleven talents with their levels and locks, the card-count bonus
/// bar, a card's details, and the draw — one talent ticket raises one talent below level 5, picked
/// uniformly, revealed by a five-second card animation.
/// </summary>
public sealed class LobbyTalentController : SceneController<LobbyTalentController>
{
    /// <summary>Cards that can ever be drawn: eleven talents of five levels.</summary>
    public const int MaxCards = 55;
    public const int TalentPage = 3;
    /// <summary>The reveal: the name and level are typed after this long, in this long.</summary>
    public const float RevealDelay = 5f;
    public const float RevealSeconds = 0.5f;
    public const string DrawState = "Draw";

    public sealed class TalentPromptUi
    {
        /// <summary>The talent list (the page itself).</summary>
        public Node content = null!;
        /// <summary>Index talent number − 1.</summary>
        public TextNode[] talentLevelTexts = new TextNode[TalentController.TalentCount];
        public Node[] talentLocks = new Node[TalentController.TalentCount];
        public ImageNode talentBufferBar = null!;
        public TextNode talentBufferBarText = null!;
    }

    public sealed class DrawCardUi
    {
        public Node drawCard = null!;
        public Animator drawCardAnimator = null!;
        public ImageNode talentCardImage = null!;
        public TextNode talentNameText = null!;
        public TextNode talentLevelText = null!;
    }

    public sealed class TalentCardDataUi
    {
        public AnimatedView talentCradDataUiview = null!;
        public ImageNode talentImage = null!;
        public TextNode talentLevelText = null!;
        public TextNode talentValueText = null!;
        public TextNode talentNameText = null!;
        public TextNode talentContentText = null!;
        /// <summary>Stars lit up to the level, index level − 1.</summary>
        public ImageNode[] levelStars = new ImageNode[TalentDataSetting.MaxLevel];
        public int selectedIndex;
    }

    public TalentPromptUi talentPromptUi = new();
    public DrawCardUi drawCardUi = new();
    public TalentCardDataUi talentCardDataUi = new();
    public ButtonNode drawCardButton = null!;
    public TextNode drawCardText = null!;

    /// <summary>Talent numbers that can still be drawn (below level 5), ascending at start.</summary>
    private readonly List<int> _talentUnlockStates = new();

    public IReadOnlyList<int> TalentUnlockStates => _talentUnlockStates;
    /// <summary>The talent the last draw raised (0 before any).</summary>
    public int LastDrawn { get; private set; }
    public bool IsDrawing => drawCardUi.drawCard.Active;

    private static TalentController Talents => TalentController.GetInstance();
    private static ConfirmController Confirm => ConfirmController.GetInstance();

    public void Init()
    {
        _talentUnlockStates.Clear();
        for (int i = 1; i <= TalentController.TalentCount; i++)
            if (Talents.GetTalentLevel(i) != TalentDataSetting.MaxLevel) _talentUnlockStates.Add(i);
        RefreshTalents();
        RefreshTalentBuffer();
    }

    public void RefreshTalents()
    {
        for (int i = 1; i <= TalentController.TalentCount; i++) RefreshTalent(i);
    }

    /// <summary>The level of talent <paramref name="index"/> (1..11); locked while at level 0.</summary>
    public void RefreshTalent(int index)
    {
        int level = Talents.GetTalentLevel(index);
        talentPromptUi.talentLevelTexts[index - 1].Text = "Lv." + level;
        talentPromptUi.talentLocks[index - 1].Active = level == 0;
    }

    /// <summary>The collective bonus of the cards drawn so far.</summary>
    public void RefreshTalentBuffer()
    {
        int n = LobbyController.GetInstance().totalTalentCardCount;
        talentPromptUi.talentBufferBar.FillAmount = n / (float)MaxCards;
        talentPromptUi.talentBufferBarText.Text = "+" + Talents.GetTotalTalentBuffer(n) + "%";
    }

    /// <summary>The talents are a page of the lobby: going there puts the list in view.</summary>
    public void OpenTalentPrompt() => LobbySwitchController.GetInstance().Switch(TalentPage);

    public void CloseTalentPrompt() => LobbySwitchController.GetInstance().Switch(LobbySwitchController.HomePage);

    public void OpenTalentCardData(int index)
    {
        int level = Talents.GetTalentLevel(index);
        if (level == 0)
        {
            Confirm.ActiveNormal(null, StringsController.GetTalentCardLock());
            return;
        }
        var ui = talentCardDataUi;
        var creator = TalentCreator.GetInstance();
        ui.selectedIndex = index;
        ui.talentLevelText.Text = "Lv." + level;
        ui.talentImage.Sprite = creator.GetTalentSprite(index);
        ui.talentNameText.Text = StringsController.GetTalentName(index, 0);
        ui.talentContentText.Text = StringsController.GetTalentContent(index);
        // the value in force now, not the next level's
        ui.talentValueText.Text = "+" + creator.GetTalentContent(index, level);
        for (int i = 0; i < ui.levelStars.Length; i++) ui.levelStars[i].Color = i < level ? Palette.White : new Rgba(1, 1, 1, 0.25f);
        ui.talentCradDataUiview.Show();
    }

    public void CloseTalentCardData() => talentCardDataUi.talentCradDataUiview.Hide();

    /// <summary>The draw button.</summary>
    public void CheckDrawCard()
    {
        if (_talentUnlockStates.Count == 0)
        {
            Confirm.ActiveNormal(null, StringsController.GetTalentCardFull());
            return;
        }
        if (LobbyController.GetInstance().talentTicket >= 1)
        {
            Confirm.ActiveSelect(DrawCard, null, StringsController.GetGachaTalentCard());
            return;
        }
        Confirm.ActiveSelect(() => LobbySwitchController.GetInstance().Switch(LobbySwitchController.StorePage), null, StringsController.GetLackTalentCard());
    }

    public void DrawCard()
    {
        // the dialog may have been confirmed twice in a row, or the last talent taken meanwhile
        if (IsDrawing || _talentUnlockStates.Count == 0) return;
        var lobby = LobbyController.GetInstance();
        drawCardText.Active = false;
        MusicController.GetInstance().TurnDownBg();
        Runtime.Platform.Audio.PlaySound("General", "DrawCardMusic");
        drawCardButton.Interactable = false;

        lobby.totalTalentCardCount += 1;
        lobby.ReduceTalentTicket(1);
        RefreshTalentBuffer();

        // every talent below level 5 has the same chance, whatever its level
        int pick = Runtime.Random.Range(0, _talentUnlockStates.Count - 1);
        int talent = _talentUnlockStates[pick];
        LastDrawn = talent;
        var ui = drawCardUi;
        ui.talentCardImage.Sprite = TalentCreator.GetInstance().GetTalentSprite(talent);
        Talents.UpgradeTalent(talent);
        int level = Talents.GetTalentLevel(talent);
        if (level >= TalentDataSetting.MaxLevel) _talentUnlockStates.Remove(talent);
        Reveal(ui.talentNameText, StringsController.GetTalentName(talent, 0));
        Reveal(ui.talentLevelText, "L" + level);

        ui.drawCard.Active = true;
        ui.drawCardAnimator.Speed = 1;
        ui.drawCardAnimator.Enabled = true;
        AnimatorStateController.SetEndAction(() =>
        {
            drawCardButton.Interactable = true;
            MusicController.GetInstance().TurnUpBg();
            ui.drawCard.Active = false;
            ui.drawCardAnimator.Enabled = false;
            RefreshTalent(talent);
            drawCardText.Active = true;
        });
        ui.drawCardAnimator.Play(DrawState);
    }

    /// <summary>Types <paramref name="text"/> in, character by character, once the card has turned.</summary>
    private static void Reveal(TextNode label, string text)
    {
        var tweens = Runtime.Tweens;
        tweens.KillAll(label);
        label.Text = text;
        label.VisibleCharacters = 0;
        int length = label.PlainLength;
        tweens.Float(0, length, RevealSeconds, v => label.VisibleCharacters = (int)MathF.Round(v), label)
            .SetDelay(RevealDelay).SetEase(Engine.Tweening.Ease.Linear);
    }

    /// <summary>A tap once the card has shown itself ends the animation early.</summary>
    public void SkipDraw()
    {
        var animator = drawCardUi.drawCardAnimator;
        if (!IsDrawing || animator.StateTime < RevealDelay + RevealSeconds) return;
        animator.Speed = 999;
    }
}
