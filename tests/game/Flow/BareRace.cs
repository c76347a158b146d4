/*
 * Supplies the smallest race the flow tests can play. Install puts the scene into a game as
 * "Game"; once it is loaded, OnCreate asks the template to start and OnStart listens for the room,
 * which sets the two flags the tests wait for. Quit ends the race through the same helper.
 */
using Rooms;
using Template;

namespace Game.Tests.Flow;

/// <summary>A race scene with nothing in it but the calls to the template, so that the flow is tested on its own.</summary>
internal sealed class BareRace : Component
{
    public const string Scene = "scene: [{ components: [!GameManagerHelper , !BareRace ] }]";

    /// <summary>
    /// Looked up on each use, so it is null as soon as no race scene is loaded.
    /// </summary>
    public static BareRace? Current => Scenes.FindComponent<BareRace>();

    public GameManagerHelper Helper => SceneObject.RequireComponent<GameManagerHelper>();
    public bool HasStarted { get; private set; }

    /// <summary>Every seat has started.</summary>
    public bool IsUnderWay { get; private set; }

    public static void Install(WholeGame game)
    {
        ContentTypes.Register(typeof(BareRace).Assembly);
        game.Host.AddContent("Game", Scene);
    }

    public static void Quit() => Current!.Helper.StopGame(completed: true, score: 0);

    /// <summary>
    /// There are three names, so count may be 0 to 3; a larger one makes the range throw.
    /// </summary>
    public static IsolatedGame[] AddPlayers(
        Party party, int count, RoomConfiguration.StopMode stopMode = default, ServerAddress? server = null) =>
    [
        .. ((string[])["Ada", "Bo", "Cy"])[..count].Select(name =>
        {
            var player = party.Add(name, game => Install(game), server);
            player.Do(game => game.Manager.RoomConfiguration.data.stopBehaviour = stopMode);
            return player;
        }),
    ];

    protected override void OnCreate() => Helper.StartGame(() => HasStarted = true);

    /// <summary>
    /// Without a game manager nothing is subscribed, so IsUnderWay stays false when the scene runs
    /// on its own.
    /// </summary>
    protected override void OnStart() => Helper.GameManager?.RoomHasStarted += () => IsUnderWay = true;
}
