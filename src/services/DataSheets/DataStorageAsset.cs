using Vantorel.Helper;

namespace Vantorel.DataManagement;

/// <summary>A data sheet: rows, grouped by the short name of their class.</summary>
/// <remarks>Unless it lists its entries itself, its rows are the named assets of its file.</remarks>
public class DataStorageAsset : EngineScriptableObject
{
    public static readonly string LogCategory = typeof(DataStorageAsset).FullName!;

    [Stored] public BitField? filterBitFieldMask;

    [Stored] private string[] dataStorageTypeList = [];
    [Stored] private Entry[] mapEntryList = [];

    protected readonly OrderedDictionary<string, List<DataStorageNode>> nodeMap = [];

    private List<DataStorageNode>? originalNodeAssetList;

    public event Action<DataStorageNode>? editorNodeChanged;

    public string[] DataStorageTypes => dataStorageTypeList;

    /// <summary>The class that every row derives from.</summary>
    public virtual Type BaseNodeType => typeof(DataStorageNode);

    /// <summary>What an editor strips from the names of row classes.</summary>
    public virtual string[] NamePrefixList => ["DataStorage"];

    /// <summary>A new list of all rows, group after group.</summary>
    public List<DataStorageNode> DataStorage => GetDataStorageList<DataStorageNode>();

    /// <summary>A new list of all rows, each of which must be a <typeparamref name="T"/>.</summary>
    public List<T> GetDataStorageList<T>() => [.. nodeMap.Values.SelectMany(group => group).Cast<T>()];

    /// <summary>The live group of exactly this class, or a new empty list when there is none.</summary>
    public List<DataStorageNode> GetSpecificDataStorage<T>() => nodeMap.GetValueOrDefault(typeof(T).Name) ?? [];

    /// <summary>Destroys the rows and the sheet, so that the next load reads them afresh.</summary>
    public void Unload()
    {
        foreach (var node in DataStorage.Union(originalNodeAssetList ?? []))
            node.DestroyNow();
        originalNodeAssetList = null;
        ContentLibrary.Unload(this);
        DestroyNow();
    }

    public void OnEditorNodeChanged(DataStorageNode node) => editorNodeChanged?.Invoke(node);

    /// <summary>Brings the stored entries up to date with the groups, for whoever stores or clones the sheet.</summary>
    public virtual void OnBeforeStore() =>
        mapEntryList = [.. from pair in nodeMap where pair.Value.Count > 0 select new Entry(pair.Key, pair.Value)];

    protected override void OnAfterLoad()
    {
        base.OnAfterLoad();
        if (mapEntryList is [])
            AdoptSubAssets();

        nodeMap.Clear();
        foreach (var entry in mapEntryList.Where(entry => entry.value.Count > 0))
            nodeMap.Add(entry.key, entry.value);
        originalNodeAssetList = DataStorage;
        foreach (var node in originalNodeAssetList)
            node.asset ??= this;
    }

    private void AdoptSubAssets() => mapEntryList =
    [
        .. from node in SubAssets.OfType<DataStorageNode>()
           group node by node.GetType().Name into kind
           select new Entry(kind.Key, [.. kind]),
    ];

    /// <summary>The stored form of one group.</summary>
    public sealed class Entry(string name, List<DataStorageNode> nodeList)
    {
        [Stored] public string key = name;
        [Stored] public List<DataStorageNode> value = nodeList;

        private Entry() : this("", []) { }
    }
}
