using Vantorel;
using Vantorel.AssetManagement;
using Vantorel.Ui;

namespace Template;

/// <summary>The UI manager of the template, whose own panels are hidden when closed and reused when loaded again.</summary>
public sealed class TemplateUiManager : UiManager
{
    /// <summary>Marks what a <see cref="Panel{TData}"/> is set up with.</summary>
    public interface IPanelData;

    public new BaseTemplateInitialiser Initialiser => (BaseTemplateInitialiser)base.Initialiser;

    public override UiSoundManager SoundManager => Initialiser.UiSoundManager;

    public void SetDataMananger(TemplateDataManager dataManager) => LocalisationConverter = dataManager;

    /// <summary>Loads a panel, or a frame later shows the one that is loaded. The set-up action is told which.</summary>
    public AssetManager.IHandle Load<TPanel>(
        string panelName, IAsynchronousOperation<TPanel> asynchronousOperation, AssetManager.IHandle? parentHandle,
        Action? finaliseAction, bool persistLoadedScene, Action<TPanel, bool>? setupAction, bool loadActive)
        where TPanel : Panel
    {
        return FindPanel(panelName) switch
        {
            null => Load(
                panelName,
                new DefaultAsynchronousOperation<TPanel>(panel => Deliver(panel, recycled: false), asynchronousOperation),
                parentHandle, finaliseAction, persistLoadedScene),
            TPanel panel => AssetManager.CreateAssetLoadGroup(
                new DefaultAsynchronousOperation(() => Deliver(panel, recycled: true), asynchronousOperation),
                parentHandle, finaliseAction, persistLoadedScene),
            var other => throw new InvalidOperationException(
                $"Panel was previously loaded as a: {other.GetType().Name}: but is now being loaded as a: {typeof(TPanel).Name}"),
        };

        void Deliver(TPanel panel, bool recycled)
        {
            setupAction?.Invoke(panel, recycled);
            panel.SceneSetActive(recycled || loadActive);
            asynchronousOperation.OnComplete(panel);
        }
    }

    /// <summary>Loads a panel, sets it up and shows it.</summary>
    public AssetManager.IHandle Load<TPanel>(
        string panelName, TemplateGameManager gameManager, IAsynchronousOperation<TPanel> asynchronousOperation,
        AssetManager.IHandle? parentHandle = null, Action? finaliseAction = null, bool persistLoadedScene = false)
        where TPanel : Panel => Load(
            panelName, asynchronousOperation, parentHandle, finaliseAction, persistLoadedScene,
            (panel, recycled) => panel.Setup(recycled, gameManager), loadActive: true);

    /// <summary>Loads a panel, sets it up with its data and shows it.</summary>
    public AssetManager.IHandle Load<TPanel, TData>(
        string panelName, TemplateGameManager gameManager, TData data, IAsynchronousOperation<TPanel> asynchronousOperation,
        AssetManager.IHandle? parentHandle = null, Action? finaliseAction = null, bool persistLoadedScene = false)
        where TPanel : Panel<TData> where TData : IPanelData => Load(
            panelName, asynchronousOperation, parentHandle, finaliseAction, persistLoadedScene,
            (panel, recycled) => panel.Setup(recycled, gameManager, data), loadActive: true);

    /// <summary>Loads a panel hidden, for a later load to set up and show.</summary>
    public AssetManager.IHandle Preload<TPanel>(
        string panelName, AssetManager.IHandle? parentHandle = null, bool persistLoadedScene = false)
        where TPanel : Panel => Load(
            panelName, new DefaultAsynchronousOperation<TPanel>(), parentHandle, finaliseAction: null, persistLoadedScene,
            setupAction: null, loadActive: false);

    public override void Close(UiManager.Panel panel)
    {
        if (panel is Panel reusable)
        {
            reusable.OnClose(recycle: true);
            reusable.SceneSetActive(false);
        }
        else
            base.Close(panel);
    }

    /// <summary>A panel that is set up each time that it is shown.</summary>
    public new abstract class Panel(SceneManager.IScene scene, UiDataStorage data, UiDataStorage[] secondaryDataList)
        : UiManager.Panel(scene, data, secondaryDataList)
    {
        public event Action? HasClosed;

        public abstract void Setup(bool recycled, TemplateGameManager gameManager);

        public virtual void OnClose(bool recycle) => HasClosed?.Invoke();

        public virtual void OnEditorDestroy() { }
    }

    /// <summary>A panel that needs data to be set up.</summary>
    public abstract class Panel<TData>(SceneManager.IScene scene, UiDataStorage data, UiDataStorage[] secondaryDataList)
        : Panel(scene, data, secondaryDataList) where TData : IPanelData
    {
        public sealed override void Setup(bool recycled, TemplateGameManager gameManager) =>
            throw new InvalidOperationException("This method must not be called");

        public abstract void Setup(bool recycled, TemplateGameManager gameManager, TData data);
    }
}
