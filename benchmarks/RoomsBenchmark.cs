/*
 * Measures how well a separate server process relays poses when a thousand clients send at once.
 * Run splits the clients evenly over four Crowds, each driven by one thread. Gather must bring
 * every client into a full room before Race starts to send. While the crowds race, Run's own
 * thread samples the server's processor time over the measured window. Poses carry the time they
 * were sent on this process's one Clock, so a receiver on any thread can subtract it from Now.
 * Crowd results are read only after their tasks have ended, so they need no locks.
 */
using System.Diagnostics;
using Rooms;
using Rooms.Protocol;
using TestSupport;

namespace Benchmarks;

/// <summary>A server in a process of its own, relaying the poses of a thousand clients in rooms of five.</summary>
internal static class RoomsBenchmark
{
    /// <summary>
    /// Must divide evenly: 1000 clients over 4 threads give 250 each, which is 50 rooms of 5. A
    /// short last room would never see RoomSize - 1 other views, and Gather would time out.
    /// </summary>
    private const int Clients = 1000;
    private const int RoomSize = 5;
    // Enough that the clients' own reading adds little to the delay measured, which is the server's.
    private const int Threads = 4;
    private const double WarmUpSeconds = 4;
    private const double MeasuredSeconds = 10;
    /// <summary>
    /// Crowds go on reading for this long after the window, so that poses sent near its end still
    /// count as delivered.
    /// </summary>
    private const double DrainSeconds = 1;
    private const double PatienceSeconds = 60;

    private static readonly Stopwatch Clock = Stopwatch.StartNew();

    private static double Now => Clock.Elapsed.TotalSeconds;

    public static void Run()
    {
        using var server = new ServerProcess();
        var crowds = Enumerable.Range(0, Threads).Select(number => new Crowd(server.Address, number)).ToList();
        Task.WaitAll(InParallel(crowds, crowd => crowd.Gather()));

        var start = Now + WarmUpSeconds;
        var racing = InParallel(crowds, crowd => crowd.Race(start, start + MeasuredSeconds));
        Thread.Sleep(TimeSpan.FromSeconds(WarmUpSeconds));
        var (before, beganAt) = (server.Process.TotalProcessorTime, Now);
        Thread.Sleep(TimeSpan.FromSeconds(MeasuredSeconds));
        // Divides by the time that really passed, since Sleep can overrun. Five seconds of
        // processor time over ten seconds is 0.5 cores.
        var cores = (server.Process.TotalProcessorTime - before).TotalSeconds / (Now - beganAt);
        Task.WaitAll(racing);

        var latencies = crowds.SelectMany(crowd => crowd.Latencies).ToList();
        Figures.Print("rooms.cpu_cores", cores);
        Figures.Print("rooms.p99_ms", Figures.Percentile(latencies, 0.99) * 1000);
        Figures.Print("rooms.rss_mb", Figures.PeakMegabytes(server.Process));
        // Each pose should reach the four others in its room, so 1000 sent poses with 3960
        // deliveries give 0.99.
        Figures.Print("rooms.delivered_ratio", latencies.Count / (crowds.Sum(crowd => crowd.Sent) * (RoomSize - 1.0)));
        crowds.ForEach(crowd => crowd.Dispose());
    }

    private static Task[] InParallel(List<Crowd> crowds, Action<Crowd> work) =>
        [.. crowds.Select(crowd => Task.Factory.StartNew(() => work(crowd), TaskCreationOptions.LongRunning))];

    /// <summary>The clients that one thread drives.</summary>
    private sealed class Crowd(ServerAddress server, int number) : IDisposable
    {
        private const int Size = Clients / Threads;

        private readonly List<WireClient> clients = [];

        /// <summary>Seconds from sender to receiver, for each delivery of a pose that was sent in the measured time.</summary>
        public List<double> Latencies { get; } = new((int)(Size * (RoomSize - 1) * MeasuredSeconds / PoseTrack.Interval * 1.1));

        public int Sent { get; private set; }

        /// <summary>
        /// Works in stages, each waiting for the whole crowd. Hosts need an actor number before
        /// guests join by room name, and all clients need one before ViewOf can number their views.
        /// The thread's number in the room name keeps crowds apart.
        /// </summary>
        public void Gather()
        {
            clients.AddRange(Enumerable.Range(0, Size).Select(_ => new WireClient(server)));
            Until(() => clients.TrueForAll(client => client.IsConnected));

            var rooms = clients.Chunk(RoomSize).Select((members, index) => (members, name: $"{number}-{index}")).ToList();
            foreach (var (members, name) in rooms)
                members[0].Send(new CreateRoom("Host", name, RoomSize, Visible: false, []));
            Until(() => rooms.TrueForAll(room => room.members[0].Actor > 0));

            foreach (var (members, name) in rooms)
                Array.ForEach(members[1..], guest => guest.Send(new JoinRoom("Guest", name)));
            Until(() => clients.TrueForAll(client => client.Actor > 0));

            foreach (var client in clients)
                client.Send(new SpawnView(ViewOf(client), BelongsToRoom: false, "runner", Pose.Origin, []));
            Until(() => clients.TrueForAll(client => client.Received.OfType<SpawnView>().Count() == RoomSize - 1));
        }

        public void Race(double from, double to)
        {
            foreach (var client in clients)
            {
                client.PoseReceived += pose =>
                {
                    // Selects by sending time, not arrival, to match the poses that Sent counts.
                    if (pose.Time >= from && pose.Time < to)
                        Latencies.Add(Now - pose.Time);
                };
            }

            // Real players are not in step with each other, which is the harder case for batching.
            var random = new Random(number);
            var due = clients.Select(_ => Now + random.NextDouble() * PoseTrack.Interval).ToArray();
            for (; Now < to + DrainSeconds; Thread.Sleep(1))
            {
                foreach (var (index, client) in clients.Index())
                {
                    client.Read();
                    var now = Now;
                    if (now < due[index])
                        continue;
                    // Steps from the previous due time rather than from now, so that a late pass
                    // does not lower the sending rate.
                    due[index] += PoseTrack.Interval;
                    Sent += now >= from && now < to ? 1 : 0;
                    client.Peer.Send([new PoseUpdate(ViewOf(client), now, Pose.Origin)]);
                    client.Flush();
                }
            }
        }

        public void Dispose() => clients.ForEach(client => client.Dispose());

        private static long ViewOf(WireClient client) => SpawnView.Id(client.Actor, 1);

        private void Until(Func<bool> condition)
        {
            // Reads and flushes between checks, because no other thread drives these clients and
            // the condition depends on what they receive.
            for (var end = Now + PatienceSeconds; !condition(); Thread.Sleep(1))
            {
                if (Now > end)
                    throw new TimeoutException("The clients did not all get into their rooms.");
                foreach (var client in clients)
                {
                    client.Read();
                    client.Flush();
                }
            }
        }
    }
}
