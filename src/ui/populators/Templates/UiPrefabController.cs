using System.Diagnostics.CodeAnalysis;
using static Vantorel.Ui.UiPopulator;

namespace Vantorel.Ui;

/// <summary>Binds an instance of an object template to the lists of its node by name, so that it needs no populators.</summary>
/// <remarks>It serves one instance at a time, and binds only what is active when that is set up.</remarks>
public sealed partial class UiPrefabController
{
    private readonly Dictionary<SdfText, UiDataStorageNodePrefab.Text> dataTextMap = [];

    /// <summary>Texts that hold a localisation key, with that key.</summary>
    private readonly Dictionary<SdfText, string> localisedTextMap = [];

    private readonly Dictionary<Button, BooleanValue> buttonEnabledMap = [];
    private readonly Dictionary<GameObjectDisabler, BooleanValue> gameObjectEnabledMap = [];

    /// <summary>The one handle that this controller holds on a disabler, while its value is false.</summary>
    private readonly Dictionary<GameObjectDisabler, IDisposable> gameObjectDisablerMap = [];

    // Keyed by the animator's full parameter name.
    private readonly Dictionary<string, FloatValue> animatorProgressValueMap = [];
    private readonly Dictionary<string, IntegerValue> animatorIndexValueMap = [];
    private readonly Dictionary<string, IntegerValue> animatorCountValueMap = [];
    private readonly Dictionary<string, BooleanValue> animatorEnableValueMap = [];

    private readonly Dictionary<VantorelImage, FloatValue> progressValueMap = [];

    private UiDataStorageNodePrefab data = null!;
    private Animator? rootAnimator;
    private Progress? progress;
    private UiPrefabInstance? instance;
    private UiPrefabEventHandler? eventHandler;

    public event Action<AnimationEvent>? OnAnimationEvent;

    public event Action<UiPrefabEventHandler.Event>? OnEvent;

    /// <summary>Takes the identifier from a parameter named "name_identifier".</summary>
    public static bool GetParameterId(string parameterName, string name, [NotNullWhen(true)] out string? id)
    {
        id = parameterName.StartsWith($"{name}_", StringComparison.Ordinal) ? parameterName[(name.Length + 1)..] : null;
        return id is not null;
    }

    /// <summary>Binds a new instance. The last one is left as it stands, with whatever was hidden in it still hidden.</summary>
    /// <param name="progressEvaluator">Smooths the fills of bound images; without one they take their progress at once.</param>
    public void SetupInstance(UiDataStorageNodePrefab prefabData, SceneObject root, Progress? progressEvaluator)
    {
        data = prefabData;
        ClearMaps();
        progress = progressEvaluator;

        instance = root.GetComponent<UiPrefabInstance>();
        if (instance is not null)
        {
            data.OnInstanceAdded(instance);
            instance.Initialise(data);
        }

        // Only one instance is served, so the relay of the last one has nothing more to say here.
        if (eventHandler is not null)
        {
            eventHandler.OnAnimationEvent -= RaiseAnimationEvent;
            eventHandler.OnEvent -= RaiseEvent;
        }

        eventHandler = root.GetOrAddComponent<UiPrefabEventHandler>();
        eventHandler.OnAnimationEvent += RaiseAnimationEvent;
        eventHandler.OnEvent += RaiseEvent;

        foreach (var text in root.GetComponentsInChildren<SdfText>())
            BindText(text);
        rootAnimator = root.GetComponent<Animator>();
        if (rootAnimator is not null)
        {
            foreach (var parameter in rootAnimator.Parameters)
                BindParameter(rootAnimator, parameter.Name);
        }

        foreach (var image in root.GetComponentsInChildren<VantorelImage>())
            BindImage(image);
        foreach (var button in root.GetComponentsInChildren<Button>())
            BindButton(button);
        foreach (var disabler in root.GetComponentsInChildren<GameObjectDisabler>())
            BindDisabler(disabler);
    }

