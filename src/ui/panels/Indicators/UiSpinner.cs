namespace Vantorel.Ui;

/// <summary>Turns its object round and round.</summary>
public sealed class UiSpinner : Component
{
    /// <summary>Degrees anticlockwise for each second of game time.</summary>
    [Stored] public float speed = 1;

    protected override void OnStep() => Transform.LocalRotation =
        Quaternion.Normalize(Transform.LocalRotation * Rotations.About(Vector3.Forward, speed * FrameClock.Delta));
}
