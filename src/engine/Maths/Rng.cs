namespace Engine;

/// <summary>A random generator (SplitMix64) that gives the same sequence for a seed on every platform.</summary>
public sealed class Rng(long seed)
{
    /// <summary>The generator for whatever need not be repeatable. Main thread only.</summary>
    public static Rng Shared { get; } = new(Random.Shared.NextInt64());

    /// <summary>The whole state: assign a seed to start a sequence, or a saved value to resume one.</summary>
    public long State { get; set; } = seed;

    /// <summary>From 0 to below 1.</summary>
    public float NextFloat() => (Next() >> 40) / (float)(1 << 24);

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>From <paramref name="min"/> to below <paramref name="max"/>; the minimum when that range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public void Shuffle<T>(IList<T> items)
    {
        for (var count = items.Count; count > 1; count--)
        {
            var drawn = Range(0, count);
            (items[drawn], items[count - 1]) = (items[count - 1], items[drawn]);
        }
    }

    private ulong Next()
    {
        State += unchecked((long)0x9E3779B97F4A7C15);
        var mixed = (ulong)State;
        mixed = (mixed ^ mixed >> 30) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ mixed >> 27) * 0x94D049BB133111EB;
        return mixed ^ mixed >> 31;
    }
}
