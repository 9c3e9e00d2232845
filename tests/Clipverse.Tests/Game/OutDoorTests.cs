using Clipverse.Engine.Nodes;
using static Clipverse.Tests.Game.ResumedRun;

namespace Clipverse.Tests.Game;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because the controllers
/// are singletons shared by the whole process.
/// </summary>
[Collection("scene")]
public class OutDoorTests
{
    private const string Map = "OutDoor/";
    private const string Question = "OutdoorEvent/Question/";
    private const string Result = "OutdoorEvent/Result/";

    /// <summary>
    /// The defaults give one car, five action points and 5000 followers, enough for a trip to
    /// destination 1. The content folder is passed in because the expected texts come from its
    /// replaced outdoor scripts.
    /// </summary>
    private static MainSceneFixture Trip(int car = 1, int actionPoint = 5, float subscription = 5000, int talentLevel = 0, int sex = 1, int id = 1, int diamonds = 0) =>
        ResumedRun.Start(car: car, actionPoint: actionPoint, subscription: subscription, content: OutdoorContent.Folder,
            talentLevel: talentLevel, sex: sex, id: id, diamonds: diamonds);

    private static void OpenMap(MainSceneFixture f)
    {
        f.Host.Tap("UnderUI/OutDoor");
        f.Host.Advance(0.4f);
    }

    /// <summary>Taps a destination with the trip's draws queued: the roll, the location and the meeting draw.</summary>
    private static void Go(MainSceneFixture f, int type, params double[] draws)
    {
        f.Host.Random.Script(draws);
        f.Host.Tap(Map + "Destination" + type);
    }

