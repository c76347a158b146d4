using System.Runtime.Serialization;

namespace Vantorel.Utilities.AssetManagement;

public sealed partial class AssetMapping
{
    /// <summary>A node of the tree.</summary>
    [SerialiseOptIn]
    public abstract class Entry(string? name)
    {
        private string lowerCaseName = name?.ToLowerInvariant() ?? "";

        public Parameter? Parent { get; internal set; }

        /// <summary>Kept in lower case.</summary>
        [SerialiseInclude]
        public string Name
        {
            get => lowerCaseName;
            set => Modify(value);
        }

        public virtual string? AssetName => null;

        public void Modify(string? name) => lowerCaseName = name?.ToLowerInvariant() ?? "";

        /// <summary>What the node stands for.</summary>
        public virtual Entry? GetSelf(bool allowAlias) => this;
    }

    /// <summary>A level of the tree, with a child for each of the parameter's values.</summary>
    public sealed class Parameter(string? name) : Entry(name)
    {
        [SerialiseName("Values")] public OrderedDictionary<string, Entry> Children { get; private set; } = [];

        public void AddChild(string value, Entry child)
        {
            Children.Add(value.ToLowerInvariant(), child);
            child.Parent = this;
        }

        public void RemoveChild(string value) => Children.Remove(value.ToLowerInvariant());

        public Entry? GetChild(string lowerCaseName, bool includeAlias) =>
            Children.GetValueOrDefault(lowerCaseName)?.GetSelf(includeAlias);

        [OnDeserialized]
        private void AdoptChildren(StreamingContext context)
        {
            foreach (var child in Children.Values)
                child.Parent = this;
        }
    }

    /// <summary>The end of a walk.</summary>
    public sealed class Asset(string? path) : Entry(path)
    {
        public override string AssetName => Name;
    }

    /// <summary>Stands for the sibling whose value it names. An alias of an alias is not followed further.</summary>
    public sealed class Alias(string? name) : Entry(name)
    {
        public override Entry? GetSelf(bool allowAlias) => allowAlias ? Parent!.Children[Name] : null;
    }
}
