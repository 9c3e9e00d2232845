/*
 * Covers sponsor offers from their pricing, through haggling, to payment, refusal or expiry.
 * WithOffer puts an offer with a known price in the side panel, OpenNegotiation taps through to
 * the quote, and RaiseOnce plays one raise with its two dialogs. A successful raise doubles the
 * price, up to four times; a failed one cuts it to three quarters, ends the raising and offers an
 * advert. Prices on screen are animated, so tests advance the host before they read a label, while
 * industry.money is read directly.
 */
using Clipverse.Tests.Game;
using static Clipverse.Tests.Audience.AudienceRun;

namespace Clipverse.Tests.Audience;

/// <summary>
/// In the same collection as the other scene tests, because the data settings and controllers
/// changed here are reached through static GetInstance calls.
/// </summary>
[Collection("scene")]
public class SponsorTests
{
    private const string Price = "Prompts/QuotePrice/Card/Price/Text";
    private const string Chance = "Prompts/QuotePrice/Card/RaiseButton/Chance/Value";

    /// <summary>A run with an offer of the given price waiting in the side panel.</summary>
    private static MainSceneFixture WithOffer(int price, int[]? successValues = null, global::Clipverse.Engine.Host.IAdHost? ads = null,
        Action<PlayerRoundSaveData>? edit = null)
    {
        // The long news keeps a flash from covering the sponsor's dialogs. The edit runs after it,
        // so a test can still replace any of this.
        var f = Start(r => { r.newsData = LongNews(); edit?.Invoke(r); }, ads);
        if (successValues != null) DataController.GetInstance().industryDataSetting.successValues = successValues;
        SpecialEventsController.GetInstance().AddIndustry();
        // Set after AddIndustry, which makes an offer with a price of its own, and before the
        // negotiation opens, so that the haggling starts from the test's price.
        IndustryController.GetInstance().industry.money = price;
        // Gives the button time to slide into the panel before a test taps it.
        f.Host.Advance(0.6f);
        return f;
    }

    private static void OpenNegotiation(MainSceneFixture f)
    {
        Tap(f.Host, IndustryButton);
        f.Host.Advance(0.4f);
        Tap(f.Host, Quote);
        f.Host.Advance(1.1f);
    }

    /// <summary>One raise: the button, its confirmation, and the outcome's notice (its text is returned, OK pressed).</summary>
    private static string RaiseOnce(MainSceneFixture f)
    {
        // Needs an open negotiation with the raise button free. A dialog that follows the outcome,
        // such as the advert offer after a failure or the notice of the limit, is left for the
        // caller to answer.
        Tap(f.Host, Raise);
        f.Host.Advance(0.4f);
        Assert.Equal(IndustryController.RaiseConfirmText, Message(f.Host));
        Answer(f.Host);
        f.Host.Advance(0.3f);
        // Read before the OK, because the answer closes the notice and its text could no longer be
        // checked.
        var outcome = Message(f.Host);
        Answer(f.Host);
        return outcome;
    }

    [Theory]
    [InlineData(100, IndustryController.RaiseSuccessText, 2000)]
    [InlineData(0, IndustryController.RaiseFailText, 750)]
    public void A_chance_of_100_always_succeeds_and_0_always_fails(int chance, string outcome, int price)
    {
        // The same chance stands at all four levels, so the outcome doesn't depend on how many
        // raises came before.
        using var f = WithOffer(1000, new[] { chance, chance, chance, chance });
        OpenNegotiation(f);
        Assert.Equal("1000", f.Host.Text(Price));
        Assert.Equal(chance + "%", f.Host.Text(Chance));
        for (int i = 0; i < 3; i++)
        {
            // The hard cases lie at the ends: a draw of 1 must still fail against a chance of 0,
            // and 99 must still succeed against 100. A failure ends the haggling, so the chance of
            // 0 sees only the first draw.
            f.Host.Random.Script(i * 49 + 1);   // draws of 1, 50 and 99
            Assert.Equal(outcome, RaiseOnce(f));
            if (chance == 0) break;
            // Each success doubles the price: 2000, 4000 and 8000 after the three raises. The
            // price given with the test is the one after the first raise, hence the factor of 4 at
            // the end.
            Assert.Equal(1000 << (i + 1), IndustryController.GetInstance().industry.money);
        }
        if (chance == 0)
        {
            Assert.Equal(IndustryController.FourTimesConfirmText, Message(f.Host));
            Answer(f.Host, ok: false);
            Assert.Equal(price, IndustryController.GetInstance().industry.money);
            Assert.False(f.Host.CanTap(Raise));
        }
        else Assert.Equal(price * 4, IndustryController.GetInstance().industry.money);
    }

