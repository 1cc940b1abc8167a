using System.Collections.Concurrent;
using Spinhall.Desktop.Audio.Synthesis;

namespace Spinhall.Desktop.Audio.Playback;

/// <summary>
/// Every sound that plays, added into one signal and passed through the <see cref="Limiter"/>, so that no pile of
/// sounds ever reaches full scale. The game's thread sends commands through <see cref="Channel"/>s; the device's
/// thread renders, taking the commands in at the start of each block. A voice that stops, restarts or pauses fades
/// out over a few milliseconds, a loop fades in, and volumes glide, so nothing the game does clicks.
/// </summary>
public sealed class Mixer
{
    const double RampSeconds = 0.006;
    const float FullScale = 32768f;

    readonly Dictionary<string, SynthesizedSound> _clips = new(StringComparer.Ordinal);
    readonly ConcurrentQueue<Command> _commands = new();
    readonly List<Voice> _voices = new();
    readonly Limiter _limiter;
    readonly float _rampStep;
    volatile float _masterVolume = 1f;

    public Mixer(IEnumerable<SynthesizedSound> sounds, int sampleRate)
    {
        this.sampleRate = sampleRate;
        foreach (var sound in sounds)
        {
            if (sound.sampleRate != sampleRate) throw new ArgumentException($"\"{sound.name}\" is at {sound.sampleRate} Hz, the mix at {sampleRate} Hz.");
            _clips[sound.name] = sound;
        }
        _limiter = new Limiter(sampleRate);
        _rampStep = (float)(1 / (RampSeconds * sampleRate));
    }

    public int sampleRate { get; }

    /// <summary>The player's volume, applied before the limiter, so a quiet setting is never limited.</summary>
    public float masterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The deepest the limiter has cut so far: 1 while the mix has kept within its headroom.</summary>
    public float limiterLowestGain => _limiter.lowestGain;

    /// <summary>The voices sounding or fading out, as of the last render.</summary>
    public int voiceCount => _voices.Count;

    public bool Has(string clip) => _clips.ContainsKey(clip);

    /// <summary>A line into the mix for one source of <paramref name="clip"/>: each channel plays one voice at a time.</summary>
    public Channel CreateChannel(string clip) => new(this, _clips.GetValueOrDefault(clip));

    /// <summary>Fills <paramref name="output"/> with the next samples of the mix, each within the limiter's ceiling.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        TakeCommands();
        var master = _masterVolume;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Mix(output, master, _rampStep)) continue;
            _voices[i].Finish();
            _voices.RemoveAt(i);
        }
        _limiter.Process(output);
    }

    /// <summary>Moves every voice on by <paramref name="samples"/> without a sound, as a machine without a device hears it.</summary>
    public void Advance(int samples)
    {
        TakeCommands();
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Skip(samples)) continue;
            _voices[i].Finish();
            _voices.RemoveAt(i);
        }
    }

    void Send(Command command) => _commands.Enqueue(command);

    void TakeCommands()
    {
        while (_commands.TryDequeue(out var command))
        {
            var channel = command.channel;
            switch (command.kind)
            {
                case CommandKind.Play:
                    channel.voice?.FadeOut();
                    channel.voice = new Voice(channel, command.play, command.loop, command.volume);
                    _voices.Add(channel.voice);
                    break;
                case CommandKind.Stop:
                    channel.voice?.FadeOut();
                    channel.voice = null;
                    break;
                case CommandKind.Pause:
                    channel.voice?.Hold(true);
                    break;
                case CommandKind.Resume:
                    channel.voice?.Hold(false);
                    break;
                case CommandKind.Volume:
                    channel.voice?.SetVolume(command.volume);
                    break;
            }
        }
    }

    enum CommandKind { Play, Stop, Pause, Resume, Volume }

    readonly record struct Command(Channel channel, CommandKind kind, int play = 0, bool loop = false, float volume = 0f);

    /// <summary>
    /// One source's line into the mix. Commands go from the game's thread; whether the voice of the latest play
    /// still sounds comes back from the device's.
    /// </summary>
    public sealed class Channel
    {
        readonly Mixer _mixer;
        int _play;
        int _ended;

        internal Channel(Mixer mixer, SynthesizedSound? clip)
        {
            _mixer = mixer;
            this.clip = clip;
        }

        internal SynthesizedSound? clip { get; }

        // The device thread's own: the voice this channel plays now.
        internal Voice? voice { get; set; }

        /// <summary>Whether the latest play has not run out on its own yet (a loop never does).</summary>
        public bool sounding => _play > 0 && Volatile.Read(ref _ended) != _play;

        public void Play(bool loop, float volume)
        {
            if (clip == null) return;
            _play++;
            _mixer.Send(new Command(this, CommandKind.Play, _play, loop, volume));
        }

        public void Stop() => _mixer.Send(new Command(this, CommandKind.Stop));

        public void Pause() => _mixer.Send(new Command(this, CommandKind.Pause));

        public void Resume() => _mixer.Send(new Command(this, CommandKind.Resume));

        public void SetVolume(float volume) => _mixer.Send(new Command(this, CommandKind.Volume, volume: volume));

        internal void Ended(int play) => Volatile.Write(ref _ended, play);
    }

    /// <summary>One play of a clip, from its start until it runs out or has faded out.</summary>
    internal sealed class Voice
    {
        readonly Channel _channel;
        readonly short[] _samples;
        readonly int _play;
        readonly bool _loop;
        int _position;
        float _volume;
        float _gain;
        bool _held;
        bool _fading;

        public Voice(Channel channel, int play, bool loop, float volume)
        {
            _channel = channel;
            _samples = channel.clip!.samples;
            _play = play;
            _loop = loop;
            _volume = volume;
            // A one-shot's own fade-in shapes its attack; a loop may start anywhere in its wave.
            _gain = loop ? 0f : volume;
        }

        float target => _held || _fading ? 0f : _volume;

        public void FadeOut() => _fading = true;

        public void Hold(bool held) => _held = held;

        public void SetVolume(float volume) => _volume = volume;

        public void Finish()
        {
            if (!_fading) _channel.Ended(_play);
        }

        /// <summary>Adds the voice into <paramref name="bus"/>; false once it has run out or faded away.</summary>
        public bool Mix(Span<float> bus, float master, float rampStep)
        {
            var scale = master / FullScale;
            for (var i = 0; i < bus.Length; i++)
            {
                var goal = target;
                if (_gain != goal) _gain = _gain < goal ? Math.Min(goal, _gain + rampStep) : Math.Max(goal, _gain - rampStep);
                if (_gain == 0f)
                {
                    if (_fading) return false;
                    // Paused: the voice keeps its place until it is resumed.
                    if (_held) return true;
                }
                bus[i] += _samples[_position] * scale * _gain;
                if (++_position < _samples.Length) continue;
                if (!_loop) return false;
                _position = 0;
            }
            return true;
        }

        public bool Skip(int samples)
        {
            if (_fading) return false;
            if (_held) return true;
            _gain = _volume;
            var position = (long)_position + samples;
            if (!_loop && position >= _samples.Length) return false;
            _position = (int)(position % _samples.Length);
            return true;
        }
    }
}
