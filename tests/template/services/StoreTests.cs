/*
 * Checks the store's rules for stock, purchase and selection, and the badge that shows a count.
 * Tests fill the store through Stock, which returns the products in the order of the classes
 * given, and then act on the products and compare the store's balance, counts and saved values.
 * Prices follow from the balances: the game starts with 350 coins.
 */
using Vantorel;
using static Template.TemplateStoreManager;
using static Template.TemplateStoreManager.ProductClass;

namespace Template.Tests;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no purchase or selection carries over to the
    /// next one.
    /// </summary>
    private readonly TemplateHarness game = new TemplateHarness().Launch();

    private PlainStore Store => (PlainStore)game.Initialiser.StoreManager;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_store_is_empty_until_the_game_supplies_products()
    {
        Assert.False(Store.Available || Store.ShowCombined || Store.HasProductsOfClass(Basic));
        Assert.Empty(Store.ProductsRemainingMap);

        Stock(Basic, ProductClass.Environment);

        Assert.Equal(Basic, Assert.Single(Store.ProductList!).Class);
        Assert.Equal(1, Store.ProductsRemainingMap[Basic]);
    }

    [Fact]
    public void A_purchase_is_saved_whole_before_any_listener_hears_of_it()
    {
        var products = Stock(Basic, Basic);
        var heard = (From: 0, To: 0, Remaining: Store.ProductsRemainingMap[Basic]);
        Store.Listen<CurrencyChangeNotification>(Store, change =>
        {
            heard = (change.From, change.To, Store.ProductsRemainingMap[Basic]);
            throw new TimeoutException();
        });

        // The listener's exception passes through Purchase, so the checks below prove that balance
        // and ownership were written before it was called.
        Assert.Throws<TimeoutException>(products[0].Purchase);

        // The Basic product costs 100 here and not its individual cost of 250: 350 less 100 leaves
        // 250.
        Assert.Equal((350, 250, 1), heard);
        var saved = new TemplateSaveGameManager.Game(game.Preferences.GetString(TemplateSaveGameManager.ContentsKey)).Database;
        Assert.Equal((250L, true), (saved["StoreManager_Currency"], saved["StoreManager_Purchased_p0"]));

        products[1].Purchased = true;
        Assert.Equal(0, Store.ProductsRemainingMap[Basic]);
    }

    [Fact]
    public void Only_what_is_available_affordable_and_not_yet_owned_can_be_bought()
    {
        var products = Stock(Basic, Basic, Premium, Special, ProductClass.Environment);
        Assert.Equal((2, Premium), (Store.GetAffordableProductCount(Basic), Store.CombinedProductClass));

        products[0].Purchase();
        // With 250 coins left the Special product, which costs its individual 250, still counts as
        // affordable, so the limit is inclusive.
        Assert.Equal((1, Basic), (Store.GetAffordableProductCount(Special), Store.CombinedProductClass));
        products[3].Purchase();

        Assert.Equal(
            "Purchase Basic_Products_Left=1 Coins=0 Premium_Products_Left=1 Product=p3 Product_Class=Special Session_Count=1 "
            + "Special_Products_Left=0",
            game.TakeEvents()[^1]);
        // With 0 coins product 0 is both owned and too dear, yet it is reported as purchased:
        // ownership is tested before price.
        Assert.Equal(
            ["Already purchased", "Cannot afford product", "Product is not available"],
            ((int[])[0, 1, 4]).Select(index => Assert.Throws<InvalidOperationException>(products[index].Purchase).Message));
        Assert.Equal((0, Premium), (Store.Currency, Store.CombinedProductClass));
    }

    [Fact]
    public void A_single_class_starts_with_an_owned_product_selected_and_never_has_two()
    {
        var products = Stock(Basic, Basic, Special, Special);
        products[1].Purchased = true;
        Assert.Same(products[1], Store.GetSelectedProduct(Basic));

        // Selecting product 0 deselects product 1, as Basic allows one selection. Special keeps
        // both of its own, so asking for its selected product throws.
        products[0].Selected = products[2].Selected = products[3].Selected = true;

        Assert.Equal([true, false, true, true], products.Select(product => product.Selected));
        Assert.Throws<ArgumentException>(() => Store.GetSelectedProduct(Special));
    }

    [Fact]
    public void A_badge_follows_its_node_through_zero_and_back()
    {
        var root = game.Host.LoadScene("""
            assets: { unread: !UiDataStorageNodeBadge {} }
            scene: [{ components: [!SdfText {}, !Badge { text: ., count: 2 }, !UiBadgePopulator $unread] }]
            """, "badge").GetRoots()[0];
        var count = ((UiDataStorageNodeBadge)root.RequireComponent<UiBadgePopulator>().Node!).count;
        game.Host.Step();
        Assert.Equal((true, "2"), Shown());

        count.Value = 0;
        // Zero hides the object but leaves its old text. The badge must keep listening while
        // inactive, or -3 could not show it again.
        Assert.Equal((false, "2"), Shown());
        count.Value = -3;
        Assert.Equal((true, "-3"), Shown());

        (bool, string) Shown() => (root.IsActive, root.RequireComponent<SdfText>().Text);
    }

    private List<Product> Stock(params ProductClass[] classes) =>
        Store.Stock = [.. classes.Select((kind, index) => new Product(Store, $"p{index}", "", kind, individualCost: 250))];
}
