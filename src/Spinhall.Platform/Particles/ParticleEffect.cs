using System.Numerics;

namespace Spinhall.Platform;

/// <summary>
/// A CPU particle effect, simulated in Update on game time: emission by rate and bursts over
/// <see cref="ParticleMain.duration"/> (repeating when looping), particles that move, fall, turn, tint and
/// resize over their life. Play and Stop act on the effects inside it too, and <see cref="isPlaying"/> holds
/// while any of them still emits or shows particles. Renderers draw <see cref="particles"/> with
/// <see cref="sprite"/>, placed by <see cref="WorldPosition"/>.
/// </summary>
public sealed class ParticleEffect : Component
{
    public ParticleMain main { get; } = new();
    public ParticleEmission emission { get; } = new();
    public ParticleShape shape { get; } = new();
    /// <summary>Multiplies the start colour over each particle's life; null leaves it as it starts.</summary>
    public ParticleGradient? colorOverLifetime;
    public LinearCurve sizeOverLifetime = LinearCurve.one;
    /// <summary>Turning speed in degrees per second, drawn per particle.</summary>
    public MinMax rotationOverLifetime;
    public Sprite? sprite;

    // Taken when the effect first emits and handed on when it is destroyed.
    List<Particle>? _particles;
    ParticleBurst[] _bursts = [];
    ParticleEffect[] _nested = [];
    bool _running;
    bool _emitting;
    bool _stopActionPending;
    float _cycleTime;
    float _rateCarry;
    float _thinningCarry;
    int _nextBurst;

    public IReadOnlyList<Particle> particles => (IReadOnlyList<Particle>?)_particles ?? [];

    /// <summary>True from Play until this effect and every effect inside it have stopped emitting and lost their last particle.</summary>
    public bool isPlaying => _running || Array.Exists(_nested, e => !e.isDestroyed && e._running);

    public bool isEmitting => _emitting;

    protected override void Awake()
    {
        if (main.playOnAwake) Play();
    }

    /// <summary>Starts this effect and the active ones inside it from the beginning, keeping particles already alive.</summary>
    public void Play() => Play(afresh: false);

    /// <summary>Starts this effect and the active ones inside it as new ones start: without the particles still alive.</summary>
    public void PlayAfresh() => Play(afresh: true);

    void Play(bool afresh)
    {
        var all = _playing ??= new List<ParticleEffect>();
        all.Clear();
        gameObject.CollectInChildren(all, includeInactive: false);
        // The effects inside change only when the tree does: an effect played again keeps the array it had.
        if (!SameNested(all)) _nested = all.Count > 1 ? all.Where(e => e != this).ToArray() : [];
        foreach (var effect in all)
        {
            if (afresh) effect.Empty();
            effect.Restart();
        }
        all.Clear();
    }

    void Empty()
    {
        _particles?.Clear();
        _thinningCarry = 0f;
    }

    /// <summary>The effects of a tree as one Play finds them, kept for the next one (Play never runs inside another).</summary>
    [ThreadStatic] static List<ParticleEffect>? _playing;

    bool SameNested(List<ParticleEffect> all)
    {
        var n = 0;
        foreach (var effect in all)
        {
            if (effect == this) continue;
            if (n >= _nested.Length || _nested[n] != effect) return false;
            n++;
        }
        return n == _nested.Length;
    }

    /// <summary>Stops emitting here and inside; live particles play out their lives.</summary>
    public void Stop()
    {
        foreach (var effect in GetComponentsInChildren<ParticleEffect>()) effect._emitting = false;
    }

    /// <summary>An effect switched off is cut short: its particles vanish and it no longer counts as playing.</summary>
    protected override void OnDisable()
    {
        _running = false;
        _emitting = false;
        _stopActionPending = false;
        _particles?.Clear();
    }

    protected override void OnDestroy()
    {
        if (_particles == null) return;
        gameObject.engine.particleBuffers.Give(_particles);
        _particles = null;
    }

    public Vector2 WorldPosition(in Particle particle) =>
        main.simulationSpace == ParticleSpace.Local ? rectTransform.TransformPoint(particle.position) : particle.position;

