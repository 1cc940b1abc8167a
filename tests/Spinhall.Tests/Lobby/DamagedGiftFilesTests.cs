/*
 * Opens the lobby on a damaged gifts or coin packs file and checks the log line, the disabled
 * controls and the unchanged balance. Each test writes broken JSON to a temp path, points the
 * matching static file at it and only then builds a LobbyHall, so the lobby opens with the damage
 * already in place. Those statics are shared by the whole process, so the field initialisers keep
 * the real ones and Dispose puts them back.
 */
using Spinhall.Platform;
using Spinhall.Lobby;
using Spinhall.State;
using Spinhall.Store;

namespace Spinhall.Tests.Lobby;

/// <summary>
/// A damaged gifts or coin packs file never stops the game: the lobby opens, the log names the file and the fault,
/// and what the file priced shows itself unavailable and pays nothing, while everything else plays on.
/// </summary>
public sealed class DamagedGiftFilesTests : IDisposable
{
    readonly string _damaged = Path.Combine(Path.GetTempPath(), "spinhall-damaged-" + Guid.NewGuid().ToString("N") + ".json");
    readonly AuthoredFile<LobbyGifts> _gifts = LobbyGifts.file;
    readonly AuthoredFile<CoinPackCatalogue> _packs = CoinPackCatalogue.file;

    public void Dispose()
    {
        LobbyGifts.file = _gifts;
        CoinPackCatalogue.file = _packs;
        File.Delete(_damaged);
    }

    /// <summary>
    /// The second string is what the log line must mention: a wrong type names its JSON path, and
    /// two daily rewards instead of seven name the list. An empty file has no field to name, and
    /// since every line contains the empty string, that row checks just the path and the ending.
    /// </summary>
    public static TheoryData<string, string> DamagedGifts => new()
    {
        { """{ "present": "lots", "dailyRewards": [1, 2, 3, 4, 5, 6, 7] }""", "$.present" },
        { """{ "present": 2500, "dailyRewards": [1000, 1500] }""", "dailyRewards" },
        { "", "" },
    };

    [Theory]
    [MemberData(nameof(DamagedGifts))]
    public void Damaged_gifts_leave_the_present_and_the_daily_reward_unavailable(string json, string field)
    {
        File.WriteAllText(_damaged, json);
        LobbyGifts.file = new(_damaged, LobbyGifts.Load, "The present and the daily rewards are unavailable.");
        using var hall = new LobbyHall();
        var before = hall.bank;

        // Single also fails on a second matching line, so the fault has to be reported exactly
        // once.
        Assert.Single(hall.host.log.lines, l => l.StartsWith(_damaged, StringComparison.Ordinal) && l.Contains(field, StringComparison.Ordinal)
            && l.EndsWith("The present and the daily rewards are unavailable.", StringComparison.Ordinal));
        Assert.False(hall.scene.present.active);
        Assert.Null(hall.box);
        Assert.Equal(PresentSpot.Unavailable, hall.scene.present.timerLabel.text);
        Assert.False(hall.scene.dailyReward.collect.interactable);
        Assert.All(hall.scene.dailyReward.days, d => Assert.False(d.toggle.isOn || d.rewardLabel.gameObject.activeSelf));

        // A press on the disabled button and a full day on the clock must both leave the shown and
        // the saved coins alone.
        hall.host.Click(hall.scene.dailyReward.collect);
        hall.now += TimeSpan.FromDays(1);
        hall.host.Step(2f);
        Assert.Equal(before, hall.bank);
        Assert.Equal(before, hall.saved.coins);
        Assert.False(hall.scene.dailyReward.collect.interactable);
        Assert.Null(hall.box);
    }

    [Fact]
    public void Damaged_coin_packs_leave_the_store_open_with_nothing_for_sale()
    {
        // The null product sits in the first pack, which is why the log is expected to name
        // packs[0].
        File.WriteAllText(_damaged, """{ "packs": [ { "product": null, "picture": "store/pack_1" } ], "bestValue": "a" }""");
        CoinPackCatalogue.file = new(_damaged, CoinPackCatalogue.Load, "The coin store is unavailable.");
        using var hall = new LobbyHall();

        Assert.Single(hall.host.log.lines, l => l.StartsWith(_damaged, StringComparison.Ordinal) && l.Contains("packs[0]", StringComparison.Ordinal)
            && l.EndsWith("The coin store is unavailable.", StringComparison.Ordinal));
        Assert.Empty(hall.host.purchases.definitions);

        hall.host.Click(hall.scene.topBar.store);
        hall.host.Step(1f);
        var store = hall.scene.shell.store;
        Assert.True(store.store.active);
        Assert.Empty(store.packs);
        Assert.Null(store.bestValue);
        Assert.Equal(StoreOverlay.Unavailable, store.board.gameObject.Find("Packs/Unavailable")!.GetComponent<Label>()!.text);

        // The rest of the lobby plays on: the present still pays.
        hall.host.Click(store.close);
        hall.host.Step(1f);
        // Read after the store visit, so the difference below is the present's payment alone.
        var before = hall.bank;
        hall.host.Click(hall.box!.gameObject);
        hall.host.Step(2f);
        Assert.Equal(before + LobbyGifts.standard!.present, hall.bank);
    }
}
