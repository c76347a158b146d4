using Rooms;

namespace Template;

// Clients agree through properties named after signals: the master writes the room's, and everyone their own player's.
public abstract partial class TemplateGameManager
{
    private static readonly Dictionary<object, Signal> SignalsByKey =
        Enum.GetValues<Signal>().ToDictionary(signal => (object)signal.ToString());

    /// <summary>The value is outside input, and may be of any kind.</summary>
    public event Action<Signal, object?>? RoomHasBeenSignalled;

    /// <inheritdoc cref="RoomHasBeenSignalled"/>
    public event Action<Player, Signal, object?>? PlayerHasBeenSignalled;

    public enum Signal
    {
        /// <summary>Of the room: true when the game begins, false when it has finished.</summary>
        Game,

        /// <summary>Of the room: the side of each seat by actor number, or null to clear the seats.</summary>
        Players,

        /// <summary>Of a player: true from every seat having entered until the game begins.</summary>
        Ready,

        /// <summary>Of a player: true on starting. Of the room: the network time when all had, or false after the game.</summary>
        Start,

        /// <summary>Of the room: the number from which every client builds the same game.</summary>
        Seed,
    }

    public static void SignalRoom(Signal signal, object? value) => RoomSignal.Create(signal, value).Send();

    public static void SignalPlayer(Signal signal, object? value) => PlayerSignal.Create(signal, value).Send();

    public static bool FindRoomSignal(Signal signal, out object? value)
    {
        value = null;
        return Client.Room?.Properties.TryGetValue(signal.ToString(), out value) ?? false;
    }

    public static bool FindPlayerSignal(Player player, Signal signal, out object? value) =>
        player.Properties.TryGetValue(signal.ToString(), out value);

    public virtual void OnRoomPropertiesChanged(PropertyTable changes)
    {
        foreach (var (key, value) in changes)
        {
            if (key is PropertyTable.OpenKey && value is bool open)
                RoomClosed = !open;
            else if (ParseSignal(key) is { } signal)
                RoomHasBeenSignalled?.Invoke(signal, value);
        }
    }

    public virtual void OnPlayerPropertiesChanged(Player player, PropertyTable changes)
    {
        foreach (var (key, value) in changes)
        {
            if (ParseSignal(key) is { } signal)
                PlayerHasBeenSignalled?.Invoke(player, signal, value);
        }
    }

    internal static Signal? ParseSignal(object key) => SignalsByKey.TryGetValue(key, out var signal) ? signal : null;

    private static bool IsReady(Player player) => FindPlayerSignal(player, Signal.Ready, out var value) && value is true;

    /// <summary>One or more signals that are sent together, and arrive in their order.</summary>
    public abstract class PropertySignal(Signal signal, object? value)
    {
        public PropertyTable Hashtable { get; } = new() { [signal.ToString()] = value };

        public PropertySignal Append(Signal nextSignal, object? nextValue) => Append(RoomSignal.Create(nextSignal, nextValue));

        public PropertySignal Append(RoomSignal? roomSignal) => Append(roomSignal?.Hashtable);

        /// <exception cref="ArgumentException">One of the keys is there already.</exception>
        public PropertySignal Append(PropertyTable? hashtable)
        {
            foreach (var entry in hashtable ?? [])
                Hashtable.Add(entry.Key, entry.Value);
            return this;
        }

        public abstract void Send();
    }

    /// <summary>Signals of the room, which only the master may send.</summary>
    public sealed class RoomSignal(Signal signal, object? value) : PropertySignal(signal, value)
    {
        public static RoomSignal Create(Signal signal, object? value) => new(signal, value);

        public override void Send()
        {
            if (!Client.IsMaster)
                throw new InvalidOperationException("Only the master client can signal the room");
            Client.SetRoomProperties(Hashtable);
        }
    }

    /// <summary>Signals of this client's player.</summary>
    public sealed class PlayerSignal(Signal signal, object? value) : PropertySignal(signal, value)
    {
        public static PlayerSignal Create(Signal signal, object? value) => new(signal, value);

        public override void Send() => Client.SetPlayerProperties(Hashtable);
    }
}
