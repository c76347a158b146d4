using Vantorel;
using Vantorel.NotificationManagement;

namespace Template;

/// <summary>A balance of in-game currency and the products that it buys. A game supplies the products and their terms.</summary>
public abstract partial class TemplateStoreManager : Manager
{
    /// <summary>As a class's cost: each of its products has its own.</summary>
    public const int IndividualCost = 0;

    private const string CurrencyKey = "StoreManager_Currency";

    private static readonly ProductClass[] ProductClasses = Enum.GetValues<ProductClass>();

    private List<Product>? cachedProductList;
    private Dictionary<ProductClass, List<Product>>? cachedProductMap;
    private Dictionary<ProductClass, int>? cachedProductsRemainingMap;

    public enum ProductClass { Basic, Premium, Special, Environment }

    /// <summary>How many products of a class can be in use at once.</summary>
    public enum SelectMode { None, Single, Multiple }

    /// <summary>How many products a page shows.</summary>
    public enum PageMode { Nine, Four }

    public DebugManager? DebugManager { get; private set; }

    public abstract string CombinedMenuSubtitle { get; }

    public abstract int DefaultCurrency { get; }

    public abstract int RewardCurrency { get; }

    /// <summary>A change is saved at once and announced with a <see cref="CurrencyChangeNotification"/>.</summary>
    public int Currency
    {
        get => SaveGameManager.GetInt(CurrencyKey, DefaultCurrency);
        set
        {
            if (value != Currency)
                SaveWithBalance(value);
        }
    }

    public bool DebugAddCurrency
    {
        set => AwardCurrency(10000);
    }

    /// <summary>The products of the available classes; null for as long as the game supplies none.</summary>
    public IReadOnlyList<Product>? ProductList => cachedProductList ?? BuildProductList();

    public bool Available => ProductList is [_, ..];

    /// <summary>Every class, with its products.</summary>
    public IReadOnlyDictionary<ProductClass, List<Product>> ProductMap => cachedProductMap ?? Keep(
        ref cachedProductMap,
        ProductClasses.ToDictionary(kind => kind, kind => ProductList?.Where(product => product.Class == kind).ToList() ?? []));

    /// <summary>For each class that has products, how many are still to be bought.</summary>
    public IReadOnlyDictionary<ProductClass, int> ProductsRemainingMap => cachedProductsRemainingMap ?? Keep(
        ref cachedProductsRemainingMap,
        ProductClasses.Where(HasProductsOfClass).ToDictionary(kind => kind, kind => Unpurchased(kind).Count()));

    public bool ShowCombined => CombinedClasses.Any();

    /// <summary>The class that the combined button stands for: the dearest that is affordable, or else the dearest.</summary>
    /// <exception cref="InvalidOperationException">No class behind the button has a cost.</exception>
    public ProductClass CombinedProductClass => CombinedClasses
        .Where(kind => GetProductClassCost(kind) > 0)
        .MaxBy(kind => (IsProductClassAffordable(kind), GetProductClassCost(kind)));

    private IEnumerable<ProductClass> CombinedClasses =>
        ProductClasses.Where(kind => HasProductsOfClass(kind) && UseCombinedButtonForProductClass(kind));

    private BaseTemplateInitialiser TemplateInitialiser => (BaseTemplateInitialiser)Initialiser;

    private SaveGameManager SaveGameManager => TemplateInitialiser.SaveGameManager;

    /// <summary>What any product of the class costs, or <see cref="IndividualCost"/>.</summary>
    public abstract int GetProductClassCost(ProductClass productClass);

    public abstract string GetProductClassTitle(ProductClass productClass);

    public abstract string GetProductClassSubtitle(ProductClass productClass);

    public abstract string GetProductClassMenuSubtitle(ProductClass productClass);

    public abstract bool IsProductClassAvailable(ProductClass productClass);

    public abstract bool UseCombinedButtonForProductClass(ProductClass productClass);

    public abstract SelectMode GetProductClassSelectMode(ProductClass productClass);

