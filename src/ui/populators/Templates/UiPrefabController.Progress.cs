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

        /// <summary>This frame's fill.</summary>
        public float Evaluate(float currentProgress, float targetProgress)
        {
            var target = inverted ? 1 - targetProgress : targetProgress;
            var direction = target >= currentProgress ? SmoothingDirection.Positive : SmoothingDirection.Negative;
            var smooths = smoothingDirection == SmoothingDirection.Both ? smoothing > 0 : smoothingDirection == direction;
            return smooths ? Scalars.Lerp(currentProgress, target, 1 - MathF.Pow(smoothing, FrameClock.Delta)) : target;
        }
    }
}
