/*
 * Parses a content file on demand and gives the loader checked access to its YAML. Parse, Section
 * and IsScene all go through Document, which reads under a lock and keeps the result, so a worker
 * thread and a load share one parse. Mapping, Sequence and Text turn a node into the shape a
 * caller expects, or throw a ContentException that names the path and line.
 */
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>One file of a source, parsed when it is first needed.</summary>
internal sealed class ContentFile(IContentSource source, string path)
{
    public IContentSource Source => source;

    public string Path => path;

    /// <summary>The path without its extension.</summary>
    public string FullName { get; } = System.IO.Path.ChangeExtension(path, null);

    public string Name => System.IO.Path.GetFileNameWithoutExtension(path);

    public bool IsYaml => path.EndsWith(".yaml", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Testing the extension first keeps text files away from the YAML parser. For a YAML file this
    /// may start the parse, and so may throw.
    /// </summary>
    public bool IsScene => IsYaml && Section("scene") is not null;

    private readonly Lock parsing = new();

    private YamlMappingNode Document
    {
        get
        {
            // When Read throws, nothing is stored, so the next access reads the file again and
            // reports the error then.
            lock (parsing)
                return field ??= Read();
        }
    }

    public YamlNode? Section(string name) => Document.Entry(name);

    /// <summary>Parses the file unless that has been done. Any thread may call this; a file is parsed once.</summary>
    /// <exception cref="ContentException">The file is not valid.</exception>
    public void Parse() => _ = Document;

    public ContentException Error(YamlNode at, string problem, Exception? cause = null) => new($"{path}:{at.Start.Line}: {problem}", cause);

    /// <summary>
    /// A key with nothing after it counts as an empty mapping, so "template:" alone still describes
    /// an object.
    /// </summary>
    public YamlMappingNode Mapping(YamlNode? node) => node switch
    {
        YamlMappingNode mapping => mapping,
        null or YamlScalarNode { Value: "" } => [],
        _ => throw Error(node, "expected a mapping"),
    };

    public IList<YamlNode> Sequence(YamlNode? node) => node switch
    {
        YamlSequenceNode sequence => sequence.Children,
        null => [],
        _ => throw Error(node, "expected a list"),
    };

    public string Text(YamlNode node) => (node as YamlScalarNode)?.Value ?? throw Error(node, "expected a single value");

    private YamlMappingNode Read()
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(source.Read(path)));
        }
        catch (Exception error) when (error is YamlException or InvalidOperationException)
        {
            throw new ContentException($"{path}:{(error as YamlException)?.Start.Line ?? 1}: {error.Message}", error);
        }

        // An empty file has no document and becomes an empty mapping, in which no section is
        // found.
        var document = Mapping(stream.Documents.FirstOrDefault()?.RootNode);
        foreach (var key in document.Children.Keys)
        {
            if (Text(key) is not ("scene" or "template" or "parameters" or "asset" or "assets"))
                throw Error(key, $"unknown section \"{key}\"");
        }

        return document;
    }
}

internal static class YamlNodeExtensions
{
    /// <summary>
    /// Scalar nodes compare by content, so a new node finds the key written in the file.
    /// </summary>
    public static YamlNode? Entry(this YamlMappingNode mapping, string key) =>
        mapping.Children.TryGetValue(new YamlScalarNode(key), out var value) ? value : null;

    /// <summary>The type that a tag such as <c>!Camera</c> names.</summary>
    public static string? TypeName(this YamlNode node) => node.Tag.IsEmpty || node.Tag.IsNonSpecific ? null : node.Tag.Value[1..];
}
