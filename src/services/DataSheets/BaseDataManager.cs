/*
 * Clones data-sheet objects through the asset manager and answers row and translation queries from
 * those that have arrived. Each load method passes its own keep action to one shared loader, which
 * runs it when the clone is delivered, so a query sees a sheet only after that. Registration must
 * come first, as it supplies the asset manager that loading uses. Shutdown releases what the loads
 * have stored.
 */
using Vantorel.AssetManagement;
using Vantorel.Hierarchy;

namespace Vantorel.DataManagement;

/// <summary>Loads data sheets by name, keeps them until it shuts down, and finds rows across them.</summary>
public abstract class BaseDataManager : Manager
{
    /// <summary>
    /// Insertion order matters here: row searches walk the sheets in the order in which they were
    /// stored. Keys are unique, so storing a second sheet under the same file name throws.
    /// </summary>
    private readonly OrderedDictionary<string, ApplicationDataStorage> applicationDataByFileName = [];
    private readonly OrderedDictionary<string, MetaDataStorage> metaDataByFileName = [];
    private LocalisationDataStorage? localisationDataStorage;
    /// <summary>
    /// Consulted only while the other localisation sheet is null; the two are never merged.
    /// </summary>
    private LocalisationDataStorage? localLocalisationDataStorage;

    /// <summary>
    /// Null until OnRegister has run, despite the non-nullable type.
    /// </summary>
    protected AssetManager assetManager { get; private set; } = null!;

    protected DebugManager DebugManager { get; private set; } = null!;

    public abstract void LoadRemoteData(Action onCompleteCallback);

    public AssetManager.IHandle LoadApplicationDataStorage(AssetManager.IHandle? parentHandle, string fileName) =>
        LoadStorage<ApplicationDataStorage>(parentHandle, fileName, storage => applicationDataByFileName.Add(fileName, storage));

    public AssetManager.IHandle LoadMetaDataStorage(AssetManager.IHandle? parentHandle, string fileName) =>
        LoadStorage<MetaDataStorage>(parentHandle, fileName, storage => metaDataByFileName.Add(fileName, storage));

    public AssetManager.IHandle LoadLocalisationStorage(AssetManager.IHandle? parentHandle, string fileName) =>
        LoadStorage<LocalisationDataStorage>(parentHandle, fileName, storage => localisationDataStorage = storage);

    public AssetManager.IHandle LoadLocalLocalisationStorage(AssetManager.IHandle? parentHandle, string fileName) =>
        LoadStorage<LocalisationDataStorage>(parentHandle, fileName, storage => localLocalisationDataStorage = storage);

    /// <summary>The rows of the first application sheet that has any.</summary>
    public List<T> GetApplicationDataStorage<T>() =>
        FirstRows<T>(applicationDataByFileName.Values) ?? throw new ArgumentException(
        $"The data type you are looking for was not found in any of the application data sheets: {typeof(T).Name}");

    /// <summary>The rows of the first meta-data sheet that has any.</summary>
    public List<T> GetMetaDataStorage<T>() => FirstRows<T>(metaDataByFileName.Values) ?? throw new ArgumentException(
        $"The data type you are looking for was not found in any of the meta data sheets: {typeof(T).Name}");

    /// <summary>
    /// No rows at all already throws in the inner call, so the check for a single row rejects two
    /// or more.
    /// </summary>
    public T GetSingleApplicationDataStorage<T>() => DataStorage.Single(GetApplicationDataStorage<T>());

    /// <summary>
    /// The sheet is chosen before the key is looked up, so a key that the chosen sheet lacks comes
    /// back unchanged even if the other sheet has it. With no sheet loaded, even a null key throws.
    /// </summary>
    public string? Translate(string? key) =>
        (localisationDataStorage ?? localLocalisationDataStorage) is { } sheet
            ? sheet.Translate(key)
            : throw new InvalidOperationException("No translations are loaded");

    protected AssetManager.IHandle CloneAsset<T>(string fileName, Action<T> cloneCallback, AssetManager.IHandle? parentHandle)
        where T : EngineObject =>
        assetManager.CloneAsset(fileName, new DefaultAsynchronousOperation<T>(cloneCallback), parentHandle);

    protected override void OnRegister()
    {
        base.OnRegister();
        assetManager = Initialiser.AcquireManager<AssetManager>();
        DebugManager = Initialiser.AcquireManager<DebugManager>();
    }

    protected override void OnShutdown()
    {
        foreach (var storage in metaDataByFileName.Values.Concat<DataStorage>(applicationDataByFileName.Values))
        {
            // Unloading goes through the storage component to reach its asset, so it precedes the
            // destruction of the component's object.
            storage.Unload();
            HierarchyHelper.Destroy(storage.SceneObject);
        }

        HierarchyHelper.Destroy(localisationDataStorage?.SceneObject);
        HierarchyHelper.Destroy(localLocalisationDataStorage?.SceneObject);
        base.OnShutdown();
    }

    /// <summary>
    /// Lazy, so the search ends at the first match: with sheets holding 0, 3 and 2 matching rows,
    /// it returns the 3 and never reads the last. Null means that no sheet had any.
    /// </summary>
    private static List<T>? FirstRows<T>(IEnumerable<DataStorage> storages) =>
        storages.Select(storage => storage.GetDataStorage<T>()).FirstOrDefault(rows => rows.Count > 0);

    private AssetManager.IHandle LoadStorage<T>(AssetManager.IHandle? parentHandle, string fileName, Action<T> keep)
        where T : DataStorage => CloneAsset<T>(
        fileName,
        storage =>
        {
            keep(storage);
            storage.Transform.SetParent(Transform);
        },
        parentHandle);
}
