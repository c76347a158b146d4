/*
 * Pins down the order in which the engine calls component hooks, and how scenes, posted work and
 * parenting behave around it. Probe components write "name.hook" to the shared log, and their
 * During callback lets a test act in the middle of a hook. A test changes objects, steps the host
 * and passes the expected text to AssertLog, which also empties the log for the next stage.
 */
namespace Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Hooks_run_in_order_from_creation_to_destruction()
    {
        var a = Probe.Dormant("a", log);
        // Only a is switched off itself; b is on but sits below it, so activating a wakes both.
        var b = Probe.Dormant("b", log, a);
        a.SceneObject.SetActive(true);
        AssertLog("a.create b.create a.enable b.enable");

        a.SceneObject.Destroy();
        Assert.True(b.IsAlive);
        // Destroy leaves both alive until the first of these frames has run its hooks; the second
        // frame must add nothing to the log.
        host.Step(2);
        AssertLog("a.start b.start a.step b.step a.late b.late a.disable b.disable a.destroy b.destroy");
        Assert.False(b.IsAlive || b.SceneObject.IsAlive);
        Assert.Empty(Scenes.FindComponents<Probe>(includeInactive: true));
    }

    [Fact]
    public void An_object_that_switches_itself_off_while_created_is_not_enabled_until_switched_on()
    {
        var a = Probe.Dormant("a", log);
        Probe.Dormant("b", log, a);
        // The callback stays set, so on a's enable it asks for the active state a already has,
        // which changes nothing.
        a.During = hook => a.SceneObject.SetActive(hook != "create");
        a.SceneObject.SetActive(true);
        host.Step();
        AssertLog("a.create");

        a.SceneObject.SetActive(true);
        AssertLog("b.create a.enable b.enable");
    }

    [Fact]
    public void A_component_woken_during_a_start_starts_after_it_and_one_disabled_during_a_pass_is_skipped()
    {
        var (a, b) = (Probe.Dormant("a", log), Probe.Dormant("b", log));
        a.SceneObject.SetActive(true);
        // The bar marks where each callback returns, which shows that b is created and enabled
        // inside a's start but started only after it. Probe calls During for fixed steps without
        // logging them, so a fixed step in this frame would leave an extra bar.
        a.During = hook =>
        {
            b.SceneObject.SetActive(hook == "start");
            log.Add("|");
        };
        log.Clear();
        host.Step();
        a.During = null;
        AssertLog("a.start b.create b.enable | b.start a.step b.disable | a.late |");
    }

    [Fact]
    public void An_exception_in_a_hook_is_reported_and_the_frame_goes_on()
    {
        var a = Probe.Dormant("a", log);
        Probe.Dormant("b", log, a);
        // The assertion throws only in a's step. That must give one fault and still let b's step
        // run.
        a.During = hook => Assert.NotEqual("step", hook);
        a.SceneObject.SetActive(true);
        host.Step();

        Assert.Single(host.TakeFaults());
        Assert.Contains("b.step", log);
    }

    [Theory]
    [InlineData(1, 50)]
    [InlineData(0.5, 25)]
    [InlineData(0, 0)]
    public void Fixed_steps_follow_scaled_time(float scale, int steps)
    {
        var count = 0;
        var probe = new SceneObject("a").AddComponent<Probe>();
        // Fixed steps are counted through During because Probe does not log them.
        probe.During = hook => count += hook == "fixed" ? 1 : 0;
        FrameClock.TimeScale = scale;
        host.Step(61);
        Assert.Equal(steps, count);
    }

    [Fact]
    public void Unloading_a_scene_spares_kept_objects_and_stopping_quits_before_it_destroys()
    {
        var scene = Scenes.CreateEmpty("first");
        var (kept, lost) = (Probe.Dormant("kept", log), Probe.Dormant("lost", log));
        kept.SceneObject.SetActive(true);
        kept.SceneObject.KeepAcrossScenes();
        var unload = Scenes.UnloadAsync(scene);
        Assert.False(unload.IsDone);
        host.Step();
        Assert.True(unload.IsDone && kept.IsAlive && !lost.IsAlive);

        log.Clear();
        EngineLoop.SetPaused(true);
        // The repeated pause must not reach the hook again, so the log holds a single kept.pause.
        EngineLoop.SetPaused(true);
        EngineLoop.Stop();
        AssertLog("kept.pause kept.quit kept.disable kept.destroy");
        Assert.Equal(2, host.Preferences.Flushes);
    }

    [Fact]
    public void Work_posted_for_a_run_of_the_engine_waits_for_its_next_frame_and_is_dropped_once_the_run_stops()
    {
        var run = EngineLoop.Run;
        EngineLoop.Post(run, () => log.Add("first run"));
        Assert.Empty(log);
        host.Step();
        AssertLog("first run");

        // Ends the first run, so its token no longer matches the one the next host starts. The
        // class disposes this host again after the test, so HeadlessHost.Dispose has to bear a
        // second call.
        host.Dispose();
        using var next = new HeadlessHost();
        EngineLoop.Post(run, () => log.Add("first run, late"));
        EngineLoop.Post(EngineLoop.Run, () => log.Add("second run"));
        next.Step();
        AssertLog("second run");
    }

    [Fact]
    public void Reparenting_keeps_the_world_or_the_local_pose_and_refuses_cycles()
    {
        var (parent, child) = (new SceneObject("parent").Transform, new SceneObject("child").Transform);
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(10, 0, 0), new(0, 90, 0), new(2));
        child.Position = new(10, 0, -4);

        // The child is 4 behind the parent along world z. Undoing the 90 degree turn and the scale
        // of 2 makes that (2, 0, 0) locally, and its local scale must halve for the world scale to
        // stay 1.
        child.SetParent(parent);
        Assert.Equal(0, Vector3.Distance(new(2, 0, 0), child.LocalPosition), 1e-4);
        Assert.Equal(1, child.WorldScale.X, 1e-5);
        parent.Position = default;
        Assert.Equal(0, Vector3.Distance(new(0, 0, -4), child.Position), 1e-4);
        Assert.Same(child.SceneObject, Scenes.Find("parent/child/"));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));

        // Without keeping the world pose, the local (2, 0, 0) is simply read as a world position.
        child.SetParent(null, keepWorldPose: false);
        Assert.Equal(0, Vector3.Distance(new(2, 0, 0), child.Position), 1e-4);
    }

    private void AssertLog(string expected)
    {
        Assert.Equal(expected, string.Join(' ', log));
        log.Clear();
    }
}
