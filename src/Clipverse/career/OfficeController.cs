using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;

namespace Clipverse;

/// <summary>
/// The office door of the room: locked until a million followers, then the choice of kind, then
/// the studio or the agency behind a pair of sliding glass doors.
/// </summary>
public sealed class OfficeController : SceneController<OfficeController>
{
    public const string LockedText = "尚未拥有公司，需达到100万关注";
    public const float GlassDelay = 0.35f;
    public const float GlassSeconds = 0.5f;
    public const float GlassRestX = 270;
    public const float GlassOutX = 1000;

    /// <summary>0 no office yet, 1 studio with employees, 2 agency company.</summary>
    public byte officeType;

    // Scene parts: the eyecatch holds the two glass doors
    public Node officeEyecatch = null!;
    public ImageNode leftGlass = null!;
    public ImageNode rightGlass = null!;

    public void Init()
    {
        GameController.GetInstance().LogInit(nameof(OfficeController));
        officeType = GameSaveController.GetInstance().playerRoundSaveData.officeType;
        officeEyecatch.Active = false;
    }

    /// <summary>The office door: the lock notice, the choice of kind, or the office itself.</summary>
    public void OpenOffice()
    {
        if (ButtonSwitch.CheckIsButtonOpen()) return;
        if (!UnlockController.GetInstance().isOfficeUnlock)
        {
            ConfirmController.GetInstance().ActiveNormal(null, LockedText);
            return;
        }
        if (officeType == 0)
        {
            UnlockController.GetInstance().OpenChooseOfficeStylePrompt();
            return;
        }
        // held from the door to the office's close button, so a second tap cannot open it twice
        ButtonSwitch.OpenButton();
        StartGlassEffect();
        if (officeType == 1) WorkShopController.GetInstance().OpenWorkShop();
        else AgencyCompanyController.GetInstance().OpenAgencyCompany();
    }

    /// <summary>The doors close over the screen, then slide apart while they fade out of their frames.</summary>
    public void StartGlassEffect()
    {
        officeEyecatch.Active = true;
        leftGlass.Position = new Vec2(-GlassRestX, 0);
        rightGlass.Position = new Vec2(GlassRestX, 0);
        leftGlass.FillAmount = 1;
        rightGlass.FillAmount = 1;
        leftGlass.MoveToX(-GlassOutX, GlassSeconds).Delay(GlassDelay);
        rightGlass.MoveToX(GlassOutX, GlassSeconds).Delay(GlassDelay);
        leftGlass.FillTo(0, GlassSeconds).Delay(GlassDelay);
        rightGlass.FillTo(0, GlassSeconds).Delay(GlassDelay).Then(() =>
        {
            leftGlass.FillAmount = 1;
            rightGlass.FillAmount = 1;
            officeEyecatch.Active = false;
        });
    }

    /// <summary>True while the doors are on screen.</summary>
    public bool IsGlassPlaying => officeEyecatch.Active;
}
