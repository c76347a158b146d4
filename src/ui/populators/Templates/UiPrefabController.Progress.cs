namespace Vantorel.Ui;

public sealed partial class UiPrefabController
{
    /// <summary>How a fill follows its progress.</summary>
    public sealed class Progress
    {
        [Stored] public bool inverted;

        /// <summary>The part of the distance that is left after a second of game time; 0 moves at once.</summary>
        [Stored] public float smoothing;

        [Stored] public SmoothingDirection smoothingDirection;

        /// <summary>The changes that are smoothed.</summary>
        public enum SmoothingDirection { Both, Positive, Negative }

        /// <summary>This frame's value of a fill on its way to a target. A glide stands still while game time does.</summary>
        /// <remarks>Only <see cref="SmoothingDirection.Both"/> asks for a positive smoothing before it glides.</remarks>
        public static float Follow(float current, float target, float smoothing, SmoothingDirection smoothed)
        {
            var direction = target >= current ? SmoothingDirection.Positive : SmoothingDirection.Negative;
            var glides = smoothed == SmoothingDirection.Both ? smoothing > 0 : smoothed == direction;
            return glides ? Scalars.Lerp(current, target, 1 - MathF.Pow(smoothing, FrameClock.Delta)) : target;
        }

        public float Evaluate(float currentProgress, float targetProgress) =>
            Follow(currentProgress, inverted ? 1 - targetProgress : targetProgress, smoothing, smoothingDirection);
    }
}