    [Fact]
    public void Four_successes_give_sixteen_times_the_price_and_end_the_haggling()
    {
        using var f = WithOffer(1000, new[] { 100, 100, 100, 100 });
        OpenNegotiation(f);
        for (int i = 0; i < 3; i++) Assert.Equal(IndustryController.RaiseSuccessText, RaiseOnce(f));
        Assert.Equal(8000, IndustryController.GetInstance().industry.money);
        // Three raises don't end the haggling; the button is still free at 8000. The fourth
        // doubles the price to 16,000 and brings the limit notice after its own.
        Assert.True(f.Host.CanTap(Raise));
        Assert.Equal(IndustryController.RaiseSuccessText, RaiseOnce(f));
        Assert.Equal(IndustryController.RaiseLimitText, Message(f.Host));
        Answer(f.Host);
        f.Host.Advance(1.1f);
        Assert.Equal(16_000, IndustryController.GetInstance().industry.money);
        Assert.Equal("16000", f.Host.Text(Price));
        Assert.False(f.Host.CanTap(Raise));
        // The four success values are used up, so there is no chance left to show for another
        // raise.
        Assert.Equal("", f.Host.Text(Chance));
    }

    [Fact]
    public void No_second_raise_can_be_asked_while_one_is_being_decided()
    {
        using var f = WithOffer(1000, new[] { 100, 100, 100, 100 });
        OpenNegotiation(f);
        Tap(f.Host, Raise);
        // Checked straight after the tap, before any time passes: the button is held from the tap
        // itself and not from the moment the question is on screen.
        Assert.False(f.Host.CanTap(Raise));
        f.Host.Advance(0.4f);
        Answer(f.Host, ok: false);
        // Cancelling has to release the button again, or the player could no longer raise after
        // changing their mind.
        Assert.True(f.Host.CanTap(Raise));
        Tap(f.Host, Raise);
        f.Host.Advance(0.4f);
        Tap(f.Host, Ok);
        // between the question closing and the outcome showing, the button stays held
        for (int i = 0; i < 30 && Message(f.Host) != IndustryController.RaiseSuccessText; i++)
        {
            // Checked frame by frame, since a gap of a single frame would be enough for a second
            // tap. The loop gives up after 30 frames if the outcome doesn't appear.
            Assert.False(IndustryController.GetInstance().quotePriceUi.investmentButton.Interactable);
            f.Host.Frame();
        }
        f.Host.Advance(0.3f);
        Answer(f.Host);
        // Exactly one raise has been counted; the cancelled question before it left the level
        // alone.
        Assert.Equal(1, IndustryController.GetInstance().QuotePriceLevel);
        Assert.True(f.Host.CanTap(Raise));
    }

    [Theory]
    [InlineData(0, 1001, 750)]      // 75 % of the opening price, whole part
    [InlineData(2, 1000, 3000)]     // ×4 after two raises, then cut to ×3
    public void A_failed_raise_cuts_to_three_quarters_and_the_advert_pays_four_times_the_opening_price(int successes, int opening, int cut)
    {
        // Entries not set stay 0. With two successes the values are 100, 100, 0, 0, so the first
        // two raises must succeed and the third must fail, with no draw scripted.
        var values = new int[4];
        for (int i = 0; i < successes; i++) values[i] = 100;
        using var f = WithOffer(opening, values, new SimulatedAdHost(instant: true));
        OpenNegotiation(f);
        for (int i = 0; i < successes; i++) Assert.Equal(IndustryController.RaiseSuccessText, RaiseOnce(f));
        Assert.Equal(IndustryController.RaiseFailText, RaiseOnce(f));
        var industry = IndustryController.GetInstance();
        Assert.Equal(cut, industry.industry.money);
        // the price counts down to the cut while the advert is offered
        f.Host.Advance(1.1f);
        Assert.Equal(cut.ToString(), f.Host.Text(Price));
        Assert.Equal(IndustryController.FourTimesConfirmText, Message(f.Host));
        Answer(f.Host);
        f.Host.Advance(IndustryController.AdsTweenDelay + 0.2f);
        // Based on the opening price, not on the cut or the raised one: 1001 gives 4004, and 1000
        // gives 4000 although the price had been cut to 3000.
        Assert.Equal(opening * 4, industry.industry.money);
        f.Host.Advance(1.1f);
        Assert.Equal((opening * 4).ToString(), f.Host.Text(Price));
        Assert.False(f.Host.CanTap(Raise));
    }

