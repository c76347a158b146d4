/*
 * Checks the populators that drive animation from UI data nodes, both those timed by an animate
 * node and those that react to a selector's states. The constructor registers two clips and an
 * animator graph, which the tests name in their markup. Open, Show and TakeReports come from the
 * fixture: a test opens a panel, changes a node or shows a state, steps the host, and compares the
 * scale of "It" or the reports received. The two clips end at different scales, so the scale alone
 * tells which one was played and how far.
 */
using State = Vantorel.Ui.UiDataStorageNodeAnimate.State;

namespace Vantorel.Ui.Tests;

public sealed class AnimationPopulatorTests : SelectorFixture
{
    private const string Clock = "clock: !UiDataStorageNodeAnimate";

    public AnimationPopulatorTests()
    {
        // "grow" ends at scale 3 after 0.5 seconds and "shrink" at 0.5 after 0.25 seconds.
        // Expected lengths, scales and step counts in the tests rest on these numbers.
        Ui.Host.AddContent("grow", "asset: !AnimationClip { curves: { scale: [[0, 1], [0.5, 3]] } }");
        Ui.Host.AddContent("shrink", "asset: !AnimationClip { curves: { scale: [[0, 1], [0.25, 0.5]] } }");
        Ui.Host.AddContent("graph", """
            asset: !AnimatorGraph
              parameters: { a: false, b: false, hit: trigger }
              states:
                Idle: { clip: shrink }
                Hit: { clip: shrink }
              fromAny: [{ state: Hit, when: hit }]
            """);
    }

    private UiDataStorageNodeAnimate Node => Ui.Node<UiDataStorageNodeAnimate>("clock");

    private float Scale => Ui.Find<Transform>("It").LocalScale.X;

    [Fact]
    public void Curves_time_the_node_and_follow_it_and_a_material_is_animated_in_a_copy()
    {
        Open(
            """
            scale: 2
            components:
              - !Image
              - !UiAnimatePopulatorAlpha { node: $clock, curve: [[0, 0], [0.5, 1]] }
              - !UiAnimatePopulatorScale { node: $clock, curve: [[0, -1], [0.5, 3]] }
              - !UiAnimatePopulatorShaderFloatProperty { node: $clock, curve: [[0, 0], [0.5, 7]], shaderPropertyName: glow }
            """,
            Clock);
        var image = Ui.Find<Image>("It");
        // The node takes its length from the curves. The scale curve is held between 0 and 1 and
        // multiplied by the object's own scale of 2, so its first value of -1 gives 0 and its last
        // value of 3 gives 2.
        Assert.Equal((0.5f, 0, 0), (Node.AnimationLength, image.Opacity, Scale));

        Node.AnimateState = State.Forward;
        // Fifteen frames are 0.25 seconds, half of the curve. Twenty more pass its end, where the
        // node moves itself from Forward to End.
        Ui.Host.Step(15);
        Assert.Equal(0.5, image.Opacity, tolerance: 0.04);
        Ui.Host.Step(20);
        Assert.Equal((State.End, 1, 2), (Node.AnimateState, image.Opacity, Scale));
        // The shared default material must keep its 0, or other graphics using it would glow as
        // well.
        Assert.Equal((7, 0), (image.Material.GetFloat("glow"), Material.DefaultUi.GetFloat("glow")));
    }

    [Fact]
    public void The_object_is_switched_off_on_coming_to_the_chosen_state_and_on_again_on_leaving_it()
    {
        Open(
            """
            components:
              - !UiAnimatePopulatorScale { node: $clock, curve: [[0, 0], [0.1, 1]], allowDisableGameObjectOnState: true }
            """,
            Clock);
        var it = Ui.Find<Transform>("It").SceneObject;
        Assert.True(it.IsActive);

        // The object was active while the node rested at its start, so only arriving there
        // switches it off. Ten frames outlast the 0.1 second curve, which lets Backward run all
        // the way back.
        Node.AnimateState = State.End;
        Node.AnimateState = State.Backward;
        Ui.Host.Step(10);
        Assert.False(it.IsActive);

        Node.AnimateState = State.Forward;
        Ui.Host.Step(10);
        Assert.Equal((true, 1), (it.IsActive, Scale));
    }

    [Fact]
    public void A_clip_at_rest_is_sampled_once_and_again_when_the_state_changes()
    {
        Open("components: [!ClipAnimation { clip: grow }, !UiAnimatePopulatorSingleClip $clock]", $"{Clock} End");
        Assert.Equal(3, Scale);

        // The value 9 is written from outside and must survive a frame, which shows that a resting
        // clip is not sampled continually. Moving the node to Start forces one new sample, giving
        // the clip's first value, 1.
        Ui.Find<Transform>("It").LocalScale = new Vector3(9);
        Ui.Host.Step();
        Assert.Equal(9, Scale);

        Node.AnimateState = State.Start;
        Ui.Host.Step();
        Assert.Equal(1, Scale);
    }

