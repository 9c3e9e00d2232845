using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// The ladder of twenty subscription targets. A run marks a target reached; the lobby's target
/// list collects its reward once, and a red dot on the targets tab waits while any is uncollected.
/// The main scene reads only the thresholds.
/// </summary>
public sealed class TargetController : SceneController<TargetController>
{
    public const int TargetPage = 4;

    public readonly int[] targetSubscriptions =
    {
        100_000, 300_000, 500_000, 750_000, 1_000_000, 1_250_000, 1_500_000, 2_000_000, 2_500_000, 3_000_000,
        4_000_000, 5_000_000, 6_000_000, 7_000_000, 8_000_000, 9_000_000, 10_000_000, 12_500_000, 15_000_000, 20_000_000,
    };

    public sealed class TargetUi
    {
        /// <summary>The list of targets (the lobby's targets page).</summary>
        public Node content = null!;
        public ButtonNode[] reciveButtons = new ButtonNode[TargetSaveData.TargetCount];
        /// <summary>Cover a collected target's button, taking its taps.</summary>
        public Node[] recivedBlocks = new Node[TargetSaveData.TargetCount];
        /// <summary>The collect buttons' captions.</summary>
        public TextNode[] recivedTexts = new TextNode[TargetSaveData.TargetCount];
        /// <summary>The tiles, tinted by state.</summary>
        public ImageNode[] tiles = new ImageNode[TargetSaveData.TargetCount];
        /// <summary>The red dot on the targets tab.</summary>
        public Node prompt = null!;
    }

    /// <summary>Only the lobby has the list.</summary>
    public TargetUi? targetUi;

    private static readonly Rgba CollectedColour = Rgba.FromBytes(224, 248, 238);
    private static readonly Rgba ReachedColour = Rgba.FromBytes(255, 240, 186);

    private static TargetSaveData Targets => GameSaveController.GetInstance().targetSaveData;

    /// <summary>The lobby start: the list as the account stands, and the red dot.</summary>
    public void Init()
    {
        RefreshTargetUi();
        CheckPrompt();
    }

    /// <summary>The list is a page of the lobby: opening it brings the page into view.</summary>
    public void OpenTargetPrompt()
    {
        LobbySwitchController.GetInstance().Switch(TargetPage);
        RefreshTargetUi();
    }

    public void CloseTargetPrompt()
    {
        RefreshTargetUi();
        CheckPrompt();
    }

    public void RefreshTargetUi()
    {
        var ui = targetUi;
        if (ui == null) return;
        var targets = Targets;
        for (int i = 0; i < TargetSaveData.TargetCount; i++)
        {
            bool reached = targets.isTargetOk[i], collected = targets.isTargetReceived[i];
            ui.reciveButtons[i].Interactable = reached;
            ui.recivedBlocks[i].Active = collected;
            ui.recivedTexts[i].Text = reached ? StringsController.GetReceive() : StringsController.GetUnlock();
            ui.tiles[i].Color = collected ? CollectedColour : reached ? ReachedColour : Palette.White;
        }
    }

    /// <summary>The red dot shows while any target is reached but not collected.</summary>
    public void CheckPrompt()
    {
        if (targetUi == null) return;
        var targets = Targets;
        bool waiting = false;
        for (int i = 0; i < TargetSaveData.TargetCount; i++)
            if (targets.isTargetOk[i] != targets.isTargetReceived[i]) waiting = true;
        targetUi.prompt.Active = waiting;
    }

    /// <summary>
    /// Collects target <paramref name="index"/>'s reward once the player has confirmed and seen it
    /// succeed. A collected target's button lies under its received block, which takes the taps.
    /// </summary>
    public void GetReward(int index)
    {
        var confirm = ConfirmController.GetInstance();
        confirm.ActiveSelect(() =>
        {
            // the success notice follows a frame after the choice closes: in between, the button must
            // not take a second collection of the same reward
            if (targetUi != null) targetUi.reciveButtons[index].Interactable = false;
            confirm.ActiveNormal(() => Pay(index), StringsController.GetReceiveSuccess());
        }, null, StringsController.GetReceiveConfirm());
    }

    private void Pay(int index)
    {
        var rewards = FinishTargetController.GetInstance();
        var lobby = LobbyController.GetInstance();
        if (rewards.types[index] == 0) lobby.AddDiamond(rewards.values[index]);
        else lobby.AddCharacterTicket(rewards.values[index]);
        Targets.isTargetReceived[index] = true;
        Runtime.Platform.Audio.PlaySound("Ui", "Coin");
        CloseTargetPrompt();
    }
}
