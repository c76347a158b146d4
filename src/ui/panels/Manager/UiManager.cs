using Vantorel.AssetManagement;
using Vantorel.Cache;
using Vantorel.Execution;
using Vantorel.Helper;
using Vantorel.Localisation;

namespace Vantorel.Ui;

/// <summary>Owns the data-bound UI: its panels, its one event system, its clock and its language.</summary>
public abstract partial class UiManager : Manager, IInputHandlerManager
{
    public static readonly string LogCategory = typeof(UiManager).FullName!;

    private EventSystem uiEventSystem = null!;
    private int singleTouchFrame;

    public event Action? LanguageHasChanged;

    /// <summary>A sound is about to play, for the node with that identifier.</summary>
    public event Action<UiSoundManager.ButtonSound, string>? SoundHasTriggered;

    public AssetManager AssetManager { get; private set; } = null!;

    public CacheManager CacheManager { get; private set; } = null!;

    public StandaloneInputModuleExtended InputModule { get; private set; } = null!;

    /// <summary>Set it before loading a panel: nodes take it as they initialise.</summary>
    public ILocalisationConverter? LocalisationConverter { get; set; }

    public abstract UiSoundManager? SoundManager { get; }

    /// <summary>Null until <see cref="LoadDefaultAssets"/> has loaded it.</summary>
    public Material? GreyscaleMaterial { get; private set; }

    public virtual bool Ready => GreyscaleMaterial is not null;

    public float timeScale { get; set; } = 1;

    /// <summary>This frame's step of UI time, which runs on while the game's time stands still.</summary>
    public float DeltaTime => TimeHelper.CappedUnscaledDeltaTime * timeScale;

    /// <summary>True for only the first caller of a frame, so that two fingers cannot press two buttons at once.</summary>
    public bool AcquireSingleTouch()
    {
        if (singleTouchFrame == FrameClock.Frame)
            return false;

        singleTouchFrame = FrameClock.Frame;
        return true;
    }

    public void TriggerSound(UiSoundManager.ButtonSound sound, string identifier)
    {
        if (sound == UiSoundManager.ButtonSound.None)
            return;

        SoundHasTriggered?.Invoke(sound, identifier);
        SoundManager?.Play(sound, 1);
    }

    /// <summary>Makes the text nodes translate again.</summary>
    public void LanguageChanged() => LanguageHasChanged?.Invoke();

    public virtual void LoadDefaultAssets() => AssetManager.LoadAsset(
        "material_ui_defaultgreyscale",
        new DefaultAsynchronousOperation<Material>(loaded => GreyscaleMaterial = loaded),
        persistDeactivate: true);

    protected override void OnInitialise()
    {
        base.OnInitialise();
        AssetManager = Initialiser.AcquireManager<AssetManager>();
        CacheManager = Initialiser.AcquireManager<CacheManager>();

        var events = new SceneObject("UiManagerEventSystem");
        events.KeepAcrossScenes();
        uiEventSystem = events.AddComponent<EventSystem>();
        InputModule = events.AddComponent<StandaloneInputModuleExtended>();
        this.RegisterForUpdate(UpdateType.LateUpdate);
    }

    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        foreach (var panel in namePanelDictionary.Values.ToList())
            panel.OnPause(paused);
    }

    protected override void OnDeactivate()
    {
        ReleaseSharedAssets(asset => !asset.Persistent);
        base.OnDeactivate();
    }

    protected override void OnShutdown()
    {
        this.UnregisterForUpdate(UpdateType.LateUpdate);
        ReleaseSharedAssets(_ => true);
        foreach (var panel in namePanelDictionary.Values.Where(panel => panel.persistent).ToList())
            panel.UnloadScene();
        uiEventSystem.SceneObject.Destroy();
        base.OnShutdown();
    }
}
