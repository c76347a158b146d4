/*
 * Plays a small timeline and compares the order of the calls its clips receive. Each WitnessedClip
 * creates a Reporter, which writes its label and the call to the Heard list of a Puppet in the
 * scene, and Story joins that list into one line. The constructor loads the scene, so each test
 * starts with an empty story.
 */
namespace Engine.Tests;

public sealed class TimelineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly TimelineDirector director;
    private readonly Puppet witness;

    public TimelineTests()
    {
        // The clips are listed out of order, C has no length, and the witness of Lost cannot be
        // resolved, so that clip must run without a trace.
        host.LoadScene("""
            scene:
              - components:
                  - !Puppet {}
                  - !TimelineDirector
                    references: { witness: . }
                    timeline:
                      clips:
                        - !WitnessedClip { label: B, start: 0.5, duration: 0.5, witness: witness }
                        - !WitnessedClip { label: A, duration: 0.5, witness: witness }
                        - !WitnessedClip { label: C, start: 1, duration: 0, witness: witness }
                        - !WitnessedClip { label: Lost, witness: nobody }
            """);
        (director, witness) = (Scenes.FindComponent<TimelineDirector>()!, Scenes.FindComponent<Puppet>()!);
    }

    private string Story => string.Join(", ", witness.Heard);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Clips_play_in_order_of_time_even_one_of_no_length()
    {
        director.Play();
        // Steps of 0.25 hit the middle and the end of A and B. A clip gets its frame at 100 before
        // it is paused and the next one begins.
        host.Step(6, 0.25);
        Assert.Equal(
            "A play, A 50, A 100, A pause, B play, B 50, B 100, B pause, C play, C 100, C pause, A gone, B gone, C gone", Story);
        Assert.False(director.IsPlaying);
    }

    [Fact]
    public void Scrubbing_pausing_and_switching_off_reach_only_the_active_clip()
    {
        director.Seek(0.25f);
        // The moment 0.5 belongs to B, which starts there, and A is left with the scrubbing flag
        // set. The step after the pause must add nothing.
        director.Seek(0.5f);
        director.Pause();
        host.Step();
        director.Play();
        host.Step(1, 0.25);
        director.IsEnabled = false;
        Assert.Equal("A play, A 50, A scrub, B play, B 0, B pause, B play, B 50, B pause, A gone, B gone, C gone", Story);
    }

    private sealed class WitnessedClip : TimelineClip
    {
        [Stored] private string label = "";
        [Stored] private SceneReference<Puppet> witness = new();

        public override TimelineBehaviour CreateBehaviour(TimelineDirector director) =>
            new Reporter(witness.Resolve(director), label);
    }

    private sealed class Reporter(Puppet? witness, string label) : TimelineBehaviour
    {
        protected internal override void OnPlay() => Tell("play");

        /// <summary>
        /// A clip of no length counts as complete, which avoids dividing zero by zero.
        /// </summary>
        protected internal override void OnFrame(float time, float length) => Tell($"{(length > 0 ? 100 * time / length : 100)}");

        protected internal override void OnPause(bool isScrubbing) => Tell(isScrubbing ? "scrub" : "pause");

        protected internal override void OnDestroy() => Tell("gone");

        /// <summary>
        /// An unresolved witness is null and the report is dropped.
        /// </summary>
        private void Tell(string what) => witness?.Heard.Add($"{label} {what}");
    }
}
