using Rooms;
using Template;

namespace Game;

public sealed partial class GameController
{
    /// <summary>This client's own character.</summary>
    public Racer? tmpRefPlayer;

    /// <summary>The seats when the scene runs alone: the player's, then the bots'.</summary>
    [Stored] private string[] namesWhenAlone = [];

    private readonly List<Racer> racers = [];

    /// <summary>The characters now in the race, in the order of their arrival.</summary>
    public IReadOnlyList<Racer> Racers => racers;

    /// <summary>The room's; when the scene runs alone, a new one at each reading.</summary>
    public int Seed => Manager?.GameSeed ?? Rng.Shared.Range(0, int.MaxValue);

    private GameManager? Manager => gameManagerHelper.GameManager;

    // A copy, since a return to the lobby clears the seats while the race is still on screen.
    private RoomPlayer[] Seats => field ??= [.. Manager!.GamePlayerList];

    public string NameOf(int seat) => Manager is null ? namesWhenAlone[seat] : Seats[seat].Name;

    public Racer? RacerIn(int seat) => racers.Find(racer => racer.Seat == seat);

    /// <summary>Takes a new character into the race, unless its seat is taken or not its owner's to fill.</summary>
    internal bool Admit(Racer racer)
    {
        if (RacerIn(racer.Seat) is not null || Manager is not null && !HasRightToSeat(racer))
            return false;

        racers.Add(racer);
        if (racer.IsOwn)
            tmpRefPlayer = racer;
        return true;
    }

    internal void Dismiss(Racer racer) => racers.Remove(racer);

    /// <summary>For a new master: the old one may have gone before it had spawned the bots.</summary>
    internal void SpawnMissingBots()
    {
        if (Manager is { GamePlayerList.Count: > 0 })
            SpawnBots(seat => seat.ActorNumber < 0);
    }

    protected override void OnStart()
    {
        if (Manager is null)
        {
            for (var seat = 1; seat < namesWhenAlone.Length; seat++)
                SpawnAlone(seat, isBot: true);
            SpawnAlone(0, isBot: false);
            return;
        }

        if (Manager.MasterClient)
            SpawnBots(seat => seat.Disconnected);
        if (Manager.LocalPlayer is { PlayerIndex: var own })
            RoomNetwork.Instantiate(TemplateOf(own), Vector3.Zero, Quaternion.Identity, own, false);
    }

    internal static string TemplateOf(int seat) => FormattableString.Invariant($"Players/{seat}");

    private static void SpawnAlone(int seat, bool isBot) => ContentLibrary.Main.Load<SceneObject>(TemplateOf(seat))!
        .Instantiate(prepare: character => character.RequireComponent<Racer>().TakeSeat(seat, isBot));

    private void SpawnBots(Func<RoomPlayer, bool> isForBot)
    {
        foreach (var seat in Seats.Where(isForBot).Select(seat => seat.PlayerIndex).Where(seat => RacerIn(seat) is null))
            RoomNetwork.InstantiateForRoom(TemplateOf(seat), Vector3.Zero, Quaternion.Identity, seat, true);
    }

    private bool HasRightToSeat(Racer racer) => Seats.ElementAtOrDefault(racer.Seat) is { } seat && racer.View.Owner is { } owner
        && (racer.Check.isBot ? seat.Disconnected && owner.IsMaster : seat.ActorNumber == owner.ActorNumber);
}
