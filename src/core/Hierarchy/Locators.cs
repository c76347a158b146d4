using Vantorel.Maths;

namespace Vantorel.Hierarchy;

/// <summary>Something that has a place in the world.</summary>
public interface ILocator
{
    Vector3 position { get; }
    Quaternion rotation { get; }
    Vector3 scale { get; }
    Normal forward { get; }
}

/// <summary>A locator that can be moved.</summary>
public interface IMutableLocator : ILocator
{
    new Vector3 position { get; set; }
    new Quaternion rotation { get; set; }
    new Vector3 scale { get; set; }
}

/// <summary>A locator with a scene object behind it, which can take children and components.</summary>
public interface IComponentLocator : IMutableLocator
{
    SceneObject InstantiateChild(SceneObject template);

    SceneObject InstantiateChild(SceneObject template, Vector3 position, Quaternion rotation);

    TComponent AcquireComponent<TComponent>() where TComponent : Component;

    void LinkChild(Transform childTransform);
}

/// <summary>A place with nothing behind it.</summary>
public sealed class DummyLocator(Vector3 position, Quaternion rotation, Vector3 scale) : IMutableLocator
{
    public DummyLocator(Vector3 position) : this(position, Quaternion.Identity) { }

    public DummyLocator(Vector3 position, Quaternion rotation) : this(position, rotation, Vector3.One) { }

    public Vector3 position { get; set; } = position;
    public Quaternion rotation { get; set; } = rotation;
    public Vector3 scale { get; set; } = scale;
    public Normal forward => rotation.GetForward();
}
