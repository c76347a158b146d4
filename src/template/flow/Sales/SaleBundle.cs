/*
 * Gathers the overlapping sale windows of one code by tracking the span they cover; an entry
 * should pass Matches before it goes to Add, which does not check again.
 */
namespace Template;

/// <summary>Windows of one code that touch or overlap, and so end together as far as the player is told.</summary>
public sealed class SaleBundle
{
    private readonly List<MetaDataStorageSaleEntry> entries = [];
    private double startDate = double.MaxValue, endDate = double.MinValue;

    public SaleBundle(MetaDataStorageSaleEntry entry) => Add(entry);

    public IReadOnlyList<MetaDataStorageSaleEntry> EntrySet => entries;

    public MetaDataStorageSaleEntry FirstEntry { get; private set; } = null!;

    public MetaDataStorageSaleEntry LastEntry { get; private set; } = null!;

    public string Code => entries[0].code;

    /// <summary>
    /// Both ends count: a bundle that spans 10 to 20 accepts an entry that starts at 20.
    /// </summary>
    public bool Matches(MetaDataStorageSaleEntry entry) =>
        entry.code == Code && entry.StartDate <= endDate && startDate <= entry.EndDate;

    public void Add(MetaDataStorageSaleEntry entry)
    {
        entries.Add(entry);
        // On equal dates the entry added earlier keeps its place.
        if (entry.StartDate < startDate)
            (startDate, FirstEntry) = (entry.StartDate, entry);
        if (entry.EndDate > endDate)
            (endDate, LastEntry) = (entry.EndDate, entry);
    }
}
