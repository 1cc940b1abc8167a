using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Spinhall.Bench;

/// <summary>
/// A figure shown beside the timings, one per case: one a benchmark measured itself (in this process), or one
/// worked out from the whole summary, such as a rate beside another case's.
/// </summary>
public sealed class MeasuredColumn(string name, string legend, Func<Summary, BenchmarkCase, string?> value) : IColumn
{
    public MeasuredColumn(string name, string legend, Func<BenchmarkCase, string?> value) : this(name, legend, (_, c) => value(c))
    {
    }

    public string Id => nameof(MeasuredColumn) + name;
    public string ColumnName => name;
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => legend;
    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => value(summary, benchmarkCase) ?? "-";
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);
}