    public abstract PageMode GetProductClassPageMode(ProductClass productClass);

    public abstract SceneObject? GetPurchaseEffectObject(ProductClass productClass);

    public abstract bool ShowPurchaseEffect(ProductClass productClass);

    public void AwardCurrency(int amount) => Currency += amount;

    public bool HasProductsOfClass(ProductClass productClass) => ProductMap[productClass].Count > 0;

    public bool ShowProductClass(ProductClass productClass) =>
        HasProductsOfClass(productClass) && !UseCombinedButtonForProductClass(productClass);

    public void ForEachCombined(Action<ProductClass> action) => CombinedClasses.ToList().ForEach(action);

    public bool ProductClassHasIndividualCost(ProductClass productClass) => GetProductClassCost(productClass) == IndividualCost;

    public bool IsProductClassAffordable(ProductClass productClass) => Currency >= GetProductClassCost(productClass);

    /// <summary>With a class cost, how many could be bought together; otherwise how many could each be bought alone.</summary>
    public int GetAffordableProductCount(ProductClass productClass) => ProductClassHasIndividualCost(productClass)
        ? Unpurchased(productClass).Count(product => product.Affordable)
        : Math.Min(Currency / GetProductClassCost(productClass), ProductsRemainingMap.GetValueOrDefault(productClass));

    public Product? GetSelectedProduct(ProductClass productClass) => GetProductClassSelectMode(productClass) switch
    {
        SelectMode.Single => ProductMap[productClass].Find(product => product.Selected),
        var mode => throw new ArgumentException(
            $"Product class: {productClass}: mode: {mode}: does not have a single selected product"),
    };

    public List<Product> GetSelectedProducts(ProductClass productClass) =>
        GetProductClassSelectMode(productClass) != SelectMode.None
            ? ProductMap[productClass].FindAll(product => product.Selected)
            : throw new ArgumentException($"Product class: {productClass}: mode: {SelectMode.None}: cannot have selected items");

    /// <summary>Creates the game's products. Null means none for now, and is asked again.</summary>
    protected abstract List<Product>? Activate();

    protected override void OnInitialise()
    {
        base.OnInitialise();
        DebugManager = Initialiser.AcquireManager<DebugManager>();
    }

    protected override void OnShutdown()
    {
        DebugManager = null;
        base.OnShutdown();
    }

    private IEnumerable<Product> Unpurchased(ProductClass productClass) =>
        ProductMap[productClass].Where(product => !product.Purchased);

    // What is worked out before the game has supplied its products is not kept.
    private T Keep<T>(ref T? cache, T value) where T : class => cachedProductList is null ? value : cache = value;

    private List<Product>? BuildProductList()
    {
        cachedProductList = Activate()?.FindAll(product => product.Available);
        if (cachedProductList is null)
            return null;

        foreach (var kind in ProductClasses.Where(IsProductClassAvailable))
        {
            var needsSelection = !ProductClassHasIndividualCost(kind) && GetProductClassSelectMode(kind) == SelectMode.Single;
            if (needsSelection && GetSelectedProduct(kind) is null)
                ProductMap[kind].Find(product => product.Purchased)?.Selected = true;
        }
        return cachedProductList;
    }

    // Listeners come last, so that nothing they do can come between a charge and what it bought.
    private void SaveWithBalance(int balance)
    {
        var previous = Currency;
        SaveGameManager.SetInt(CurrencyKey, balance);
        SaveGameManager.Save();
        if (balance != previous)
            Bus.Trigger(new CurrencyChangeNotification(this, previous, balance));
    }

    /// <summary>The balance has changed.</summary>
    public sealed class CurrencyChangeNotification(TemplateStoreManager manager, int from, int to) : BaseNotification
    {
        public TemplateStoreManager Manager => manager;
        public int From => from;
        public int To => to;
    }
}

/// <summary>For a game to tell its screens that something in the store has changed.</summary>
public sealed class NotificationStoreChange : BaseNotification;
