using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Engine;

/// <summary>The win presentation of a symbol: its frame animation and particle effect while its payline is shown.</summary>
public partial class PXSymbol
{
    protected TweenHandle? _animationId;
    protected ParticleEffect? _particle;

    /// <summary>Starts the drawn kind's effect at the symbol, its timing scaled by <paramref name="mult"/>.</summary>
    public virtual void AddParticle(PXPayline payline, float mult = 1f)
    {
        if (curr?.particle == null) return;
        var go = Instantiate(curr.particle);
        go.rectTransform.position = rectTransform.position;
        // Among the roots it would draw over an alert or the gamble that opens while the win shows.
        if (gameObject.GetComponentInParent<PXReels>()?.effectLayer is { } layer) go.SetParent(layer, worldPositionStays: true);
        _particle = go.GetComponent<ParticleEffect>();
        foreach (var effect in go.GetComponentsInChildren<ParticleEffect>(includeInactive: true)) Scale(effect.main, mult);
        _particle?.Play();
    }

    static void Scale(ParticleMain main, float mult)
    {
        main.duration *= mult;
        var lifetime = main.startLifetime;
        lifetime.constantMin *= mult;
        lifetime.constantMax *= mult;
        main.startLifetime = lifetime;
    }

    /// <summary>An effect that has played out is left to its own end.</summary>
    public virtual void DestroyParticle()
    {
        if (_particle is { isDestroyed: false, isPlaying: true }) Destroy(_particle.gameObject);
    }

    /// <summary>A symbol under a grown wild lets the wild's picture play; any other plays its own win frames.</summary>
    public virtual void StartAnimation(PXPayline payline, float multiplier = 1f)
    {
        if (replacement != null)
        {
            _animationId = replacement.ExpandWildStayAnimation(multiplier);
            return;
        }
        if (curr == null) return;
        _animationId = PXUtilities.AnimateWithFrames(_image, curr.animationData, multiplier);
        AddParticle(payline, multiplier);
    }

    /// <summary>The picture keeps the frame it has reached.</summary>
    public virtual void StopAnimation() => _animationId?.Cancel();

    internal TweenHandle ExpandWildStayAnimation(float multiplier) =>
        PXUtilities.AnimateWithFrames(_image, wildExpandStay!.animationData, multiplier);
}
