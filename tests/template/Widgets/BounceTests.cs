/*
 * Drives a bounce node and the one object bound to it, Prize, through a headless UI. The
 * constructor opens the panel and counts finishedAction calls in a field. A test then writes the
 * node's animation value, steps the host's clock, and compares the object's transform and that
 * count with what the kind of animation should leave behind.
 */
using Vantorel.Ui.Tests;
using static Template.UiDataStorageNodeBounce;

namespace Template.Tests;

public sealed class BounceTests : IDisposable
{
    private readonly UiHarness ui = new();
    private readonly UiDataStorageNodeBounce node;
    private readonly Transform prize;
    private int finishes;

    public BounceTests()
    {
        ui.Open("bounce: !UiDataStorageNodeBounce", "- { name: Prize, components: [!RectTransform , !UiBouncePopulator $bounce] }");
        (node, prize) = (ui.Node<UiDataStorageNodeBounce>("bounce"), ui.Find<Transform>("Prize"));
        node.finishedAction += () => finishes++;
    }

    private ClipAnimation Clips => prize.RequireComponent<ClipAnimation>();

    private static string ClipName(Animation kind) => "animation_bounce_" + kind.ToString().ToLowerInvariant();

    private bool IsAtRest => prize.LocalScale == Vector3.One && prize.LocalRotation == Quaternion.Identity;

    [Fact]
    public void Every_kind_moves_its_object_comes_to_rest_and_reports_its_end()
    {
        // The range drops the enum's first value, so the kinds left must each have a clip under
        // the name that ClipName builds.
        var kinds = Enum.GetValues<Animation>()[1..];
        Assert.All(kinds, kind => Assert.NotNull(Clips[ClipName(kind)]));
        foreach (var kind in kinds)
        {
            (finishes, node.animation.Value) = (0, kind);
            ui.Host.Step(6);
            Assert.False(IsAtRest, $"{kind}");
            Assert.Same(Clips[ClipName(kind)], Clips.Playing);

            ui.Host.StepSeconds(1);
            // The count was set to 0 before this kind began, so 1 means a single report. The kind
            // stands on both sides merely to name itself in a failure.
            Assert.Equal((kind, true, 1), (kind, IsAtRest, finishes));
        }
    }

    [Fact]
    public void A_trigger_restarts_the_animation_and_a_kind_without_a_clip_stops_it()
    {
        node.animation.Value = Animation.Highlight;
        ui.Host.StepSeconds(0.4);
        node.Trigger();
        node.Trigger();
        ui.Host.StepSeconds(0.4);
        // Two triggers before a step act as one restart, and the request is already used up.
        Assert.Equal((false, false, 0), (node.Restart, IsAtRest, finishes));

        node.animation.Value = Animation.None;
        ui.Host.Step();
        Assert.Equal((true, 1), (IsAtRest, finishes));
    }

    [Fact]
    public void A_bounce_keeps_ui_time_and_plays_on_after_being_hidden()
    {
        (FrameClock.TimeScale, node.animation.Value) = (0.1f, Animation.Highlight);
        ui.Host.Step(5);
        prize.SceneObject.SetActive(false);
        ui.Host.Step();
        prize.SceneObject.SetActive(true);
        ui.Host.Step(5);
        Assert.Equal(0, finishes);

        // The time scale is 0.1, so a clip that followed it would cover about a tenth of this span
        // and would not end.
        ui.Host.StepSeconds(0.7);
        Assert.Equal((true, 1), (IsAtRest, finishes));
    }

    public void Dispose() => ui.Dispose();
}
