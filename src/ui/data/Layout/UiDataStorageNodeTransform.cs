/*
 * Keeps two separate sets of data: slots that say where objects should go, and a map of instances
 * that report where they are. Registering an instance changes the map and not this node's own
 * slots. RegisterInstance then raises registerInstanceEvent, and a node that called
 * FollowOtherElement on this one answers in OnFollowedRegistered by copying the reported position
 * or rectangle, plus an offset, into its own slots. Following is thus driven by registrations
 * alone, with no polling.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Ui;

/// <summary>Places objects on the screen, and hears from each where it is. It can follow what another such node hears.</summary>
/// <remarks>An instance that is not registered reads as disabled and at the origin.</remarks>
public sealed class UiDataStorageNodeTransform : UiDataStorageNode
{
    [Stored] public readonly RectangleValue screenRectangle = new();
    [Stored] public readonly Vector3Value screenPosition = new();
    [Stored] public readonly FloatValue rotation = new();
    [Stored] public float screenPositionWeight = 1;
    [Stored] public Camera? scaleCamera;
    [Stored] public Vector3 scaleOffset;
    [Stored] public float scaleMultiplier;

    /// <summary>
    /// Keeps the order of first registration, which decides what FirstInstance returns. Registering
    /// a known identifier again replaces its value but not its place; removing the first one moves
    /// the next one up.
    /// </summary>
    private readonly OrderedDictionary<string, Instance> instanceMap = [];
    private UiDataStorageNodeTransform? followTransform;
    private FollowMode followMode;
    private Vector3 followScreenOffset;
    private string? followId;

    public event Action<string, UiDataStorageNodeTransform>? registerInstanceEvent;

    public enum FollowMode { Rectangle, Position }

    /// <summary>
    /// FollowOtherElement and UnfollowOtherElement keep this in step with the subscription. Setting
    /// it from elsewhere neither starts nor ends the following.
    /// </summary>
    public bool IsInFollowMode { get; set; }

    public int InstanceCount => instanceMap.Count;

    /// <summary>
    /// Instance is a struct, so the default stands in for an empty map and the properties below
    /// need no null check.
    /// </summary>
    public Instance FirstInstance => InstanceCount > 0 ? instanceMap.GetAt(0).Value : default;

    public Vector3 FirstInstancePosition => FirstInstance.position;

    public Rect FirstInstanceRectangle => FirstInstance.rectangle;

    public float FirstInstanceRotation => FirstInstance.rotation;

    public bool FirstInstanceEnabled => FirstInstance.enabled;

    public bool HasEnabledInstance => TryGetEnabledInstance(out _);

    public Vector3 GetInstancePosition(string identifier) => instanceMap.GetValueOrDefault(identifier).position;

    public Rect GetInstanceRectangle(string identifier) => instanceMap.GetValueOrDefault(identifier).rectangle;

    public bool GetInstanceEnabled(string identifier) => instanceMap.GetValueOrDefault(identifier).enabled;

    /// <summary>
    /// Takes the first enabled instance in the order of the map, which need not be FirstInstance:
    /// with a disabled "a" before an enabled "b", it gives "b".
    /// </summary>
    public bool TryGetEnabledInstance([NotNullWhen(true)] out string? identifier)
    {
        foreach (var (key, instance) in instanceMap)
        {
            identifier = key;
            if (instance.enabled)
                return true;
        }

        // The loop leaves the last key it looked at in the out parameter, so that must be cleared
        // before reporting failure.
        identifier = null;
        return false;
    }

    public void RegisterInstance(
        string? identifier, bool enabled, Vector3 screenPosition, Rect screenRectangle, float screenRotation)
    {
        if (string.IsNullOrEmpty(identifier))
            return;

        instanceMap[identifier] = new Instance(enabled, screenPosition, screenRectangle, screenRotation);
        // Raised after the map is written, because followers read the instance back from it. It is
        // raised on repeated registrations too, even with equal values.
        registerInstanceEvent?.Invoke(identifier, this);
    }

    /// <summary>
    /// Raises no event, so a follower keeps the last values it copied. Null becomes a key that
    /// RegisterInstance refuses, and so removes nothing.
    /// </summary>
    public void UnregisterInstance(string? identifier) => instanceMap.Remove(identifier ?? "");

    /// <summary>Copies another node's instance into the slots whenever it registers; without an id, its first instance.</summary>
    public void FollowOtherElement(
        UiDataStorageNodeTransform follow, FollowMode mode, Vector3 screenOffset = default, string? id = null)
    {
        // Drops any earlier subscription first. Otherwise following the same node twice would run
        // the handler twice, and a previous node would still call it and hit the exception there.
        UnfollowOtherElement();
        (followTransform, followMode, followScreenOffset, followId) = (follow, mode, screenOffset, id);
        // Nothing is copied yet: the slots change at the next registration, even if the followed
        // node already has instances.
        follow.registerInstanceEvent += OnFollowedRegistered;
        IsInFollowMode = true;
    }

    public void UnfollowOtherElement()
    {
        IsInFollowMode = false;
        followTransform?.registerInstanceEvent -= OnFollowedRegistered;
        (followTransform, followId) = (null, null);
    }

    public override void OnShutdown()
    {
        UnfollowOtherElement();
        // Lets go of the subscribers, so nodes that follow this one hear no more from it.
        registerInstanceEvent = null;
        base.OnShutdown();
    }

    private void OnFollowedRegistered(string id, UiDataStorageNodeTransform followed)
    {
        if (followed != followTransform)
            throw new InvalidOperationException("Got and event from a transform that isn't being followed");

        var followsFirst = string.IsNullOrEmpty(followId);
        if (!followsFirst && id != followId)
            return;

        // Without an id, any registration copies the first instance, even when another one has
        // registered. The enabled flag is not looked at. In Position mode, an instance at (100,
        // 50, 0) with an offset of (0, 10, 0) gives (100, 60, 0); Rectangle mode uses only x and y
        // of the offset.
        var instance = followsFirst ? followed.FirstInstance : followed.instanceMap.GetValueOrDefault(id);
        if (followMode == FollowMode.Position)
            screenPosition.Value = instance.position + followScreenOffset;
        else if (followMode == FollowMode.Rectangle)
            screenRectangle.Value = instance.rectangle.Offset(followScreenOffset.XY);
        else
            throw new ArgumentException($"Cannot update transform in this mode: {followMode}");
    }

    /// <summary>Where one object is on the screen.</summary>
    public readonly record struct Instance(bool enabled, Vector3 position, Rect rectangle, float rotation);
}
