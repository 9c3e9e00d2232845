namespace Clipverse.Autoplay;

// The shop and the outings.
//
// Shopping rule: whenever the greedy player stands in the room it first takes each free upgrade
// (home, editing) whose advert it has not yet tried this round, then buys the cheapest upgrade
// it can afford among the next home, the next car, the next editing software and the next book of
// each theme it films (ties in that order), and leaves when nothing more is affordable.
// Outing rule: a point left over once the day's four computer operations are done is spent on a
// trip to the farthest destination its cars reach; every story question is answered yes.
public sealed partial class GreedyPolicy
{
    private int _freeHomeTried = -1, _freeCutTried = -1;

    private enum Buy { None, FreeHome, FreeCut, Home, Car, CutVideo, Study }

    /// <summary>What the shopping rule buys next, with the tab it is in and its button.</summary>
    private (Buy What, int Tab, string Button) NextPurchase()
    {
        var game = GameController.GetInstance();
        var p = game.playerData;
        var shop = ShopController.GetInstance();
        int round = TimeController.GetInstance().totalDay;
        if (shop.homeUi.freeButton.Active && _freeHomeTried != round) return (Buy.FreeHome, ShopController.HomeTab, Paths.FreeHome);
        if (shop.cutVideoUi.freeButton.Active && _freeCutTried != round) return (Buy.FreeCut, ShopController.CutVideoTab, Paths.FreeCutVideo);
        var data = DataController.GetInstance();
        var best = (What: Buy.None, Tab: 0, Button: "", Price: int.MaxValue);
        // the books of every theme it films: the cheapest next level among them
        for (int theme = 1; theme <= 6; theme++)
        {
            if (!Films(theme, game)) continue;
            int level = game.GetThemeLevel(theme);
            if (level >= ShopController.MaxThemeLevel) continue;
            int price = data.GetStudyCash(level + 1);
            if (price <= p.money && price < best.Price) best = (Buy.Study, ShopController.StudyTab, Paths.BuyStudies[theme - 1], price);
        }
        (Buy What, int Tab, string Button, int Price)[] options =
        {
            (Buy.Home, ShopController.HomeTab, Paths.BuyHome, p.furnitureShopLevel < ShopController.MaxHomeLevel ? data.GetHomeCash(p.furnitureShopLevel + 1) : -1),
            (Buy.Car, ShopController.CarTab, p.outdoorLevel < ShopController.MaxCarLevel ? Paths.BuyCars[p.outdoorLevel] : "",
                p.outdoorLevel < ShopController.MaxCarLevel ? data.GetCarCash(p.outdoorLevel + 1) : -1),
            (Buy.CutVideo, ShopController.CutVideoTab, Paths.BuyCutVideo, p.cutVideoLevel < ShopController.MaxCutVideoLevel ? data.GetCutVideosCash(p.cutVideoLevel + 1) : -1),
        };
        // ties go to the shop lines above the books
        foreach (var o in options)
            if (o.Price >= 0 && o.Price <= p.money && o.Price <= best.Price && (o.Price < best.Price || best.What == Buy.Study)) best = o;
        return (best.What, best.Tab, best.Button);
    }

    /// <summary>
    /// Whether the run films this theme: the theme of a video published or of the last plan, or the
    /// character's own first theme before any plan.
    /// </summary>
    private static bool Films(int theme, GameController game)
    {
        int last = WritePlanController.GetInstance().prevThemeIndex;
        if (last == theme) return true;
        if (last < 1)
        {
            var own = DataController.GetInstance().GetCharacterBufferType(game.playerData.sex, game.playerData.characterId);
            if ((own.type1 >= 1 ? own.type1 : 1) == theme) return true;
        }
        foreach (var v in VideosController.GetInstance().videos)
            if (v.theme == theme) return true;
        return false;
    }

    private bool WantsToShop() => NextPurchase().What != Buy.None;

    private static bool WantsOuting(ComputerController computer, GameController game) =>
        game.playerData.actionPoint >= 1 && game.playerData.outdoorLevel >= 1 && computer.dailyMaxStepCount >= ComputerController.MaxDailySteps;

    /// <summary>The shop's and the outings' screens, top-most first; null when none is up.</summary>
    private BotAction? ShopOrOuting(GameController game)
    {
        var shop = ShopController.GetInstance();
        // the builders are at work over the room
        if (shop.IsUpgrading) return BotAction.Wait;
        var outDoor = OutDoorController.GetInstance();
        var events = OutdoorEventSystem.GetInstance();
        if (outDoor.IsMeeting) return Up(outDoor.characterEventView) ? BotAction.TapOn(Paths.MeetingOk) : BotAction.Wait;
        if (events.IsResultShown) return events.IsButtonOpen ? BotAction.TapOn(Paths.EventOk) : BotAction.Wait;
        if (events.IsQuestionShown) return events.IsButtonOpen ? BotAction.TapOn(Paths.EventYes) : BotAction.Wait;
        if (outDoor.IsTravelling) return _eyes.CanTap(Paths.TravelSkip) ? BotAction.TapOn(Paths.TravelSkip) : BotAction.Wait;
        if (outDoor.IsOpen)
        {
            if (!Up(outDoor.outDoorPrompt)) return BotAction.Wait;
            int car = game.playerData.outdoorLevel;
            return game.playerData.actionPoint >= 1 && car >= 1 ? BotAction.TapOn(Paths.Destinations[car - 1]) : BotAction.TapOn(Paths.OutDoorClose);
        }
        if (shop.IsOpen)
        {
            if (!Up(shop.shopUi.shopUiView)) return BotAction.Wait;
            var (what, tab, button) = NextPurchase();
            if (what == Buy.None) return BotAction.TapOn(Paths.ShopClose);
            if (shop.Selected != tab) return BotAction.TapOn(Paths.ShopTabs[tab]);
            if (!_eyes.CanTap(button)) return BotAction.Wait;
            int round = TimeController.GetInstance().totalDay;
            if (what == Buy.FreeHome) _freeHomeTried = round;
            if (what == Buy.FreeCut) _freeCutTried = round;
            return BotAction.TapOn(button);
        }
        return null;
    }
}
