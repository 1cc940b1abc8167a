using Spinhall.Engine;
using Spinhall.Panels;
using Spinhall.Platform;

namespace Spinhall.Scenes;

/// <summary>The built parts of a machine scene, for the hooks that add a machine's own pieces.</summary>
public sealed record MachineScene(
    GameObject root,
    Image background,
    GameObject reelsArea,
    PXReels reels,
    PXTopPanel topPanel,
    PXBankCoinPanel coins,
    PXBottomPanel bottomPanel,
    PXFreeGamePanel freeGamePanel,
    PagedScrollView pages);
