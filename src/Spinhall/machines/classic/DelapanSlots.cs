using Spinhall.Scenes;
using Spinhall.State.Loading;

namespace Spinhall.Machines.Classic;

// Lucky Eight's own set of classes: it plays exactly as Classic Seven does, so each adds nothing.

public sealed class DSPXReels : CSPXReels;
public sealed class DSPXBottomPanel : CSPXBottomPanel;
public sealed class DSPXTopPanel : CSPXTopPanel;
public sealed class DSPXFreeGamePanel : CSPXFreeGamePanel;
public sealed class DSPXSymbol : CSPXSymbol;
public sealed class DSPXFreeGameInterface : CSPXFreeGameInterface;
public sealed class DSPXBlock : CSPXBlock;
public sealed class DSPXWinAlert : CSPXWinAlert;
public sealed class DSPXGamble : CSPXGamble;

/// <summary>The loading screen it is entered and left through.</summary>
public sealed class DSPXLoading : PXLFLoading
{
    public override void Load() => LoadFor(SceneNames.DelapanSlots);
}
