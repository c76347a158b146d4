namespace Engine;

/// <summary>Binds the curves of clips to the properties at and below an object, and poses them.</summary>
/// <remarks>Only channels that a clip animates are ever written, so that code can move the others.</remarks>
internal sealed class AnimationRig(Transform root)
{
    private readonly OrderedDictionary<(EngineObject, string), Slot> slots = [];
    private readonly Dictionary<AnimationClip, BoundCurve[]> clips = [];

    /// <summary>Writes a clip's values at a time, and leaves everything else as it is.</summary>
    public void Sample(AnimationClip clip, double time)
    {
        foreach (var curve in Bind(clip))
            curve.Slot.Write(curve.Evaluate(clip, time), curve.Channels);
    }

    /// <summary>Takes the present values as those that <see cref="Pose"/> fades from, on the way to a clip.</summary>
    public void BeginFade(AnimationClip? next)
    {
        Bind(next);
        foreach (var (_, slot) in slots)
            slot.FadeStart = slot.Property.Value;
    }

    /// <summary>Like <see cref="Sample"/>, but what only other clips animate goes back to how it was before any played.</summary>
    public void Pose(AnimationClip? clip, double time, float fade)
    {
        var curves = Bind(clip);
        foreach (var (_, slot) in slots)
            slot.Goal = slot.Rest;
        foreach (var curve in curves)
            curve.Slot.Goal = Merge(curve.Slot.Goal, curve.Evaluate(clip!, time), curve.Channels);

        // A write may run hooks that bind another clip.
        for (int i = 0, count = slots.Count; i < count; i++)
        {
            var slot = slots.GetAt(i).Value;
            slot.Write(fade < 1 ? slot.Property.Blend(slot.FadeStart, slot.Goal, fade) : slot.Goal, slot.Channels);
        }
    }

    private static Vector4 Merge(Vector4 kept, Vector4 taken, Vector4 channels) =>
        kept * (Vector4.One - channels) + taken * channels;

    private static Vector4? Channel(string name) =>
        name is [var letter] && "xyzwrgba".IndexOf(letter) is >= 0 and var index ? Vector4.Zero.WithElement(index % 4, 1) : null;

    private static Component? FindComponent(SceneObject owner, string typeName)
    {
        return owner.Components.FirstOrDefault(component => IsA(component.GetType()));

        bool IsA(Type? type) =>
            type is not null && (type.Name.Equals(typeName, StringComparison.OrdinalIgnoreCase) || IsA(type.BaseType));
    }

    private BoundCurve[] Bind(AnimationClip? clip) => clip is null ? [] : clips.GetValueOrDefault(clip) ?? BindAfresh(clip);

    private BoundCurve[] BindAfresh(AnimationClip clip)
    {
        List<BoundCurve> curves = [];
        foreach (var (name, keys) in clip.Curves)
        {
            if (Bind(name, keys) is { } curve)
                curves.Add(curve);
            else
                Faults.Report(new ContentException($"The clip \"{clip.Name}\" cannot animate \"{name}\" from {root}."));
        }

        return clips[clip] = [.. curves];
    }

    private BoundCurve? Bind(string name, AnimationKey[] keys)
    {
        var colon = name.LastIndexOf(':');
        if (root.Find(name.AsSpan(0, Math.Max(colon, 0))) is not { } owner)
            return null;

        var steps = name[(colon + 1)..].ToLowerInvariant().Split('.');
        var channel = steps.Length > 1 ? Channel(steps[^1]) : null;
        (EngineObject? Target, string Member) place = (channel is null ? steps : steps[..^1]) switch
        {
            ["active"] => (owner.SceneObject, "active"),
            [var member] => (owner, member),
            [var type, var member] => (FindComponent(owner.SceneObject, type), member),
            _ => (null, ""),
        };
        if (place.Target is null)
            return null;

        if (!slots.TryGetValue(place!, out var slot))
        {
            if (AnimatedProperty.Bind(place.Target, place.Member) is not { } property)
                return null;
            slots[place!] = slot = new Slot(place.Target, property);
        }

        slot.Rest = Merge(slot.Property.Value, slot.Rest, slot.Channels);
        slot.Channels = Vector4.Max(slot.Channels, channel ?? Vector4.One);
        return new BoundCurve(slot, keys, channel ?? Vector4.One);
    }

    private sealed record BoundCurve(Slot Slot, AnimationKey[] Keys, Vector4 Channels)
    {
        public Vector4 Evaluate(AnimationClip clip, double time) =>
            AnimationKey.Evaluate(Keys, clip.Fold(time), clip.Easing, Slot.Property.Jumps);
    }

    private sealed class Slot(EngineObject target, AnimatedProperty property)
    {
        /// <summary>1 in each channel that some clip animates.</summary>
        public Vector4 Channels;

        public Vector4 Rest, FadeStart, Goal;

        public AnimatedProperty Property => property;

        public void Write(Vector4 value, Vector4 channels)
        {
            if (target.IsAlive)
                property.Value = channels == Vector4.One ? value : Merge(property.Value, value, channels);
        }
    }
}
