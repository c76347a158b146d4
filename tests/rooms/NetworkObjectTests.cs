/*
 * Runs the engine's room client against a room server and a plain client, and checks how networked
 * scene objects are created, moved, handed over and destroyed. The constructor lets the plain
 * client open the room as master, then brings the engine in as player 2; each test acts on one
 * side and looks at the other. The host is stepped through the Waiting handler, so the scene
 * advances while a test waits. StartDataProbe sits on the templates that load and records what a
 * component finds at its own creation.
 */
using System.Globalization;

namespace Rooms.Tests;

public sealed class NetworkObjectTests : RoomsFixture
{
    private static readonly Pose Somewhere = new(new(1, 2, 3), Quaternion.CreateFromAxisAngle(Vector3.Up, 1), Flags: 4);

    private readonly HeadlessHost host;
    private readonly RoomClient other;

    /// <summary>The engine's client is the second player of a room whose master is a plain client.</summary>
    public NetworkObjectTests()
    {
        other = Gather(1)[0];
        host = Own(new HeadlessHost());
        // The view moves the child Body and not the root, so a pose's position shows on Body while
        // its rotation stays on the root.
        host.AddContent("runners/0", """
            template:
              components: [!NetworkView { moved: ./Body }, !StartDataProbe {}]
              children: [{ name: Body }]
            """);
        host.AddContent("plain", "template: { components: [!StartDataProbe {}] }");
        host.AddContent("broken", "template: { components: [!NoSuchComponent {}] }");
        Waiting += () => host.Step();

        RoomNetwork.LocateServer = () => Server.Address;
        RoomNetwork.Connect();
        Until(() => RoomNetwork.Client.State == ClientState.Ready);
        RoomNetwork.Client.JoinRandomRoom();
        Expect(other, "2 entered");
        Until(() => RoomNetwork.Client.Room is not null);
    }

    /// <summary>
    /// Searches the active scene anew on each call, so destroyed objects drop out and indexes can
    /// shift. The tests rely on the order being that of spawning.
    /// </summary>
    private static List<StartDataProbe> Probes =>
        [.. Scenes.Active.GetRoots().SelectMany(root => root.GetComponentsInChildren<StartDataProbe>())];

    [Fact]
    public void An_own_object_is_announced_tracked_at_the_real_rate_and_removed_with_its_destruction()
    {
        var watcher = JoinBare();
        List<PoseUpdate> poses = [];
        watcher.PoseReceived += poses.Add;

        var view = RoomNetwork.Instantiate("runners/0", Vector3.One, Quaternion.Identity, 3, "Ann");
        Assert.True(view.IsMine);
        Assert.Equal([3, "Ann"], Probes[0].SeenAtCreation);
        (view.Transform.Find("Body")!.LocalPosition, view.Transform.LocalRotation, view.Flags) = Somewhere;
        // Eleven poses span ten intervals; asking for more than nine leaves one interval of slack.
        Until(() => poses.Count >= 11);
        Assert.Equal(Somewhere, poses[^1].Pose);
        Assert.True(poses[10].Time - poses[0].Time > 9 * PoseTrack.Interval, "The engine's fast clock must not set the rate");

        view.SceneObject.Destroy();
        Expect(other, "3 entered", "spawned runners/0", "removed runners/0");
    }

    [Fact]
    public void Others_objects_follow_their_owner_and_those_of_the_room_are_carried_on_by_the_new_master()
    {
        other.Spawn("runners/0", Pose.Origin, belongsToRoom: false, "player");
        var bot = other.Spawn("runners/0", Pose.Origin, belongsToRoom: true, "bot");
        other.Spawn("runners/0", Pose.Origin, belongsToRoom: true, "unloaded");
        Until(() => Probes.Count == 3);
        Assert.Equal(["player", "bot", "unloaded"], Probes.Select(probe => probe.SeenAtCreation![0]));
        // Destroys the local copy while the room still holds its view. With no object to carry on,
        // that view does not survive the handover, which is why Views ends with the bot alone.
        Probes[2].SceneObject.DestroyNow();

        var copy = Probes[1].RequireComponent<NetworkView>();
        var body = copy.Transform.Find("Body")!;
        Assert.False(copy.IsMine);
        // Sending inside the condition repeats the pose until the copy shows it, so the test does
        // not hang on a single arrival.
        Until(() =>
        {
            other.SendPose(bot, Somewhere);
            return copy.Flags == Somewhere.Flags;
        });
        Assert.True(Vector3.Distance(Somewhere.Position, body.LocalPosition) < 1e-4);

        var handovers = 0;
        copy.OwnerChanged += () => handovers++;
        other.Disconnect();
        Until(() => copy.IsMine);
        // While following, the position had to be within 1e-4; after the handover it must match
        // the last pose exactly, and OwnerChanged must have come once.
        Assert.Equal((1, Somewhere.Position), (handovers, body.LocalPosition));
        Assert.Same(copy.SceneObject, Assert.Single(Probes).SceneObject);
        Assert.Single(RoomNetwork.Client.Room!.Views);

        RoomNetwork.Client.LeaveRoom();
        Until(() => !copy.IsAlive);
    }

    [Fact]
    public void Only_network_templates_are_instantiated_and_the_others_are_logged_once_each()
    {
        var log = new LogRecorder();
        EngineLog.Handler = log;
        foreach (var name in new[] { "plain", "broken", "missing", "missing", "../runners/0", "" })
            other.Spawn(name, Pose.Origin);
        // Doubles as a barrier: once this valid object exists, the six names spawned before it
        // have been dealt with. They make five log lines, as "missing" comes twice and is logged
        // once.
        other.Spawn("runners/0", Pose.Origin, belongsToRoom: false, "last");
        Until(() => Probes.Count > 0);
        Assert.Equal(["last"], Assert.Single(Probes).SeenAtCreation);
        Assert.Equal(5, log.Lines.Count);
        Assert.All(log.Lines, line => Assert.StartsWith("Warning Rooms.RoomNetwork: Ignored a network object", line));
        Assert.Throws<ArgumentException>(() => RoomNetwork.Instantiate("plain", Vector3.Zero, Quaternion.Identity));
    }

    /// <summary>Keeps the engine's log lines; the engine puts its own handler back when it stops.</summary>
    private sealed class LogRecorder : IEngineLogHandler
    {
        public List<string> Lines { get; } = [];

        public void WriteLine(LogKind kind, EngineObject? context, string format, params object?[] arguments) =>
            Lines.Add($"{kind} {string.Format(CultureInfo.InvariantCulture, format, arguments)}");

        public void WriteException(Exception exception, EngineObject? context) => Lines.Add($"{exception}");
    }
}

public sealed class StartDataProbe : Component
{
    public object?[]? SeenAtCreation { get; private set; }

    /// <summary>
    /// Reads StartData during creation, so it must be set on the view before OnCreate runs; without
    /// a NetworkView beside it the result is null.
    /// </summary>
    protected override void OnCreate() => SeenAtCreation = GetComponent<NetworkView>()?.StartData;
}
