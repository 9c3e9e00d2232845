/*
 * Drives the office through the running scene: the locked door, the unlock overnight, the choice
 * between studio and agency, and the glass doors. Each test stores a round, resumes it with the
 * OfficeRun helpers, taps its way on and then checks both the controllers' state and what is
 * visible or tappable. An officeType of 0 means that no kind is chosen yet, 1 is the studio and 2
 * the agency. Controllers are singletons read through GetInstance, so the tests fetch them after
 * Start has loaded the scene.
 */
using static Clipverse.Tests.Game.OfficeRun;

namespace Clipverse.Tests.Game;

/// <summary>The office door, its unlock at a million followers, the choice of kind and the glass doors.</summary>
[Collection("scene")]
public class OfficeTests
{
    [Fact]
    public void A_locked_office_says_what_it_needs()
    {
        using var f = Start(Round(subscription: 500_000, officeType: 0, unlocked: false));
        f.Host.Tap(OfficeButton);
        f.Host.Advance(0.4f);
        Assert.Equal(OfficeController.LockedText, f.Host.Text(Message));
        // The locked message is a plain notice: it must leave the input lock free, unlike the open
        // office or the choice of kind.
        Assert.False(ButtonSwitch.CheckIsButtonOpen());
    }

    /// <summary>
    /// The limit is inclusive. Near a million a float moves in steps of 0.0625, so 999_999.9f is
    /// stored as 999999.875 and stays truly below it.
    /// </summary>
    [Theory]
    [InlineData(1_000_000f, true)]
    [InlineData(999_999.9f, false)]
    public void A_million_followers_unlock_the_office_at_the_next_round_change(float subscription, bool unlocks)
    {
        var round = Round(subscription: subscription, officeType: 0, unlocked: false);
        round.totalDay = 0;   // no news comes out on the night into round 2: the unlock notice is the only one
        using var f = Start(round);
        var unlock = UnlockController.GetInstance();
        Sleep(f);
        Assert.Equal(unlocks, unlock.isOfficeUnlock);
        if (!unlocks)
        {
            Assert.False(f.Host.IsVisible("Prompts/Confirm"));
            return;
        }
        // unlocked the moment the notice comes up, and its OK offers both kinds
        Assert.Equal(UnlockController.OfficeUnlockText, f.Host.Text(Message));
        Confirm(f);
        Assert.True(f.Host.IsVisible("Prompts/ChooseOffice"));
        Assert.True(f.Host.CanTap("Prompts/ChooseOffice/Card/WorkShop/ChooseButton"));
        Assert.True(f.Host.CanTap("Prompts/ChooseOffice/Card/Agency/ChooseButton"));
        // Pressing the notice's OK only opens the choice. The kind is still 0 while the input lock
        // is already held.
        Assert.Equal(0, OfficeController.GetInstance().officeType);
        Assert.True(ButtonSwitch.CheckIsButtonOpen());
    }

    [Theory]
    [InlineData(1_000_000f, "WorkShop", 1)]
    [InlineData(1_000_000f, "Agency", 2)]
    [InlineData(999_980f, "Agency", 2)]   // a trip cost followers: the agency still signs
    public void A_saved_run_without_a_kind_offers_the_choice_at_the_door(float subscription, string option, byte kind)
    {
        using var f = Start(Round(subscription: subscription, officeType: 0));
        f.Host.Tap(OfficeButton);
        f.Host.Advance(0.5f);
        // At 1,000,000 followers both kinds can be picked; at 999,980 the studio shows its hint
        // instead of a button, though the office itself stays unlocked.
        bool studioOpen = subscription >= UnlockController.OfficeNeedSubscription;
        Assert.Equal(studioOpen, f.Host.CanTap("Prompts/ChooseOffice/Card/WorkShop/ChooseButton"));
        Assert.Equal(!studioOpen, f.Host.IsVisible("Prompts/ChooseOffice/Card/WorkShopHint"));

        f.Host.Tap($"Prompts/ChooseOffice/Card/{option}/ChooseButton");
        f.Host.Advance(0.4f);
        // the kind stays for the run: cancelling the question leaves it unchosen
        f.Host.Tap(Cancel);
        f.Host.Advance(0.4f);
        Assert.Equal(0, OfficeController.GetInstance().officeType);
        f.Host.Tap($"Prompts/ChooseOffice/Card/{option}/ChooseButton");
        f.Host.TapWhenReady(Ok);
        f.Host.Advance(1.2f);

        Assert.Equal(kind, OfficeController.GetInstance().officeType);
        Assert.False(f.Host.IsVisible("Prompts/ChooseOffice"));
        Assert.True(f.Host.IsVisible(kind == 1 ? "WorkShop" : "Agency"));
        // Signing with the agency starts it at level 1, while choosing the studio leaves the
        // agency at 0.
        Assert.Equal(kind == 2 ? 1 : 0, AgencyCompanyController.GetInstance().agencyCompanyData.level);
    }

