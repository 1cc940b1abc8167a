/*
 * Exercises the win total and the free-spin counter of a free-game panel without a real machine.
 * The constructor fixes the culture and loads a small scene whose builder creates the panel and
 * its labels; the tests then set the panel's properties and read the label texts. Dispose puts the
 * earlier culture back.
 */
using System.Globalization;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Platform.Headless;

namespace Spinhall.Tests.Panels;

/// <summary>A free-game panel whose free-spin counter starts hidden, its labels under the invariant culture.</summary>
public sealed class FreeGamePanelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch.
    /// </summary>
    readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    readonly HeadlessHost _host;
    readonly PXFreeGamePanel _panel;
    readonly GameObject _counter;

    public FreeGamePanelTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // The scene builder assigns this captured variable while LoadScene runs, so it can be read
        // only after that call.
        PXFreeGamePanel? panel = null;
        _host = new HeadlessHost(new SceneCatalog().Add("FreeGames", () =>
        {
            panel = new GameObject("FreeGamePage").AddComponent<PXFreeGamePanel>();
            var counter = new GameObject("Counter", panel.gameObject);
            counter.SetActive(false);
            panel.freeSpinItem = counter;
            panel.freeSpinsLabel = new GameObject("Spins", counter).AddComponent<Label>();
            panel.winLabel = new GameObject("Win", panel.gameObject).AddComponent<Label>();
        }));
        _host.LoadScene("FreeGames");
        _panel = panel!;
        _counter = _panel.freeSpinItem!;
    }

    public void Dispose()
    {
        _host.Dispose();
        CultureInfo.CurrentCulture = _culture;
    }

    [Fact]
    public void Wins_of_a_series_add_up_on_the_label()
    {
        // Writing win starts a new total and SetWin adds to it: 0 + 10 + 0 + 2.5 gives 12.5.
        _panel.win = 0f;
        _panel.SetWin(10f);
        _panel.SetWin(0f);
        _panel.SetWin(2.5f);

        Assert.Equal((12.5f, "12.5"), (_panel.win, _panel.winLabel!.text));
    }

    [Fact]
    public void An_unchanged_count_neither_writes_the_counter_nor_shows_it_and_the_first_change_shows_it_for_good()
    {
        // A marker text that no count would produce, so any write to the label shows.
        _panel.freeSpinsLabel!.text = "as authored";

        _panel.freeSpins = 0;
        Assert.Equal(("as authored", false), (_panel.freeSpinsLabel.text, _counter.activeSelf));

        _panel.freeSpins = 8;
        Assert.Equal(("8", true), (_panel.freeSpinsLabel.text, _counter.activeSelf));
        _panel.freeSpins = 0;
        Assert.Equal(("0", true), (_panel.freeSpinsLabel.text, _counter.activeSelf));
    }
}
