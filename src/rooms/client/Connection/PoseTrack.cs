namespace Rooms;

/// <summary>A view's recent poses, played back late enough to have one on either side of the moment shown.</summary>
public sealed class PoseTrack
{
    /// <summary>Seconds between the poses that an owner sends.</summary>
    public const double Interval = 0.05;

    private const int Capacity = 32;

    // Enough to bridge one lost pose, even when the next is late.
    private const double Cushion = 2.5 * Interval;
    private const double LongestDelay = 1;

    // Playback runs at most this much faster or slower than real time while the delay follows the line.
    private const double Drift = 0.1;

    private readonly List<PoseUpdate> updates = new(Capacity + 1);
    private double transit;
    private double delay;
    private double sampledAt;

    /// <summary>The newest pose, which is where a new owner carries on from. Null until one has come.</summary>
    public Pose? Latest => updates.Count > 0 ? updates[^1].Pose : null;

    /// <summary>The pose to show at a network time, which must not go back. When poses stop, the last is held.</summary>
    public Pose? Sample(double now)
    {
        var slack = Math.Max(0, now - sampledAt) * Drift;
        delay += Math.Clamp(transit + Cushion - delay, -slack, slack);
        sampledAt = now;

        var shown = now - delay;
        var next = IndexAfter(shown);
        if (next == updates.Count)
            return Latest;
        if (next == 0)
            return updates[0].Pose;

        var (from, to) = (updates[next - 1], updates[next]);
        var amount = (float)((shown - from.Time) / (to.Time - from.Time));
        return new Pose(
            Vector3.Lerp(from.Pose.Position, to.Pose.Position, amount),
            Quaternion.Normalize(Quaternion.Slerp(from.Pose.Rotation, to.Pose.Rotation, amount)),
            from.Pose.Flags);
    }

    internal void Add(in PoseUpdate update, double arrivedAt)
    {
        // A pose from the future would stay the newest for good.
        if (!update.IsValid() || update.Time > arrivedAt + LongestDelay)
            return;

        // Quick to rise and slow to fall, so that it settles near the slowest poses of a jittery line.
        var took = Math.Clamp(arrivedAt - update.Time, 0, LongestDelay);
        if (updates.Count == 0)
            (transit, delay) = (took, took + Cushion);
        else
            transit += (took - transit) * (took > transit ? 0.3 : 0.03);

        updates.Insert(IndexAfter(update.Time), update);
        if (updates.Count > Capacity)
            updates.RemoveAt(0);
    }

    private int IndexAfter(double time)
    {
        var index = updates.Count;
        while (index > 0 && updates[index - 1].Time > time)
            index--;
        return index;
    }
}
