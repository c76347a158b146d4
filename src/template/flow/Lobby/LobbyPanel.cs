using Rooms;
using Vantorel;
using Vantorel.Ui;

namespace Template;

public abstract partial class TemplateGameManager
{
    /// <summary>The lobby's screens: none during a game, random room, private room, and inside a room.</summary>
    public enum LobbyMode { None, Join, Custom, Lobby }

    /// <summary>What the two join screens show.</summary>
    [Flags]
    public enum JoinMode { Name = 1, Start = 2, Joining = 4, Custom = 8, JoinCustom = 16 }

    /// <summary>How the room's game is started, as this client sees it.</summary>
    public enum StartMode { None, Button, Timer }

    /// <summary>The screens that take a player into a room and a game. It stays connected while it is open.</summary>
    public sealed partial class LobbyPanel(SceneManager.IScene scene, UiDataStorage data, UiDataStorage[] secondaryDataList)
        : TemplateUiManager.Panel(scene, data, secondaryDataList), IRoomCallbacks
    {
        private const float ReconnectDelay = 1;

        private Action? onModeChanged;
        private bool isOpen, sliding;

        // Whether the server has taken this connection in, so that its end is a loss and not a failure to connect.
        private bool reachedServer;

        // The screen that the selector shows or is sliding to. The end of a slide names the selector's state at that moment,
        // which may already be another screen's, so only this says which slide has ended.
        private LobbyMode? shownMode;

        /// <summary>A change of screen has ended.</summary>
        public event Action<LobbyMode>? ModeHasChanged;

        /// <summary>The lobby has made way for the game.</summary>
        public event Action? GameTransitionHasCompleted;

        public UiDataPanelLobby PanelData { get; } = data.GetSingleDataStorage<UiDataPanelLobby>();
        public TemplateGameManager GameManager { get; private set; } = null!;

        private RoomConfiguration Configuration => GameManager.RoomConfiguration;

        private LobbyMode Mode
        {
            get => PanelData.mode.CurrentState;
            set => PanelData.mode.CurrentState = value;
        }

        private bool Connected
        {
            get;
            set
            {
                field = value;
                RefreshButtons();
            }
        }

        private bool ChangingMode
        {
            get;
            set
            {
                field = value;
                RefreshButtons();
            }
        }

        public override void Setup(bool recycled, TemplateGameManager gameManager)
        {
            if (isOpen)
                return;

            (GameManager, isOpen) = (gameManager, true);
            SetupJoinScreens();
            Subscribe();
            Client.AddCallbackTarget(this);
            Connect();
        }

        public override void OnClose(bool recycle)
        {
            base.OnClose(recycle);
            TearDown();
        }

        public override void OnEditorDestroy() => Client.RemoveCallbackTarget(this);

        void IRoomCallbacks.OnConnected()
        {
            PanelData.connectedSelector.CurrentBooleanState = true;
            PanelData.noAnswerSelector.CurrentBooleanState = false;
        }

        void IRoomCallbacks.OnConnectedToMaster() => (Connected, Leaving, reachedServer) = (true, false, true);

        void IRoomCallbacks.OnDisconnected(DisconnectCause cause)
        {
            // A player dropped from a room or a race would otherwise find the join screen with no word of why.
            var lost = reachedServer && cause != DisconnectCause.ByClient;
            var unanswered = !reachedServer
                && cause is DisconnectCause.Unreachable or DisconnectCause.TimedOut or DisconnectCause.UnknownHost;
            reachedServer = false;
            ShowDisconnected();
            if (lost)
                PanelData.connectionLostSelector.CurrentBooleanState = true;
            ShowNoAnswer(unanswered);
            if (cause != DisconnectCause.ByClient)
                DelayedAction(ReconnectDelay, Connect);
        }

        /// <summary>A restart shuts the panel down without closing it, and the next lobby has to find the client free.</summary>
        protected override void OnShutdown()
        {
            TearDown();
            base.OnShutdown();
        }

        private void Connect()
        {
            if (isOpen)
                RoomNetwork.Connect();
        }

        private void ShowDisconnected()
        {
            CustomMode = Connected = PanelData.connectedSelector.CurrentBooleanState = false;
            RestartJoinScreen();
        }

        // An attempt gives up once the connect timeout has passed without an answer, and the next would only say so again, so
        // the first such attempt names the address that the game was given. The pill keeps its spinner: the game goes on trying.
        private void ShowNoAnswer(bool unanswered)
        {
            if (unanswered)
                PanelData.serverAddress.text.Value = Client.Server.ToString();
            PanelData.noAnswerSelector.CurrentBooleanState = unanswered;
        }

        /// <summary>The player has acted, and so has seen the word.</summary>
        private void ForgetConnectionLost() => PanelData.connectionLostSelector.CurrentBooleanState = false;

        private void TearDown()
        {
            if (!isOpen)
                return;

            isOpen = false;
            StopCountdown();
            Unsubscribe();
            Client.Disconnect();
            Client.RemoveCallbackTarget(this);
        }

        private void Subscribe()
        {
            PanelData.mode.StateChangeHasStarted += OnModeStateChangeStarted;
            PanelData.mode.StateChangeHasEnded += OnModeStateChanged;
            PanelData.nameInput.StringValueHasChanged += OnNameChanged;
            PanelData.codeInput.StringValueHasChanged += OnCodeChanged;
            foreach (var (button, action) in Presses())
            {
                button.pressedAction += ForgetConnectionLost;
                button.pressedAction += action;
            }

            GameManager.GameSceneHasLoaded += OnGameSceneLoaded;
            GameManager.GameHasFinished += OnGameFinished;
            GameManager.RoomHasOpened += OnRoomOpened;
            GameManager.RoomHasClosed += OnRoomClosed;
            GameManager.RoomReadyHasChanged += OnRoomReadyChanged;
            GameManager.PlayerHasBeenSignalled += OnPlayerSignalled;
            GameManager.SignalGameDelayedHasStarted += OnStartDelayStarted;
            GameManager.SignalGameDelayedHasEnded += StopCountdown;
        }

        private void Unsubscribe()
        {
            PanelData.mode.StateChangeHasStarted -= OnModeStateChangeStarted;
            PanelData.mode.StateChangeHasEnded -= OnModeStateChanged;
            PanelData.nameInput.StringValueHasChanged -= OnNameChanged;
            PanelData.codeInput.StringValueHasChanged -= OnCodeChanged;
            foreach (var (button, action) in Presses())
            {
                button.pressedAction -= ForgetConnectionLost;
                button.pressedAction -= action;
            }

            GameManager.GameSceneHasLoaded -= OnGameSceneLoaded;
            GameManager.GameHasFinished -= OnGameFinished;
            GameManager.RoomHasOpened -= OnRoomOpened;
            GameManager.RoomHasClosed -= OnRoomClosed;
            GameManager.RoomReadyHasChanged -= OnRoomReadyChanged;
            GameManager.PlayerHasBeenSignalled -= OnPlayerSignalled;
            GameManager.SignalGameDelayedHasStarted -= OnStartDelayStarted;
            GameManager.SignalGameDelayedHasEnded -= StopCountdown;
        }

        private (UiDataStorageNodeButton, Action)[] Presses() =>
        [
            (PanelData.createButton, OnCreatePressed),
            (PanelData.joinButton, OnJoinPressed),
            (PanelData.customButton, OnCustomPressed),
            (PanelData.leaveButton, OnLeavePressed),
            (PanelData.startButton, OnStartPressed),
            (PanelData.backButton, OnBackPressed),
        ];

        private void ChangeMode(LobbyMode mode, Action? onChanged = null)
        {
            if (mode == Mode)
            {
                onChanged?.Invoke();
                return;
            }

            onModeChanged += onChanged;
            (ChangingMode, Mode) = (true, mode);

            // Taken back to the screen that is already shown, as when a game ends before its screen began to slide in: nothing
            // slides, so nothing would report an end.
            if (!sliding && shownMode == mode)
                EndModeChange(mode);
        }

        private void OnModeStateChangeStarted(string state) => (shownMode, sliding) = (PanelData.mode.GetState(state), true);

        private void OnModeStateChanged(string state)
        {
            sliding = false;

            // When it was a slide to another screen, the slide to the current one follows.
            var mode = PanelData.mode.GetState(state);
            if ((shownMode ?? mode) == mode)
                EndModeChange(mode);
        }

        private void EndModeChange(LobbyMode mode)
        {
            if (mode is LobbyMode.Join or LobbyMode.Custom)
                CustomMode = mode == LobbyMode.Custom;

            ChangingMode = false;
            OneShot.Raise(ref onModeChanged);
            ModeHasChanged?.Invoke(mode);
        }

        private void OnGameSceneLoaded(SceneManager.IScene scene) => ChangeMode(LobbyMode.None, () =>
        {
            Starting = false;
            PanelData.countdownEnable.enabledSelf.Value = false;
            GameTransitionHasCompleted?.Invoke();
        });

        private void OnGameFinished(Action done)
        {
            if (Mode == LobbyMode.None)
                ChangeMode(LobbyMode.Lobby, done);
            else
                done();
        }
    }
}
