using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>The lobby's talent page: the eleven talents with their levels and the card-count bonus bar.</summary>
public sealed class LobbyTalentController : ISceneController
{
    private static LobbyTalentController? _lobbyTalentControllerInstance;

    /// <summary>Cards that can ever be drawn: eleven talents of five levels.</summary>
    public const int MaxCards = 55;

    public sealed class TalentPromptUi
    {
        /// <summary>Index talent number − 1.</summary>
        public TextNode[] talentLevelTexts = new TextNode[TalentController.TalentCount];
        public Node[] talentLocks = new Node[TalentController.TalentCount];
        public ImageNode talentBufferBar = null!;
        public TextNode talentBufferBarText = null!;
    }

    public TalentPromptUi talentPromptUi = new();

    public LobbyTalentController() { _lobbyTalentControllerInstance = this; }

    public static LobbyTalentController GetInstance() =>
        _lobbyTalentControllerInstance ?? throw new InvalidOperationException("no LobbyTalentController in this scene");

    public void ClearInstance() { if (_lobbyTalentControllerInstance == this) _lobbyTalentControllerInstance = null; }

    public void Init()
    {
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
        int level = TalentController.GetInstance().GetTalentLevel(index);
        talentPromptUi.talentLevelTexts[index - 1].Text = "Lv." + level;
        talentPromptUi.talentLocks[index - 1].Active = level == 0;
    }

    /// <summary>The collective bonus of the cards drawn so far.</summary>
    public void RefreshTalentBuffer()
    {
        int n = LobbyController.GetInstance().totalTalentCardCount;
        talentPromptUi.talentBufferBar.FillAmount = n / (float)MaxCards;
        talentPromptUi.talentBufferBarText.Text = "+" + TalentController.GetInstance().GetTotalTalentBuffer(n) + "%";
    }
}