    [Theory]
    [InlineData(0, 10_000, "成功获得10000$", 10_000)]
    [InlineData(2, 10_000, "经济公司抽成后7000$", 7_000)]   // the agency leaves 0.7
    public void Accepting_pays_the_price_and_the_agency_keeps_its_share(int officeType, int price, string notice, int paid)
    {
        using var f = WithOffer(price, edit: r => r.officeType = (byte)officeType);
        // The charge is the part the player keeps, not the part taken: 10,000 × 0.7 = 7,000. It
        // applies only to the row with office type 2; type 0 is paid in full.
        AgencyCompanyController.GetInstance().agencyCompanyData.industryCharge = 0.7f;
        int before = f.Game.playerData.money;
        Tap(f.Host, IndustryButton);
        f.Host.Advance(0.4f);
        Assert.Equal(officeType == 2, f.Host.IsVisible("Prompts/Industry/Card/Money"));
        // The offer shows the full price, 10,000, before the agency's share. The reduced sum first
        // appears in the notice after accepting.
        if (officeType == 2) Assert.Equal("+" + price, f.Host.Text("Prompts/Industry/Card/Money/Text"));
        Tap(f.Host, Quote);
        f.Host.Advance(1.1f);
        Tap(f.Host, Accept);
        f.Host.Advance(0.4f);
        Assert.Equal(IndustryController.AcceptConfirmText, Message(f.Host));
        Answer(f.Host);
        f.Host.Advance(0.3f);
        Assert.Equal(notice, Message(f.Host));
        // The notice only announces the sum. The money is added by its OK, which also closes the
        // offer.
        Assert.Equal(before, f.Game.playerData.money);
        Answer(f.Host);
        Assert.Equal(before + paid, f.Game.playerData.money);
        Assert.False(SpecialEventsController.GetInstance().IsIndustryOpen);
        f.Host.Advance(0.5f);
        Assert.False(f.Host.IsVisible(IndustryButton));
        Assert.False(f.Host.IsVisible("Prompts/QuotePrice"));
        Assert.True(f.Host.CanTap("UnderUI/Sleep"));
    }

