using System.Diagnostics.CodeAnalysis;
using Vantorel.Helper;

namespace Vantorel.Ui;

/// <summary>Binds an instance of an object template to the lists of its node by name, so that it needs no populators.</summary>
/// <remarks>It serves one instance at a time, and binds only what is active when that is set up.</remarks>
public sealed partial class UiPrefabController
{
    /// <summary>Each copies one value into the instance.</summary>
    private readonly List<Action> bindings = [];

    private UiDataStorageNodePrefab data = null!;
    private UiPrefabInstance? instance;

    public event Action<AnimationEvent>? OnAnimationEvent;

    public event Action<UiPrefabEventHandler.Event>? OnEvent;

    /// <summary>Takes the identifier from a parameter named "name_identifier".</summary>
    public static bool GetParameterId(string parameterName, string name, [NotNullWhen(true)] out string? id)
    {
        id = parameterName.StartsWith($"{name}_", StringComparison.Ordinal) ? parameterName[(name.Length + 1)..] : null;
        return id is not null;
    }

    /// <summary>Binds a new instance. The last one is left as it stands, with whatever was hidden in it still hidden.</summary>
    public void SetupInstance(UiDataStorageNodePrefab prefabData, SceneObject root, Progress? progressEvaluator)
    {
        data = prefabData;
        bindings.Clear();
        if (root.TryGetComponent(out instance))
        {
            data.OnInstanceAdded(instance);
            instance.Initialise(data);
        }

        var eventHandler = root.GetOrAddComponent<UiPrefabEventHandler>();
        eventHandler.OnAnimationEvent += animationEvent => OnAnimationEvent?.Invoke(animationEvent);
        eventHandler.OnEvent += value => OnEvent?.Invoke(value);

        root.GetComponentsInChildren<SdfText>().ForEach(BindText);
        if (root.GetComponent<Animator>() is { } rootAnimator)
        {
            foreach (var parameter in rootAnimator.Parameters)
                BindParameter(rootAnimator, parameter.Name);
        }

        root.GetComponentsInChildren<VantorelImage>().ForEach(image => BindImage(image, progressEvaluator));
        root.GetComponentsInChildren<Button>().ForEach(BindButton);
        root.GetComponentsInChildren<GameObjectDisabler>().ForEach(BindDisabler);
    }

    public void Refresh()
    {
        foreach (var binding in bindings)
            binding();
    }

    /// <summary>Reports the instance's removal to a node, by default the one that it was set up with.</summary>
    public void ShutdownInstance(UiDataStorageNodePrefab? prefabData = null) => (prefabData ?? data).OnInstanceRemoved(instance);

    private static TNode? Find<TNode>(UiDataStorageNodePrefab.Named<TNode>[] list, string id) where TNode : UiDataStorageNode =>
        Array.Find(list, entry => entry.id == id)?.data;

    private void Bind<T>(UiDataStorageNode.DataValue<T>? slot, T defaultValue, Action<T> apply)
    {
        if (slot is not null)
            bindings.Add(() => apply(slot.ValueOr(defaultValue)));
    }

    private void BindText(SdfText text)
    {
        if (Find(data.textList, text.SceneObject.Name) is { } node)
            bindings.Add(() => text.Text = node.Assigned ? node.Format(node.AssignedText) : text.Text);
        else if (text.Text is var key && key.StartsWith("loc_", StringComparison.Ordinal))
            bindings.Add(() => text.Text = data.Format(key));
    }

    private void BindParameter(Animator animator, string name)
    {
        if (GetParameterId(name, "progress", out var id))
            Bind(Find(data.progressList, id)?.progressValue, animator.GetFloat(name), value => animator.SetFloat(name, value));
        else if (GetParameterId(name, "index", out id))
            Bind(Find(data.indexList, id)?.index, animator.GetInt(name), value => animator.SetInt(name, value));
        else if (GetParameterId(name, "count", out id))
            Bind(Find(data.countList, id)?.countValue, animator.GetInt(name), value => animator.SetInt(name, value));
        else if (GetParameterId(name, "enable", out id))
            Bind(Find(data.enableList, id)?.enabledSelf, animator.GetBool(name), value => animator.SetBool(name, value));
    }

    private void BindImage(VantorelImage image, Progress? progress) => Bind(
        Find(data.progressList, image.SceneObject.Name)?.progressValue, image.fillAmount,
        target => image.fillAmount = progress?.Evaluate(image.fillAmount, target) ?? target);

    private void BindButton(Button button)
    {
        if (Find(data.buttonList, button.SceneObject.Name) is not { } node)
            return;

        button.Clicked.Raised += () => node.OnPressed(null);
        Bind(node.pressEnabled, button.IsInteractable, value => button.IsInteractable = value);
    }

    private void BindDisabler(GameObjectDisabler disabler)
    {
        IDisposable? handle = null;
        Bind(Find(data.enableList, disabler.Id)?.enabledSelf, !disabler.Disabled, enabled =>
        {
            if (enabled)
                DisposableHelper.DisposeAndMakeDefault(ref handle);
            else
                handle ??= disabler.Disable();
        });
    }
}
