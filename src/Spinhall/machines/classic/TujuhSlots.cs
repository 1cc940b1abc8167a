using Spinhall.Scenes;
using Spinhall.State.Loading;

namespace Spinhall.Machines.Classic;

// Seven Seas's own set of classes: it plays exactly as Classic Seven does, so each adds nothing.

public sealed class TSPXReels : CSPXReels;
public sealed class TSPXBottomPanel : CSPXBottomPanel;
public sealed class TSPXTopPanel : CSPXTopPanel;
public sealed class TSPXFreeGamePanel : CSPXFreeGamePanel;
public sealed class TSPXSymbol : CSPXSymbol;
public sealed class TSPXFreeGameInterface : CSPXFreeGameInterface;
public sealed class TSPXBlock : CSPXBlock;
public sealed class TSPXWinAlert : CSPXWinAlert;
public sealed class TSPXGamble : CSPXGamble;

/// <summary>The loading screen it is entered and left through.</summary>
public sealed class TSPXLoading : PXLFLoading
{
    public override void Load() => LoadFor(SceneNames.TujuhSlots);
}
