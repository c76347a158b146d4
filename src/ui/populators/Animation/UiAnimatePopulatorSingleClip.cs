namespace Vantorel.Ui;

/// <summary>Poses an object as its current clip has it at the node's position. A resting position is sampled only once.</summary>
public sealed class UiAnimatePopulatorSingleClip : UiAnimatePopulator
{
    [Stored] private ClipAnimation? cachedAnimation;

    private bool skipAnimationUpdate;

    public UiDataStorageNodeAnimate AnimationDataStorageNode => animationData;

    public string ClipName => Animation?.Clip?.Name ?? "";

    public override float TotalAnimationTime => Animation?.Clip?.Length ?? 0;

    // Found on demand, since a selector may hand over its clips before this populator starts.
    private ClipAnimation? Animation => Resolve(ref cachedAnimation) ? cachedAnimation : null;

    public void AddClip(AnimationClip clip, string animationName) => Animation?.AddClip(clip, animationName);

    /// <summary>Makes a clip the current one, times the node to it and shows it at once.</summary>
    public void SetClip(AnimationClip clip)
    {
        Animation?.Clip = clip;
        skipAnimationUpdate = false;
        Animate();
    }

    protected override bool Setup() => Animation?.Clip is not null && base.Setup();

    protected override void RefreshAnimate()
    {
        Animation?.Stop();
        if (!skipAnimationUpdate && Animation?[ClipName] is { } state)
        {
            state.NormalisedTime = NormalizedPlaybackTime;
            state.Sample();
        }

        if (animationData.AnimateState is UiDataStorageNodeAnimate.State.Start or UiDataStorageNodeAnimate.State.End)
            skipAnimationUpdate = true;
    }

    protected override void StateHasChangedListener(bool inconsequential)
    {
        base.StateHasChangedListener(inconsequential);
        skipAnimationUpdate = false;
    }

    protected override void OnEnable()
    {
        skipAnimationUpdate = false;
        base.OnEnable();
        if (WasSetup)
            UpdateGameObjectActiveStateFromData();
    }
}
