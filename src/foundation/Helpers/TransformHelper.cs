namespace Vantorel.Helper;

/// <summary>Describes where a scene object stands.</summary>
public static class TransformHelper
{
    /// <summary>For example "Level:Root/Child".</summary>
    public static string GetPathOfNames(Transform transform) => transform.Parent is { } parent
        ? $"{GetPathOfNames(parent)}/{transform.SceneObject.Name}"
        : $"{transform.SceneObject.Scene?.Name}:{transform.SceneObject.Name}";
}
