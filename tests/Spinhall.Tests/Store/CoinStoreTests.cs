/*
 * Buys coin packs in the store of a slot machine on a headless host and checks the balance, the
 * save, the store's texts and what the purchase service was asked. Most tests open the store with
 * OpenStore, click a pack and advance a frame, because a purchase completes on a later frame than
 * its click. The store opens in two ways: plainly from the BUY button, or from a spin the bank
 * cannot pay, when it gives the reason and may offer a lower bet. Line and ShortLine build the
 * text expected in each.
 */
using Spinhall.Catalogue;
using System.Numerics;
using Spinhall.Machines;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.State;
using Spinhall.Store;
using Spinhall.Tests.Machines;

namespace Spinhall.Tests.Store;

public class CoinStoreTests
{
    /// <summary>The store of a machine, opened with the BUY button and shown in full.</summary>
    static StoreOverlay OpenStore(SlotTable table)
    {
        table.host.Click(table.scene.topBar.store);
        // Waits for the board to finish growing, so that clicks land on tiles at their final place
        // and size.
        table.host.Step(0.5f);
        return table.scene.store;
    }

    /// <summary>
    /// Uses the same number formatting as the game, so tests compare the whole line whatever the
    /// amount.
    /// </summary>
    static string Line(float coins) => $"You already have <sprite=0> {CoinText.Number(coins)} coins";

    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void BUY_opens_the_store_over_the_machine_and_the_close_button_and_Escape_close_it(string machine)
    {
        using var table = new SlotTable(machine, bank: 1234f);
        var store = OpenStore(table);

        Assert.True(store.store.active);
        Assert.Equal(Line(1234f), store.coins.text);
        Assert.Same(store.root, table.host.HitAt(table.spinButton.gameObject)); // the machine beneath takes no press
        // Compared without tolerance: the opening animation has to end on exactly 1, not merely
        // near it.
        Assert.Equal(Vector3.One, store.store.board.rectTransform.localScale);
        Assert.Equal(PopupPanel.BackgroundAlpha, store.root.GetComponent<Image>()!.color.a, 3);
        Assert.All(store.packs, p => Assert.StartsWith("$", p.price.text));

        table.host.Click(store.close);
        table.host.Step(0.5f);
        Assert.False(store.store.active);
        // Once closed, the overlay must let presses through to the spin button again.
        Assert.Same(table.spinButton.gameObject, table.host.HitAt(table.spinButton.gameObject));

        OpenStore(table);
        table.host.PressKey(Key.Escape);
        table.host.Step(0.5f);
        Assert.False(store.store.active);
        Assert.Equal(machine, table.host.engine.scenes.activeScene); // the back key closed the store and went no further
    }

    [Fact]
    public void The_store_grows_in_and_shrinks_away_in_unscaled_time()
    {
        using var table = new SlotTable();
        var board = table.scene.store.store.board.rectTransform;
        // Game time is stopped for the whole test, so an animation tied to it would never move.
        Time.timeScale = 0f;

        table.host.Click(table.scene.topBar.store);
        var largest = 0f;
        // Stepping one frame at a time catches the peak, when the board is briefly larger than
        // full size; one long step would show only the end.
        for (var i = 0; i < 30; i++)
        {
            table.host.Frame();
            largest = Math.Max(largest, board.localScale.X);
        }
        Assert.True(largest > 1.02f, $"the board grew to {largest} before it settled");
        Assert.Equal(1f, board.localScale.X);

        table.host.Click(table.scene.store.close);
        table.host.Step(0.5f);
        Assert.Equal(0f, board.localScale.X);
        Assert.False(table.scene.store.store.active);
    }

