using Spinhall.Engine;

namespace Spinhall.Machines.Odds;

/// <summary>A machine's data in the game's own types: pay rules, draw tables, paylines, bet steps.</summary>
public sealed class MachineRules
{
    readonly Dictionary<PXSymbolType, PXRule> _rules;

    public MachineRules(MachineDefinition machine)
    {
        definition = machine;
        _rules = machine.symbols.ToDictionary(s => s.type, s => s.CreateRule());
        lines = machine.CreateLines();
        percents = machine.CreatePercents();
        enabled = machine.CreateEnabled();
        bonus = BonusRulesCatalog.For(machine);
    }

    public MachineDefinition definition { get; }
    public PXLine[] lines { get; }
    public PXSymbolPercent[] percents { get; }
    public PX2DBoolArray enabled { get; }
    public IBonusRules bonus { get; }

    /// <summary>Every bet a player can choose: step × the smallest bet, step 1 to the machine's last.</summary>
    public IEnumerable<int> steps => Enumerable.Range(1, definition.maxStep);

    public int TotalBet(int step) => step * definition.minBet;

    public float LineBet(int step) => PXFindMatchManager.LineBet(TotalBet(step), lines.Length);

    public PXRule RuleOf(PXSymbolType kind) => _rules[kind];

    public PXSymbolData DataOf(SymbolDefinition symbol) => new() { type = symbol.type, rule = _rules[symbol.type] };
}
