namespace Engine;

/// <summary>Beside a control: swells a transform under the pointer and squeezes it while pressed, with a spring.</summary>
public sealed class PressScale : Component
{
    private const float Stiffness = 700, Damping = 26, LongestStep = 1 / 40f;

    /// <summary>Best a child, so that the area that takes the pointer keeps its size.</summary>
    [Stored] private Transform? target;

    [Stored] private float highlighted = 1.04f;
    [Stored] private float pressed = 0.92f;

    private float scale = 1, speed;

    private Selectable Control => field ??= RequireComponent<Selectable>();

    protected override void OnStep()
    {
        var goal = Control.State switch { ControlState.Pressed => pressed, ControlState.Highlighted => highlighted, _ => 1 };
        if (MathF.Abs(goal - scale) + MathF.Abs(speed) < 0.001f)
            return;

        var seconds = MathF.Min(FrameClock.UnscaledDelta, LongestStep);
        speed += ((goal - scale) * Stiffness - speed * Damping) * seconds;
        (target ?? Transform).LocalScale = new Vector3(scale += speed * seconds);
    }
}
