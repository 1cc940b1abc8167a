using Spinhall.Scenes;
using Spinhall.State.Loading;

namespace Spinhall.Machines.Classic;

// Six Gems's own set of classes: it plays exactly as Classic Seven does, so each adds nothing.

public sealed class NSPXReels : CSPXReels;
public sealed class NSPXBottomPanel : CSPXBottomPanel;
public sealed class NSPXTopPanel : CSPXTopPanel;
public sealed class NSPXFreeGamePanel : CSPXFreeGamePanel;
public sealed class NSPXSymbol : CSPXSymbol;
public sealed class NSPXFreeGameInterface : CSPXFreeGameInterface;
public sealed class NSPXBlock : CSPXBlock;
public sealed class NSPXWinAlert : CSPXWinAlert;
public sealed class NSPXGamble : CSPXGamble;

/// <summary>The loading screen it is entered and left through.</summary>
public sealed class NSPXLoading : PXLFLoading
{
    public override void Load() => LoadFor(SceneNames.EnamSlots);
}
