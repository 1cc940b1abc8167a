using Spinhall.Panels;

namespace Spinhall.Machines.Classic;

/// <summary>The classic machines' top panel, with the paytable button.</summary>
public class CSPXTopPanel : PaytableTopPanel;