    [Fact]
    public void Refusing_ends_the_offer()
    {
        using var f = WithOffer(5000);
        Tap(f.Host, IndustryButton);
        f.Host.Advance(0.4f);
        Tap(f.Host, "Prompts/Industry/Card/DenyButton");
        f.Host.Advance(0.4f);
        Assert.Equal(IndustryController.DenyConfirmText, Message(f.Host));
        Answer(f.Host);
        f.Host.Advance(0.4f);
        Assert.False(SpecialEventsController.GetInstance().IsIndustryOpen);
        Assert.False(f.Host.IsVisible("Prompts/Industry"));
        Assert.False(f.Host.IsVisible(IndustryButton));
        // Start sets no money, so the run begins at 0 and a refused offer must leave it there.
        Assert.Equal(0, f.Game.playerData.money);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    public void An_unanswered_offer_expires_at_the_next_round_and_a_new_one_may_take_its_place(int chance, bool replaced)
    {
        using var f = WithOffer(5000);
        // The same chance for all six entries makes the result independent of the community level.
        // It is set before the sleep, because the round change is where a new offer is drawn.
        DataController.GetInstance().specialEventsDataSetting.IndustryProbabilitys = Enumerable.Repeat(chance, 6).ToArray();
        var old = IndustryController.GetInstance().industry;
        Sleep(f.Host);
        var panel = SpecialEventsController.GetInstance();
        Assert.Equal(replaced, panel.IsIndustryOpen);
        // Compares the objects, not their prices, as a new offer could happen to cost the same.
        // With a chance of 0 the old object stays in the controller, but the panel no longer
        // offers it.
        Assert.Equal(replaced, !ReferenceEquals(old, IndustryController.GetInstance().industry));
        f.Host.Advance(0.6f);
        Assert.Equal(replaced, f.Host.CanTap(IndustryButton));
    }

    [Fact]
    public void No_offer_before_the_community_is_open()
    {
        using var f = Start(r => { r.isCommunityUnlock = false; r.subscription = 50_000; r.newsData = LongNews(); });
        // With a certain chance in every entry, only the locked community can be what keeps offers
        // away through the three round changes. At 50,000 subscribers the unlock notice isn't due
        // either.
        DataController.GetInstance().specialEventsDataSetting.IndustryProbabilitys = Enumerable.Repeat(100, 6).ToArray();
        for (int i = 0; i < 3; i++) Sleep(f.Host);
        Assert.False(SpecialEventsController.GetInstance().IsIndustryOpen);
        Assert.False(f.Host.IsVisible(IndustryButton));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 4)]      // a studio's offers are four times as large
    [InlineData(2, 1)]
    public void An_offer_is_priced_from_the_community_level_the_type_and_the_office(int officeType, int factor)
    {
        using var f = Start(r => { r.officeType = (byte)officeType; r.newsData = LongNews(); });
        var data = DataController.GetInstance();
        var industry = IndustryController.GetInstance();
        // a commercial offer at the top of its range, with the first line
        f.Host.Random.Script(1, 1.0, 0.9);
        // Uses the three draws queued above, in this order: the type, the place in the price range
        // and the line of text.
        industry.AddOneIndustry();
        var offer = industry.industry;
        int basePrice = data.industryDataSetting.industrtBasicMoneys[data.ComputeCommunityLevel() - 1];
        Assert.Equal(1, offer.type);
        Assert.Equal("商业", offer.industryStoreName);
        Assert.Equal("替UP主大会打广告", offer.industryStoreContent);
        // The fraction is dropped before the office factor is applied, so a studio's offer is four
        // times the whole number. Multiplying first could give a slightly higher price.
        Assert.Equal((int)(basePrice * data.industryDataSetting.industrtType1Values[1]) * factor, offer.money);
        f.Host.Random.Script(0, 0.0, 0.2);
        industry.AddOneIndustry();
        Assert.Equal("帮助流浪动物回家", industry.industry.industryStoreContent);
        // Asked for directly, because neither offer above draws the second commercial line, the
        // one that names a character.
        Assert.Equal("帮" + CharacterTable.GetCharacterName(1, 2) + "打广告", IndustryController.Line(1, first: false));
    }

    [Fact]
    public void The_side_panel_keeps_its_buttons_in_slot_order()
    {
        using var f = Start(r => r.newsData = LongNews());
        var panel = SpecialEventsController.GetInstance();
        // The news in force already has its button in the panel when the run starts, so the
        // sponsor's button has to go in after it.
        Assert.Equal(new[] { "NewsButton" }, panel.ButtonList.Select(b => b.Name));
        panel.AddIndustry();
        f.Host.Advance(0.6f);
        Assert.Equal(new[] { "NewsButton", "IndustryButton" }, panel.ButtonList.Select(b => b.Name));
        // The sponsor takes the second slot while the news is there. Once the news is removed it
        // moves to the first, and the news button waits outside at OutX.
        Assert.Equal(panel.postionY[1], panel.industryButton.Y, 1);
        panel.RemoveNews();
        f.Host.Advance(0.6f);
        Assert.Equal(new[] { "IndustryButton" }, panel.ButtonList.Select(b => b.Name));
        Assert.Equal(panel.postionY[0], panel.industryButton.Y, 1);
        Assert.Equal(SpecialEventsController.OutX, panel.newsButton.X);
        Assert.False(f.Host.IsVisible(NewsButton));
        Assert.True(f.Host.CanTap(IndustryButton));
    }
}
