using Rooms;

namespace Game;

public sealed partial class GameController
{
    /// <summary>This client's own character.</summary>
    public Racer? tmpRefPlayer;

    /// <summary>The seats when the scene runs alone: the player's, then the bots'.</summary>
    [Stored] private string[] namesWhenAlone = [];

    private readonly List<PlayerCheckComponent> characters = [];

    /// <summary>Those now in the race, in the order of their arrival.</summary>
    public IReadOnlyList<PlayerCheckComponent> Characters => characters;

    public int Seed => Rng.Shared.Range(0, int.MaxValue);

    public string NameOf(int seat) => namesWhenAlone[seat];

    public Racer? RacerIn(int seat) => characters.Select(check => check.RequireComponent<Racer>()).FirstOrDefault(racer => racer.Seat == seat);

    internal bool Admit(Racer racer)
    {
        characters.Add(racer.Check);
        if (racer.IsOwn)
            tmpRefPlayer = racer;
        return true;
    }

    internal void Dismiss(Racer racer) => characters.Remove(racer.Check);

    internal void SpawnMissingBots() { }

    protected override void OnStart()
    {
        for (var seat = 1; seat < namesWhenAlone.Length; seat++)
            Spawn(seat, isBot: true);
        Spawn(0, isBot: false);
    }

    private static void Spawn(int seat, bool isBot) =>
        ContentLibrary.Main.Load<SceneObject>($"Players/{seat}")!.Instantiate(prepare: clone => clone.RequireComponent<Racer>().TakeSeat(seat, isBot));
}