    [Fact]
    public void The_glass_doors_wait_then_slide_apart_and_fade_from_their_outer_edges()
    {
        using var f = Start(Round());
        var office = OfficeController.GetInstance();
        f.Host.Tap(OfficeButton);
        Assert.True(office.IsGlassPlaying);
        Assert.True(f.Host.IsVisible("WorkShop"));
        // Stops 0.05 seconds before the delay runs out, when both doors must still be at rest and
        // completely filled.
        f.Host.Advance(OfficeController.GlassDelay - 0.05f);
        Assert.Equal(-OfficeController.GlassRestX, office.leftGlass.X);
        Assert.Equal(OfficeController.GlassRestX, office.rightGlass.X);
        Assert.Equal(1f, office.rightGlass.FillAmount);
        // Now 0.25 seconds past the delay, in the middle of the slide: each door has moved at
        // least one unit outwards, and the two mirror each other in place and fill.
        f.Host.Advance(0.3f);
        Assert.InRange(office.leftGlass.X, -OfficeController.GlassOutX, -OfficeController.GlassRestX - 1);
        Assert.Equal(-office.leftGlass.X, office.rightGlass.X, 3);
        Assert.InRange(office.rightGlass.FillAmount, 0.01f, 0.99f);
        Assert.Equal(office.leftGlass.FillAmount, office.rightGlass.FillAmount);
        // the doors cover the studio's buttons until they are gone
        Assert.False(f.Host.CanTap("WorkShop/RecruitButton"));
        f.Host.Advance(0.3f);
        Assert.False(office.IsGlassPlaying);
        // The fill is full again once the slide is over, so the doors are not left faded out for a
        // later opening.
        Assert.Equal(1f, office.leftGlass.FillAmount);
        Assert.True(f.Host.CanTap("WorkShop/RecruitButton"));
    }

    [Theory]
    [InlineData(1, "WorkShop/CloseButton")]
    [InlineData(2, "Agency/CloseButton")]
    public void The_office_holds_the_input_lock_with_the_bars_hidden_until_it_closes(byte kind, string close)
    {
        using var f = Start(Round(officeType: kind));
        // Round sets only the kind for an agency, so the company is activated here, before the
        // door is tapped.
        if (kind == 2) AgencyCompanyController.GetInstance().Active();
        EnterOffice(f);
        Assert.True(ButtonSwitch.CheckIsButtonOpen());
        Assert.False(UpDownBlockController.GetInstance().underBlock.IsVisible);
        // a second door tap while it is open does not start the doors again
        OfficeController.GetInstance().OpenOffice();
        Assert.False(OfficeController.GetInstance().IsGlassPlaying);
        f.Host.Tap(close);
        f.Host.Advance(0.5f);
        Assert.False(ButtonSwitch.CheckIsButtonOpen());
        Assert.True(UpDownBlockController.GetInstance().underBlock.IsVisible);
        Assert.False(f.Host.IsVisible(kind == 1 ? "WorkShop" : "Agency"));
    }
}