    private static void Arrive(MainSceneFixture f, params double[] draws)
    {
        // These draws belong to the arrival, not the departure: the event's number, or the row of
        // the character met. The wait allows one second more than the trip itself takes.
        f.Host.Random.Script(draws);
        f.Host.Until(() => !OutDoorController.GetInstance().IsTravelling, OutDoorController.TravelSeconds + 1, "the end of the trip");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_cars_open_the_destinations_and_the_newest_car_stands_in_the_garage(int car, int open)
    {
        using var f = Trip(car: car);
        OpenMap(f);
        // Car k opens destinations 1 to k, but only the newest car is on show. With car 2,
        // destinations 1 and 2 can be tapped, 3 has a lock, and Car2 alone stands in the garage.
        for (int k = 1; k <= 3; k++)
        {
            Assert.Equal(k <= open, f.Host.CanTap(Map + "Destination" + k));
            Assert.Equal(k > open, f.Host.IsVisible(Map + $"Destination{k}/Lock"));
            Assert.Equal(k == car, f.Host.IsVisible(Map + "Garage/Car" + k));
        }
        Assert.Equal(car == 0, f.Host.IsVisible(Map + "Garage/NoCar"));
        // With the third car nothing is locked, so there is no lock left to tap.
        if (car == 3) return;
        f.Host.Tap(Map + $"Destination{car + 1}/Lock");
        f.Host.Advance(0.4f);
        // CarNames counts from 0, so index car is the next car to buy: without a car, the lock on
        // destination 1 names CarNames[0].
        Assert.Contains(ShopController.CarNames[car], f.Host.Text(Dialog + "Message"));
        // Tapping a lock only explains; it costs no action point.
        Assert.Equal(5, f.Game.playerData.actionPoint);
    }

    [Theory]
    [InlineData("door")]
    [InlineData("bar")]
    [InlineData("tired")]
    public void The_door_the_bar_and_the_tired_choice_all_go_out(string way)
    {
        using var f = Trip(actionPoint: way == "tired" ? 1 : 5);
        switch (way)
        {
            case "door": f.Host.Tap("Room/Door"); break;
            case "bar": f.Host.Tap("UnderUI/OutDoor"); break;
            default:
                // one point left and a computer step asked for two: the game offers the other ways
                ConfirmController.GetInstance().ActiveNoneActionPrompt();
                f.Host.TapWhenReady("Prompts/Confirm/Card/NoneActionPoint/OutDoor");
                break;
        }
        f.Host.Advance(0.5f);
        Assert.True(f.Host.IsVisible("OutDoor"));
        Assert.False(f.Host.IsVisible("UnderUI"));
        Assert.False(f.Host.IsVisible("Prompts/Confirm"));
    }

    /// <summary>
    /// Rolls 1 and 40 lead to a third draw, where 1 means a meeting and 2 or 20 a random event.
    /// Rolls 41 and 100 go straight to a location event, so an s of -1 stands for no third draw.
    /// </summary>
    [Theory]
    [InlineData(40, 2, 1, "meeting")]
    [InlineData(40, 2, 2, "random")]
    [InlineData(1, 6, 20, "random")]
    [InlineData(41, 2, -1, "location")]
    [InlineData(100, 2, -1, "location")]
    public void The_roll_picks_a_meeting_a_random_event_or_a_location_event(int r, int location, int s, string kind)
    {
        using var f = Trip();
        OpenMap(f);
        Go(f, 1, s < 0 ? new double[] { r, location } : new double[] { r, location, s });
        var outDoor = OutDoorController.GetInstance();
        Assert.True(outDoor.IsTravelling);
        // A meeting travels under the same ribbon as a random event, so the ribbon does not give
        // it away.
        Assert.Equal(kind == "location" ? "去" + StringsController.GetLocationsString(location) + "逛逛" : "随便逛逛", f.Host.Text("Travel/Ribbon/Text"));
        // The price is taken on departure, before the trip ends: one point, 5 to 4, and 20
        // followers, 5000 to 4980.
        Assert.Equal(4, f.Game.playerData.actionPoint);
        Assert.Equal(4980, f.Game.playerData.subscription);
        Arrive(f, 1);
        var events = OutdoorEventSystem.GetInstance();
        Assert.Equal(kind == "meeting", outDoor.IsMeeting);
        Assert.Equal(kind != "meeting", events.IsQuestionShown);
        if (kind == "meeting") return;
        Assert.Equal(kind == "random" ? "随机事件" : StringsController.GetLocationsString(location) + "事件", f.Host.Text(Question + "Ribbon/Title"));
        var expected = kind == "random" ? "测试：街角有人发传单，接不接？" : location == 2 ? "测试：校园里有社团在招新，要去看看吗？" : null;
        if (expected != null) Assert.Equal(expected, f.Host.Text(Question + "Bubble/Text"));
        var sprite = f.Host.Node<ImageNode>(Question + "Frame/Place").Sprite;
        // Locations count from 1 and the sprites from 0, so location 2 shows Sprites.Locations[1].
        Assert.Equal(kind == "random" ? Sprites.OutdoorRandom : Sprites.Locations[location - 1], sprite);
    }

    [Fact]
    public void A_trip_on_the_last_point_goes_and_one_without_points_only_asks_about_sleep()
    {
        using var f = Trip(actionPoint: 1, subscription: 7);
        OpenMap(f);
        Go(f, 1, 80, 2);
        var p = f.Game.playerData;
        // Seven followers cannot pay the usual 20, so the count stops at 0 instead of turning
        // negative.
        Assert.Equal((0, 0f), (p.actionPoint, p.subscription));
        Arrive(f, 1);
        // The question and the result each ignore presses for a while after they appear, so both
        // delays must pass before their buttons are tapped.
        f.Host.Advance(OutdoorEventSystem.QuestionButtonDelay);
        f.Host.Tap(Question + "YesButton");
        f.Host.Advance(OutdoorEventSystem.ResultButtonDelay);
        f.Host.Tap(Result + "OkButton");
        f.Host.Advance(0.5f);
        Assert.False(f.Host.IsVisible("OutDoor"));
        OpenMap(f);
        f.Host.Tap(Map + "Destination1");
        f.Host.Advance(0.4f);
        // Without points the map still opens, but the destination answers with the health message
        // and no trip starts.
        Assert.Equal(StringsController.GetHealth(), f.Host.Text(Dialog + "Message"));
        Assert.False(OutDoorController.GetInstance().IsTravelling);
        Assert.Equal(0, p.actionPoint);
    }

    /// <summary>
    /// A coin of 0.5 or more picks variant 甲 and a lower one 乙; the answer picks 是 or 否. Branch is
    /// 0 or 1 for yes or no, plus 2 for 乙, so the odd branches are the two refusals, which pay
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("YesButton", 0.5, 0, "校甲是")]
    [InlineData("YesButton", 0.49, 2, "校乙是")]
    [InlineData("NoButton", 0.9, 1, "校甲否")]
    [InlineData("NoButton", 0.0, 3, "校乙否")]
    public void The_answer_and_a_hidden_coin_pick_one_of_four_outcomes(string answer, double coin, int branch, string outcome)
    {
        using var f = Trip();
        OpenMap(f);
        Go(f, 1, 90, 2);
        Arrive(f, 1);
        var events = OutdoorEventSystem.GetInstance();
        // pressed before the question had time to be read: nothing happens
        f.Host.Advance(OutdoorEventSystem.QuestionButtonDelay - 0.2f);
        f.Host.Tap(Question + answer);
        Assert.True(events.IsQuestionShown);
        // The early press came 0.2 seconds too soon; these 0.3 seconds put the next one 0.1 past
        // the delay.
        f.Host.Advance(0.3f);
        // The coin is read first; the two zeros are there for the sum and jackpot draws of an
        // outcome that pays.
        f.Host.Random.Script(coin, 0, 0);
        f.Host.Tap(Question + answer);
        Assert.True(events.IsResultShown);
        Assert.Equal(outcome, f.Host.Text(Result + "Bubble/Text"));
        if (branch % 2 == 1) Assert.Equal(StringsController.GetNothingText(), f.Host.Text(Result + "Status/Text"));
        // Read while the result is showing, because the reward reaches the player's money only
        // when OK closes it.
        int money = f.Game.playerData.money;
        f.Host.Advance(OutdoorEventSystem.ResultButtonDelay - 0.2f);
        f.Host.Tap(Result + "OkButton");
        Assert.True(events.IsResultShown);
        f.Host.Advance(0.3f);
        int won = events.Value;
        f.Host.Tap(Result + "OkButton");
        Assert.Equal(money + won, f.Game.playerData.money);
        Assert.False(events.IsOpen);
        Assert.False(f.Host.IsVisible("Travel"));
        Assert.Equal(branch % 2 == 1 ? 0 : 1, won > 0 ? 1 : 0);
    }