    [Fact]
    public void Buying_a_pack_adds_exactly_its_coins_once_saves_at_once_and_the_open_line_reads_the_new_balance()
    {
        using var table = new SlotTable(bank: 2500f);
        var store = OpenStore(table);
        var pack = store.packs[2];

        table.host.Click(pack);
        // The click only asks for the purchase; the coins arrive on this frame.
        table.host.Frame();

        var expected = 2500f + pack.product.coins;
        Assert.Equal(expected, table.coins.bank);
        Assert.Equal(expected, table.savedCoins);
        Assert.Equal(Line(expected), store.coins.text);
        // A purchase has to be reported as finished to the store exactly once, after its coins
        // were credited.
        Assert.Equal([pack.productId], table.host.purchases.finished);
        Assert.True(store.store.active); // the store stays open after a purchase

        // Two more seconds give a repeated delivery time to appear; neither the balance nor the
        // list of purchases may change.
        table.host.Step(2f);
        Assert.Equal(expected, table.coins.bank);
        Assert.Equal([pack.productId], table.host.purchases.purchased);
    }

    [Fact]
    public void The_same_pack_bought_twice_in_a_row_pays_twice()
    {
        using var table = new SlotTable(bank: 100f);
        var pack = OpenStore(table).packs[0];

        table.host.Click(pack);
        // The first purchase has to complete before the second click, so that two separate
        // purchases are made.
        table.host.Frame();
        table.host.Click(pack);
        table.host.Frame();

        // The tile is a toggle and is already on at the second click. That click must still buy,
        // and it must not switch the tile off.
        Assert.True(pack.toggle.isOn);
        Assert.Equal(100f + 2f * pack.product.coins, table.coins.bank);
        Assert.Equal([pack.productId, pack.productId], table.host.purchases.purchased);
    }

    [Fact]
    public void A_purchase_completed_while_no_bank_is_enabled_goes_to_the_saved_balance_once()
    {
        using var table = new SlotTable(bank: 300f);
        var pack = OpenStore(table).packs[1];

        table.host.Click(pack);
        // The bank is switched off between the click and the frame that completes the purchase, so
        // nothing on screen can take the coins and they have to go into the saved balance.
        table.coins.enabled = false;
        table.host.Frame();

        var expected = 300f + pack.product.coins;
        Assert.Equal(expected, table.savedCoins);
        // On being enabled the bank takes up the saved balance. Adding the coins again at this
        // point would pay the pack twice.
        table.coins.enabled = true;
        Assert.Equal(expected, table.coins.bank);
        Assert.Equal(PXUtilities.FormatNumber(expected), table.balanceLabel.text);

        // Loading the scene afresh reads the balance once more, which would reveal a credit left
        // pending.
        table.host.LoadScene(SceneNames.SevenSlots);
        table.host.Step(0.5f);
        Assert.Equal(expected, table.host.Find<MachineScene>().topBar.coins.panel.bank);
        Assert.Equal(expected, table.savedCoins);
    }

    public enum Refusal { UnknownId, Cancelled, Failed, DeliveredOutsideTheCatalogue }

