using Spinhall.Scenes;

namespace Spinhall.Machines.Classic;

/// <summary>
/// The six classic machines: one room and one behaviour, each with its own data file, art and set of classes.
/// A new classic machine is its data file, its art, its set of classes and one row here.
/// </summary>
public static class ClassicMachines
{
    public static readonly IReadOnlyList<MachineRow> rows =
    [
        new(SceneNames.SevenSlots, "CLASSIC SEVEN", ClassicFamily.Roles<CSPXReels, CSPXSymbol, CSPXTopPanel, CSPXBottomPanel,
            CSPXFreeGamePanel, CSPXFreeGameInterface, CSPXBlock, CSPXWinAlert, CSPXGamble>("sevenslots")),
        new(SceneNames.DelapanSlots, "LUCKY EIGHT", ClassicFamily.Roles<DSPXReels, DSPXSymbol, DSPXTopPanel, DSPXBottomPanel,
            DSPXFreeGamePanel, DSPXFreeGameInterface, DSPXBlock, DSPXWinAlert, DSPXGamble>("delapanslots")),
        new(SceneNames.EmpatSlots, "FOUR SEASONS", ClassicFamily.Roles<ESPXReels, ESPXSymbol, ESPXTopPanel, ESPXBottomPanel,
            ESPXFreeGamePanel, ESPXFreeGameInterface, ESPXBlock, ESPXWinAlert, ESPXGamble>("empatslots")),
        new(SceneNames.LimaSlots, "FIVE ELEMENTS", ClassicFamily.Roles<LSPXReels, LSPXSymbol, LSPXTopPanel, LSPXBottomPanel,
            LSPXFreeGamePanel, LSPXFreeGameInterface, LSPXBlock, LSPXWinAlert, LSPXGamble>("limaslots")),
        new(SceneNames.EnamSlots, "SIX GEMS", ClassicFamily.Roles<NSPXReels, NSPXSymbol, NSPXTopPanel, NSPXBottomPanel,
            NSPXFreeGamePanel, NSPXFreeGameInterface, NSPXBlock, NSPXWinAlert, NSPXGamble>("enamslots")),
        new(SceneNames.TujuhSlots, "SEVEN SEAS", ClassicFamily.Roles<TSPXReels, TSPXSymbol, TSPXTopPanel, TSPXBottomPanel,
            TSPXFreeGamePanel, TSPXFreeGameInterface, TSPXBlock, TSPXWinAlert, TSPXGamble>("tujuhslots")),
    ];
}
