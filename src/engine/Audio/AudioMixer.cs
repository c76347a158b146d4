using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>A tree of groups, which are the named assets of its file, with their volumes exposed as parameters.</summary>
public sealed class AudioMixer : DataAsset
{
    public IEnumerable<AudioMixerGroup> Groups => SubAssets.OfType<AudioMixerGroup>();

    /// <summary>False when no group exposes the parameter.</summary>
    public bool TryGetParameter(string name, out float decibels)
    {
        decibels = TryFind(name, out var group) ? group.Decibels : 0;
        return group is not null;
    }

    /// <inheritdoc cref="TryGetParameter"/>
    public bool TrySetParameter(string name, float decibels)
    {
        if (TryFind(name, out var group))
            group.Decibels = decibels;
        return group is not null;
    }

    private bool TryFind(string name, [NotNullWhen(true)] out AudioMixerGroup? group)
    {
        group = null;
        for (var i = 0; i < SubAssets.Count && group is null; i++)
        {
            if (SubAssets[i] is AudioMixerGroup { Parameter: not null } candidate && candidate.Parameter == name)
                group = candidate;
        }

        return group is not null;
    }
}

/// <summary>A bus of an <see cref="AudioMixer"/>. What is routed to it passes through its volume and its ancestors'.</summary>
public sealed class AudioMixerGroup : DataAsset, IContentCheck
{
    /// <summary>At or below this a group is silent.</summary>
    public const float MuteDecibels = -80;

    [Stored] private AudioMixerGroup? parent;

    /// <summary>The name under which the mixer exposes <see cref="Decibels"/>.</summary>
    [Stored] public string? Parameter { get; init; }

    [Stored] public float Decibels { get; set; }

    internal float Gain => Decibels <= MuteDecibels ? 0 : MathF.Pow(10, Decibels / 20) * (parent?.Gain ?? 1);

    string? IContentCheck.FindProblem()
    {
        HashSet<AudioMixerGroup> seen = [];
        for (var group = this; group is not null; group = group.parent)
        {
            if (!seen.Add(group))
                return $"the group \"{group.Name}\" feeds itself";
        }

        return null;
    }
}
