namespace Vantorel;

/// <summary>The path of a touch that may be a swipe. A swipe is judged on its first movement alone.</summary>
public sealed class InputSwipeData(InputSwipeData.Direction definedDiration = InputSwipeData.Direction.Unknown)
{
    /// <summary>The longest swipe, in seconds.</summary>
    public const float SwipeDuration = 0.3f;

    /// <summary>The pixels that the first movement must exceed.</summary>
    public const float SwipeDistance = 15;

    public readonly List<Vector2> touchPositions = [];
    public float swipeTimer;

    public enum Direction { Left, Right, Up, Down, Unknown }

    public Direction SwipeDirection => definedDiration == Direction.Unknown ? CalculateDirection() : definedDiration;

    internal bool IsSwipe => swipeTimer < SwipeDuration
        && touchPositions is [var first, var second, ..] && Vector2.Distance(first, second) > SwipeDistance;

    public Direction CalculateDirection()
    {
        var step = touchPositions[1] - touchPositions[0];
        var rise = MathF.Abs(step.Y);
        if (step.X > rise || step == Vector2.Zero)
            return Direction.Right;
        if (-step.X >= rise)
            return Direction.Left;
        return step.Y > 0 ? Direction.Up : Direction.Down;
    }
}
