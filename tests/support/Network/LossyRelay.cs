using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Rooms;

namespace TestSupport;

/// <summary>A bad line in front of a server: clients connect to <see cref="Address"/>. It is as bad both ways.</summary>
public sealed class LossyRelay : IDisposable
{
    private readonly IPEndPoint server;
    private readonly Socket front = Open();
    private readonly Dictionary<EndPoint, Socket> backByClient = [];
    private readonly PriorityQueue<(Socket From, byte[] Bytes, EndPoint To), TimeSpan> underWay = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Random random = new(1);
    private readonly Thread thread;
    private volatile bool stopping;

    public LossyRelay(ServerAddress server)
    {
        this.server = server.Resolve()!;
        Address = new("127.0.0.1", ((IPEndPoint)front.LocalEndPoint!).Port);
        thread = new(Run) { Name = "Lossy relay", IsBackground = true };
        thread.Start();
    }

    public ServerAddress Address { get; }
    public TimeSpan Delay { get; set; }

    /// <summary>Up to this much is added to each datagram's delay, so they also change places.</summary>
    public TimeSpan Jitter { get; set; }

    /// <summary>The share of datagrams dropped. 1 pulls the cable.</summary>
    public double Loss { get; set; }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        foreach (var socket in backByClient.Values.Append(front))
            socket.Dispose();
    }

    private static Socket Open()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { ReceiveBufferSize = 1 << 20 };
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    private void Run()
    {
        var buffer = new byte[2048];
        while (!stopping)
        {
            List<Socket> readable = [front, .. backByClient.Values];
            Socket.Select(readable, null, null, TimeSpan.FromMilliseconds(2));
            try
            {
                foreach (var socket in readable)
                    Receive(socket, buffer);
                while (underWay.TryPeek(out _, out var due) && due <= clock.Elapsed)
                {
                    var (from, bytes, to) = underWay.Dequeue();
                    from.SendTo(bytes, to);
                }
            }
            catch (SocketException)
            {
                // Some systems report that the other end has closed its port. That is only more loss.
            }
        }
    }

    private void Receive(Socket socket, byte[] buffer)
    {
        EndPoint sender = new IPEndPoint(IPAddress.Any, 0);
        var bytes = buffer[..socket.ReceiveFrom(buffer, ref sender)];
        if (random.NextDouble() < Loss)
            return;

        // Each client has a socket of its own towards the server, which tells clients apart by their ports.
        if (socket == front && !backByClient.ContainsKey(sender))
            backByClient[sender] = Open();
        underWay.Enqueue(
            socket == front
                ? (backByClient[sender], bytes, server)
                : (front, bytes, backByClient.First(pair => pair.Value == socket).Key),
            clock.Elapsed + Delay + Jitter * random.NextDouble());
    }
}
