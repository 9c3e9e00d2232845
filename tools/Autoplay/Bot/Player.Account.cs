namespace Clipverse.Autoplay;

/// <summary>
/// The account mode's checks: after every frame in the lobby, the account's bounds; once the
/// lobby visit before a run is spent, a save as the app going to the background would make, a
/// reload into a fresh lobby on a fresh host, and a field-by-field comparison of the account.
/// </summary>
public sealed partial class Player
{
    private bool _accountChecked;

    private bool AccountCheckDue()
    {
        if (!_settings.Account || _accountChecked || _greedy.Spender is not { Done: true }) return false;
        if (_host.Host.Current is not LobbyScene || _host.Host.IsLoading || _ads.Playing) return false;
        var lobby = LobbyController.GetInstance();
        return lobby.IsReady && !lobby.loadingPrompt.Active && !ConfirmController.GetInstance().confirmPrompt.IsVisible
            && ConfirmController.GetInstance().WaitingCount == 0 && !LobbyTalentController.GetInstance().IsDrawing;
    }

    private void CheckAccount()
    {
        _accountChecked = true;
        var spender = _greedy.Spender!;
        var lobby = LobbyController.GetInstance();
        var characters = CharacterController.GetInstance();
        _result.CardsDrawn = spender.CardsDrawn;
        _result.TargetsCollected = spender.TargetsCollected;
        _result.PacksCollected = spender.PacksCollected;
        _result.TicketsBought = spender.TicketsBought;
        _result.Unlocks = spender.Unlocks;
        _result.Upgrades = spender.Upgrades;
        _result.TotalCards = lobby.totalTalentCardCount;
        _result.DiamondsHeld = lobby.diamond;
        _result.CharacterTickets = lobby.characterTicket;
        _result.TalentTickets = lobby.talentTicket;
        _result.CharacterLevels = Enumerable.Range(0, CharacterTable.selectTable.Length).Select(characters.GetLevel).ToArray();

        var live = AccountSnapshot.Take();
        _host.Host.Current!.OnPause();
        _host.Dispose();
        // one run a day: the reloaded lobby opens on the next day, which the run and the visit after it share
        _netTime.Utc = _netTime.Utc.AddDays(1);
        _ads.Reset();
        _host = new Engine.Testing.TestHost(_platform, Seeds.Mix(_settings.Seed, 1000 + ++_generation));
        GameBoot.RegisterScenes(_host.Host);
        _host.Load(new LobbyScene());
        _host.Until(() => LobbyController.GetInstance().IsReady, 10, "the reloaded lobby");
        _eyes.Watch(_host);
        _greedy.Reset();
        var loaded = AccountSnapshot.Take();
        var diffs = live.Differences(loaded);
        if (diffs.Count > 0) Fail("the account did not come back from a save and reload in the lobby: " + string.Join("; ", diffs));
        _result.AccountChecked = true;
    }

    private void CheckAccountInvariants(LobbyController lobby)
    {
        var characters = CharacterController.GetInstance();
        for (int row = 0; row < CharacterTable.selectTable.Length; row++)
        {
            int level = characters.GetLevel(row);
            if (level < 0 || level > CharacterController.MaxLevel) Fail($"character row {row} is at level {level}");
        }
        int cards = lobby.totalTalentCardCount;
        if (cards < 0 || cards > LobbyTalentController.MaxCards) Fail($"{cards} talent cards drawn");
        var talents = TalentController.GetInstance();
        int levels = 0;
        for (int t = 1; t <= TalentController.TalentCount; t++)
        {
            int level = talents.GetTalentLevel(t);
            if (level < 0 || level > TalentDataSetting.MaxLevel) Fail($"talent {t} is at level {level}");
            levels += level;
        }
        // every card raised one talent by one level, from a fresh account
        if (levels != cards) Fail($"{cards} cards drawn but the talents add up to {levels} levels");
    }
}
