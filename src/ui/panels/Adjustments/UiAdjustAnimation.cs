/*
 * Records the clip at creation through the base class, which puts it back on each adjustment and
 * then lets the first matching entry replace it.
 */
namespace Vantorel.Ui;

/// <summary>Swaps the clip that an animate populator on the same object shows.</summary>
public sealed class UiAdjustAnimation : UiAdjustGeneric<AnimationClip?>
{
    [Stored] private List<AdjustInfoAnimationClip> adjustInfos = [];

    private ClipAnimation animationComponent = null!;
    private UiAnimatePopulator uiAnimatePopulator = null!;

    protected override IEnumerable<AdjustInfo> AdjustInfos => adjustInfos;

    protected override AnimationClip? CurrentUiValue => animationComponent.Clip;

    protected override void CacheUiComponent() =>
        (animationComponent, uiAnimatePopulator) = (RequireComponent<ClipAnimation>(), RequireComponent<UiAnimatePopulator>());

    protected override void SetUiValue(AnimationClip? value)
    {
        animationComponent.Clip = value;
        animationComponent.Play();
        if (value is null || animationComponent.Playing is not { } state)
            return;

        // Takes over the populator's playback position and samples it at once, so that the swapped
        // clip shows that pose without waiting for an update.
        state.NormalisedTime = uiAnimatePopulator.NormalizedPlaybackTime;
        state.Sample();
    }

    /// <summary>
    /// Clips cannot be summed, so the entry's clip replaces the original.
    /// </summary>
    protected override void ApplyAdjustDelta(AnimationClip? delta) => SetUiValue(delta);

    /// <inheritdoc/>
    public sealed class AdjustInfoAnimationClip : AdjustInfo;
}