    void Restart()
    {
        _running = true;
        _emitting = true;
        _stopActionPending = main.stopAction != ParticleStopAction.None;
        _cycleTime = 0f;
        _rateCarry = 0f;
        _nextBurst = 0;
        SortBursts();
    }

    /// <summary>The bursts in the order of their times, equal times as listed, in the array of the last play when it fits.</summary>
    void SortBursts()
    {
        var bursts = emission.bursts;
        if (_bursts.Length != bursts.Count) _bursts = new ParticleBurst[bursts.Count];
        bursts.CopyTo(_bursts);
        for (var i = 1; i < _bursts.Length; i++)
        {
            var burst = _bursts[i];
            var j = i - 1;
            for (; j >= 0 && _bursts[j].time.CompareTo(burst.time) > 0; j--) _bursts[j + 1] = _bursts[j];
            _bursts[j + 1] = burst;
        }
    }

    protected override void Update()
    {
        if (_running) Simulate(Time.deltaTime);
        if (_stopActionPending && !isPlaying)
        {
            _stopActionPending = false;
            if (main.stopAction == ParticleStopAction.Destroy) Destroy(gameObject);
        }
    }

    void Simulate(float dt)
    {
        Age(dt);
        if (_emitting) Emit(dt);
        if (!_emitting && (_particles?.Count ?? 0) == 0) _running = false;
    }

    void Age(float dt)
    {
        if (_particles == null) return;
        var kept = 0;
        for (var i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime) continue;
            p.velocity.Y -= main.gravity * dt;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            Shade(ref p);
            _particles[kept++] = p;
        }
        _particles.RemoveRange(kept, _particles.Count - kept);
    }

    void Emit(float dt)
    {
        var end = _cycleTime + dt;
        while (_nextBurst < _bursts.Length && _bursts[_nextBurst].time <= Math.Min(end, main.duration))
            Spawn(_bursts[_nextBurst++].count);
        _rateCarry += emission.rateOverTime * Math.Min(dt, Math.Max(0f, main.duration - _cycleTime));
        var fromRate = (int)_rateCarry;
        _rateCarry -= fromRate;
        Spawn(fromRate);
        _cycleTime = end;
        if (_cycleTime < main.duration) return;
        if (main.loop && main.duration > 0f)
        {
            _cycleTime -= main.duration;
            _nextBurst = 0;
        }
        else
        {
            _emitting = false;
        }
    }

    /// <summary>
    /// Emits <paramref name="count"/> particles, or the engine's share of them when it thins effects out. Their
    /// randomness is the effects' own, so however many are drawn, the game's draws stay where they were.
    /// </summary>
    void Spawn(int count)
    {
        _thinningCarry += count * GameEngine.current.particleAmount;
        count = (int)_thinningCarry;
        _thinningCarry -= count;
        if (count <= 0) return;
        _particles ??= gameObject.engine.particleBuffers.Take();
        var random = Services.effectsRandom;
        var world = main.simulationSpace == ParticleSpace.World;
        for (var i = 0; i < count && _particles.Count < main.maxParticles; i++)
        {
            var (position, direction) = shape.Sample(random);
            if (world)
            {
                var m = rectTransform.worldMatrix;
                position = Vector2.Transform(position, m);
                var turned = Vector2.TransformNormal(direction, m);
                direction = turned.LengthSquared() > 0f ? Vector2.Normalize(turned) : direction;
            }
            var p = new Particle
            {
                position = position,
                velocity = direction * main.startSpeed.Draw(random),
                lifetime = main.startLifetime.Draw(random),
                startSize = main.startSize.Draw(random),
                rotation = main.startRotation.Draw(random),
                angularVelocity = rotationOverLifetime.Draw(random),
                startColor = main.startColor,
            };
            Shade(ref p);
            _particles.Add(p);
        }
    }

    void Shade(ref Particle p)
    {
        var t = p.normalizedAge;
        p.size = p.startSize * sizeOverLifetime.Evaluate(t);
        p.color = colorOverLifetime == null ? p.startColor : p.startColor * colorOverLifetime.Evaluate(t);
    }
}
