namespace Vantorel.DataManagement;

/// <summary>Puts a data sheet on an object, and finds its rows by type.</summary>
public class DataStorage : EngineBehaviour, IContentCheck
{
    [Stored, Shorthand] public DataStorageAsset asset = null!;

    /// <summary>The class of sheet that the component expects.</summary>
    public virtual Type AssetType => typeof(DataStorageAsset);

    /// <summary>A new list of the rows that are a <typeparamref name="T"/>.</summary>
    public List<T> GetDataStorage<T>() => [.. asset.DataStorage.OfType<T>()];

    public bool HasDataStorage<T>() => GetDataStorage<T>().Count > 0;

    /// <exception cref="InvalidOperationException">There is no such row, or there are several.</exception>
    public T GetSingleDataStorage<T>() => Single(GetDataStorage<T>());

    public bool IsOwner(DataStorageAsset? checkAsset) => checkAsset == asset;

    public void Unload() => asset.Unload();

    string? IContentCheck.FindProblem() => AssetType.IsInstanceOfType(asset) ? null : $"the asset must be a {AssetType.Name}";

    internal static T Single<T>(List<T> rows) => rows is [var only]
        ? only
        : throw new InvalidOperationException($"There must be exactly 1: {typeof(T).Name} data entry (currently {rows.Count})");
}
