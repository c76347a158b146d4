using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Ui;

/// <summary>Where on the screen an object is to be.</summary>
public class UiDataStorageNodeScreenPosition : UiDataStorageNode
{
    [Stored] public readonly Vector3Value screenPosition = new();
}

/// <summary>Where on the screen an object is to be, and how far turned, in degrees.</summary>
public sealed class UiDataStorageNodeScreenPositionAndRotation : UiDataStorageNode
{
    [Stored] public readonly Vector3Value screenPosition = new();
    [Stored] public readonly FloatValue rotation = new();
}

/// <summary>The area of the screen that an object is to cover.</summary>
public sealed class UiDataStorageNodeScreenRectangle : UiDataStorageNodeScreenPosition
{
    [Stored] public readonly RectangleValue screenRectangle = new();
}

/// <summary>The offsets of a rectangle's edges from its anchors.</summary>
public sealed class UiDataStorageNodeTransformInset : UiDataStorageNode
{
    [Stored] public readonly TransformInsetValue inset = new();
}

/// <summary>Lets code reach the rectangles of a panel's objects, by identifier.</summary>
public sealed class UiDataStorageNodeRectTransform : UiDataStorageNode
{
    private readonly OrderedDictionary<string, RectTransform> map = [];

    public RectTransform? FirstInstance => map.Count > 0 ? map.GetAt(0).Value : null;

    public void RegisterInstance(RectTransform rectTransform, string id) => map[id] = rectTransform;

    public bool TryGetInstance(string id, [NotNullWhen(true)] out RectTransform? rectTransform) =>
        map.TryGetValue(id, out rectTransform);
}

/// <summary>The screen rectangle of the first instance of a transform node.</summary>
public sealed class UiDataStorageNodeRectTransformFollower : UiDataStorageNode
{
    [Stored, Shorthand] public UiDataStorageNodeTransform? followedTransform;

    public bool HasRectangle => followedTransform is { InstanceCount: > 0 };

    public Rect Rectangle => followedTransform?.FirstInstanceRectangle ?? default;

    public override void RemapReferences(ReferenceMap referenceMap)
    {
        base.RemapReferences(referenceMap);
        referenceMap.TryRemap(ref followedTransform);
    }
}
