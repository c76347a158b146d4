using LiteNetLib;
using Rooms.Protocol;

namespace Rooms.Server;

/// <summary>
/// Poses on their way to clients. A datagram costs far more than its bytes, so a client's poses wait for each other, and
/// leave together once the first of them has waited <see cref="HoldSeconds"/>: the hold trades processor time for delay.
/// Holding each client's from its own first pose, rather than sending all clients' on one clock, sends fewer datagrams
/// for the same longest wait.
/// </summary>
/// <remarks>
/// The transport only sends a connection's datagrams when it updates every connection at once, which would put one
/// clock on all clients; so these leave outside the connection, and the client takes them only from its server.
/// </remarks>
internal sealed class PoseOutbox(LiteNetManager transport)
{
    public const double HoldSeconds = 0.010;

    // In the order in which they fell due, which is the order they started in, since every hold is as long.
    private readonly Queue<(Connection To, long Batch)> waiting = [];

    public void Add(Connection to, in PoseUpdate pose, double now)
    {
        var pending = to.PendingPoses;
        if (pending.Count == 0)
        {
            pending.DueAt = now + HoldSeconds;
            waiting.Enqueue((to, pending.Batch));
        }
        pending.Add(pose);
        if (pending.IsFull)
            Send(to);
    }

    public void SendDue(double now)
    {
        while (waiting.TryPeek(out var next) && (next.To.PendingPoses.Batch != next.Batch || next.To.PendingPoses.DueAt <= now))
        {
            waiting.Dequeue();
            if (next.To.PendingPoses.Batch == next.Batch)
                Send(next.To);
        }
    }

    private void Send(Connection to)
    {
        var poses = to.PendingPoses.Take();
        if (to.CutOffAt is null && to.Peer.ConnectionState == ConnectionState.Connected)
            Wire.Send(transport, to.Peer, poses);
    }
}

/// <summary>The poses that wait to go to one client.</summary>
internal sealed class PendingPoses
{
    private readonly PoseUpdate[] poses = new PoseUpdate[Wire.PosesPerDatagram];

    public int Count { get; private set; }
    public bool IsFull => Count == poses.Length;
    public double DueAt { get; set; }

    /// <summary>Counts the times the poses have been taken, so that a stale place in the queue can be told.</summary>
    public long Batch { get; private set; }

    public void Add(in PoseUpdate pose) => poses[Count++] = pose;

    public ReadOnlySpan<PoseUpdate> Take()
    {
        var taken = poses.AsSpan(0, Count);
        Count = 0;
        Batch++;
        return taken;
    }
}
