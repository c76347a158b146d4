/*
 * Ties the game to the room network, loads what it needs to begin and keeps the player's settings
 * in the save game. Player signals are followed from initialisation to shutdown, but the room's
 * signals and the client's callbacks only between activation and deactivation. When the asset
 * scene has loaded, its RoomConfiguration is taken and the lobby and bot names start loading. The
 * lobby's arrival sets lobbyLoaded, which CanStartGame reports.
 */
using Rooms;
using Vantorel;
using Vantorel.AssetManagement;
using Vantorel.Helper;

namespace Template;

/// <summary>The multiplayer game manager: the lobby, the room and its seats, the game's scene and its settings.</summary>
public abstract partial class TemplateGameManager : BasicTemplateGameManager, IRoomCallbacks
{
    /// <summary>
    /// Held while the sound is switched off, and null otherwise. Disposing of it ends the mute.
    /// </summary>
    private IDisposable? soundEnabledMute;
    private bool lobbyLoaded;

    /// <summary>
    /// Hides the base property to give the narrower type. The cast throws if the initialiser is of
    /// another type, and the managers below are reached through it.
    /// </summary>
    public new TemplateInitialiser TemplateInitialiser => (TemplateInitialiser)Initialiser;
    public TemplateExperimentManager TemplateExperimentManager => TemplateInitialiser.ExperimentManager;
    public TemplateUiManager TemplateUiManager => TemplateInitialiser.UiManager;
    public SceneManager SceneManager => TemplateInitialiser.SceneManager;
    public SceneManager.IScene? AssetScene => TemplateInitialiser.AssetScene;
    public TemplateVantorelIoManager TemplateVantorelIoManager { get; private set; } = null!;
    public override VantorelIoManager IoManager => TemplateVantorelIoManager;
    public override string GameManagerKey => "TemplateGameManager";

    /// <summary>There from the moment that the template's asset scene has loaded.</summary>
    public RoomConfiguration RoomConfiguration { get; private set; } = null!;

    /// <summary>The level that progression events report.</summary>
    public int Level
    {
        get => SaveGameManager.GetInt(LevelKey);
        set => SaveGameManager.SetInt(LevelKey, value);
    }

    public override bool SoundEnabled
    {
        get => SaveGameManager.GetBoolean(SoundKey, true);
        set
        {
            SaveGameManager.SetBoolean(SoundKey, value);
            // Switching on also sets the handle to null, so that a later switch off takes a new
            // mute. Switching off twice keeps the first handle, as a second would replace it
            // undisposed and leave its mute in force.
            if (value)
                DisposableHelper.DisposeAndMakeDefault(ref soundEnabledMute);
            else
                soundEnabledMute ??= MuteSound();
        }
    }

    public virtual bool HapticEnabled
    {
        get => SaveGameManager.GetBoolean(HapticKey, true);
        set
        {
            // Set before the comparison because OnInitialise assigns the stored value to itself:
            // the flag must still be applied then, while the return skips the save and the
            // vibration.
            HapticFeedback.enabled = value;
            if (value == HapticEnabled)
                return;

            SaveGameManager.SetBoolean(HapticKey, value);
            HapticFeedback.SelectionVibrate();
        }
    }

    /// <summary>Every n-th game when the experiment names an n, and otherwise by the clock.</summary>
    public override bool InterstitialApplicable => TemplateExperimentManager.AdvertAfterGameCount.Value is > 0 and var interval
        ? GameCount % interval == interval - 1
        : base.InterstitialApplicable;

    /// <summary>Without a lobby there is nothing behind the splash, which stays to show the boot error.</summary>
    protected override bool CanStartGame => lobbyLoaded;

    private static RoomClient Client => RoomNetwork.Client;

    /// <summary>
    /// The three keys follow GameManagerKey, here giving "TemplateGameManager_Level". A game that
    /// overrides it reads and writes separate settings, so changing it later loses sight of those
    /// already saved.
    /// </summary>
    private string LevelKey => $"{GameManagerKey}_Level";
    private string SoundKey => $"{GameManagerKey}_Sound";
    private string HapticKey => $"{GameManagerKey}_Haptic";

    /// <summary>What has to happen before the scene's assets load, which is nothing.</summary>
    public void Startup(Action onComplete) => onComplete();

    /// <summary>Logs an event whose parts are separated by colons.</summary>
    public void LogDesignEvent(string eventName) => AnalyticsManager.LogDesignEvent(eventName.Split(':'));

    /// <inheritdoc cref="LogDesignEvent(string)"/>
    public void LogDesignEvent(string eventName, float value) => AnalyticsManager.LogDesignEvent(value, eventName.Split(':'));

    protected override void OnInitialise()
    {
        base.OnInitialise();

        // The setters are what puts the stored settings into force.
        (SoundEnabled, HapticEnabled) = (SoundEnabled, HapticEnabled);
        // Stays in place through deactivation, unlike the room's handler.
        PlayerHasBeenSignalled += OnPlayerSignalled;
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        TemplateVantorelIoManager = Initialiser.AcquireManager<TemplateVantorelIoManager>();
    }

    protected override void OnActivate(bool firstActivation)
    {
        base.OnActivate(firstActivation);
        Client.AddCallbackTarget(this);
        // Has to be paired with the removal in OnDeactivate, or a second activation would handle
        // each room signal twice.
        RoomHasBeenSignalled += OnRoomSignalled;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        RoomHasBeenSignalled -= OnRoomSignalled;
        Client.RemoveCallbackTarget(this);
    }

    protected override void OnShutdown()
    {
        PlayerHasBeenSignalled -= OnPlayerSignalled;
        roomPlayerList.Clear();
        base.OnShutdown();
    }

    protected override void OnAssetSceneLoaded(SceneManager.IScene scene, AssetManager.IHandle parentHandle)
    {
        base.OnAssetSceneLoaded(scene, parentHandle);
        // A configuration already found is kept if the scene loads again. The search throws when
        // it finds none, before any load begins.
        RoomConfiguration ??= scene.FindRootComponent<RoomConfiguration>()
            ?? throw new InvalidOperationException($"The scene {scene.Name} has no RoomConfiguration on a root object");

        var lobbyLoad = new DefaultAsynchronousOperation<LobbyPanel>(OnLobbyLoaded);
        // Attached before the load starts, so that no failure can precede it.
        lobbyLoad.failedAction += _ =>
            Initialiser.InitialisationException(new InvalidOperationException("The lobby could not be loaded"));
        TemplateUiManager.Load("uiscene_lobby", this, lobbyLoad, parentHandle);
        // Until the names arrive BotNameList is empty, and GetBotName calls the bot with key -1
        // "Bot 1".
        TemplateInitialiser.AssetManager.LoadAsset(
            "textasset_botnames", new DefaultAsynchronousOperation<TextAsset>(names => ReadBotNames(names.Text)), parentHandle);
    }

    private void OnLobbyLoaded(LobbyPanel panel)
    {
        lobbyLoaded = true;
        panel.GameTransitionHasCompleted += OnGameTransitionComplete;
        panel.HasClosed += OnClosed;

        // A local function, so that it can reach this panel and remove both handlers, itself
        // included. It leaves lobbyLoaded true.
        void OnClosed()
        {
            panel.GameTransitionHasCompleted -= OnGameTransitionComplete;
            panel.HasClosed -= OnClosed;
        }
    }
}
