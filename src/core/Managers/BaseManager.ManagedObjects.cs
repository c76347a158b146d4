using Vantorel.Helper;

namespace Vantorel;

public abstract partial class BaseManager
{
    private const string InBothSets = "Managed object was both persistent and non-persistent";

    private readonly HashSet<IManaged> managedObjectMap = [];
    private readonly HashSet<IManaged> persistentManagedObjectMap = [];

    protected int ManagedCount => managedObjectMap.Count + persistentManagedObjectMap.Count;

    private IEnumerable<IManaged> AllManaged => managedObjectMap.Concat(persistentManagedObjectMap);

    /// <summary>Disposes an object and forgets it. Another manager's object is disposed too, before the error.</summary>
    public void ReleaseManagedObject(IManaged managedObject)
    {
        managedObject.Dispose();
        switch (managedObjectMap.Remove(managedObject), persistentManagedObjectMap.Remove(managedObject))
        {
            case (false, false):
                throw new InvalidOperationException(
                    $"Object is not owned by this manager. Ensure {GetType().Name}.Create/RegisterManagedObject was called");
            case (true, true):
                throw new InvalidOperationException(InBothSets);
        }
    }

    protected TObject CreateManagedObject<TManager, TObject>(params object?[] arguments)
        where TManager : Manager where TObject : ManagedObject<TManager>
    {
        var managedObject = (TObject)TypeHelper.InvokeConstructor(
            typeof(TObject), arguments, TypeHelper.BindingFlagConstants.allConstructors)!;
        Register(managedObject);
        return managedObject;
    }

    /// <summary>Takes an object over until this manager's next deactivation.</summary>
    protected void RegisterManagedObject<TManager, TObject>(TObject? managedObject)
        where TManager : Manager where TObject : ManagedObject<TManager> => Register(managedObject);

    /// <inheritdoc cref="RegisterManagedObject"/>
    protected void RegisterManagedBehaviour<TManager, TBehaviour>(TBehaviour? managedBehaviour)
        where TManager : Manager where TBehaviour : ManagedBehaviour<TManager> => Register(managedBehaviour);

    /// <inheritdoc cref="RegisterManagedObject"/>
    protected void RegisterManagedScriptableObject<TManager, TScriptableObject>(TScriptableObject? managedScriptableObject)
        where TManager : Manager where TScriptableObject : ManagedScriptableObject<TManager> => Register(managedScriptableObject);

    /// <summary>Keeps an object through deactivations, until this manager shuts down.</summary>
    protected void PersistManagedObject(IManaged managedObject)
    {
        switch (managedObjectMap.Remove(managedObject), persistentManagedObjectMap.Add(managedObject))
        {
            case (false, true):
                throw new InvalidOperationException(
                    "Managed object cannot be found. Ensure that it is created with CreateManaged*Object()?");
            case (true, false):
                throw new InvalidOperationException(InBothSets);
        }
    }

    protected List<TManaged> GetManagedObjects<TManaged>() => [.. AllManaged.OfType<TManaged>()];

    /// <summary>The action must not register or release objects.</summary>
    protected void ForEachManaged(Action<IManaged> action)
    {
        foreach (var managedObject in managedObjectMap)
            action(managedObject);
        foreach (var managedObject in persistentManagedObjectMap)
            action(managedObject);
    }

    private static void DisposeAll(HashSet<IManaged> managedObjects)
    {
        // Disposing one object may release others, so the walk is over a copy.
        foreach (var managedObject in managedObjects.ToArray())
        {
            if (managedObjects.Contains(managedObject))
                managedObject.Dispose();
            managedObjects.Remove(managedObject);
        }
    }

    private void Register<TManager>(IManaged<TManager>? managedObject) where TManager : Manager
    {
        if (managedObject is null)
            return;
        if (managedObject.Manager is { IsAlive: true })
            throw new InvalidOperationException("Object has already been registered with a manager");

        var owner = (TManager)this;
        managedObjectMap.Add(managedObject);
        managedObject.OnInitialise(owner);
    }
}
