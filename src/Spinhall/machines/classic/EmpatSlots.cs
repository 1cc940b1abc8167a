using Spinhall.Scenes;
using Spinhall.State.Loading;

namespace Spinhall.Machines.Classic;

// Four Seasons's own set of classes: it plays exactly as Classic Seven does, so each adds nothing.

public sealed class ESPXReels : CSPXReels;
public sealed class ESPXBottomPanel : CSPXBottomPanel;
public sealed class ESPXTopPanel : CSPXTopPanel;
public sealed class ESPXFreeGamePanel : CSPXFreeGamePanel;
public sealed class ESPXSymbol : CSPXSymbol;
public sealed class ESPXFreeGameInterface : CSPXFreeGameInterface;
public sealed class ESPXBlock : CSPXBlock;
public sealed class ESPXWinAlert : CSPXWinAlert;
public sealed class ESPXGamble : CSPXGamble;

/// <summary>The loading screen it is entered and left through.</summary>
public sealed class ESPXLoading : PXLFLoading
{
    public override void Load() => LoadFor(SceneNames.EmpatSlots);
}
