/*
 * Tests clips that move properties along keyed curves and raise events. Load puts a clip, under
 * the name "move", on an object with a Puppet and a child "Arm" for the curves' paths to find. A
 * test then either sets a state's time and samples it, or plays the clip and steps the host, and
 * reads the transforms and the Puppet.
 */
namespace Engine.Tests;

public sealed class ClipAnimationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Curves_reach_every_kind_of_property_and_spare_the_other_channels()
    {
        var (animation, puppet) = Load("""
            curves: {
              position.y: [[0, 0], [2, 8]], "Arm:scale": [[0, 1], [2, [3, 5, 7]]], "Arm:active": [[0, true], [1.5, false]],
              "Arm:rotation.x": [[0, 0], [2, 240]], "Arm:rotation.y": [[0, 30]],
              Puppet.tint: [[0, "#000000"], [2, "#ff0000"]], Puppet.tint.a: [[0, 0.25]], Puppet.mood: [[0, 0], [2, 1]] }
            """);
        var arm = animation.Transform.Find("Arm")!;
        // Only y has a curve, so the 9 in x and z must survive the sampling.
        animation.Transform.LocalPosition = new Vector3(9);

        var state = animation["move"]!;
        // Half of the 2 seconds puts the scale midway between 1 and (3, 5, 7), at (2, 3, 4). The
        // turn of 240 degrees stands at 120, so angles are followed as written and not by the
        // shorter way round.
        state.NormalisedTime = 0.5f;
        state.Sample();
        Assert.Equal((new Vector3(9, 4, 9), new Vector3(2, 3, 4)), (animation.Transform.LocalPosition, arm.LocalScale));
        Assert.Equal(Rotations.FromEuler(120, 30, 0), arm.LocalRotation);
        Assert.Equal((new Colour(0.5f, 0, 0, 0.25f), 0.5f, true), (puppet.Tint, puppet.ReadMood(), arm.SceneObject.IsActive));

        state.Time = 1.5;
        state.Sample();
        Assert.False(arm.SceneObject.IsActive);
    }

    /// <summary>
    /// At 0.75, In gives 0.75 squared, 0.5625, and Out gives 1 less 0.25 squared, 0.9375. Overshoot
    /// is already past its goal of 1, and Jump still holds the value of the key before.
    /// </summary>
    [Theory]
    [InlineData("Linear", 0.75f)]
    [InlineData("In", 0.5625f)]
    [InlineData("Out", 0.9375f)]
    [InlineData("Smooth", 0.84375f)]
    [InlineData("Overshoot", 1.0641f)]
    [InlineData("Jump", 0)]
    public void A_key_is_reached_by_its_easing(string easing, float afterThreeQuarters)
    {
        var (animation, puppet) = Load($"curves: {{ Puppet.mood: [[0, 0], [1, 1, {easing}]] }}");
        animation.Play();
        host.Step(3, 0.25);
        Assert.Equal(afterThreeQuarters, puppet.ReadMood(), 1e-3);
    }

    [Fact]
    public void A_play_ends_on_its_last_pose_with_each_event_raised_once_and_can_be_repeated()
    {
        var (animation, puppet) = Load("""
            curves: { Puppet.mood: [[0, 0], [1, 4]] },
            events: [{ time: 0, method: Hear, text: first }, { time: 1, method: Hear, text: last }]
            """);
        animation.Play();
        host.StepUntil(() => !animation.IsPlaying);
        Assert.Equal(4, puppet.ReadMood());
        Assert.Equal(["first", "last"], puppet.Heard);

        animation.AddClip(animation.Clip!, "again");
        animation["again"]!.Speed = 2;
        Assert.False(animation.Play("unknown"));
        Assert.True(animation.Play("again"));
        // The same clip now has a second state with its own speed: a quarter of a second at speed
        // 2 is half the clip, and so half of 4.
        host.Step(1, 0.25);
        Assert.Equal(2, puppet.ReadMood());

        animation.Rewind();
        animation.Sample();
        // Once stopped, the animation no longer moves the property, so the step leaves the 0 that
        // was sampled at the start.
        animation.Stop();
        host.Step();
        Assert.Equal(0, puppet.ReadMood());
    }

    [Fact]
    public void A_loop_raises_its_events_in_every_lap_of_a_long_frame()
    {
        var (animation, puppet) = Load("""
            loop: true, curves: { Puppet.mood: [[0, 0], [0.1, 1]], Puppet.tint.r: [[0, 1]], rotation: [[0, 0], [0.1, 90]] },
            events: [{ time: 0.1, method: Tick }]
            """);
        animation.Play();
        // A lap lasts 0.1 seconds, so this one frame passes the end twice and stops halfway
        // through the third lap.
        host.Step(1, 0.25);
        Assert.Equal(2, puppet.Ticks);
        Assert.Equal(0.5f, puppet.ReadMood(), 1e-4);

        host.Step(120);
        // The 20 further ticks fit 120 steps of a sixtieth of a second: 2.25 seconds in all are
        // 22.5 laps.
        Assert.Equal(22, puppet.Ticks);
    }

    [Fact]
    public void What_a_clip_cannot_find_is_reported_and_the_rest_plays()
    {
        var (animation, puppet) = Load("""
            curves: { "Leg:scale": [[0, 1]], Puppet.heard: [[0, 1]], Puppet.mood: [[0, 7], [1, 7]] }, events: [{ method: Shout }]
            """);
        animation.Play();
        host.Step(5);
        Assert.Equal(7, puppet.ReadMood());
        // The missing child, the property that takes no such curve and the unknown method make one
        // report each, though the host stepped five times.
        Assert.Equal(3, host.TakeFaults().Length);
    }

    private (ClipAnimation, Puppet) Load(string clip)
    {
        host.AddContent("move", $"asset: !AnimationClip {{ {clip.ReplaceLineEndings(" ")} }}");
        host.LoadScene("scene: [{ components: [!ClipAnimation { clip: move }, !Puppet {}], children: [{ name: Arm }] }]");
        return (Scenes.FindComponent<ClipAnimation>()!, Scenes.FindComponent<Puppet>()!);
    }
}
