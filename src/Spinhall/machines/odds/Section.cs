namespace Spinhall.Machines.Odds;

/// <summary>One titled table of a report; the text and markdown writers lay it out.</summary>
/// <param name="textColumns">How many leading columns hold names rather than figures.</param>
public sealed record Section(string title, string[] headers, IReadOnlyList<string[]> rows, IReadOnlyList<string> notes, int textColumns = 1);
