using Clipverse.Engine;

namespace Clipverse;

/// <summary>Sits on the home-upgrade effect: its animation calls <see cref="PlayMusic"/> when the hammering starts.</summary>
public sealed class HomeConstructionSound
{
    public void PlayMusic() => Runtime.Platform.Audio.PlaySound("General", "HouseBuilding");
}
