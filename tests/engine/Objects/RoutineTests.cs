/*
 * Checks in which frame each kind of wait lets a routine go on, and what ends a routine or a
 * repeating call. Routines are iterators started on an Owner component; they run up to their first
 * yield inside StartRoutine and are then driven by host.Step.
 */
namespace Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before this object is made.
    /// </summary>
    private readonly Component owner = new SceneObject("owner").AddComponent<Owner>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_wait_ends_in_its_frame()
    {
        List<int> frames = [];
        FrameClock.TimeScale = 0.5f;
        var routine = owner.StartRoutine(Steps());
        Assert.Equal([1], frames);

        host.Step(20, seconds: 0.125);
        // At half speed a 0.125 s frame adds 0.0625 s of scaled time, so Seconds(0.25) takes four
        // frames, 2 to 6, and RealSeconds(0.25) two, 6 to 8. The nested routine starts in frame 8,
        // and its parent resumes in frame 9, the one in which it ends.
        Assert.Equal([1, 2, 2, 6, 8, 8, 9, 9, 10], frames);
        Assert.True(routine.IsDone);

        IEnumerator<Wait> Steps()
        {
            yield return Mark(Wait.NextFrame);
            yield return Mark(Wait.EndOfFrame);
            yield return Mark(Wait.Seconds(0.25));
            yield return Mark(Wait.RealSeconds(0.25));
            yield return Mark(Wait.For(Nested()));
            yield return Mark(Wait.For(Scenes.LoadAsync("missing")));
            Mark(default);
        }

        IEnumerator<Wait> Nested()
        {
            yield return Mark(Wait.NextFrame);
            Mark(default);
        }

        // Runs as the operand of the yield, so it records the frame in which the previous wait
        // ended.
        Wait Mark(Wait wait)
        {
            frames.Add(FrameClock.Frame);
            return wait;
        }
    }

    [Theory]
    [InlineData("stop", true)]
    [InlineData("deactivate", true)]
    [InlineData("destroy", true)]
    [InlineData("disable", false)]
    public void A_routine_that_is_stopped_runs_its_finally_block(string how, bool stops)
    {
        var cleanedUp = false;
        var routine = owner.StartRoutine(Forever());
        Action end = how switch
        {
            "stop" => routine.Stop,
            "deactivate" => () => owner.SceneObject.SetActive(false),
            "destroy" => owner.DestroyNow,
            _ => () => owner.IsEnabled = false,
        };
        end();
        Assert.Equal((stops, stops), (routine.IsDone, cleanedUp));

        // The loop has no exit, so the finally block runs only when the iterator is disposed, and
        // only because StartRoutine has already advanced it into the try.
        IEnumerator<Wait> Forever()
        {
            try
            {
                while (true)
                    yield return Wait.NextFrame;
            }
            finally
            {
                cleanedUp = true;
            }
        }
    }

    [Fact]
    public void Repeating_calls_outlive_deactivation()
    {
        var calls = 0;
        owner.CallRepeatedly(0.5f, 0.25f, () => calls++);
        owner.SceneObject.SetActive(false);
        // Eight frames make 1 s, with calls due at 0.5, 0.75 and 1 s.
        host.Step(8, seconds: 0.125);

        Assert.Equal(3, calls);
    }

    private sealed class Owner : Component;
}
