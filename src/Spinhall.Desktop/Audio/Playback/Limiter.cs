namespace Spinhall.Desktop.Audio.Playback;

/// <summary>
/// The last stage of the mix: however many sounds start together, what leaves it stays under the ceiling. It
/// looks a couple of milliseconds ahead, so the gain is already down when a peak arrives, and lets the gain back
/// up over a release time, so a loud moment dips the mix smoothly instead of flattening the peaks into a buzz.
/// Below the ceiling the signal passes untouched, only delayed by the look-ahead.
/// </summary>
public sealed class Limiter
{
    /// <summary>−1 dBFS: clear of full scale, and of the overshoot a device's own conversion may add.</summary>
    public const float Ceiling = 0.8912509f;

    const double LookAheadSeconds = 0.002;
    const double ReleaseSeconds = 0.15;

    readonly int _window;
    readonly float _release;
    // The last samples, as long as the look-ahead; a sample leaves once every gain it needs has been seen.
    readonly float[] _delay;
    // The gains that keep each sample of the window under the ceiling, as a queue whose front is their minimum.
    readonly float[] _needed;
    readonly long[] _neededAt;
    int _front;
    int _count;
    // The held gains of the window, averaged so the gain moves in a ramp rather than a step.
    readonly float[] _held;
    double _heldSum;
    float _recovering = 1f;
    long _sample;

    public Limiter(int sampleRate)
    {
        _window = Math.Max(1, (int)Math.Round(LookAheadSeconds * sampleRate));
        _release = (float)(1 - Math.Exp(-1 / (ReleaseSeconds * sampleRate)));
        _delay = new float[_window];
        _needed = new float[_window + 1];
        _neededAt = new long[_window + 1];
        _held = new float[_window];
        Array.Fill(_held, 1f);
        _heldSum = _window;
    }

    /// <summary>The samples a signal takes to come through.</summary>
    public int latency => _window - 1;

    /// <summary>The lowest gain any sample has left with so far: 1 while the signal has never been limited.</summary>
    public float lowestGain { get; private set; } = 1f;

    /// <summary>Limits <paramref name="signal"/> in place, carrying on from the samples of the call before.</summary>
    public void Process(Span<float> signal)
    {
        for (var i = 0; i < signal.Length; i++) signal[i] = Next(signal[i]);
    }

    float Next(float input)
    {
        var magnitude = Math.Abs(input);
        var needed = magnitude > Ceiling ? Ceiling / magnitude : 1f;
        Push(needed);
        // Each held gain is the least any sample of the window needs, and the sample about to leave is in every
        // window of the average, so the averaged gain is never more than that sample needs.
        _recovering = Math.Min(_needed[_front], _recovering + (1f - _recovering) * _release);
        var slot = (int)(_sample % _window);
        _heldSum += _recovering - _held[slot];
        _held[slot] = _recovering;
        _delay[slot] = input;
        var leaving = _delay[(int)((_sample + 1) % _window)];
        _sample++;
        var gain = (float)Math.Min(1.0, _heldSum / _window);
        lowestGain = Math.Min(lowestGain, gain);
        return Math.Clamp(leaving * gain, -Ceiling, Ceiling);
    }

    // A sliding minimum: gains that a later, smaller one outlasts can never be the minimum again.
    void Push(float needed)
    {
        var size = _needed.Length;
        while (_count > 0 && _needed[(_front + _count - 1) % size] >= needed) _count--;
        var back = (_front + _count) % size;
        _needed[back] = needed;
        _neededAt[back] = _sample;
        _count++;
        if (_neededAt[_front] <= _sample - _window)
        {
            _front = (_front + 1) % size;
            _count--;
        }
    }
}
