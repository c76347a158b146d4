namespace Template.Navigation;

/// <summary>Tells an editor whether the object is active normally, and while navigation data is built.</summary>
public sealed class NavigationObject : Component
{
    [Stored] public bool IsObjectActiveByDefault;
    [Stored] public bool IsObjectActiveDuringNavBake;
}
