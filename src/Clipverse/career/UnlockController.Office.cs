using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The office unlock at a million followers and the choice between a studio and an agency.</summary>
public sealed partial class UnlockController
{
    public const int OfficeNeedSubscription = 1_000_000;
    public const string OfficeUnlockText = "达到100万关注了，公司解锁！";
    public const string WorkShopHintText = "关注数需达到100万才能开工作室";
    public const string ChooseWorkShopText = "确定开一间工作室吗？\n选好后本局不能再更改。";
    public const string ChooseCompanyText = "确定和经纪公司签约吗？\n选好后本局不能再更改。";

    // Scene parts of the office-kind choice
    public AnimatedView chooseOfficeStylePrompt = null!;
    public ButtonNode workShopButton = null!;
    public Node workShopHintText = null!;

    /// <summary>
    /// At a round change: the office opens the moment the channel has a million followers. The
    /// notice's OK leads to the choice of kind, so the agency can be chosen as well as the studio.
    /// </summary>
    public void CheckOfficeIsUnlock()
    {
        if (isOfficeUnlock) return;
        if (GameController.GetInstance().playerData.subscription < OfficeNeedSubscription) return;
        isOfficeUnlock = true;
        ConfirmController.GetInstance().ActiveNormal(OpenChooseOfficeStylePrompt, OfficeUnlockText);
    }

    /// <summary>The choice of kind; the studio needs a million followers at the moment of choosing.</summary>
    public void OpenChooseOfficeStylePrompt()
    {
        bool enough = GameController.GetInstance().playerData.subscription >= OfficeNeedSubscription;
        workShopButton.Interactable = enough;
        workShopHintText.Active = !enough;
        Screens.Open(chooseOfficeStylePrompt, hideBars: false, lockInput: true);
    }

    public void CloseChooseOfficeStylePrompt()
    {
        Screens.Close(chooseOfficeStylePrompt, showBars: false, unlockInput: true);
    }

    /// <summary>The choice's studio button: the kind stays for the whole run, so it asks first.</summary>
    public void ChooseWorkShop() =>
        ConfirmController.GetInstance().ActiveSelect(() => { UnlockWorkShop(); OfficeController.GetInstance().OpenOffice(); }, null, ChooseWorkShopText);

    /// <summary>The choice's agency button.</summary>
    public void ChooseCompany() =>
        ConfirmController.GetInstance().ActiveSelect(() => { UnlockCompany(); OfficeController.GetInstance().OpenOffice(); }, null, ChooseCompanyText);

    public void UnlockWorkShop()
    {
        OfficeController.GetInstance().officeType = 1;
        CloseChooseOfficeStylePrompt();
    }

    public void UnlockCompany()
    {
        OfficeController.GetInstance().officeType = 2;
        AgencyCompanyController.GetInstance().Active();
        CloseChooseOfficeStylePrompt();
    }
}
