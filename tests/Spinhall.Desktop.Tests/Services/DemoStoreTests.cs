/*
 * Checks the demo store's conversation with the game: starting up, asking in a dialog, and
 * reporting a purchase or its failure. The store queues its start-up answer on the HostOverlay, so
 * nothing is heard until RunQueued is called. The Listener writes down each notification in order
 * and keeps the controller it is given, through which a test then starts a purchase. The overlay's
 * dialog settles the outcome.
 */
using System.Numerics;
using Spinhall.Desktop.Overlay;
using Spinhall.Desktop.Services;
using Spinhall.Platform;
using Spinhall.Platform.Headless;

namespace Spinhall.Desktop.Tests.Services;

public class DemoStoreTests
{
    /// <summary>What the store told the game, one word a notification.</summary>
    sealed class Listener : IPurchaseListener
    {
        public List<string> heard { get; } = new();
        /// <summary>
        /// Stays null until the store reports that it has started, so tests must run the queue
        /// before using it.
        /// </summary>
        public IStoreController? controller;

        public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
        {
            this.controller = controller;
            heard.Add("initialized");
        }

        public void OnInitializeFailed(InitializationFailureReason reason) => heard.Add("initialize failed " + reason);

        public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
        {
            heard.Add("purchased " + args.purchasedProduct.definition.id);
            return PurchaseProcessingResult.Complete;
        }

        public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => heard.Add($"failed {product.definition.id} {reason}");
    }

    /// <summary>
    /// The first product has a title and the second has none, so both wordings of the dialog's
    /// question are covered.
    /// </summary>
    static readonly ProductDefinition[] Products =
        [new("coins.small", ProductType.Consumable, "5,000 coins"), new("coins_4_99", ProductType.Consumable)];

    /// <summary>
    /// A point on the dialog's Buy button in the coordinates that Pointer takes. It must follow the
    /// button if the dialog's layout changes.
    /// </summary>
    static readonly Vector2 BuyButton = new(190f, -215f);

    [Theory]
    [InlineData(true, "initialized purchased coins.small")]
    [InlineData(false, "initialized failed coins.small UserCancelled")]
    public void A_purchase_asks_in_the_demo_dialog_and_completes_or_is_cancelled_there(bool buy, string heard)
    {
        var overlay = new HostOverlay();
        var store = new DemoStore(overlay, new RecordingLog(), fail: false);
        var listener = new Listener();

        store.Initialize(Products, listener);
        Assert.Empty(listener.heard); // the answer comes on a later frame
        overlay.RunQueued();
        var product = listener.controller!.Product("coins.small")!;
        Assert.Equal(["$0.99", "$4.99"], Products.Select(p => listener.controller.Product(p.id)!.priceText));
        // The dialog says what the pack gives, as the game's catalogue names it.
        Assert.Equal("Buy 5,000 coins for $0.99?", PurchaseDialog.Question(product.title, product.priceText));
        Assert.Equal("Buy this pack for $4.99?", PurchaseDialog.Question(listener.controller.Product("coins_4_99")!.title, "$4.99"));

        listener.controller.InitiatePurchase(product);
        // The purchase opens the dialog at once, without another RunQueued, and the overlay blocks
        // until it is answered.
        Assert.True(overlay.isBlocking);
        if (buy)
        {
            // A press and a release on the same point make the click that buys.
            overlay.Pointer(BuyButton, down: true, up: false);
            overlay.Pointer(BuyButton, down: false, up: true);
        }
        else overlay.Update(0f, back: true);

        Assert.False(overlay.isBlocking);
        // Joining the words checks their order and that nothing else was reported.
        Assert.Equal(heard, string.Join(" ", listener.heard));
    }

    [Fact]
    public void Told_to_fail_the_store_never_starts()
    {
        var overlay = new HostOverlay();
        var listener = new Listener();

        new DemoStore(overlay, new RecordingLog(), fail: true).Initialize(Products, listener);
        // The failure is queued just as success is, so it too needs this call to be heard.
        overlay.RunQueued();

        Assert.Equal(["initialize failed PurchasingUnavailable"], listener.heard);
        Assert.Null(listener.controller);
    }
}
