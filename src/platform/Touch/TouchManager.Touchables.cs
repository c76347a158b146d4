/*
 * Keeps the registry of touchable objects and finds which of them lie under a touch. Registering
 * or releasing goes through the manager's managed objects and then rebuilds two snapshots, the
 * touchables and their distinct layer masks. A ray check casts through the touch once for each
 * mask and passes each linked touchable through Accepts to Interact, which calls the behaviour or
 * announces it on the bus. The gesture and announcement steps run these checks and read the
 * returned hits.
 */
namespace Vantorel;

public sealed partial class TouchManager
{
    private const float DoubleTapTimeThreshold = 0.4f;

    // Both are replaced rather than changed, so a touched behaviour may register and release objects during a ray check.
    private TouchableObject[] touchables = [];
    private int[] currentLayerMasks = [];
    private Camera? rayCamera;

    /// <summary>The camera that touch rays start from: the one that was set, or else the main one.</summary>
    public Camera? Camera => rayCamera is { IsAlive: true } ? rayCamera : Camera.Main;

    /// <summary>
    /// Null, or a camera that is later destroyed, brings back the main camera.
    /// </summary>
    public void SetRayCamera(Camera? camera) => rayCamera = camera;

    public void RegisterScene(SceneManager.IScene scene)
    {
        foreach (var root in scene.RootGameObjectList)
            RegisterChildTouchableObjects(root);
    }

    /// <summary>Releases nothing: a scene's touchables stay registered until the manager is deactivated.</summary>
    public void DeregisterScene(SceneManager.IScene scene)
    {
    }

    /// <summary>Registers the touchables of a scene object, or of a component's object.</summary>
    public void RegisterAsset(EngineObject? engineObject)
    {
        if (ObjectOf(engineObject) is { } parentObject)
            RegisterChildTouchableObjects(parentObject);
    }

    public void DeregisterAsset(EngineObject? engineObject)
    {
        if (ObjectOf(engineObject) is { } parentObject)
            ReleaseChildTouchableObjects(parentObject);
    }

    public void RegisterChildTouchableObjects(SceneObject parentObject)
    {
        // Inactive objects are included, so a touchable that is switched on later is registered
        // already.
        foreach (var touchable in parentObject.GetComponentsInChildren<TouchableObject>(includeInactive: true))
            RegisterManagedBehaviour<TouchManager, TouchableObject>(touchable);
        // Ray checks read the snapshots and not the registry, so without this the new touchables
        // would not be found.
        UpdateLayerMasks();
    }

    public void ReleaseChildTouchableObjects(SceneObject parentObject)
    {
        foreach (var touchable in parentObject.GetComponentsInChildren<TouchableObject>(includeInactive: true))
            ReleaseManagedObject(touchable);
        UpdateLayerMasks();
    }

    public void UnregisterTouchableObject(TouchableObject touchableObject)
    {
        ReleaseManagedObject(touchableObject);
        UpdateLayerMasks();
    }

    /// <summary>Call this after changing a registered touchable's mask.</summary>
    public void UpdateLayerMasks()
    {
        touchables = [.. GetManagedObjects<TouchableObject>()];
        currentLayerMasks = [.. touchables.Select(touchable => touchable.TouchLayerMask).Distinct()];
    }

