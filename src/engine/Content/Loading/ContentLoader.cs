using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>One load: a file and every file that it reaches.</summary>
/// <remarks>A file's objects are all made before any field is read, so references may point forwards and in circles.</remarks>
internal sealed partial class ContentLoader(ContentLibrary library)
{
    private readonly Dictionary<ContentFile, LoadedFile> opened = [];
    private readonly Queue<(EngineObject Target, YamlNode Fields, Scope Scope)> unfilled = [];
    private readonly List<EngineObject> made = [];
    private readonly Dictionary<IContentCheck, (ContentFile File, YamlNode Node)> checks = new(ReferenceEqualityComparer.Instance);

    public LoadedFile Load(ContentFile file)
    {
        var loaded = Open(file);
        Finish();
        return loaded;
    }

    /// <summary>New, dormant root objects for a scene.</summary>
    public SceneObject[] BuildScene(ContentFile file)
    {
        var scope = new Scope(file, new LoadedFile(library, file));
        MakeAssets(scope);
        SceneObject[] roots = [.. file.Sequence(file.Section("scene")).Select(node => MakeObject(node, null, scope))];
        Finish();
        return roots;
    }

    private LoadedFile Open(ContentFile file)
    {
        if ((library.Cached(file) ?? opened.GetValueOrDefault(file)) is { } known)
            return known;

        var loaded = opened[file] = new LoadedFile(library, file);
        if (!file.IsYaml)
        {
            loaded.Main = Adopt(new TextAsset { Name = file.Name, Text = file.Source.Read(file.Path) }, loaded);
            return loaded;
        }

        var scope = new Scope(file, loaded) { Ids = loaded.Ids };
        var asset = MakeAssets(scope);
        loaded.Main = file.Section("template") is null ? asset : MakeTemplate(null, scope);
        return loaded;
    }

    private void Finish()
    {
        while (unfilled.TryDequeue(out var next))
            Fill(next.Target, next.Fields, next.Scope with { Owner = (next.Target as Component)?.SceneObject });

        foreach (var (subject, (file, node)) in checks)
        {
            if (subject.FindProblem() is { } problem)
                throw file.Error(node, problem);
        }

        // Only now does the library learn of the files, so a failed load leaves nothing half made behind.
        foreach (var loaded in opened.Values)
            library.Cache(loaded);
        foreach (var loaded in made)
            loaded.RaiseAfterLoad();
        foreach (var asset in made.OfType<DataAsset>())
            asset.Enable();
    }

    /// <summary>Makes a file's named assets, and returns its main one if it has one.</summary>
    private DataAsset? MakeAssets(Scope scope)
    {
        List<DataAsset> assets = [];
        foreach (var (id, node) in scope.File.Mapping(scope.File.Section("assets")))
        {
            assets.Add(MakeAsset(node, typeof(DataAsset), scope.File.Text(id), scope));
            scope.Define(id, assets[^1]);
        }

        if (scope.File.Section("asset") is not { } description)
            return null;

        var main = MakeAsset(description, typeof(DataAsset), scope.File.Name, scope);
        main.SubAssets = assets;
        scope.Ids["asset"] = main;
        return main;
    }

    private DataAsset MakeAsset(YamlNode node, Type declared, string name, Scope scope)
    {
        var asset = (DataAsset)StoredType.Of(TypeOf(node, declared, scope)).Construct();
        asset.Name = name;
        unfilled.Enqueue((asset, node, scope));
        return Adopt(asset, scope.Into);
    }

    private T Adopt<T>(T madeObject, LoadedFile owner) where T : EngineObject
    {
        made.Add(madeObject);
        if (!owner.File.IsScene)
            madeObject.Origin = owner;
        if (madeObject is DataAsset asset)
            owner.Assets.Add(asset);
        return madeObject;
    }

    private static Type TypeOf(YamlNode node, Type declared, Scope scope) => node.TypeName() switch
    {
        null when declared.IsAbstract || declared == typeof(object) =>
            throw scope.Error(node, $"a tag must say which kind of {declared.Name} this is"),
        null => declared,
        var name => ContentTypes.Find(name, declared) switch
        {
            [var type] => type,
            [] => throw scope.Error(node, $"unknown {declared.Name} \"{name}\""),
            var types => throw scope.Error(node, $"\"{name}\" may be {string.Join(" or ", types)}"),
        },
    };

    /// <summary>Where a node was written, which decides what its names mean. Each nesting of a template has its own.</summary>
    private sealed record Scope(ContentFile File, LoadedFile Into, Scope? Outer = null)
    {
        public Dictionary<string, EngineObject> Ids { get; init; } = [];

        /// <summary>The values of the template's parameters, each with the scope that it was written in.</summary>
        public Dictionary<string, (YamlNode Node, Scope Scope)> Arguments { get; } = [];

        /// <summary>The object that relative paths start from.</summary>
        public SceneObject? Owner { get; init; }

        public ContentException Error(YamlNode at, string problem, Exception? cause = null) => File.Error(at, problem, cause);

        public void Define(YamlNode id, EngineObject target)
        {
            if (!Ids.TryAdd(File.Text(id), target))
                throw Error(id, $"the id \"{id}\" is used twice");
        }

        public bool IsInside(ContentFile file) => File == file || Outer is not null && Outer.IsInside(file);
    }
}
