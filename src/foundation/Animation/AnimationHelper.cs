using Vantorel.Maths;

namespace Vantorel;

/// <summary>Poses objects as their clips have them at chosen times.</summary>
public static class AnimationHelper
{
    /// <param name="normalizedSampleTime">From 0 to 1 over the clip.</param>
    public static void SampleAnimationNormalizedTime(
        ClipAnimation animation, ClipState animationState, float normalizedSampleTime, bool stopAnimationAfterSample) =>
        SampleAnimationTime(
            animation, animationState, normalizedSampleTime * animationState.Clip.Length, stopAnimationAfterSample);

    /// <summary>Plays the animation's current clip, which should be the state's, from a time in seconds.</summary>
    public static void SampleAnimationTime(
        ClipAnimation animation, ClipState animationState, float sampleTime, bool stopAnimationAfterSample)
    {
        animation.Play();
        animationState.Time = sampleTime;
        animation.Sample();
        if (stopAnimationAfterSample)
            animation.Stop();
    }

    /// <summary>
    /// The path along which a clip moves its object, with the object's forward direction as the gradient. The clip is left
    /// playing, held at its end.
    /// </summary>
    /// <param name="numSamples">The number of segments; there is one node more.</param>
    public static HermiteSpline3 ConvertAnimationToHermiteSpline(ClipAnimation animation, string clipName, int numSamples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(numSamples);
        var state = animation[clipName] ?? throw new ArgumentException($"There is no clip named '{clipName}'.", nameof(clipName));
        (animation.Clip, state.Speed) = (state.Clip, 0);
        animation.Play(clipName);

        var nodes = new HermiteSpline3.Node[numSamples + 1];
        for (var i = 0; i <= numSamples; i++)
        {
            var time = state.NormalisedTime = (float)i / numSamples;
            state.Sample();
            nodes[i] = new(animation.Transform.Position, animation.Transform.Forward, time);
        }
        return new HermiteSpline3(nodes);
    }
}
