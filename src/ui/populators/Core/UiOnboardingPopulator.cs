namespace Vantorel.Ui;

/// <summary>A UI object that onboarding can point at.</summary>
public interface IOnboardingObjectLocator
{
    string? Id { get; }

    /// <exception cref="InvalidCastException">The component is of another kind.</exception>
    T? GetLinkedComponent<T>() where T : Component;

    SceneObject? GetLinkedGameObject();

    Transform? GetLinkedTransform();
}

/// <summary>Marks a component with an identifier for onboarding: the node's, or else its own.</summary>
public sealed class UiOnboardingPopulator : UiPopulator<UiDataStorageNodeOnboarding>, IOnboardingObjectLocator
{
    [Stored] private Component? _selectedComponent;
    [Stored] private string? _id = "";
    [Stored] private UiDataStorageNodeOnboarding onboardingData = null!;

    private StringValue? idValue;

    public string? Id => idValue is null ? _id : idValue.Value;

    protected override ref UiDataStorageNodeOnboarding Data => ref onboardingData;

    public T? GetLinkedComponent<T>() where T : Component => (T?)_selectedComponent;

    public SceneObject? GetLinkedGameObject() => _selectedComponent?.SceneObject;

    public Transform? GetLinkedTransform() => _selectedComponent?.Transform;

    public override void Register(UiDataStorageNode node)
    {
        base.Register(node);
        Setup();
    }

    public override void Refresh() => _id = Id;

    protected override bool Setup()
    {
        idValue = new(onboardingData.onboardingElementId, _id);
        return _id is not null;
    }
}