    /// <summary>
    /// The text is the exact log line. It names the first pack's id for the two refusals that come
    /// from clicking that pack.
    /// </summary>
    public static TheoryData<Refusal, string> Refusals => new()
    {
        { Refusal.UnknownId, PXIAPManager.NotPurchasingMessage },
        { Refusal.Cancelled, "FAILED. Product: 'spinhall.coins.handful', PurchaseFailureReason: UserCancelled" },
        { Refusal.Failed, "FAILED. Product: 'spinhall.coins.handful', PurchaseFailureReason: PaymentDeclined" },
        { Refusal.DeliveredOutsideTheCatalogue, "Purchase 'other.game.pack' is not in the catalogue; it is finished without credit." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Purchases_that_do_not_complete_for_a_known_pack_move_no_coins(Refusal refusal, string logged)
    {
        using var table = new SlotTable(bank: 700f);
        var store = OpenStore(table);
        var purchases = table.host.purchases;
        var failures = new List<(StoreProduct product, PXIAPProduct? data)>();
        PXIAPManager.instance!.handleFaliedPurchase.AddListener(failures.Add);
        // Both flags stay false for the other two refusals, which never reach a normal purchase of
        // a known pack.
        purchases.cancelPurchases = refusal == Refusal.Cancelled;
        purchases.failPurchases = refusal == Refusal.Failed;

        switch (refusal)
        {
            case Refusal.UnknownId:
                PXIAPManager.instance.Purchase("no.such.pack");
                break;
            case Refusal.DeliveredOutsideTheCatalogue:
                // Delivers a purchase the game never asked for, under an id the catalogue lacks.
                // It is logged and finished, but no coins can be worked out for it.
                purchases.Deliver(new StoreProduct(new ProductDefinition("other.game.pack", ProductType.Consumable), "$2.99"));
                break;
            default:
                table.host.Click(store.packs[0]);
                break;
        }
        table.host.Step(0.5f);

        Assert.Contains(logged, table.host.log.lines);
        Assert.Equal(700f, table.coins.bank);
        Assert.Equal(700f, table.savedCoins);
        Assert.Equal(Line(700f), store.coins.text);
        var failed = refusal is Refusal.Cancelled or Refusal.Failed;
        // Only a purchase that was started and then cancelled or declined raises the failure
        // event; the other two cases leave only a log line.
        Assert.Equal(failed ? ["spinhall.coins.handful"] : [], failures.Select(f => f.data!.productId));
    }

    [Fact]
    public void When_the_store_fails_to_start_it_is_logged_the_tiles_show_no_price_and_purchases_are_refused()
    {
        using var host = new HeadlessHost(GameScenes.Create());
        // Set before the scene loads, because the store is started during the loading and would
        // otherwise succeed.
        host.purchases.failInitialize = true;
        host.LoadScene(SceneNames.SevenSlots);
        host.Step(0.5f);
        var scene = host.Find<MachineScene>();
        var bank = scene.topBar.coins.panel.bank;

        host.Click(scene.topBar.store);
        host.Step(0.5f);
        // The pack is clicked although it is disabled, to show that the click reaches no purchase
        // and leaves the bank alone.
        host.Click(scene.store.packs[0]);
        host.Step(0.5f);

        Assert.Contains("OnInitializeFailed InitializationFailureReason:PurchasingUnavailable", host.log.lines);
        Assert.All(scene.store.packs, p => Assert.Equal(PXGameStore.NoPrice, p.price.text));
        // A pack that cannot be bought does not look as if it could.
        Assert.All(scene.store.packs, p => Assert.False(p.toggle.IsInteractable()));
        Assert.All(scene.store.packs, p => Assert.Equal(PXStoreCoinPack.UnavailablePriceSprite, p.priceButton.sprite?.name));
        Assert.Empty(host.purchases.purchased);
        Assert.Equal(bank, scene.topBar.coins.panel.bank);
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_store_is_initialized_once_for_the_run()
    {
        using var table = new SlotTable();
        var manager = PXIAPManager.instance!;

        var second = new GameObject("Second").AddComponent<PXIAPManager>();
        // The second manager finds the first one in place and is gone by the end of this frame.
        table.host.Frame();
        table.host.LoadScene(SceneNames.SevenSlots);
        table.host.Frame();

        Assert.True(second.isDestroyed);
        Assert.Same(manager, PXIAPManager.instance);
        Assert.Single(table.host.engine.FindAll<PXIAPManager>());
        // Neither the second manager nor the newly loaded scene may start the store again: the
        // first manager outlives the scene change.
        Assert.Equal(1, table.host.purchases.initializeCount);
        // The store is told of the catalogue's packs in the catalogue's order, each named by its
        // coin amount.
        Assert.Equal(CoinPackCatalogue.standard!.products.Select(p => new ProductDefinition(p.productId, p.type, CoinText.Number(p.coins) + " coins")), table.host.purchases.definitions);
    }

    [Fact]
    public void The_balance_line_follows_the_bank_while_the_store_is_shown_and_only_then()
    {
        using var table = new SlotTable(bank: 1000f);
        var store = OpenStore(table);

        // Added without animation, so the line can be checked at once instead of after a count-up.
        table.coins.Add(500f, animate: false);
        Assert.Equal(Line(1500f), store.coins.text);

        table.host.Click(store.close);
        table.host.Step(0.5f);
        table.coins.bank = 90f;
        // The closed store does not follow the bank, so the old text stays until the next opening
        // writes 90.
        Assert.Equal(Line(1500f), store.coins.text);

        OpenStore(table);
        Assert.Equal(Line(90f), store.coins.text);
    }

    /// <summary>
    /// The text of a store opened for lack of coins: the bet that could not be paid first, then the
    /// balance.
    /// </summary>
    static string ShortLine(int bet, float coins) => string.Format(PXGameStore.ShortFormat, CoinText.Number(bet), CoinText.Number(coins));

    [Fact]
    public void A_spin_with_too_few_coins_opens_the_store_saying_why_with_no_lower_bet_when_none_is_paid()
    {
        using var table = new SlotTable(bank: 5f);

        table.host.Click(table.spinButton);
        table.host.Step(0.5f);

        var store = table.scene.store;
        Assert.True(store.store.active);
        Assert.Equal(ShortLine(table.panel.totalBet, 5f), store.coins.text);
        // With 5 coins not even the smallest bet can be paid, so there is nothing lower to offer.
        Assert.False(store.store.lowerBet.gameObject.activeInHierarchy);
        Assert.Equal(PXGameStore.PresentWaiting, store.store.presentLabel.text);
        Assert.Equal(0, table.spinsStarted);
    }

    [Fact]
    public void Short_of_coins_the_store_offers_a_lower_bet_and_the_presents_countdown_and_buying_puts_it_right()
    {
        using var table = new SlotTable(bank: 100f);
        PXTimerManager.instance!.CreatePresentTimer(30);
        // One minute of the 30 runs off before the store opens.
        table.host.Step(60f);
        table.host.Click(table.betUp);
        table.host.Click(table.betUp);
        var bet = table.panel.totalBet;
        var store = table.scene.store;

        table.host.Click(table.spinButton);
        table.host.Step(0.5f);
        Assert.Equal(ShortLine(bet, 100f), store.coins.text);
        Assert.True(store.store.lowerBet.gameObject.activeInHierarchy);
        // The offer is the largest multiple of the smallest bet that the 100 coins pay. The cast
        // drops the fraction: with a smallest bet of 30, 100 / 30 gives 3 and the offer is 90.
        var lower = table.machine.minBet * (int)(100f / table.machine.minBet);
        Assert.Equal(string.Format(PXGameStore.LowerBetFormat, CoinText.Number(lower)), store.store.lowerBetLabel.text);
        // Half a second more has passed since the minute, so 28:59.5 remain and the label shows
        // 00:29:00: a part of a second counts as a whole one.
        Assert.Equal(string.Format(PXGameStore.PresentFormat, "00:29:00"), store.store.presentLabel.text);
        table.host.Step(1f);
        Assert.Equal(string.Format(PXGameStore.PresentFormat, "00:28:59"), store.store.presentLabel.text);

        table.host.Click(store.store.lowerBet);
        table.host.Step(0.5f);
        Assert.False(store.store.active);
        Assert.Equal(lower, table.panel.totalBet);
        // Taking the offer only changes the bet and closes the store; the player still has to
        // press spin.
        table.host.Click(table.spinButton);
        Assert.Equal(1, table.spinsStarted);
        // The spin has to end before the bet can be raised again.
        table.host.Step(SlotTable.SpinSeconds);

        // Short again at the top bet; a pack that pays it makes the store read as BUY opens it.
        table.host.Click(table.betMax);
        table.coins.bank = 10f;
        table.host.Click(table.spinButton);
        table.host.Step(0.5f);
        Assert.Equal(ShortLine(table.panel.totalBet, 10f), store.coins.text);
        table.host.Click(store.packs[0]);
        table.host.Frame();
        // After a pack that covers the bet, the reason for opening no longer holds, so the line
        // turns plain and both the offer and the present disappear.
        Assert.Equal(Line(table.coins.bank), store.coins.text);
        Assert.False(store.store.lowerBet.gameObject.activeInHierarchy);
        Assert.False(store.store.present.activeInHierarchy);
    }

    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void The_lower_bet_the_store_offers_is_the_machines_own_bet_and_spins(string machine)
    {
        // Loaded before the table is built, because the starting bank depends on it.
        var minBet = MachineDefinition.Load(machine).minBet;
        // Two and a half times the smallest bet pays exactly two of them. With a smallest bet of
        // 20 the bank is 50, the offer 40, and 10 coins remain after the spin.
        using var table = new SlotTable(machine, bank: minBet * 2.5f);
        table.host.Click(table.betMax);
        table.host.Step(0.5f);

        table.host.Click(table.spinButton);
        table.host.Step(0.5f);
        table.host.Click(table.scene.store.store.lowerBet);
        table.host.Step(0.5f);

        Assert.Equal(2 * minBet, table.panel.totalBet);
        table.host.Click(table.spinButton);
        Assert.Equal(1, table.spinsStarted);
        // The bet is taken as the spin starts, so the balance is right without any step.
        Assert.Equal(minBet * 0.5f, table.coins.bank);
    }

    [Fact]
    public void BUY_opens_the_store_plainly_after_it_opened_short()
    {
        using var table = new SlotTable(bank: 5f);
        table.host.Click(table.spinButton);
        table.host.Step(0.5f);
        table.host.PressKey(Key.Escape);
        table.host.Step(0.5f);

        OpenStore(table);
        Assert.Equal(Line(5f), table.scene.store.coins.text);
        // What the store showed for a lack of coins must not carry over to the next opening, even
        // though the balance is still 5.
        Assert.False(table.scene.store.store.present.activeInHierarchy);
    }

    [Theory]
    [InlineData(5000f)]
    [InlineData(12000f)]
    [InlineData(500000f)]
    public void A_tile_writes_its_coins_in_full_grouped_as_every_coin_amount_is(float coins)
    {
        using var table = new SlotTable();
        var pack = table.scene.store.packs[0];

        pack.total.text = CoinText.Number(coins);

        // Total reads the number back from the tile's text, so the grouping marks that CoinText
        // writes must not cut the amount short.
        Assert.Equal((int)coins, pack.Total());
    }

    [Fact]
    public void Every_tile_shows_its_pack_and_only_the_best_value_is_crowned()
    {
        using var table = new SlotTable();
        var store = table.scene.store;
        var catalogue = CoinPackCatalogue.standard!;

        Assert.Equal(catalogue.products.Select(p => p.productId), store.packs.Select(p => p.productId));
        Assert.All(store.packs, p => Assert.Equal((int)p.product.coins, p.Total()));
        // The crown is a child of the tile it marks, so its parent tells which pack is crowned.
        Assert.Equal(catalogue.bestValue, store.bestValue!.gameObject.parent!.GetComponent<PXStoreCoinPack>()!.productId);
        // Only a consumable product can be bought again, and the packs have to be.
        Assert.All(catalogue.products, p => Assert.Equal(ProductType.Consumable, p.type));
    }

    [Fact]
    public void Restoring_purchases_asks_only_an_Apple_store_and_says_what_it_did()
    {
        // The expected outcome depends on the system the test runs on: one restore request on
        // Apple systems, none elsewhere.
        var apple = OperatingSystem.IsMacOS() || OperatingSystem.IsIOS();
        using var table = new SlotTable();

        PXIAPManager.instance!.RestorePurchases();
        table.host.Step(0.5f);

        Assert.Equal(apple ? 1 : 0, table.host.purchases.restoreCount);
        Assert.Contains(table.host.log.lines, l => l.StartsWith(apple ? "RestorePurchases continuing: True." : "RestorePurchases:", StringComparison.Ordinal));
        // Restoring must not pay out coins, whichever way it went.
        Assert.Equal(2500f, table.coins.bank);
    }
}
