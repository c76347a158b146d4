using System.Diagnostics.CodeAnalysis;
using Vantorel;
using Vantorel.AssetManagement;

namespace Template;

// What is on sale changes only in UpdateSale, which runs about once a second.
public abstract partial class BasicTemplateGameManager
{
    private const string SpecialSalePrefix = "sale_special_";

    private readonly List<MetaDataStorageSaleEntry> activeSaleSet = [];
    private readonly OrderedDictionary<string, MetaDataStorageSaleEntry> activeSaleMap = [];
    private readonly OrderedDictionary<string, MetaDataStorageSaleIap> cachedSaleIapMap = [];
    private readonly List<MetaDataStorageSaleEntry> cachedSaleEntrySet = [];
    private readonly List<SaleBundle> cachedSaleBundleSet = [];
    private bool saleDisabled;
    private int saleUpdateTime = -1;

    public event Action? SaleHasChanged;

    /// <summary>Null unless a valid sheet has loaded.</summary>
    public MetaDataStorageSale? SaleMetaData { get; private set; }

    public bool HasSaleMetaData => SaleMetaData is not null;

    public IReadOnlyList<MetaDataStorageSaleEntry> SaleEntrySet => cachedSaleEntrySet;

    public IReadOnlyList<SaleBundle> SaleBundleSet => cachedSaleBundleSet;

    public bool HasActiveSale => activeSaleMap.Count > 0;

    /// <summary>Whether an active sale stands in for a product at its usual price.</summary>
    public bool HasActiveSaleWithReductions => activeSaleMap.Keys.Any(id => cachedSaleIapMap[id].replaceIap != "");

    public bool SaleDisabled
    {
        get => saleDisabled;
        set
        {
            if (!Interlocked.Exchange(ref saleDisabled, value) && value)
                UpdateSale();
        }
    }

    public bool SaleActive(string id) => activeSaleMap.ContainsKey(id);

    public bool ActiveSaleCode([NotNullWhen(true)] out string? code) =>
        (code = activeSaleMap.Values.FirstOrDefault()?.code) is not null;

    public bool ActiveSaleCode(string id, [NotNullWhen(true)] out string? code) =>
        (code = activeSaleMap.GetValueOrDefault(id)?.code) is not null;

    /// <summary>When the running sale ends, with the windows that continue it, in epoch seconds.</summary>
    public bool ActiveSaleEndTime(out double endTime)
    {
        var bundle = cachedSaleBundleSet.Find(candidate => candidate.EntrySet.Contains(activeSaleMap.Values.FirstOrDefault()));
        endTime = bundle?.LastEntry.RelativeEndDate(RealEpochSeconds) ?? 0;
        return bundle is not null;
    }

    public bool SaleSpecialEventActive([NotNullWhen(true)] out string? id) =>
        (id = activeSaleMap.Keys.FirstOrDefault(key => key.StartsWith(SpecialSalePrefix, StringComparison.Ordinal))) is not null;

    /// <summary>The first sale, active or not, that stands in for a product.</summary>
    public bool FindSale(string iap, [NotNullWhen(true)] out string? saleId) =>
        (saleId = cachedSaleIapMap.Values.FirstOrDefault(sale => sale.replaceIap == iap)?.id) is not null;

    /// <summary>The first sale, active or not, that offers a product, and the product that it stands in for.</summary>
    public bool FindSale(string saleIap, [NotNullWhen(true)] out string? saleId, [NotNullWhen(true)] out string? iap)
    {
        var found = cachedSaleIapMap.Values.FirstOrDefault(sale => sale.iap == saleIap);
        (saleId, iap) = (found?.id, found?.replaceIap);
        return saleId is not null && iap is not null;
    }

    public void UpdateSale()
    {
        saleUpdateTime = (int)FrameClock.RealTime;
        activeSaleSet.Clear();
        if (!saleDisabled)
            GatherActiveSales(RealEpochSeconds);

        var isSame = activeSaleSet.Count == activeSaleMap.Count;
        foreach (var entry in activeSaleSet)
            isSame &= activeSaleMap.GetValueOrDefault(entry.iapId) == entry;
        if (isSame)
            return;

        activeSaleMap.Clear();
        foreach (var entry in activeSaleSet)
            activeSaleMap.Add(entry.iapId, entry);
        SaleHasChanged?.Invoke();
    }

    // One sale runs at a time: of the windows that cover the moment, those that share a code and a repetition with the best.
    private void GatherActiveSales(double time)
    {
        MetaDataStorageSaleEntry? best = null;
        foreach (var entry in cachedSaleEntrySet)
        {
            if ((best is null || entry.repeat > best.repeat) && entry.Active(time))
                best = entry;
        }
        foreach (var entry in cachedSaleEntrySet)
        {
            if (entry.code == best?.code && entry.repeat == best.repeat && entry.Active(time))
                activeSaleSet.Add(entry);
        }
    }

    private void LoadSaleMetaData(AssetManager.IHandle parentHandle) => TemplateInitialiser.AssetManager.LoadAsset(
        "metadata_sale", new DefaultAsynchronousOperation<MetaDataStorageSale>(ReadSales), parentHandle);

    private void ReadSales(MetaDataStorageSale sheet)
    {
        if (!sheet.Valid || HasSaleMetaData)
            return;

        foreach (var sale in sheet.GetDataStorage<MetaDataStorageSaleIap>().Where(sale => !sale.disabled))
            cachedSaleIapMap.Add(sale.id, sale);
        cachedSaleEntrySet.AddRange(
            sheet.GetDataStorage<MetaDataStorageSaleEntry>().Where(entry => cachedSaleIapMap.ContainsKey(entry.iapId)));
        foreach (var entry in cachedSaleEntrySet.OrderBy(entry => entry.StartDate))
        {
            if (cachedSaleBundleSet.Find(bundle => bundle.Matches(entry)) is { } joined)
                joined.Add(entry);
            else
                cachedSaleBundleSet.Add(new(entry));
        }
        SaleMetaData = sheet;
    }
}
