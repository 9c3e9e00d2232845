using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The studio screen: six desks for the staff, the recruit button and the money at hand.</summary>
public sealed class WorkShopController : SceneController<WorkShopController>
{
    public AnimatedView workShopView = null!;

    public bool IsOpen => workShopView.IsVisible;

    public void OpenWorkShop()
    {
        EmployeeController.GetInstance().RefreshEmployeeSits();
        Screens.Open(workShopView);
    }

    public void CloseWorkShop()
    {
        var staff = EmployeeController.GetInstance();
        staff.CloseEmployeeStatus();
        staff.CloseRecruitPrompt();
        // the office door took the lock
        Screens.Close(workShopView, unlockInput: true);
    }
}
