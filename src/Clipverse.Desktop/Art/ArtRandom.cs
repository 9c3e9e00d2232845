namespace Clipverse.Desktop.Art;

/// <summary>Tiny seeded generator (xorshift) so scattered stars and confetti land in the same place every build.</summary>
public sealed class ArtRandom(uint seed)
{
    private uint _state = seed * 2654435761u + 1;

    public float Next01()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216f;
    }

    public float Next(float min, float max) => min + (max - min) * Next01();
}