    /// <summary>Casts one ray through a touch for each distinct layer mask, and tells the touchables that are hit.</summary>
    public TouchedObjectsInfo CheckForTouchableObjectHit(TouchData touch, bool forceMatchingTouchAndLift = false)
    {
        var result = new TouchedObjectsInfo();
        var checkLayerMasks = currentLayerMasks;
        foreach (var mask in checkLayerMasks)
        {
            // Read again for each mask, since a behaviour touched by an earlier ray may have
            // replaced or destroyed the camera. Hits found so far are still returned.
            if (Camera is not { } camera)
                break;
            if (!Physics.Cast(camera.RayThrough(touch.Position), out var hit, float.PositiveInfinity, mask))
                continue;

            foreach (var touchable in touchables)
            {
                // A touchable answers only the ray cast with its own mask. With masks 1 and 3,
                // both rays can hit one collider on layer 0; without this test its touchable would
                // be touched twice.
                if (touchable.TouchLayerMask != mask || !touchable.IsLinkedToCollider(hit.Collider))
                    continue;

                if (touch.Phase == TouchPhase.Began)
                    Announce(typeof(NotificationTouchDownOnTouchableObject<>), touchable);
                if (Accepts(touchable, touch.Phase, validSingleTapObjectAndLift || forceMatchingTouchAndLift))
                    Interact(touchable, touch, hit);
                // Added even when Accepts refused the touch, so hasTouchedObject means that a
                // touchable was hit, not that it reacted.
                result.AddTouchedTouchableObject(touchable, hit);
            }
        }

        return result;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // Must follow the base call, so that the snapshots are rebuilt from what is still managed
        // afterwards.
        UpdateLayerMasks();
    }

    /// <summary>
    /// Gives null for a null or destroyed argument, and for one that is neither a scene object nor
    /// a component.
    /// </summary>
    private static SceneObject? ObjectOf(EngineObject? engineObject) =>
        engineObject is { IsAlive: true } ? engineObject as SceneObject ?? (engineObject as Component)?.SceneObject : null;

    /// <summary>
    /// The clean tap matters only for a lift: a touchable set to Began interacts at once, while one
    /// set to Ended refuses a lift after a drag unless DoesNotRequireSingleTapAndLift is set.
    /// </summary>
    private static bool Accepts(TouchableObject touchable, TouchPhase phase, bool isCleanTap) =>
        touchable.ValidTouchPhase == phase
        && touchable.ValidTouchMode != TouchableObject.TouchMode.Pressure
        && (phase != TouchPhase.Ended || touchable.DoesNotRequireSingleTapAndLift || isCleanTap);

    private void Interact(TouchableObject touchable, TouchData touch, RayHit hit)
    {
        var now = (float)FrameClock.Time;
        // The first tap only arms. With a stored time of 0, a tap at 10.0 finds 9.6 > 0 and stores
        // 10.0; one at 10.3 finds 9.9 below 10.0 and goes on to interact.
        if (touchable.RequiresDoubleTap && now - DoubleTapTimeThreshold > touchable.LastValidInteractionTime)
            touchable.LastValidInteractionTime = now;
        else if (touchable.LinkedBehaviour is { IsAlive: true } and ITouchableBehaviourExtended extended)
            extended.OnTouched(new TouchableBehaviourData(touch, hit, PressureTouch: false));
        else if (touchable.LinkedBehaviour is { IsAlive: true } and ITouchableBehaviour plain)
            plain.OnTouched();
        else
            Announce(typeof(NotificationTouchableObjectTouched<>), touchable);
    }

    private void Announce(Type kind, TouchableObject touchable)
    {
        if (touchable.LinkedBehaviour is not { } behaviour)
            return;

        // A ParentClassName that no base class bears makes this throw, which ends the whole ray
        // check.
        this.Trigger(touchable.CastEventToParentClass
            ? TouchableObjectNotificationHelper.CreateNotificationFromParentName(kind, behaviour, touchable.ParentClassName)
            : TouchableObjectNotificationHelper.CreateNotificationFromType(kind, behaviour.GetType(), behaviour));
    }

    /// <summary>What a ray check found. The two lists run in parallel, and are null when it found nothing.</summary>
    public struct TouchedObjectsInfo
    {
        public readonly bool hasTouchedObject => TouchedObjects is not null;

        public List<TouchableObject>? TouchedObjects { get; private set; }

        public List<RayHit>? TouchedObjectsHitInfo { get; private set; }

        /// <summary>
        /// The first add creates the lists. As this is a struct, adding to a copy of an empty one
        /// leaves the other empty, so fill it before passing it on.
        /// </summary>
        public void AddTouchedTouchableObject(TouchableObject touchableObject, RayHit hitInfo)
        {
            (TouchedObjects ??= []).Add(touchableObject);
            (TouchedObjectsHitInfo ??= []).Add(hitInfo);
        }
    }
}