    /// <summary>Copies the bound values into the instance. It allocates nothing.</summary>
    public void Refresh()
    {
        foreach (var (text, entry) in dataTextMap)
        {
            if (entry.data is { Assigned: true } node)
                text.Text = node.Format(node.AssignedText);
        }

        foreach (var (text, key) in localisedTextMap)
            text.Text = data.Format(key);

        if (rootAnimator is not null)
        {
            foreach (var (name, value) in animatorProgressValueMap)
                rootAnimator.SetFloat(name, value.Value);
            foreach (var (name, value) in animatorIndexValueMap)
                rootAnimator.SetInt(name, value.Value);
            foreach (var (name, value) in animatorCountValueMap)
                rootAnimator.SetInt(name, value.Value);
            foreach (var (name, value) in animatorEnableValueMap)
                rootAnimator.SetBool(name, value.Value);
        }

        foreach (var (image, value) in progressValueMap)
            image.fillAmount = progress is null ? value.Value : progress.Evaluate(image.fillAmount, value.Value);
        foreach (var (button, value) in buttonEnabledMap)
            button.IsInteractable = value.Value;
        foreach (var (disabler, enabled) in gameObjectEnabledMap)
            RefreshDisabler(disabler, enabled.Value);
    }

    /// <summary>Reports the instance's removal to a node, by default the one that it was set up with.</summary>
    public void ShutdownInstance(UiDataStorageNodePrefab? prefabData = null) => (prefabData ?? data).OnInstanceRemoved(instance);

    private static UiDataStorageNodePrefab.Named<TNode>? Find<TNode>(UiDataStorageNodePrefab.Named<TNode>[] list, string id)
        where TNode : UiDataStorageNode
    {
        foreach (var entry in list)
        {
            if (entry.id == id)
                return entry;
        }

        return null;
    }

    // The handles go with the instance that they hid parts of, which is destroyed by the time another is bound.
    private void ClearMaps()
    {
        dataTextMap.Clear();
        localisedTextMap.Clear();
        buttonEnabledMap.Clear();
        gameObjectEnabledMap.Clear();
        gameObjectDisablerMap.Clear();
        animatorProgressValueMap.Clear();
        animatorIndexValueMap.Clear();
        animatorCountValueMap.Clear();
        animatorEnableValueMap.Clear();
        progressValueMap.Clear();
    }

    private void RaiseAnimationEvent(AnimationEvent animationEvent) => OnAnimationEvent?.Invoke(animationEvent);

    private void RaiseEvent(UiPrefabEventHandler.Event value) => OnEvent?.Invoke(value);

    private void BindText(SdfText text)
    {
        if (Find(data.textList, text.SceneObject.Name) is UiDataStorageNodePrefab.Text { data: not null } entry)
            dataTextMap[text] = entry;
        else if (text.Text is var key && key.StartsWith("loc_", StringComparison.Ordinal))
            localisedTextMap[text] = key;
    }

    private void BindParameter(Animator animator, string name)
    {
        if (GetParameterId(name, "progress", out var id))
        {
            if (Find(data.progressList, id)?.data is { } node)
                animatorProgressValueMap[name] = new(node.progressValue, animator.GetFloat(name));
        }
        else if (GetParameterId(name, "index", out id))
        {
            if (Find(data.indexList, id)?.data is { } node)
                animatorIndexValueMap[name] = new(node.index, animator.GetInt(name));
        }
        else if (GetParameterId(name, "count", out id))
        {
            if (Find(data.countList, id)?.data is { } node)
                animatorCountValueMap[name] = new(node.countValue, animator.GetInt(name));
        }
        else if (GetParameterId(name, "enable", out id) && Find(data.enableList, id)?.data is { } node)
            animatorEnableValueMap[name] = new(node.enabledSelf, animator.GetBool(name));
    }

    private void BindImage(VantorelImage image)
    {
        if (Find(data.progressList, image.SceneObject.Name)?.data is { } node)
            progressValueMap[image] = new(node.progressValue, image.fillAmount);
    }

    private void BindButton(Button button)
    {
        if (Find(data.buttonList, button.SceneObject.Name)?.data is not { } node)
            return;

        // The instance goes before the node, so the listener is never taken off.
        button.Clicked.Raised += () => node.OnPressed(null);
        buttonEnabledMap[button] = new(node.pressEnabled, button.IsInteractable);
    }

    private void BindDisabler(GameObjectDisabler disabler)
    {
        if (Find(data.enableList, disabler.Id)?.data is { } node)
            gameObjectEnabledMap[disabler] = new(node.enabledSelf, !disabler.Disabled);
    }

    // Other holders keep their own handles, so the object returns only once they have let go too.
    private void RefreshDisabler(GameObjectDisabler disabler, bool enabled)
    {
        if (enabled)
        {
            if (gameObjectDisablerMap.Remove(disabler, out var handle))
                handle.Dispose();
        }
        else if (!gameObjectDisablerMap.ContainsKey(disabler))
            gameObjectDisablerMap.Add(disabler, disabler.Disable());
    }
}
