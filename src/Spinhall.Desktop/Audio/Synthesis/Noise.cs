using System.Runtime.CompilerServices;

namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>
/// Deterministic white noise and random numbers (xorshift). Given a period, the sequence restarts
/// after that many draws, so a loop built from it repeats exactly.
/// </summary>
internal sealed class Noise
{
    private readonly uint _start;
    private readonly int _period;
    private uint _state;
    private int _drawn;

    public Noise(int seed, int period = 0)
    {
        _start = Scramble((uint)seed);
        _state = _start;
        _period = period;
    }

    /// <summary>A white sample in [-1, 1).</summary>
    [MethodImpl(HotLoop.Inline)]
    public float Next() => (float)(NextUnit() * 2 - 1);

    public double Range(double min, double max) => min + (max - min) * NextUnit();

    [MethodImpl(HotLoop.Inline)]
    private double NextUnit()
    {
        if (_period > 0 && _drawn == _period)
        {
            _state = _start;
            _drawn = 0;
        }
        _drawn++;
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / 4294967296.0;
    }

    // Neighbouring seeds must still give unrelated sequences, and xorshift must never hold zero.
    private static uint Scramble(uint seed)
    {
        uint x = seed * 0x9E3779B1u + 0x7F4A7C15u;
        x ^= x >> 16;
        x *= 0x85EBCA6Bu;
        x ^= x >> 13;
        x *= 0xC2B2AE35u;
        x ^= x >> 16;
        return x == 0 ? 1u : x;
    }
}
