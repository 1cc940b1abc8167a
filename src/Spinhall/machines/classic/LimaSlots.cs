using Spinhall.Scenes;
using Spinhall.State.Loading;

namespace Spinhall.Machines.Classic;

// Five Elements's own set of classes: it plays exactly as Classic Seven does, so each adds nothing.

public sealed class LSPXReels : CSPXReels;
public sealed class LSPXBottomPanel : CSPXBottomPanel;
public sealed class LSPXTopPanel : CSPXTopPanel;
public sealed class LSPXFreeGamePanel : CSPXFreeGamePanel;
public sealed class LSPXSymbol : CSPXSymbol;
public sealed class LSPXFreeGameInterface : CSPXFreeGameInterface;
public sealed class LSPXBlock : CSPXBlock;
public sealed class LSPXWinAlert : CSPXWinAlert;
public sealed class LSPXGamble : CSPXGamble;

/// <summary>The loading screen it is entered and left through.</summary>
public sealed class LSPXLoading : PXLFLoading
{
    public override void Load() => LoadFor(SceneNames.LimaSlots);
}
