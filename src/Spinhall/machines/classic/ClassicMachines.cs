using Spinhall.Scenes;

namespace Spinhall.Machines.Classic;

/// <summary>
/// The six classic machines: one room and one behaviour, each with its own data file, art and set of classes.
/// A new classic machine is its data file, its art, its set of classes with its loader, and one row here; the
/// hall shows it after the others.
/// </summary>
public static class ClassicMachines
{
    public static readonly IReadOnlyList<MachineRow> rows =
    [
        ClassicFamily.Row<CSPXReels, CSPXSymbol, CSPXTopPanel, CSPXBottomPanel, CSPXFreeGamePanel, CSPXFreeGameInterface, CSPXBlock,
            CSPXWinAlert, CSPXGamble, CSPXLoading>(SceneNames.SevenSlots, "CLASSIC SEVEN"),
        ClassicFamily.Row<ESPXReels, ESPXSymbol, ESPXTopPanel, ESPXBottomPanel, ESPXFreeGamePanel, ESPXFreeGameInterface, ESPXBlock,
            ESPXWinAlert, ESPXGamble, ESPXLoading>(SceneNames.EmpatSlots, "FOUR SEASONS"),
        ClassicFamily.Row<LSPXReels, LSPXSymbol, LSPXTopPanel, LSPXBottomPanel, LSPXFreeGamePanel, LSPXFreeGameInterface, LSPXBlock,
            LSPXWinAlert, LSPXGamble, LSPXLoading>(SceneNames.LimaSlots, "FIVE ELEMENTS"),
        ClassicFamily.Row<NSPXReels, NSPXSymbol, NSPXTopPanel, NSPXBottomPanel, NSPXFreeGamePanel, NSPXFreeGameInterface, NSPXBlock,
            NSPXWinAlert, NSPXGamble, NSPXLoading>(SceneNames.EnamSlots, "SIX GEMS"),
        ClassicFamily.Row<TSPXReels, TSPXSymbol, TSPXTopPanel, TSPXBottomPanel, TSPXFreeGamePanel, TSPXFreeGameInterface, TSPXBlock,
            TSPXWinAlert, TSPXGamble, TSPXLoading>(SceneNames.TujuhSlots, "SEVEN SEAS"),
        ClassicFamily.Row<DSPXReels, DSPXSymbol, DSPXTopPanel, DSPXBottomPanel, DSPXFreeGamePanel, DSPXFreeGameInterface, DSPXBlock,
            DSPXWinAlert, DSPXGamble, DSPXLoading>(SceneNames.DelapanSlots, "LUCKY EIGHT"),
    ];
}
