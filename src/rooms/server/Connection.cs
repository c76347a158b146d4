using LiteNetLib;
using Rooms.Protocol;

namespace Rooms.Server;

/// <summary>What the server remembers of one address, for as long as it has connections or recent guesses.</summary>
internal sealed class Origin(AddressLimits limits)
{
    public int Connections { get; set; }
    public bool IsFull => Connections >= limits.Connections;
    public Allowance Guesses { get; } = new(limits.Guesses);
}

/// <summary>One client, as the server sees it.</summary>
internal sealed class Connection(LiteNetPeer peer, Origin origin, ServerLimits limits)
{
    public LiteNetPeer Peer => peer;
    public Origin Origin => origin;
    public Allowance Messages { get; } = new(limits.Messages);
    public Allowance Poses { get; } = new(limits.Poses);
    public Member? Member { get; set; }
    public PendingPoses PendingPoses { get; } = new();

    /// <summary>Set once the client has been told to go: when it is cut off, should it stay.</summary>
    public double? CutOffAt { get; set; }

    public void Send(IMessage message) => peer.Send(message);
}
