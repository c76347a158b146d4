namespace Vantorel.Collections.Generic;

/// <summary>A pair of values, shared by reference.</summary>
public sealed class Tuple<T1, T2>(T1 item1, T2 item2)
{
    public readonly T1 item1 = item1;
    public readonly T2 item2 = item2;

    public override string ToString() => $"(item1={item1}, item2={item2})";
}
