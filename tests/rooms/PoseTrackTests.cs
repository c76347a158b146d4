/*
 * Feeds PoseTrack with a body climbing at constant speed and samples it as a 60 Hz display would,
 * so that height divided by Speed gives the moment being shown.
 */
namespace Rooms.Tests;

public sealed class PoseTrackTests
{
    private const float Speed = 10;

    private static PoseUpdate At(double time) => new(1, time, new(new(0, (float)time * Speed, 0), Quaternion.Identity));

    [Theory]
    [InlineData(0.01, 0, 0)]
    [InlineData(0.3, 0.08, 0)]
    [InlineData(0.3, 0.08, 7)]
    public void Steady_motion_is_shown_steadily_despite_delay_jitter_and_loss(double delay, double jitter, int loseEvery)
    {
        var (track, random) = (new PoseTrack(), new Random(3));
        // Sorted by arrival, since jitter can let a later update overtake an earlier one.
        var arrivals = new Queue<(PoseUpdate Update, double At)>(Enumerable.Range(1, 200)
            .Where(i => loseEvery == 0 || i % loseEvery != 0)
            .Select(i => (Update: At(i * PoseTrack.Interval), At: i * PoseTrack.Interval + delay + jitter * random.NextDouble()))
            .OrderBy(arrival => arrival.At));

        var last = 0f;
        for (var frame = 0; frame < 600; frame++)
        {
            var now = frame / 60.0;
            while (arrivals.TryPeek(out var arrival) && arrival.At <= now)
                track.Add(arrivals.Dequeue().Update, arrival.At);
            var height = track.Sample(now)?.Position.Y ?? 0;
            if (now > 1)
            {
                // From the second second on, the shown speed must stay within 8.5 to 11.5, and the
                // lag, with delay 0.3 and jitter 0.08, within 0.3 to 0.51.
                Assert.InRange((height - last) * 60, Speed * 0.85, Speed * 1.15);
                Assert.InRange(now - height / Speed, delay, delay + jitter + 0.13);
            }
            last = height;
        }
    }

    [Fact]
    public void The_last_good_pose_is_held()
    {
        var track = new PoseTrack();
        Assert.Null(track.Sample(1));

        // After the good update come a repeat, an older one, one far ahead and one with an
        // all-zero rotation; none may replace the pose at 2.
        foreach (var update in new[] { At(2), At(2), At(1.9), At(500), At(2.01) with { Pose = default } })
            track.Add(update, arrivedAt: 2.02);
        Assert.Equal(At(2).Pose, track.Sample(10));
    }
}
