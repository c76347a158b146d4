namespace Vantorel.Ui;

/// <summary>Has a follower glide to its node's rectangle, and stand still while there is none.</summary>
public sealed class UiRectTransformFollowerPopulator : UiPopulator<UiDataStorageNodeRectTransformFollower>
{
    [Stored] private UiDataStorageNodeRectTransformFollower followerData = null!;
    [Stored] private RectTransformFollower follower = null!;

    protected override ref UiDataStorageNodeRectTransformFollower Data => ref followerData;

    public override void Refresh()
    {
        follower.IsEnabled = followerData.HasRectangle;
        if (follower.IsEnabled)
            follower.rectangle = followerData.Rectangle;
    }

    protected override bool Setup() => Resolve(ref follower!);
}
