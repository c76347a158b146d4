using Vantorel.Execution;

namespace Vantorel.Ui;

/// <summary>Moves, turns and scales an object as a transform node asks, and tells the node where the object is.</summary>
public abstract class UiBaseTransformPopulator : UiPopulator<UiDataStorageNodeTransform>
{
    [Stored] protected UiDataStorageNodeTransform transformData = null!;
    [Stored] protected bool ignoreMovement;
    [Stored] private bool ignoreRotation;

    /// <summary>What the node knows this object by. Without one, its place is not reported.</summary>
    [Stored] private string id = "";
    [Stored] private Curve? scaleCurve;

    /// <summary>Whether to settle once more in the late pass, when whatever is followed has moved.</summary>
    [Stored] private bool lateRefresh = true;

    private Vector3Value screenPosition = null!;
    private FloatValue rotation = null!;

    protected sealed override ref UiDataStorageNodeTransform Data => ref transformData;

    protected virtual Vector3 DefaultScreenPosition => CurrentScreenPosition;

    protected virtual float DefaultRotation => CurrentRotation;

    protected virtual bool UsesPosition => id != "";

    /// <summary>How far the object goes from its own place towards the node's.</summary>
    protected virtual float Weight => transformData.screenPositionWeight;

    protected virtual Vector3 CurrentScreenPosition
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    protected abstract Rect CurrentScreenRectangle { get; set; }

    protected virtual float CurrentRotation
    {
        get => Transform.EulerAngles.Z;
        set => Transform.EulerAngles = Transform.EulerAngles with { Z = value };
    }

    public sealed override void Refresh() => RefreshTransform();

    public override UpdateState OnLateUpdate()
    {
        RefreshTransform();
        return UpdateState.Updating;
    }

    protected abstract void RefreshTransform();

    /// <summary>Places the object, if allowed, and reports it.</summary>
    protected void RefreshTransform(bool allowChanges)
    {
        if (allowChanges && !ignoreRotation)
            CurrentRotation = Scalars.Lerp(rotation.Default, rotation.Value, Weight);
        if (allowChanges && !ignoreMovement)
        {
            CurrentScreenPosition = Vector3.Lerp(screenPosition.Default, screenPosition.Value, Scalars.Clamp01(Weight));
            if (transformData.scaleCamera is { IsAlive: true } camera)
                Transform.LocalScale = new Vector3(new Vector2(ScaleThrough(camera, screenPosition.Value)), 1);
        }

        RegisterInstance(enabled: true);
    }

    protected override bool Setup()
    {
        screenPosition = new(transformData.screenPosition, DefaultScreenPosition);
        rotation = new(transformData.rotation, DefaultRotation);
        return true;
    }

    protected override void Shutdown() => transformData.UnregisterInstance(id);

    protected override void OnAnimate()
    {
        screenPosition.UpdateDefault(DefaultScreenPosition);
        rotation.UpdateDefault(DefaultRotation);
    }

    protected override void RegisterForUpdate()
    {
        base.RegisterForUpdate();
        if (lateRefresh)
            this.RegisterForUpdate(UpdateType.LateUpdate);
    }

    protected override void UnregisterForUpdate()
    {
        base.UnregisterForUpdate();
        if (lateRefresh)
            this.UnregisterForUpdate(UpdateType.LateUpdate);
    }

    protected override void OnDisable()
    {
        if (WasSetup)
            RegisterInstance(enabled: false);
        base.OnDisable();
    }

    // The further away, the more of the world the node's offset spans, and the smaller the object is.
    private float ScaleThrough(Camera camera, Vector3 point)
    {
        var size = 1 / Vector3.Distance(camera.ScreenToWorld(point + transformData.scaleOffset), camera.ScreenToWorld(point));
        var scale = transformData.scaleMultiplier * (scaleCurve is { Keys.Count: > 0 } ? scaleCurve.Evaluate(size) : size);
        return float.IsFinite(scale) ? scale : 1;
    }

    private void RegisterInstance(bool enabled)
    {
        if (UsesPosition)
            transformData.RegisterInstance(id, enabled, CurrentScreenPosition, CurrentScreenRectangle, CurrentRotation);
    }
}
