/*
 * Checks how particle effects emit, age, move, stop and clean up. Scene builds a headless world
 * with one effect named Sparks and lets each test configure it before it wakes, since an effect
 * may begin playing on waking. The tests then step the host through a number of seconds and look
 * at the live particles and the playing state. Counts and values are checked exactly or within a
 * range, depending on how much chance and frame steps affect them.
 */
using System.Numerics;
using Spinhall.Platform.Tests.UI;

namespace Spinhall.Platform.Tests.Particles;

public class ParticleEffectTests
{
    /// <summary>A scene with one effect "Sparks" that <paramref name="configure"/> sets up before it wakes.</summary>
    static (Headless.HeadlessHost host, ParticleEffect effect) Scene(Action<ParticleEffect> configure)
    {
        ParticleEffect? effect = null;
        var host = Ui.Scene(() =>
        {
            effect = new GameObject("Sparks").AddComponent<ParticleEffect>();
            // Five seconds outlasts the longest step of the tests that keep this value, so their
            // counts are not reduced by dying particles; configure may override it.
            effect.main.startLifetime = 5f;
            configure(effect);
        });
        return (host, effect!);
    }

    /// <summary>
    /// Worked for the second row: 10 from the burst plus 30 a second for one second makes 40, and
    /// the last half second adds none. The third row would reach the same 40 but stops at 25.
    /// </summary>
    [Theory]
    [InlineData(10, 0f, 200, 0f, 10)] // a burst at the start appears with the first frame
    [InlineData(10, 30f, 200, 1.5f, 40)] // plus a rate over the one-second duration only
    [InlineData(10, 30f, 25, 1.5f, 25)] // capped by the particle limit
    public void Bursts_and_rate_emit_the_expected_number(int burst, float rate, int maxParticles, float seconds, int alive)
    {
        var (host, effect) = Scene(e =>
        {
            e.emission.bursts.Add(new ParticleBurst(0f, burst));
            e.emission.rateOverTime = rate;
            e.main.maxParticles = maxParticles;
        });
        using var _ = host;
        host.Step(seconds);
        Assert.Equal(alive, effect.particles.Count);
    }

