namespace Benchmarks;

/// <summary>A type that a hostile save game names, which counts its constructions.</summary>
public sealed class Tripwire
{
    public Tripwire() => Constructed++;

    public static int Constructed { get; private set; }
}