    [Fact]
    public void An_animator_takes_every_write_reports_each_end_once_and_keeps_running_when_slots_are_unset()
    {
        Open(
            "components: [!Animator { graph: graph }, !UiAnimatorPopulator $puppet]",
            "puppet: !UiDataStorageNodeAnimator { stringBoolValue: [a, true] }");
        var (node, animator, ends) = (Ui.Node<UiDataStorageNodeAnimator>("puppet"), Ui.Find<Animator>("It"), 0);
        node.stateComplete += () => ends++;
        Assert.True(animator.GetBool("a"));

        node.animatorSpeedValue.Value = 2;
        Assert.Equal(2, animator.Speed);
        for (var i = 0; i < 2; i++)
        {
            // The same trigger name is written twice and must fire both times, so a write counts
            // even if the value is unchanged. Returning to Idle lets the second trigger enter Hit
            // again, and half a second outlasts its clip without a second report.
            node.triggerValue.Value = "hit";
            Assert.True(animator.GetBool("hit"));
            Ui.Host.StepSeconds(0.5);
            animator.Play("Idle");
        }

        Assert.Equal(2, ends);

        node.stringBoolValue.Value = new("b", true);
        node.stringBoolValue.Unset();
        node.triggerValue.Unset();
        node.animatorSpeedValue.Unset();
        // Unsetting the speed restores 1, but an unset boolean stays as last written, and an unset
        // trigger does not fire again.
        Assert.Equal((1, true, false), (animator.Speed, animator.GetBool("b"), animator.GetBool("hit")));
    }

    [Fact]
    public void A_state_plays_its_clip_and_completes_once_but_the_first_can_be_skipped()
    {
        Open("""
            components:
              - !ClipAnimation
              - !UiSelectorPopulatorAnimation
                node: $mode
                animateAtStartup: false
                stateList: [{ state: a, animation: shrink }, { state: b, animation: grow }]
            """);
        // Forty frames would bring "shrink" to 0.5, so a scale of 1 shows that the first state's
        // clip was skipped. That state is still reported as started, but not as complete.
        Show("a", 40);
        Assert.Equal(1, Scale);
        Show("b", 40);
        Assert.Equal((3, "started:a started:b complete:b"), (Scale, TakeReports()));
    }

    [Fact]
    public void A_clip_that_is_handed_over_retimes_the_node_and_completes_at_its_next_change_if_its_state_still_holds()
    {
        Open(
            """
            components:
              - !UiSelectorPopulatorAnimation { node: $mode, stateList: [{ state: a, animation: shrink }] }
              - !ClipAnimation { clip: grow }
              - !UiAnimatePopulatorSingleClip $clock
            """,
            $"{Clock} End");
        Show("a");
        // The selector puts "shrink" in place of "grow", so the node's length becomes 0.25. As the
        // node rests at End, the new clip's last value is shown at once.
        Assert.Equal((0.25f, 0.5f), (Node.AnimationLength, Scale));
        // Completion comes with this change of state, while "a" is still shown. In the second
        // round "a" is gone before the node changes, so no completion follows.
        Node.AnimateState = State.Backward;
        Show(null, 30);
        Assert.Equal("started:a complete:a", TakeReports());

        Show("a");
        Show(null);
        Node.AnimateState = State.Forward;
        Assert.Equal("started:a", TakeReports());
    }

    [Fact]
    public void An_animator_change_ends_when_every_switched_state_has_sent_its_event()
    {
        Open("""
            components:
              - !Animator { graph: graph }
              - !UiSelectorPopulatorAnimator { node: $mode, stateList: [{ state: a }, { state: b, selectorAnimator: ./Other }] }
            children: [{ name: Other, components: [!Animator { graph: graph }, !SelectorAnimator { animator: . }] }]
            """);
        var (own, other) = (Ui.Find<Animator>("It"), Ui.Find<Animator>("It/Other"));
        // The name "x" has no entry in the list and drops out of the report. Showing null
        // afterwards leaves the boolean set and reports nothing.
        Show("a,x");
        Show(null);
        Assert.Equal((true, "changing:a"), (own.GetBool("a"), TakeReports()));

        Show("b");
        // Switching from "a" to "b" waits for both names. The unknown "x" is ignored and the
        // repeated "b" counts once, so the change is not over until "a" arrives.
        Send("x", "b", "b");
        Assert.Equal((false, false, true), (own.GetBool("a"), own.GetBool("b"), other.GetBool("b")));
        Assert.Equal("changing:a,b", TakeReports());
        Send("a", "a");
        Assert.Equal("changed:a,b", TakeReports());

        void Send(params string[] names) =>
            Array.ForEach(names, name => Ui.Find<SelectorAnimator>("It/Other").Trigger(new AnimationEvent { Text = name }));
    }

    [Fact]
    public void The_booleans_of_a_state_are_written_only_as_it_begins()
    {
        Open("""
            components:
              - !Animator { graph: graph }
              - !UiSelectorPopulatorBoolAnimator
                { node: $mode, stateList: [{ state: up, animatorTriggers: [{ parameter: a, parameterState: true }] }] }
            """);
        var animator = Ui.Find<Animator>("It");
        Show("up");
        Assert.True(animator.GetBool("a"));

        // The boolean is cleared behind the populator's back. Showing the same state again must
        // not write it back or report a new start.
        animator.SetBool("a", false);
        Show("up");
        Assert.Equal((false, "started:up"), (animator.GetBool("a"), TakeReports()));
    }
}
