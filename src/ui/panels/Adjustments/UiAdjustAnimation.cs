namespace Vantorel.Ui;

/// <summary>Swaps the clip that an animate populator on the same object shows.</summary>
public sealed class UiAdjustAnimation : UiAdjustGeneric<AnimationClip?>
{
    protected override AnimationClip? CurrentUiValue => RequireComponent<ClipAnimation>().Clip;

    protected override void SetUiValue(AnimationClip? value)
    {
        var animation = RequireComponent<ClipAnimation>();
        animation.Clip = value;
        animation.Play();
        if (value is null || animation.Playing is not { } state)
            return;

        state.NormalisedTime = RequireComponent<UiAnimatePopulator>().NormalizedPlaybackTime;
        state.Sample();
    }

    protected override void ApplyAdjustDelta(AnimationClip? delta) => SetUiValue(delta);
}
