namespace Rooms;

/// <summary>The running game's one <see cref="RoomClient"/>, polled as each frame begins, and the objects of its views.</summary>
public static class RoomNetwork
{
    private static Session session = new();

    static RoomNetwork() => EngineLoop.Stopped += () =>
    {
        session.Client.Dispose();
        session = new();
    };

    public static RoomClient Client => session.Client;

    /// <summary>Asked before every connection. Set it once for each start of the engine.</summary>
    public static Func<ServerAddress> LocateServer
    {
        get => session.LocateServer;
        set => session.LocateServer = value;
    }

    /// <summary>Connects to the application's server. False when there is a connection already.</summary>
    public static bool Connect() => session.Connect();

    /// <summary>Makes an object in every client's active scene. It is this client's, and leaves the room with it.</summary>
    /// <param name="template">The name of a template with a <see cref="NetworkView"/> on its root.</param>
    /// <param name="position">Where in the world it starts.</param>
    /// <param name="rotation">Which way it faces.</param>
    /// <param name="startData">Values of the kinds that a property can hold, for <see cref="NetworkView.StartData"/>.</param>
    public static NetworkView Instantiate(string template, Vector3 position, Quaternion rotation, params object?[] startData) =>
        session.Instantiate(template, new(position, rotation), belongsToRoom: false, startData);

    /// <summary>As <see cref="Instantiate"/>, for the master only: the object passes to each new master.</summary>
    public static NetworkView InstantiateForRoom(
        string template, Vector3 position, Quaternion rotation, params object?[] startData) =>
        session.Instantiate(template, new(position, rotation), belongsToRoom: true, startData);

    /// <summary>All that lasts for one run of the engine.</summary>
    private sealed class Session : IRoomCallbacks
    {
        private readonly Dictionary<RoomView, NetworkView> objects = [];
        private Action? poll;
        private string? lastWarning;

        public Session()
        {
            Client.AddCallbackTarget(this);
            Client.Refused += reason => Warn($"The room server refused a message: {reason}");
        }

        public RoomClient Client { get; } = new();

        public Func<ServerAddress> LocateServer { get; set; } = () => ServerAddress.Local;

        public bool Connect()
        {
            if (poll is null)
                EngineLoop.Post(poll = Poll);
            return Client.Connect(LocateServer());
        }

        public NetworkView Instantiate(string name, Pose pose, bool belongsToRoom, object?[] startData) =>
            FindTemplate(name) is { } template
                ? Create(template, Client.Spawn(name, pose, belongsToRoom, startData))
                : throw new ArgumentException($"\"{name}\" is not a template with a network view on its root", nameof(name));

        public void OnConnectedToMaster() => lastWarning = null;

        public void OnDisconnected(DisconnectCause cause)
        {
            // The game switches the engine's log off, and a player at a terminal still wants to know why the join
            // screen keeps connecting, so this one line goes to the error stream.
            if (cause != DisconnectCause.ByClient)
                Warn($"Room server {Client.Server}: {cause.Describe()}", toErrorStream: true);
        }

        public void OnViewSpawned(RoomView view)
        {
            try
            {
                if (FindTemplate(view.Template) is { } template)
                    Create(template, view);
                else
                    Warn($"Ignored a network object: \"{view.Template}\" is not a network template");
            }
            catch (ContentException error)
            {
                Warn($"Ignored a network object: {error.Message}");
            }
        }

        public void OnViewRemoved(RoomView view) => objects.GetValueOrDefault(view)?.SceneObject.DestroyNow();

        public void OnViewOwnerChanged(RoomView view)
        {
            // When this client's copy went with its scene, nobody would be left to remove the view.
            if (objects.TryGetValue(view, out var copy))
                copy.ChangeOwner();
            else
                Client.Despawn(view);
        }

        private static SceneObject? FindTemplate(string name) => ContentLibrary.Main.Load<NetworkView>(name)?.SceneObject;

        private NetworkView Create(SceneObject template, RoomView view) => template.Instantiate(prepare: clone =>
        {
            (clone.Transform.LocalPosition, clone.Transform.LocalRotation) = (view.Spawn.Pose.Position, view.Spawn.Pose.Rotation);
            (objects[view] = clone.RequireComponent<NetworkView>()).Bind(view, onDestroyed: () =>
            {
                objects.Remove(view);
                Client.Despawn(view);
            });
        }).RequireComponent<NetworkView>();

        private void Poll()
        {
            EngineLoop.Post(poll!);
            Client.Poll();
        }

        // A game without its server tries again every second, and need not say so every time.
        private void Warn(string warning, bool toErrorStream = false)
        {
            if (warning == lastWarning)
                return;
            lastWarning = warning;
            if (toErrorStream)
                Console.Error.WriteLine(warning);
            else
                EngineLog.Write(LogKind.Warning, typeof(RoomNetwork).FullName!, warning);
        }
    }
}
