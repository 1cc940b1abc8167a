using System.Numerics;
using System.Runtime.CompilerServices;
using Spinhall.Engine;
using Spinhall.Platform;

namespace Spinhall.Sim;

/// <summary>xoshiro256**: a fast generator as a plain value, so that a hot loop can hold its state in registers.</summary>
public struct Xoshiro256 : IWordStream
{
    ulong _s0, _s1, _s2, _s3;

    /// <summary>The independent stream number <paramref name="stream"/> of the run seeded with <paramref name="seed"/>.</summary>
    public Xoshiro256(ulong seed, ulong stream)
    {
        var x = SplitMix(seed) ^ (stream * 0xD1B54A32D192ED03UL);
        _s0 = SplitMix(ref x);
        _s1 = SplitMix(ref x);
        _s2 = SplitMix(ref x);
        _s3 = SplitMix(ref x);
    }

    static ulong SplitMix(ulong value) => SplitMix(ref value);

    static ulong SplitMix(ref ulong state)
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ulong Next()
    {
        var result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 17;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 45);
        return result;
    }
}

/// <summary>
/// The generator that each worker owns and reseeds at the start of every chunk of work, so a chunk draws the
/// same numbers whichever thread runs it. Draws follow the platform's contract: integers in [min, max), floats in
/// the closed range with both ends reachable.
/// </summary>
public sealed class SimRandom : IRandomSource
{
    // The same float resolution as the headless host: 2^24 + 1 evenly spaced outcomes over [min, max].
    const uint FloatSteps = 1u << 24;

    /// <summary>The state, for a loop that copies it into a local while it draws and writes it back after.</summary>
    public Xoshiro256 generator;

    public SimRandom(ulong seed, ulong stream = 0) => Reseed(seed, stream);

    /// <summary>Starts the independent stream number <paramref name="stream"/> of the run seeded with <paramref name="seed"/>.</summary>
    public void Reseed(ulong seed, ulong stream) => generator = new Xoshiro256(seed, stream);

    public ulong NextUInt64() => generator.Next();

    /// <summary>A uniform integer in [0, bound) without modulo bias (Lemire's multiply and reject).</summary>
    uint Below(uint bound)
    {
        var product = (ulong)(uint)(NextUInt64() >> 32) * bound;
        var low = (uint)product;
        if (low < bound)
        {
            var threshold = (uint)-bound % bound;
            while (low < threshold)
            {
                product = (ulong)(uint)(NextUInt64() >> 32) * bound;
                low = (uint)product;
            }
        }
        return (uint)(product >> 32);
    }

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : minInclusive + (int)Below((uint)(maxExclusive - minInclusive));

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * (Below(FloatSteps + 1) / (float)FloatSteps);
}
