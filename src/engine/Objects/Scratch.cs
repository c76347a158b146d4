namespace Engine;

/// <summary>A borrowed, empty list for a walk that may re-enter and must not allocate. Main thread only.</summary>
public readonly ref struct Scratch<T>
{
    private static readonly Stack<List<T>> Spare = [];

    private Scratch(List<T> list) => List = list;

    public List<T> List { get; }

    public static Scratch<T> Borrow() => new(Spare.TryPop(out var list) ? list : []);

    public void Dispose()
    {
        List.Clear();
        Spare.Push(List);
    }
}
