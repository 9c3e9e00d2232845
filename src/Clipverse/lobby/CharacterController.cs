using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// The lobby's characters: the list with its locks and levels, and the character screen — the
/// figure, six ability bars, the unlock for ten tickets and the upgrades to level 5. Keeps the
/// account's character levels for saving.
/// </summary>
public sealed partial class CharacterController : SceneController<CharacterController>
{
    public const int UnlockTickets = 10;
    public const int MaxLevel = 5;
    /// <summary>A bar is full at this percentage.</summary>
    public const float BarScale = 30;
    public const float BarDelay = 0.35f;
    public const float BarSeconds = 0.5f;
    public const float CloseSeconds = 0.25f;

    public CharacterPromptUi characterPromptUi = new();
    public LobbyCharacterUi lobbyCharacterUi = new();
    /// <summary>The account's character levels: the same object as the save controller's.</summary>
    public CharactersSaveData charactersSaveData = new();

    private int _selectedIndex;
    private int _sex, _characterId;
    private Action? _closeAction;
    // the put-away after a close has its own owner, so a quick reopen can run it at once instead
    private readonly object _closing = new();
    private bool _closePending;

    private static ConfirmController Confirm => ConfirmController.GetInstance();

    /// <summary>The row on screen, and its character.</summary>
    public int SelectedIndex => _selectedIndex;
    public (int Sex, int CharacterId) SelectedCharacterKey => (_sex, _characterId);

    public void Init()
    {
        charactersSaveData = GameSaveController.GetInstance().charactersSaveData;
        _closeAction = null;
        RefreshCharacters();
    }

    public int GetLevel(int row)
    {
        var (sex, id) = CharacterTable.selectTable[row];
        return charactersSaveData.GetCharacter(sex, id).level;
    }

    /// <summary>Tickets for the next level: two for the last step, one otherwise.</summary>
    public static int GetNeedTicket(int level) => level == 4 ? 2 : 1;

    /// <summary>Levels never fall, so a lock once lifted is never put back.</summary>
    public void RefreshCharacters()
    {
        for (int row = 0; row < CharacterTable.selectTable.Length; row++)
        {
            int level = GetLevel(row);
            var text = lobbyCharacterUi.levelTexts[row];
            text.Text = "Lv. " + level;
            // a locked card says so on its cover; the level tag waits for the unlock
            if (text.Parent != null) text.Parent.Active = level > 0;
            if (row < 2 || level == 0) continue;
            lobbyCharacterUi.characters[row - 2].Active = false;
            characterPromptUi.lockMasks[row - 2].Active = false;
        }
    }

    /// <summary>A card of the list was tapped.</summary>
    public void SelectedCharacter(int index)
    {
        if (_closePending)
        {
            Runtime.Scheduler.Cancel(_closing);
            CloseContent();
        }
        (_sex, _characterId) = CharacterTable.selectTable[index];
        _selectedIndex = index;
        CloseAll();
        RefreshUi(index);
        OpenCharacterPrompt();
    }

    public void RefreshUi(int index)
    {
        var ui = characterPromptUi;
        var (sex, id) = CharacterTable.selectTable[index];
        ui.contents[index].Active = true;
        ui.selectedCharacter = ui.figureTemplate(index, ui.charactersBg[index]);
        int level = GetLevel(index);
        ui.levelText.Text = "Lv. " + level;
        ui.typeText.Text = TypeText(sex, id);
        if (level == 0)
        {
            ui.lockMask.Active = true;
            ui.buyButton.Active = true;
            ui.buyButton.Interactable = true;
            ui.upgradeButton.Active = false;
            return;
        }
        ui.buyButton.Active = false;
        ui.lockMask.Active = false;
        ui.upgradeButton.Active = true;
        if (index > 1)
        {
            var sparkles = ui.characterParticles[index - 2];
            sparkles.Play();
            _closeAction = sparkles.Stop;
        }
        if (index == 8 && ui.animator is { } greeting)
        {
            greeting.Enabled = true;
            greeting.Play(CharacterFigures.GreetState);
        }
        bool full = level >= MaxLevel;
        ui.ticketValueText.Text = "x" + GetNeedTicket(level);
        ui.isNotFull.Active = !full;
        ui.isFull.Active = full;
        ui.upgradeButton.Interactable = !full;

        var type = DataController.GetInstance().GetCharacterBufferType(sex, id);
        var characters = DataController.GetInstance().characterDataSetting;
        if (type.type1 != 0)
        {
            StartAbilityTween(type.type1 - 1, characters.buffer1Values[level - 1]);
            StartAbilityTween(type.type2 - 1, characters.buffer2Values[level - 1]);
        }
        else
        {
            // an all-round character shows half its second value on every bar, cut to a whole number
            int all = (int)(characters.buffer2Values[level - 1] * 0.5f);
            for (int i = 0; i < ui.abilityValues.Length; i++) StartAbilityTween(i, all);
        }
    }

