using Spinhall.Panels;

namespace Spinhall.Machines;

/// <summary>The top panel of the themed machines, with the paytable button.</summary>
public class PXLFTopPanel : PaytableTopPanel;
