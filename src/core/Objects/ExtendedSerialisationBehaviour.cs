namespace Vantorel;

/// <summary>A component whose fields can tell authoring tools how to treat them in templates.</summary>
public class ExtendedSerialisationBehaviour : EngineBehaviour
{
    /// <summary>An asset that decides whether templates may refer to it.</summary>
    public interface ISerialisationControl
    {
        bool AllowPrefabReferences { get; }
    }

    /// <summary>Marks a field for authoring tools; nothing reads it at run time.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public class ExtendedAttribute : Attribute;

    /// <summary>Templates leave the field out.</summary>
    public sealed class IgnorePrefabSerialisationAttribute : ExtendedAttribute;

    /// <summary>Templates store the field as null.</summary>
    public sealed class NullPrefabSerialisationAttribute : ExtendedAttribute;
}
