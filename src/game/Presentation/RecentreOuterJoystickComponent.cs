namespace Game;

/// <summary>Springs the joystick's handle back to its middle when it has moved after half a second's watch.</summary>
public sealed class RecentreOuterJoystickComponent : Component
{
    private const float WatchSeconds = 0.5f, ReturnRate = 20, CloseEnough = 0.01f;

    /// <summary>A setting that nothing reads: the handle always springs back.</summary>
    [Stored] public bool recentre;

    private DynamicJoystick dynamicJoystick = null!;
    private Vector3 handlePos;
    private float timeReset;
    private bool resetCentre;

    protected override void OnCreate()
    {
        dynamicJoystick = RequireComponent<DynamicJoystick>();
        handlePos = dynamicJoystick.Handle.LocalPosition;
    }

    protected override void OnStep()
    {
        var handle = dynamicJoystick.Handle;
        if (timeReset <= WatchSeconds)
            (timeReset, handlePos) = (timeReset + FrameClock.Delta, handle.LocalPosition);
        if (timeReset > WatchSeconds && handle.LocalPosition != handlePos)
            (resetCentre, timeReset) = (true, 0);

        resetCentre &= handle.LocalPosition.Length() > CloseEnough;
        if (resetCentre)
            handle.LocalPosition *= 1 - Scalars.Clamp01(FrameClock.Delta * ReturnRate);
    }
}
