
namespace Spinhall.Machines.Classic;

/// <summary>The classic machines' free-game panel: multiplied wins and the bet the free spins are played at.</summary>
public class CSPXFreeGamePanel : PXLFFreeGamePanel;
