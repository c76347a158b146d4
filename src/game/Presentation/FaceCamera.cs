namespace Game;

/// <summary>Keeps a flat thing, such as a name, square to the picture of the race's mirrored camera.</summary>
public sealed class FaceCamera : Component
{
    private static readonly Quaternion AboutTurn = Rotations.FromEuler(0, 180, 0);

    /// <summary>Turns only about the vertical.</summary>
    [Stored] private bool upright;

    protected override void OnLateStep()
    {
        if (Camera.Main is { Transform: var eye })
            Transform.Rotation = (upright ? Rotations.FromEuler(0, eye.EulerAngles.Y, 0) : eye.Rotation) * AboutTurn;
    }
}
