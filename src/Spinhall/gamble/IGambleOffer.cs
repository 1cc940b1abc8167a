using Spinhall.Engine;
using Spinhall.Platform;

namespace Spinhall.Gamble;

/// <summary>A bet panel that offers its pending win for the gamble through a button of its own.</summary>
public interface IGambleOffer
{
    void OfferGamble(Button button, PXZLGamble game, PXReels reels);
}
