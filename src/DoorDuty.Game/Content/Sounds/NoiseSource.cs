namespace DoorDuty.Game.Content.Sounds;

/// <summary>A small seeded noise generator (xorshift), so synthesised noise is the same on every start.</summary>
public struct NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Next value, uniform in -1..1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state / (float)uint.MaxValue * 2f) - 1f;
    }

    /// <summary>Next value, uniform in 0..1.</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;
}