    /// <summary>"擅长：搞笑、知识" — or all-round for the two starting characters.</summary>
    private static string TypeText(int sex, int id)
    {
        var type = DataController.GetInstance().GetCharacterBufferType(sex, id);
        if (type.type1 == 0) return "全能型：每种题材都有加成";
        return "擅长：" + StringsController.GetThemesString(type.type1) + "、" + StringsController.GetThemesString(type.type2);
    }

    /// <summary>Bars start empty with +0%, then the view shows.</summary>
    public void OpenCharacterPrompt()
    {
        var ui = characterPromptUi;
        for (int i = 0; i < ui.abilityValues.Length; i++)
        {
            ui.abilityValues[i].FillAmount = 0;
            SetAbilityText(i, 0);
        }
        ui.characterUiView.Show();
    }

    public void CloseCharacterPrompt()
    {
        characterPromptUi.characterUiView.Hide();
        _closePending = true;
        Runtime.Scheduler.Delay(_closing, CloseSeconds, CloseContent);
    }

    /// <summary>Puts the screen's content away once the view has gone.</summary>
    public void CloseContent()
    {
        _closePending = false;
        var ui = characterPromptUi;
        ui.contents[_selectedIndex].Active = false;
        var close = _closeAction;
        _closeAction = null;
        close?.Invoke();
        if (ui.animator != null) ui.animator.Enabled = false;
        ui.animator = null;
        if (ui.selectedCharacter is { } figure)
        {
            Runtime.Tweens.KillAll(figure);
            figure.RemoveFromParent();
            ui.selectedCharacter = null;
        }
    }

    public void UnlockCharacter() => Confirm.ActiveSelect(() =>
    {
        var lobby = LobbyController.GetInstance();
        if (lobby.characterTicket < UnlockTickets)
        {
            OfferStore();
            return;
        }
        int row = _selectedIndex;
        // the unlock takes place once the player has seen it succeed; until then the button takes no
        // second purchase of the same character
        characterPromptUi.buyButton.Interactable = false;
        Confirm.ActiveNormal(() =>
        {
            var (sex, id) = CharacterTable.selectTable[row];
            charactersSaveData.SetCharacterLevel(sex, id, 1);
            RefreshCharacters();
            lobby.ReduceCharacterTicket(UnlockTickets);
            CloseCharacterPrompt();
            Celebrate(row);
        }, StringsController.GetBuyOk());
    }, null, StringsController.GetCheckSureBuy());

    public void UpgradeCharacter()
    {
        int row = _selectedIndex;
        int level = GetLevel(row);
        int price = GetNeedTicket(level);
        Confirm.ActiveSelect(() =>
        {
            var lobby = LobbyController.GetInstance();
            if (lobby.characterTicket < price)
            {
                OfferStore();
                return;
            }
            var (sex, id) = CharacterTable.selectTable[row];
            charactersSaveData.SetCharacterLevel(sex, id, level + 1);
            RefreshCharacters();
            lobby.ReduceCharacterTicket(price);
            CloseCharacterPrompt();
            Celebrate(row);
        }, null, StringsController.GetUpdateConfirm());
    }

    /// <summary>Not enough tickets: the store sells them.</summary>
    private void OfferStore() => Confirm.ActiveSelect(() =>
    {
        CloseCharacterPrompt();
        Runtime.Scheduler.Delay(this, CloseSeconds, MoveShop);
    }, null, StringsController.GetLackCharacterTicket());

    /// <summary>The card's level tag in the list pops to show the new level.</summary>
    private void Celebrate(int row)
    {
        Runtime.Platform.Audio.PlaySound("Ui", "Star");
        var tag = lobbyCharacterUi.levelTexts[row].Parent;
        if (tag == null) return;
        Runtime.Tweens.KillAll(tag);
        Runtime.Tweens.Float(1.6f, 1, 0.45f, s => tag.UniformScale = s, tag).SetDelay(CloseSeconds).SetEase(Engine.Tweening.Ease.OutBack);
    }

    public void MoveShop() => LobbySwitchController.GetInstance().Switch(LobbySwitchController.StorePage);

    /// <summary>Every bar back to empty, its tween stopped.</summary>
    public void CloseAll()
    {
        var ui = characterPromptUi;
        for (int i = 0; i < ui.abilityValues.Length; i++)
        {
            Runtime.Tweens.KillAll(ui.abilityValues[i]);
            ui.abilityValues[i].FillAmount = 0;
            SetAbilityText(i, 0);
        }
    }

    /// <summary>Bar <paramref name="index"/> fills to <paramref name="value"/> percent after a short pause.</summary>
    public void StartAbilityTween(int index, int value)
    {
        var bar = characterPromptUi.abilityValues[index];
        Runtime.Tweens.Float(0, value, BarSeconds, v =>
        {
            bar.FillAmount = v / BarScale;
            SetAbilityText(index, (int)v);
        }, bar).SetDelay(BarDelay);
    }

    public void SetAbilityText(int index, int value) => characterPromptUi.abilityValueTexts[index].Text = "+" + value + "%";
}
