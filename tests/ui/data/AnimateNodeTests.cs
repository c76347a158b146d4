/*
 * Tests how an animate node moves through its states as the harness steps frames, and how it keeps
 * the animator counts of the nodes it affects. The constructor opens a panel whose image names the
 * animate node in its animator list, so the tests drive the node and read the effect from the
 * image. xUnit builds a new instance for each test, so no playback state carries over.
 */
using static Vantorel.Ui.UiDataStorageNodeAnimate;

namespace Vantorel.Ui.Tests;

public sealed class AnimateNodeTests : IDisposable
{
    private readonly UiHarness ui = new();
    private readonly UiDataStorageNodeAnimate animate;
    private readonly UiDataStorageNodeImage moved;

    public AnimateNodeTests()
    {
        ui.Open("""
            moved: !UiDataStorageNodeImage { animatorList: [$animate] }
            animate: !UiDataStorageNodeAnimate { forwardAudio: $open, backwardAudio: $close }
            open: !UiDataStorageNodeAudioClip open
            close: !UiDataStorageNodeAudioClip close
            """);
        (animate, moved) = (ui.Node<UiDataStorageNodeAnimate>("animate"), ui.Node<UiDataStorageNodeImage>("moved"));
    }

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData(2, false, 31, State.Forward, 0.96875f)]
    [InlineData(2, false, 32, State.End, 1)]
    [InlineData(2, true, 33, State.Forward, 0.03125f)]
    [InlineData(0, false, 1, State.End, 1)]
    [InlineData(0, true, 3, State.Forward, 0)]
    public void Playback_runs_in_ui_time(float length, bool looping, int frames, State state, float position)
    {
        var ends = 0;
        animate.reachedEndOfPlaybackEvent += () => ends++;
        (FrameClock.TimeScale, animate.looping, animate.AnimateState) = (0, looping, State.Forward);
        // Without a length, playback stays at 0 and the image is not yet counted as animated.
        ui.Host.Step(3);
        Assert.Equal((0, 0), (animate.NormalizedPlaybackTime, moved.AnimatorReferenceCount));

        animate.SetAnimationTimeValues(length);
        // The time scale is 0, yet steps of 0.0625 s advance playback: 31 of them make 1.9375 s,
        // and 1.9375 / 2 = 0.96875. When looping, 33 steps make 2.0625 s, which wraps to 0.03125.
        ui.Host.Step(frames, 0.0625);

        Assert.Equal((state, position, state == State.End ? 1 : 0), (animate.AnimateState, animate.NormalizedPlaybackTime, ends));
        // The image still counts as animated in the very frame that reaches End; the count falls
        // to 0 later.
        Assert.Equal(1, moved.AnimatorReferenceCount);
    }

    [Fact]
    public void An_animation_without_length_ends_in_a_frame_without_time()
    {
        animate.SetAnimationTimeValues(0);
        animate.AnimateState = State.Backward;
        ui.Host.Step(1, 0);
        Assert.Equal(State.Start, animate.AnimateState);
    }

    [Fact]
    public void Nodes_that_come_and_go_during_playback_end_unanimated()
    {
        var late = DataAsset.Create<UiDataStorageNodeImage>();
        animate.SetAnimationTimeValues(0.5f);
        animate.AnimateState = State.Forward;
        ui.Host.Step();

        // Joining and leaving change the counts at once, without waiting for a frame.
        animate.RegisterAffectedNode(late);
        animate.UnregisterAffectedNode(moved);
        Assert.Equal((1, 0), (late.AnimatorReferenceCount, moved.AnimatorReferenceCount));
        ui.Host.StepSeconds(1);
        Assert.Equal((0, 0), (late.AnimatorReferenceCount, moved.AnimatorReferenceCount));
    }

    [Fact]
    public void Clips_mark_a_reversal_across_a_rest()
    {
        var played = ui.Record<NotificationPlayAudioClip>();
        List<bool> changes = [];
        animate.stateHasChangedEvent += changes.Add;

        // Direction is remembered across End and Start: Backward plays close and the next Forward
        // plays open, but the first and last Forward reverse nothing and stay silent.
        State[] states =
            [State.Forward, State.End, State.Backward, State.Start, State.Forward, State.End, State.End, State.Forward];
        foreach (var state in states)
            animate.AnimateState = state;

        Assert.Equal(
            [("close", 0f), ("open", 0f)], played.Select(clip => (clip.properties.clipName, clip.properties.spatialBlend)));
        // Eight writes give seven changes, because the second End in a row is dropped. The flag is
        // true for the Forward that replays from End.
        Assert.Equal([false, false, false, false, false, false, true], changes);
    }
}
