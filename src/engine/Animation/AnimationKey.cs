namespace Engine;

/// <summary>A number, switch, vector or colour as four channels. Content writes it as it would the property itself.</summary>
internal readonly record struct AnimatedValue(Vector4 Channels);

/// <summary>The value that a curve has at a time, and how it gets there from the key before.</summary>
internal readonly record struct AnimationKey(float Time, AnimatedValue Value, Easing? Easing = null)
{
    /// <summary>The value of keys in order of time; constant before the first and after the last.</summary>
    public static Vector4 Evaluate(ReadOnlySpan<AnimationKey> keys, float time, Easing usualEasing, bool jumps = false)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length || jumps)
            return keys[Math.Max(next - 1, 0)].Value.Channels;

        var (from, to) = (keys[next - 1], keys[next]);
        var progress = (to.Easing ?? usualEasing).Apply((time - from.Time) / (to.Time - from.Time));
        return from.Value.Channels + (to.Value.Channels - from.Value.Channels) * progress;
    }

    public static bool AreInOrder(AnimationKey[] keys) => keys.Zip(keys.Skip(1)).All(pair => pair.First.Time <= pair.Second.Time);
}
