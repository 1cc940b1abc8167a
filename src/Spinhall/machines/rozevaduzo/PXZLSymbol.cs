using Spinhall.Engine;
using Spinhall.Platform;

namespace Spinhall.Machines.Rozevaduzo;

/// <summary>A Rozevaduzo symbol: its win particle shows the frame of the payline it wins on.</summary>
public class PXZLSymbol : PXSymbol
{
    /// <summary>One frame per payline number; the scatter payline takes the first.</summary>
    public List<Sprite> paylineFrameTextures = new();

    public override void AddParticle(PXPayline payline, float mult = 1f)
    {
        base.AddParticle(payline, mult);
        if (payline == null || _particle is not { isDestroyed: false }) return;
        _particle.sprite = paylineFrameTextures[payline.line != null ? payline.line.number - 1 : 0];
    }
}
