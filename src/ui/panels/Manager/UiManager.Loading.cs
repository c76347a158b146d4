using Vantorel.AssetManagement;

namespace Vantorel.Ui;

public abstract partial class UiManager
{
    private readonly Dictionary<string, Panel> namePanelDictionary = [];
    private readonly Dictionary<Panel, string> panelNameDictionary = [];
    private readonly HashSet<UiDataStorageAsset> sharedAssetMap = [];

    /// <summary>Added to a panel's name to give the name of its scene.</summary>
    public virtual string PanelSuffix => "";

    public bool HasCameraCanvas => namePanelDictionary.Values.Any(panel => panel.HasCameraCanvas);

    /// <summary>Loads a panel's scene and initialises its nodes. All input is blocked until a frame after it arrives.</summary>
    /// <remarks><typeparamref name="TPanel"/> needs a constructor with the arguments of <see cref="Panel"/>'s.</remarks>
    public AssetManager.IHandle Load<TPanel>(
        string panelName,
        IAsynchronousOperation<TPanel> asynchronousOperation,
        AssetManager.IHandle? parentHandle = null,
        Action? finaliseAction = null,
        bool persistLoadedScene = false,
        bool enable = true)
        where TPanel : Panel
    {
        var operation = CreateUiLoadingOperation(enable);
        var block = new InputBlocker(this);
        operation.cancelAction += () => block.ReleaseAfter(asynchronousOperation.OnCancel);
        operation.exceptionAction += exception => block.ReleaseAfter(() => asynchronousOperation.OnException(exception));
        operation.failedAction += error => block.ReleaseAfter(() => asynchronousOperation.OnFailed(error));
        operation.completionAction += scene => block.ReleaseIfThrows(() =>
        {
            var panel = CreatePanel<TPanel>(panelName, scene, persistLoadedScene);
            asynchronousOperation.OnComplete(panel);
            StartRoutine(block.ReleaseNextFrame());
            Announce(panel);
        });

        AssetManager.IHandle handle = null!;
        block.ReleaseIfThrows(() => handle = AssetManager.LoadAssetScene(
            panelName + PanelSuffix, operation, parentHandle, finaliseAction, persistLoadedScene));
        return handle;
    }

    /// <summary>Shuts a panel down and unloads its scene.</summary>
    public virtual void Close(Panel panel)
    {
        ReleaseManagedObject(panel);
        panel.UnloadScene();
    }

    public void SetActive(Panel panel, bool active) => panel.SceneSetActive(active);

    /// <exception cref="KeyNotFoundException">No such panel is loaded.</exception>
    public Panel GetPanelByName(string name) => namePanelDictionary[name];

    /// <summary>The loaded panel of a name, or null.</summary>
    public Panel? FindPanel(string name) => namePanelDictionary.GetValueOrDefault(name);

    /// <summary>For editors; it does nothing in the running game.</summary>
    public void EditorCloneAsset(SceneManager.IScene scene, UiDataStorage data) { }

    protected virtual DefaultAsynchronousOperation<SceneManager.IScene> CreateUiLoadingOperation(bool enable) => default;

    private TPanel CreatePanel<TPanel>(string panelName, SceneManager.IScene scene, bool persistent) where TPanel : Panel
    {
        var root = scene.RootGameObjectList.SelectMany(candidate => candidate.GetComponents<UiPanel>()).FirstOrDefault()
            ?? throw Faulty("Could not find the UiPanel object in the scene");

        // Checked before anything is touched, since the second scene may share its nodes with the live panel.
        if (namePanelDictionary.ContainsKey(panelName))
        {
            scene.Unload(true);
            throw new ArgumentException($"An item with the same key has already been added. Key: {panelName}");
        }

        var data = root.PrimaryDataStorage ?? throw Faulty("Panel's dataStorage field is null in the scene");
        data.Initialise(this);
        (root.RemovableEventSystem ?? throw Faulty("Panel's eventSystem field is null in scene")).SceneObject.Destroy();
        var secondary = root.SecondaryDataStorage ?? throw Faulty("Panel's secondard data storage node list is null in scene");
        foreach (var storage in secondary)
        {
            if (sharedAssetMap.Add(storage.UiAsset))
                storage.Initialise(this);
        }

        var panel = CreateManagedObject<UiManager, TPanel>(scene, data, secondary);
        panel.Attach(root, persistent);
        panelNameDictionary.Add(panel, panelName);
        namePanelDictionary.Add(panelName, panel);
        panel.BlockInput(true);
        return panel;

        InvalidOperationException Faulty(string problem) => new($"{problem}: {panelName}");
    }

    private void Announce(Panel panel)
    {
        // Whoever asked for the panel may have closed it again at once.
        if (!panelNameDictionary.ContainsKey(panel))
            return;

        if (panel.persistent)
        {
            PersistManagedObject(panel);
            panel.Scene.Persist();
        }

        this.Trigger(new NotificationUiPanel(panel, NotificationUiPanel.State.Opened));
    }

    private void Forget(Panel panel)
    {
        if (!panelNameDictionary.Remove(panel, out var name))
            return;

        namePanelDictionary.Remove(name);
        this.Trigger(new NotificationUiPanel(panel, NotificationUiPanel.State.Closed));
    }

    private void ReleaseSharedAssets(Func<UiDataStorageAsset, bool> which)
    {
        foreach (var asset in sharedAssetMap.Where(which).ToList())
        {
            asset.Shutdown();
            asset.Unload();
            sharedAssetMap.Remove(asset);
        }
    }
}
