/*
 * Fills the creator's card with the current run's data and shows it. Opening sets the portrait and
 * name, then lets Refresh write the channel, office line and theme levels before the view appears,
 * so the card never opens with the last visit's text. The values are read from the other
 * controllers at each call and none is kept here, so a change made while the card is open shows
 * only after another Refresh.
 */
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The creator's card: portrait, channel and the level of each of the six themes.</summary>
public sealed class PlayerInformationController : SceneController<PlayerInformationController>
{
    public const int ThemeCount = 6;
    public const int MaxThemeLevel = 6;

    // Scene parts
    public AnimatedView playerInformationView = null!;
    public ImageNode characterImage = null!;
    public TextNode characterNameText = null!;
    public TextNode channelNameText = null!;
    public TextNode officeText = null!;
    /// <summary>"Lv3" per theme 1..6.</summary>
    public TextNode[] themeLevelTexts = Array.Empty<TextNode>();
    /// <summary>The level bar per theme (fill = level / 6).</summary>
    public ImageNode[] themeLevelBars = Array.Empty<ImageNode>();

    public bool IsOpen => playerInformationView.IsVisible;

    public void OpenPlayerInformation()
    {
        // Only looks at the shared button switch and does not take it, unlike
        // OfficeController.OpenOffice, which holds it.
        if (ButtonSwitch.CheckIsButtonOpen()) return;
        // the run's character is known only once the scene has started
        var p = GameController.GetInstance().playerData;
        characterImage.Sprite = CharacterImageFactory.GetInstance().GetCharacterInformationImage(p.sex, p.characterId);
        characterNameText.Text = CharacterTable.GetCharacterName(p.sex, p.characterId);
        Refresh();
        playerInformationView.Show();
    }

    public void Refresh()
    {
        var game = GameController.GetInstance();
        channelNameText.Text = GameSaveController.GetInstance().gameSaveData.channelName ?? "";
        officeText.Text = OfficeText();
        // Themes count from 1 and the arrays from 0. Missing texts end the loop early, and a theme
        // without a bar still gets its text.
        for (int t = 1; t <= ThemeCount && t <= themeLevelTexts.Length; t++)
        {
            int level = game.GetThemeLevel(t);
            themeLevelTexts[t - 1].Text = "Lv" + level;
            // The float cast matters: whole-number division would leave the bar empty below level
            // 6. Level 3 fills 0.5.
            if (t <= themeLevelBars.Length) themeLevelBars[t - 1].FillAmount = Math.Clamp(level / (float)MaxThemeLevel, 0, 1);
        }
    }

    public void ClosePlayerInformation() => playerInformationView.Hide();

    private static string OfficeText()
    {
        // The lock is tested first, so the office type has no effect on the line until the office
        // is unlocked.
        if (!UnlockController.GetInstance().isOfficeUnlock) return "100万关注后解锁";
        int level = AgencyCompanyController.GetInstance().agencyCompanyData.level;
        return OfficeController.GetInstance().officeType switch
        {
            1 => "工作室：" + EmployeeController.GetInstance().employees.Count + "名员工",
            2 => "经纪公司：" + StringsController.GetAgencyCompanyTitleName(level),
            _ => "还没选好类型",
        };
    }
}
