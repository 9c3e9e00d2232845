namespace Clipverse;

/// <summary>A playable character's level: 0 locked, 1..5 unlocked.</summary>
public sealed class Character
{
    public int level;
}
