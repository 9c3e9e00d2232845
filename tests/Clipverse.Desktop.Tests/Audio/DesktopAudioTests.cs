/*
 * Plays the kit's sounds through a real OpenAL device and checks what the player reports: logged
 * names, number of playing effects, current music and volume. A test opens its own DesktopAudio
 * over the shared kit and disposes it at the end, so playing voices and mute state do not carry
 * over. The log is a fresh writer per test, as xUnit creates a new class instance for each one.
 */
using Clipverse.Desktop.Audio;
using Clipverse.Engine.Audio;

namespace Clipverse.Desktop.Tests.Audio;

/// <summary>
/// Tests in this collection run apart from parallel ones, so other tests do not compete for the
/// sound device.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundDeviceCollection
{
    public const string Name = "Sound device";
}

/// <summary>
/// Runs against OpenAL's "null" output (see <see cref="SilentSoundDevice"/>): a real device as far as
/// the game can tell, that nobody hears.
/// </summary>
[Collection(SoundDeviceCollection.Name)]
public sealed class DesktopAudioTests(KitFixture fixture) : IClassFixture<KitFixture>
{
    private readonly StringWriter _log = new();

    [Fact]
    public void EveryNamedSoundPlaysAndEachUnknownNameIsLoggedOnce()
    {
        using var audio = Open();
        foreach (var (group, name) in SoundNames.All) audio.PlaySound(group, name);
        foreach (var name in SoundNames.Music) audio.PlayMusic(name);
        Assert.Equal("", _log.ToString());

        audio.PlaySound(SoundNames.Ui, "Nope");
        audio.PlaySound(SoundNames.Ui, "Nope");
        audio.PlaySound(SoundNames.General, "Click"); // right name, wrong group
        audio.PlayMusic("Nope");
        audio.PlayMusic("Nope");

        var lines = _log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Five bad calls leave three lines: one for the Ui effect, one for the name under the
        // wrong group and one for the music. Effects are therefore looked up by group and name
        // together.
        Assert.Equal(3, lines.Length);
        Assert.Equal("LobbyBgm", audio.CurrentMusic); // an unknown loop leaves the music alone
    }

    [Fact]
    public void RepeatsOfOneEffectAreCappedAndStopAllLeavesTheMusic()
    {
        using var audio = Open();
        audio.PlayMusic("MainBgm");
        for (int i = 0; i < 5; i++) audio.PlaySound(SoundNames.General, "ScoreMusic");
        audio.PlaySound(SoundNames.General, "DrawCardMusic");
        // Five requests for one effect are held to the cap, and the different effect adds one. The
        // music is playing but not counted.
        Assert.Equal(DesktopAudio.VoicesPerEffect + 1, audio.PlayingEffects);

        audio.StopAllSounds();
        Assert.Equal(0, audio.PlayingEffects);
        Assert.True(audio.IsMusicPlaying);
    }

    [Fact]
    public void MutingSilencesEffectsUntilUnmuted()
    {
        using var audio = Open();
        audio.PlaySound(SoundNames.General, "ScoreMusic");
        audio.EffectsMuted = true;
        // Muting stops what is already playing. A request made while muted is dropped rather than
        // held back, so after unmuting only the new one counts.
        Assert.Equal(0, audio.PlayingEffects);
        audio.PlaySound(SoundNames.General, "ScoreMusic");
        Assert.Equal(0, audio.PlayingEffects);

        audio.EffectsMuted = false;
        audio.PlaySound(SoundNames.General, "ScoreMusic");
        Assert.Equal(1, audio.PlayingEffects);
    }

    [Fact]
    public void MusicSwitchesByNameAndItsVolumeStaysInRange()
    {
        using var audio = Open();
        Assert.False(audio.IsMusicPlaying);
        audio.PlayMusic("MainBgm");
        // Asking for the loop that is already playing must leave it playing.
        audio.PlayMusic("MainBgm");
        Assert.Equal("MainBgm", audio.CurrentMusic);
        Assert.True(audio.IsMusicPlaying);

        audio.PlayMusic("LobbyBgm");
        Assert.Equal("LobbyBgm", audio.CurrentMusic);
        Assert.True(audio.IsMusicPlaying);

        audio.MusicVolume = 1.7f;
        Assert.Equal(1f, audio.MusicVolume);
        audio.MusicVolume = -0.2f;
        Assert.Equal(0f, audio.MusicVolume);
    }

    private DesktopAudio Open()
    {
        var audio = DesktopAudio.Create(fixture.Kit, _log);
        // IsType demands exactly DesktopAudio, so if Create returns anything else the test stops
        // here with a clear failure.
        return Assert.IsType<DesktopAudio>(audio);
    }
}
