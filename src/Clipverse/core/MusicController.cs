/*
 * Applies the account's two sound switches to the platform's audio and the button pictures. Init
 * copies them from the save record; each toggle then changes its field, the audio and that record
 * together. The record changes only in memory here, so a flipped switch reaches the file with a
 * later account save.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>Background music and sound-effect switches (stored in the account record) and music ducking.</summary>
public sealed class MusicController : SceneController<MusicController>
{
    public const float BgmVolume = 0.8f;
    public const float DuckedVolume = 0.3f;

    /// <summary>The scene's music loop.</summary>
    public string music = "MainBgm";
    /// <summary>Button pictures: index 0 on, 1 off.</summary>
    public string[] bgmTypes = { Sprites.IconMusicOn, Sprites.IconMusicOff };
    public string[] exTypes = { Sprites.IconSoundOn, Sprites.IconSoundOff };
    public ImageNode? bgmButton;
    public ImageNode? exButton;
    private bool _isBgmOpen;
    private bool _isExOpen;

    public bool IsBgmOpen => _isBgmOpen;
    public bool IsExOpen => _isExOpen;

    public void Init()
    {
        // GameSaveController.Init replaces this record with the loaded one, so it has to run
        // first.
        var save = GameSaveController.GetInstance().gameSaveData;
        var audio = Runtime.Platform.Audio;
        _isBgmOpen = save.isBgmOpen;
        _isExOpen = save.isExOpen;
        // Switched-off music still plays, at volume 0, so switching it on only raises the volume.
        audio.MusicVolume = _isBgmOpen ? BgmVolume : 0;
        audio.EffectsMuted = !_isExOpen;
        audio.PlayMusic(music);
        RefreshSprites();
    }

    public void OpenOrCloseBg()
    {
        _isBgmOpen = !_isBgmOpen;
        Runtime.Platform.Audio.MusicVolume = _isBgmOpen ? BgmVolume : 0;
        GameSaveController.GetInstance().gameSaveData.isBgmOpen = _isBgmOpen;
        RefreshSprites();
    }

    public void OpenOrCloseEx()
    {
        _isExOpen = !_isExOpen;
        Runtime.Platform.Audio.EffectsMuted = !_isExOpen;
        GameSaveController.GetInstance().gameSaveData.isExOpen = _isExOpen;
        RefreshSprites();
    }

    /// <summary>
    /// Without the check, ducking would make switched-off music audible at 0.3.
    /// </summary>
    public void TurnDownBg() { if (_isBgmOpen) Runtime.Platform.Audio.MusicVolume = DuckedVolume; }
    public void TurnUpBg() { if (_isBgmOpen) Runtime.Platform.Audio.MusicVolume = BgmVolume; }

    /// <summary>
    /// A button assigned after Init keeps its picture until the next toggle.
    /// </summary>
    private void RefreshSprites()
    {
        if (bgmButton != null) bgmButton.Sprite = bgmTypes[_isBgmOpen ? 0 : 1];
        if (exButton != null) exButton.Sprite = exTypes[_isExOpen ? 0 : 1];
    }
}
