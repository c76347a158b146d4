using Game;
using Rooms;
using Template;
using Vantorel.Ui;
using static Template.TemplateGameManager;

namespace TestSupport;

/// <summary>The whole game on a headless host, played through the lobby's nodes. For several, see <see cref="Party"/>.</summary>
public sealed class WholeGame : IDisposable
{
    private GameTemplateInitialiser? initialiser;

    /// <summary>Starts the engine only, so that content can be replaced before <see cref="Launch"/>.</summary>
    public WholeGame(ServerAddress server, MemoryPreferences? preferences = null)
    {
        Host = new(preferences);
        RoomNetwork.LocateServer = () => server;
    }

    public HeadlessHost Host { get; }
    public RoomClient Client => RoomNetwork.Client;

    /// <summary>The current one: a restart makes another.</summary>
    public GameTemplateInitialiser Initialiser =>
        initialiser is { IsAlive: true } ? initialiser : initialiser = Scenes.FindComponent<GameTemplateInitialiser>()!;

    public GameManager Manager => (GameManager)Initialiser.GameManager;
    public LobbyPanel Lobby => (LobbyPanel)Initialiser.UiManager.GetPanelByName("uiscene_lobby");
    public UiDataPanelLobby Nodes => Lobby.PanelData;
    public LobbyMode Screen => Nodes.mode.CurrentState;

    public bool HasStartedUp => Initialiser is { Activated: true } && Scenes.FindComponent<LogoSplash>() is null;

    /// <summary>On one of the two join screens, connected, with its buttons working.</summary>
    public bool CanJoin =>
        Screen is LobbyMode.Join or LobbyMode.Custom && IsEnabled(Nodes.joinButton) && Manager.GameScene is null;

    public bool IsInLobby => Screen == LobbyMode.Lobby && Manager is { GameScene: null, RoomClosed: false };

    /// <summary>The race's scene is loaded, and the lobby has been told to make way.</summary>
    public bool IsRacing => Screen == LobbyMode.None && Manager.GameScene is not null;

    public static bool IsEnabled(UiDataStorageNodeButton button) => button.pressEnabled.ValueOr(true);

    /// <summary>Loads the first scene and steps until the splash has gone. The lobby may still be connecting.</summary>
    public WholeGame Launch()
    {
        Scenes.Load("startup");
        Host.StepUntil(() => HasStartedUp);
        return this;
    }

    /// <summary>Presses a button of the lobby in a frame of its own, and fails if a player could not.</summary>
    public void Press(UiDataStorageNodeButton button)
    {
        if (!IsEnabled(button))
            throw new InvalidOperationException($"{button.identifier} is disabled: {this}");
        button.OnPressed(null);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();

    public override string ToString() => $"{Lobby.PlayerName}: {Screen}, {Client.State}, master {Manager.MasterClient}, "
        + $"closed {Manager.RoomClosed}, ready {Manager.RoomReady}, race loaded {Manager.GameScene is not null}";
}
