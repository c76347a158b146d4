namespace Vantorel;

/// <summary>The implementations of a service that the layers above have registered, in order, until the engine stops.</summary>
internal sealed class TypeRegistry<TService>
{
    private readonly List<Type> types;

    public TypeRegistry(params Type[] builtIn)
    {
        types = [.. builtIn];
        EngineLoop.Stopped += () => types.RemoveRange(builtIn.Length, types.Count - builtIn.Length);
    }

    public void Add<T>() where T : TService, new()
    {
        if (!types.Contains(typeof(T)))
            types.Add(typeof(T));
    }

    public List<TService> CreateAll() => types.ConvertAll(type => (TService)Activator.CreateInstance(type)!);
}
