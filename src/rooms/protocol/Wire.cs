using System.Net;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using LiteNetLib;
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace Rooms.Protocol;

/// <summary>How messages and poses become bytes, and the transport settings that both ends share.</summary>
public static class Wire
{
    public const byte Version = 2;

    /// <summary>Real time without a packet after which the other end counts as gone.</summary>
    public const int TimeoutMilliseconds = 5000;

    private const int DatagramBytes = 1200;

    /// <summary>As many updates as fit one datagram, after the transport's header.</summary>
    public static readonly int PosesPerDatagram = (DatagramBytes - 1) / Unsafe.SizeOf<PoseUpdate>();

    private static readonly MessagePackSerializerOptions Options = MessagePackSerializerOptions.Standard
        .WithSecurity(MessagePackSecurity.UntrustedData)
        .WithResolver(CompositeResolver.Create(
            [new ValueFormatter(), NullableStringFormatter.Instance, Vector3Formatter.Instance, QuaternionFormatter.Instance],
            [MessageResolver.Instance]));

    /// <summary>What a connection request carries. A refusal carries one byte, its <see cref="DisconnectCause"/>.</summary>
    public static ReadOnlySpan<byte> Greeting => [(byte)'T', (byte)'R', Version];

    public static LiteNetManager CreateTransport(ILiteNetEventListener listener)
    {
        NetDebug.Logger = Silence.Instance;
        return new(listener)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = TimeoutMilliseconds,
            MtuOverride = DatagramBytes,
            MaxFragmentsCount = Limits.MessageBytes / DatagramBytes + 1,
        };
    }

    public static byte[] Encode(IMessage message) => MessagePackSerializer.Serialize(message, Options);

    /// <summary>Null unless the bytes are exactly one valid message.</summary>
    public static IMessage? Decode(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.Length > Limits.MessageBytes)
            return null;
        try
        {
            var message = MessagePackSerializer.Deserialize<IMessage?>(bytes, Options, out var read);
            return read == bytes.Length && message?.IsValid() == true ? message : null;
        }
        catch (MessagePackSerializationException)
        {
            return null;
        }
    }

    /// <summary>Empty unless the bytes are a whole number of updates. Each still has to be checked.</summary>
    public static ReadOnlySpan<PoseUpdate> DecodePoses(ReadOnlySpan<byte> bytes) =>
        bytes.Length % Unsafe.SizeOf<PoseUpdate>() == 0 ? MemoryMarshal.Cast<byte, PoseUpdate>(bytes) : [];

    public static void Send(this LiteNetPeer peer, IMessage message) =>
        peer.Send(Encode(message), DeliveryMethod.ReliableOrdered);

    /// <summary>A client's poses go on its connection, and wait for the transport's next update.</summary>
    public static void Send(this LiteNetPeer peer, ReadOnlySpan<PoseUpdate> poses) =>
        peer.Send(MemoryMarshal.AsBytes(poses), DeliveryMethod.Unreliable);

    /// <summary>The server's poses leave at once, outside the connection; see <see cref="IsFromServer"/>.</summary>
    public static void Send(LiteNetManager transport, LiteNetPeer to, ReadOnlySpan<PoseUpdate> poses) =>
        transport.SendUnconnectedMessage(MemoryMarshal.AsBytes(poses), to);

    /// <summary>Whether a datagram from outside the connection came from the server that the connection is to.</summary>
    public static bool IsFromServer(IPEndPoint sender, LiteNetPeer? server) =>
        server is not null && sender.Port == server.Port && sender.Address.Equals(server.Address);

    // Left to itself the transport prints a line for every bad packet, so anyone could fill the log.
    private sealed class Silence : INetLogger
    {
        public static readonly Silence Instance = new();

        public void WriteNet(NetLogLevel level, string str, params object[] args) { }
    }
}

[GeneratedMessagePackResolver]
internal sealed partial class MessageResolver;
