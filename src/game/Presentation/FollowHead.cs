namespace Game;

/// <summary>Holds a character's name a steady height above its head, which the bounce lifts, squashes and stretches.</summary>
/// <remarks>
/// On the name's canvas, whose parent the animation leaves still. Only the height follows, so that a lean does not swing the
/// name from side to side.
/// </remarks>
public sealed class FollowHead : Component
{
    /// <summary>A point of the animated body, such as the hat.</summary>
    [Stored] private Transform head = null!;

    /// <summary>How far above <see cref="head"/>, in the parent's units.</summary>
    [Stored] private float lift;

    // A late step, which runs after the animation has posed the body for this frame.
    protected override void OnLateStep()
    {
        if (Transform.Parent is { } parent)
            Transform.LocalPosition = Transform.LocalPosition with { Y = parent.InverseTransformPoint(head.Position).Y + lift };
    }
}
