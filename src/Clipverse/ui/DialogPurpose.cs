namespace Clipverse;

/// <summary>What a dialog is for; its card wears the matching colour, icon and title.</summary>
public enum DialogKind { Notice, Question, Reward, Warning }

/// <summary>
/// The purpose of each dialog the game shows, kept in one table so every caller keeps asking with a
/// text and its actions: a dialog we do not list reads as a notice (one button) or a question (two).
/// </summary>
public static class DialogPurpose
{
    // adverts offer something, good news gives something
    private static readonly string[] RewardStarts =
    {
        "是否要观看广告", "是否观看广告", "是否看广告", "是否要看广告", "25回合到了！是否看广告", "恭喜",
    };

    private static readonly Dictionary<string, DialogKind> Known = new()
    {
        [StringsController.GetHealth()] = DialogKind.Warning,
        [StringsController.GetMoneyNotEnough()] = DialogKind.Warning,
        [StringsController.GetDiamoneNotEnough()] = DialogKind.Warning,
        [StringsController.GetLackCharacterTicket()] = DialogKind.Warning,
        [StringsController.GetLackTalentCard()] = DialogKind.Warning,
        [StringsController.GetAdsLoadingFail()] = DialogKind.Warning,
        [StringsController.GetTalentCardLock()] = DialogKind.Warning,
        [StringsController.GetComment10000()] = DialogKind.Warning,
        [ComputerController.DailyLimitText] = DialogKind.Warning,
        [ComputerController.DeleteText] = DialogKind.Warning,
        [ResultController.ReportedText] = DialogKind.Warning,
        [LobbyController.EmptyNameText] = DialogKind.Warning,
        [LobbyController.RestartConfirmText] = DialogKind.Warning,
        [LoginController.BlankText] = DialogKind.Warning,
        [LoginController.UidLengthText] = DialogKind.Warning,
        [IndustryController.DenyConfirmText] = DialogKind.Warning,
        [SaveNotices.SaveUnreadableText] = DialogKind.Warning,
        [SaveNotices.PrefsUnreadableText] = DialogKind.Warning,
        [WritePlanController.TitleTooLong] = DialogKind.Warning,
        [WritePlanController.NoInvitationsLeft] = DialogKind.Warning,

        [StringsController.GetBuyOk()] = DialogKind.Reward,
        [StringsController.GetReceiveSuccess()] = DialogKind.Reward,
        [StringsController.GetTalentCardFull()] = DialogKind.Reward,
        [StringsController.GetNeedGoYoutuber()] = DialogKind.Reward,
        [UnlockController.CommunityUnlockText] = DialogKind.Reward,
        [IndustryController.RaiseSuccessText] = DialogKind.Reward,
        [YoutuberConference.WinVerdictText] = DialogKind.Reward,
        [SimulatedAdHost.RewardText] = DialogKind.Reward,
    };

    /// <summary>The purpose of a dialog with this text; <paramref name="isChoice"/> is true for two buttons.</summary>
    public static DialogKind Of(string content, bool isChoice)
    {
        if (Known.TryGetValue(content, out var kind)) return kind;
        foreach (var start in RewardStarts)
            if (content.StartsWith(start, StringComparison.Ordinal)) return DialogKind.Reward;
        // a cost of any kind the player cannot pay
        if (content.Contains("不足", StringComparison.Ordinal)) return DialogKind.Warning;
        return isChoice ? DialogKind.Question : DialogKind.Notice;
    }
}