    /// <summary>
    /// Twenty particles are emitted at the start. With lifetimes drawn from 0.5 to 1.5, some but
    /// not all should be dead after 1.0 second, hence 1 to 19; after 1.6 seconds even the longest
    /// has ended.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.9f, 20, 20)]
    [InlineData(1f, 1f, 1.1f, 0, 0)]
    [InlineData(0.5f, 1.5f, 1.0f, 1, 19)]
    [InlineData(0.5f, 1.5f, 1.6f, 0, 0)]
    public void Lifetime_is_a_constant_or_drawn_between_two(float min, float max, float seconds, int fewest, int most)
    {
        var (host, effect) = Scene(e =>
        {
            e.main.startLifetime = min == max ? new MinMax(min) : new MinMax(min, max);
            e.emission.bursts.Add(new ParticleBurst(0f, 20));
        });
        using var _ = host;
        host.Step(seconds);
        Assert.InRange(effect.particles.Count, fewest, most);
        // Emission is over or the particles are gone by the same moments here, so the effect
        // counts as playing exactly while particles remain.
        Assert.Equal(effect.particles.Count > 0, effect.isPlaying);
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 100f)]
    [InlineData(ParticleSpace.World, 0f)]
    public void Gravity_pulls_particles_down_and_local_ones_travel_with_the_effect(ParticleSpace space, float worldX)
    {
        var (host, effect) = Scene(e =>
        {
            e.main.simulationSpace = space;
            e.main.startSpeed = 0f;
            e.main.gravity = 100f;
            e.emission.bursts.Add(new ParticleBurst(0f, 1));
        });
        using var _ = host;
        host.Step(1f);
        // The effect moves after the particle was emitted and no frame follows, so WorldPosition
        // alone decides: a local particle shifts to 100 and a world one stays at 0.
        effect.rectTransform.localPosition = new Vector3(100, 0, 0);

        var p = effect.particles.Single();
        // With a gravity of 100 the fall is 100 * 1 / 2 = 50; the margin of 5 leaves room for
        // stepping frame by frame.
        Assert.InRange(p.position.Y, -55f, -45f); // about g·t²/2 after one second
        Assert.Equal(worldX, effect.WorldPosition(p).X, 3);
    }

    [Fact]
    public void Colour_and_size_follow_the_particle_through_its_life()
    {
        var (host, effect) = Scene(e =>
        {
            e.main.startLifetime = 1f;
            e.main.startSize = 40f;
            e.main.startColor = new Color(1, 0, 0);
            e.colorOverLifetime = new ParticleGradient(new GradientKey(0f, Color.white), new GradientKey(1f, Color.white.WithAlpha(0f)));
            e.sizeOverLifetime = new LinearCurve(1f, 0.5f);
            e.emission.bursts.Add(new ParticleBurst(0f, 1));
        });
        using var _ = host;
        host.Step(0.5f);
        var p = effect.particles.Single();
        // Half way through life the gradient's alpha has gone from 1 to 0.5. Green stays 0
        // although the gradient is white, because the gradient multiplies the red start colour and
        // does not replace it.
        Assert.Equal(0.5f, p.color.a, 1);
        Assert.Equal(0f, p.color.g);
        // The curve runs from 1 to 0.5, so at half life it gives 0.75, and 40 * 0.75 = 30.
        Assert.Equal(30f, p.size, 0);
    }

    [Fact]
    public void Stop_ends_emission_and_the_effect_plays_until_its_last_particle_dies()
    {
        var (host, effect) = Scene(e =>
        {
            e.main.loop = true;
            e.main.startLifetime = 1f;
            e.emission.rateOverTime = 60f;
        });
        using var _ = host;
        host.Step(2f);
        Assert.True(effect.isPlaying);

        effect.Stop();
        // Taken right after Stop, which leaves living particles alone; with no new ones, the count
        // must fall as they age.
        var left = effect.particles.Count;
        host.Step(0.5f);
        Assert.True(effect.isPlaying);
        Assert.False(effect.isEmitting);
        Assert.InRange(effect.particles.Count, 1, left - 1);

        // Now 1.1 seconds after Stop, longer than the one-second lifetime, so the last particle
        // has died.
        host.Step(0.6f);
        Assert.Empty(effect.particles);
        Assert.False(effect.isPlaying);
    }

    [Fact]
    public void Playing_a_parent_plays_the_effects_inside_and_its_stop_action_waits_for_them()
    {
        ParticleEffect? inner = null;
        var (host, outer) = Scene(e =>
        {
            // Neither effect starts by itself, so the first half second must leave both idle and
            // must not trigger the stop action.
            e.main.playOnAwake = false;
            e.main.duration = 0.1f;
            e.main.stopAction = ParticleStopAction.Destroy;
            inner = new GameObject("Trail", e.gameObject).AddComponent<ParticleEffect>();
            inner.main.playOnAwake = false;
            inner.main.startLifetime = 1f;
            inner.emission.bursts.Add(new ParticleBurst(0f, 3));
        });
        using var _ = host;
        host.Step(0.5f);
        Assert.False(outer.isPlaying);
        Assert.Empty(inner!.particles);

        outer.Play();
        host.Step(0.5f);
        // Outer's own 0.1 seconds are long over, but inner's particles live for a second, so the
        // destruction of Sparks is still held back.
        Assert.Equal(3, inner.particles.Count);
        Assert.NotNull(host.engine.Find("Sparks"));

        host.Step(0.6f);
        Assert.Null(host.engine.Find("Sparks"));
        Assert.True(inner.isDestroyed);
    }

    [Fact]
    public void An_effect_switched_off_is_cut_short()
    {
        var (host, effect) = Scene(e => e.emission.bursts.Add(new ParticleBurst(0f, 5)));
        using var _ = host;
        // One frame lets the burst appear; switching off then clears the particles at once, with
        // no further frame.
        host.Frame();
        effect.gameObject.SetActive(false);
        Assert.False(effect.isPlaying);
        Assert.Empty(effect.particles);
    }

    /// <summary>
    /// The amount scales the rate: 40 a second over the one-second duration gives 40 * 0.25 = 10.
    /// The assertion accepts one fewer, for a last particle not yet due.
    /// </summary>
    [Theory]
    [InlineData(1f, 40)]
    [InlineData(0.25f, 10)]
    [InlineData(0f, 0)]
    public void Effects_draw_from_their_own_stream_and_emit_the_engine_s_share(float amount, int alive)
    {
        var (host, effect) = Scene(e =>
        {
            e.emission.rateOverTime = 40f;
            // The random speed and the circle shape make the effect need random numbers, which
            // gives the comparison with the host's stream something to detect.
            e.main.startSpeed = new MinMax(10f, 90f);
            e.shape.type = ParticleShapeType.Circle;
            e.shape.radius = 50f;
        });
        using var _ = host;
        host.engine.particleAmount = amount;
        // A fresh generator with seed 1 gives the sequence expected from the host; any draw the
        // effect took from host.random would put the two out of step.
        var untouched = new Headless.SeededRandom(1);

        host.Step(1.5f);

        Assert.InRange(effect.particles.Count, Math.Max(0, alive - 1), alive);
        for (var i = 0; i < 10; i++) Assert.Equal(untouched.Range(0, 1000), host.random.Range(0, 1000));
    }
}