    [Theory]
    [InlineData(0, 0.0, 0.5)]
    [InlineData(0, 1.0, 0.5)]
    [InlineData(0, 0.3, 0.95)]
    [InlineData(5, 0.7, 0.2)]
    public void A_larger_sum_at_the_far_destination_is_the_table_sum_times_the_talent(int talent, double spread, double jackpot)
    {
        using var f = Trip(car: 3, talentLevel: talent);
        OpenMap(f);
        Go(f, 3, 90, 19);
        // location 19's second event: yes in variant A pays the larger sum
        Arrive(f, 2);
        f.Host.Advance(OutdoorEventSystem.QuestionButtonDelay + 0.1f);
        int b = Tables.Get<OutdoorDataSetting>(OutdoorContent.Folder).level3Cash[1];
        // Spread runs over the whole allowed range, from b at 0 to 5b - 1 at 1. If b were 100, a
        // spread of 0.3 would give 100 + round(0.3 * 399) = 220.
        int draw = b + (int)Math.Round(spread * (4 * b - 1));
        f.Host.Random.Script(0.5, draw, jackpot);
        f.Host.Tap(Question + "YesButton");
        var events = OutdoorEventSystem.GetInstance();
        Assert.Equal(2, events.Status);
        // A jackpot draw above 0.9 replaces the drawn sum with ten times the base, so the 0.95
        // case pays 10b whatever its spread.
        int cash = jackpot > 0.9 ? 10 * b : draw;
        // The talent multiplies the jackpot too, and the fraction is cut off, not rounded.
        int expected = (int)(TalentController.GetInstance().GetExtremeHealthKing() * cash);
        Assert.Equal(expected, events.Value);
        Assert.Equal(StringsController.GetAddMoney() + expected, f.Host.Text(Result + "Status/Text"));
        // At talent level 0 the multiplier must leave the sum within the table's limits; at level
        // 5 it must raise it.
        if (talent == 0) Assert.True(expected == 10 * b || (expected >= b && expected <= 5 * b - 1));
        else Assert.True(expected > cash);
    }

