using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Finds content files by name and keeps what has been loaded from them.</summary>
/// <remarks>A name is a file's path without the extension, or any tail of it that is unique, in any case.</remarks>
public sealed class ContentLibrary
{
    private readonly Dictionary<string, List<ContentFile>> filesByName = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<ContentFile, LoadedFile> cache = [];

    public ContentLibrary(params ReadOnlySpan<IContentSource> sources)
    {
        foreach (var source in sources)
            Mount(source);
    }

    /// <summary>The running game's content.</summary>
    public static ContentLibrary Main { get; internal set; } = new();

    /// <summary>The full name of every file.</summary>
    public IEnumerable<string> Names => Files.Select(file => file.FullName);

    private IEnumerable<ContentFile> Files => filesByName.Values.SelectMany(files => files).Distinct();

    /// <summary>
    /// Forgets the file that an object was loaded from and destroys its assets, so that the next load reads it afresh.
    /// Does nothing for an object that no file holds.
    /// </summary>
    public static void Unload(EngineObject loaded)
    {
        if (loaded.Origin is not { } origin)
            return;

        origin.Library.Forget(origin);
        foreach (var asset in origin.Assets)
            asset.DestroyNow();
    }

    /// <summary>
    /// Parses every file on another thread, so that loads find them parsed. A file that cannot be read or is not valid is left
    /// for its load to report. For hosts, while the window opens: the parsed files stay in memory.
    /// </summary>
    public void ParseAhead()
    {
        ContentFile[] files = [.. Files.Where(file => file.IsYaml)];
        Task.Run(() =>
        {
            foreach (var file in files)
            {
                try
                {
                    file.Parse();
                }
                catch (Exception error) when (error is ContentException or IOException or UnauthorizedAccessException)
                {
                    // Reported when the file is loaded.
                }
            }
        });
    }

    /// <summary>Adds files, which hide those of the same name in earlier sources.</summary>
    public void Mount(IContentSource source)
    {
        foreach (var path in source.Paths)
        {
            var file = new ContentFile(source, path);
            var steps = file.FullName.Split('/');
            for (var first = 0; first < steps.Length; first++)
            {
                var name = string.Join('/', steps[first..]);
                if (!filesByName.TryGetValue(name, out var files) || files[0].Source != source || first == 0)
                    filesByName[name] = [file];
                else if (!files[0].FullName.Equals(name, StringComparison.OrdinalIgnoreCase))
                    files.Add(file);
            }
        }
    }

    /// <summary>A file's main asset, its template or a component on the template's root; null when there is none of the type.</summary>
    /// <exception cref="ContentException">The file, or one that it refers to, has an error.</exception>
    public T? Load<T>(string name) where T : EngineObject => (T?)Load(name, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public EngineObject? Load(string name, Type type) =>
        Find(name) is { IsScene: false } file && Open(file).Main is { } main ? As(main, type) : null;

    /// <summary>Loads as the next frame begins.</summary>
    public AsyncOperation<T> LoadAsync<T>(string name) where T : EngineObject => new(() => Load<T>(name));

    /// <inheritdoc cref="LoadAsync{T}"/>
    public AsyncOperation<EngineObject> LoadAsync(string name, Type type) => new(() => Load(name, type));

    /// <summary>The text asset at a path, and those anywhere below it.</summary>
    public List<TextAsset> LoadAllTexts(string path) =>
    [
        .. from file in Files
           where !file.IsYaml && $"/{file.FullName}/".Contains($"/{path.Trim('/')}/", StringComparison.OrdinalIgnoreCase)
           select (TextAsset)Open(file).Main!,
    ];

    public bool HasScene(string name) => Find(name) is { IsScene: true };

    /// <summary>Lets go of the loaded files that nothing refers to any more. It costs a full garbage collection.</summary>
    public AsyncOperation ReleaseUnusedAsync() => new(() =>
    {
        var candidates = ReleaseAll();
        GC.Collect();
        foreach (var candidate in candidates)
        {
            if (candidate.TryGetTarget(out var survivor))
                Cache(survivor);
        }
    });

    internal static EngineObject? As(EngineObject target, Type type) =>
        type.IsInstanceOfType(target) ? target : (target as SceneObject)?.GetComponent(type);

    internal static string Ambiguity(string name, List<ContentFile> files) =>
        $"\"{name}\" may be {string.Join(" or ", files.Select(file => file.Path))}";

    internal (string Name, SceneObject[] Roots) BuildScene(string name) => Find(name) is { IsScene: true } file
        ? (file.Name, new ContentLoader(this).BuildScene(file))
        : throw new ContentException($"There is no scene \"{name}\".");

    internal List<ContentFile> Candidates(string name) => filesByName.GetValueOrDefault(name) ?? [];

    internal LoadedFile? Cached(ContentFile file) => cache.GetValueOrDefault(file);

    internal void Cache(LoadedFile loaded) => cache[loaded.File] = loaded;

    private ContentFile? Find(string name) => Candidates(name) switch
    {
        [] => null,
        [var file] => file,
        var files => throw new ContentException(Ambiguity(name, files)),
    };

    private LoadedFile Open(ContentFile file) => Cached(file) ?? new ContentLoader(this).Load(file);

    // Files that refer to a forgotten one go with it: they would hand out its destroyed assets.
    private void Forget(LoadedFile loaded)
    {
        if (Cached(loaded.File) != loaded)
            return;

        cache.Remove(loaded.File);
        foreach (var dependent in cache.Values.Where(other => other.Dependencies.Contains(loaded)).ToList())
            Forget(dependent);
    }

    // Not inlined, so that no strong reference lingers in the caller's frame during the collection.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference<LoadedFile>> ReleaseAll()
    {
        List<WeakReference<LoadedFile>> released = [.. cache.Values.Select(loaded => new WeakReference<LoadedFile>(loaded))];
        cache.Clear();
        return released;
    }
}
