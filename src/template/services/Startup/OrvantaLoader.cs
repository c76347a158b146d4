namespace Template.QuorixHelper;

/// <summary>Replaces itself with the object that starts the publisher's analytics.</summary>
public sealed class OrvantaLoader : Component
{
    [Stored] private SceneObject? orvantaPrefab;

    protected override void OnCreate()
    {
        orvantaPrefab?.Instantiate();
        SceneObject.Destroy();
    }
}
