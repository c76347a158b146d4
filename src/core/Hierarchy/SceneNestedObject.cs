namespace Vantorel;

/// <summary>Marks an object that a placeholder has instantiated into its scene.</summary>
public sealed class SceneNestedObject : Component;
