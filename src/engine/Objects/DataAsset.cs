namespace Engine;

/// <summary>Shared data outside any scene. Load one from content, or make one with <see cref="Create{T}"/>.</summary>
public abstract class DataAsset : EngineObject
{
    private bool enabled;

    public string Name { get; set; } = "";

    /// <summary>For a file's main asset, the file's named assets in their written order.</summary>
    public IReadOnlyList<DataAsset> SubAssets { get; internal set; } = [];

    /// <summary>Makes an asset and runs its enable hook. An asset without hooks can simply be constructed.</summary>
    public static T Create<T>() where T : DataAsset => (T)Create(typeof(T));

    /// <inheritdoc cref="Create{T}"/>
    public static DataAsset Create(Type type)
    {
        var asset = (DataAsset)StoredType.Of(type).Construct();
        asset.Enable();
        return asset;
    }

    /// <summary>A new asset of the same type with a copy of the stored fields; its after-load and enable hooks have run.</summary>
    public static T Instantiate<T>(T original) where T : DataAsset => (T)Cloner.Clone(original);

    public sealed override void DestroyNow()
    {
        if (IsEnding)
            return;

        IsEnding = true;
        if (enabled)
            Faults.Guard(this, static self => self.OnDisable());
        Faults.Guard(this, static self => self.OnDestroy());
        IsAlive = false;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>The asset has been loaded, cloned or created.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>An enabled asset is being unloaded or destroyed.</summary>
    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void Enable()
    {
        enabled = true;
        Faults.Guard(this, static self => self.OnEnable());
    }
}