    [Fact]
    public void Outing_cash_is_a_jackpot_or_lies_from_the_base_to_five_times_it()
    {
        using var f = Trip();
        var data = DataController.GetInstance();
        int b = data.outdoorDataSetting.level3Cash[1];
        var seen = new HashSet<bool>();
        for (int i = 0; i < 2000; i++)
        {
            int cash = data.GetOutdoorCash(3, 2);
            Assert.True(cash == 10 * b || (cash >= b && cash <= 5 * b - 1), $"{cash} with base {b}");
            // The set ends with both true and false only if the 2000 draws held a jackpot as well
            // as an ordinary sum.
            seen.Add(cash == 10 * b);
        }
        Assert.Equal(2, seen.Count);
    }

    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(1, 2, 2)]
    [InlineData(2, 5, 5)]
    [InlineData(1, 4, 8)]
    public void A_meeting_is_never_with_the_creator_nor_a_starting_character_and_pays_diamonds(int sex, int id, int firstDraw)
    {
        using var f = Trip(sex: sex, id: id, diamonds: 40);
        OpenMap(f);
        Go(f, 1, 10, 3, 1);
        // the first draw names the creator's own row when it can; the next one is taken
        Arrive(f, firstDraw, 6);
        var outDoor = OutDoorController.GetInstance();
        Assert.True(outDoor.IsMeeting);
        int own = CharacterTable.GetCharacterIndex(sex, id);
        int row = outDoor.MeetingRow;
        Assert.NotEqual(own, row);
        Assert.InRange(row, 2, 8);
        // A draw that names the creator's own row is thrown away and the queued 6 is used; any
        // other first draw stands.
        Assert.Equal(firstDraw == own ? 6 : firstDraw, row);
        var (metSex, metId) = CharacterTable.selectTable[row];
        // The reward is a tenth of the talent card's price, rounded, and at least 1: a price of 64
        // gives 6, and a price of 4 rounds to 0 and is lifted to 1.
        int diamonds = Math.Max(1, (int)Math.Round(DataController.GetInstance().ComputeTalentCardNeedDiamond() * 0.1));
        Assert.True(diamonds >= 1);
        Assert.Equal(StringsController.GetDiamond() + diamonds, f.Host.Text("OutdoorMeeting/Card/Reward/Text"));
        Assert.Equal(StringsController.GetCharacterContent(metSex, metId), f.Host.Node<TextNode>("OutdoorMeeting/Card/Content").Text);
        f.Host.TapWhenReady("OutdoorMeeting/Card/OkButton");
        // Diamonds go into the game save rather than the round's player data, on top of the 40 the
        // test began with.
        Assert.Equal(40 + diamonds, GameSaveController.GetInstance().gameSaveData.diamond);
        f.Host.Advance(0.5f);
        Assert.False(outDoor.IsMeeting);
        Assert.False(f.Host.IsVisible("OutDoor"));
        Assert.True(f.Host.IsVisible("UnderUI"));
    }

    [Fact]
    public void The_trip_lowers_the_music_plays_its_sound_and_can_be_skipped()
    {
        using var f = Trip(car: 2);
        OpenMap(f);
        Go(f, 2, 90, 7);
        var outDoor = OutDoorController.GetInstance();
        Assert.Contains("General/OutDoor", f.Audio.Played);
        Assert.Equal(MusicController.DuckedVolume, f.Audio.MusicVolume);
        f.Host.Advance(0.1f);
        // The animator's case number is the destination's number, so destination 2 plays Case2.
        // The short advance before this gives it time to change state.
        Assert.Equal(2, outDoor.eyecatchAnimator.GetInteger(OutDoorController.CaseParameter));
        Assert.Equal("Case2", outDoor.eyecatchAnimator.CurrentState);
        // Skipping brings the arrival forward, so the event's draw has to be queued before the
        // tap.
        f.Host.Random.Script(1);
        f.Host.Tap("Travel/SkipButton");
        f.Host.Frames(2);
        Assert.False(outDoor.IsTravelling);
        Assert.Equal(MusicController.BgmVolume, f.Audio.MusicVolume);
        // Last throws if no "stop" was recorded, so this line demands that the travel sound was
        // stopped.
        Assert.Equal("stop", f.Audio.Played.Last(s => s == "stop"));
        Assert.Equal(1f, outDoor.eyecatchAnimator.Speed);
        Assert.True(OutdoorEventSystem.GetInstance().IsQuestionShown);
    }
}
