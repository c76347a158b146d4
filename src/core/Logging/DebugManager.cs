using Vantorel.Hierarchy;

namespace Vantorel;

/// <summary>Where a debug menu would hang. This product has none, so its operations do nothing.</summary>
public sealed class DebugManager : Manager
{
    /// <summary>How a menu shows an option.</summary>
    [Flags]
    public enum OptionFlag { None = 0, HideValue = 1, UseSubOption = 2, CloseWhenPressed = 4 }

    public string? Title { get; set; }
    public string? CustomWatermark { get; set; }
    public SceneInitialiser SceneInitialiser => (SceneInitialiser)Initialiser;
    public SaveGameManager SaveGameManager => SceneInitialiser.SaveGameManager;

    public void RegisterObject(object debugObject, string? debugObjectName = null) { }

    public void UnregisterObject(object debugObject) { }

    public void CompleteReset() { }

    public void Quit() { }

    /// <summary>Offers a member in the menu.</summary>
    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method)]
    public sealed class OptionAttribute(
        string name, OptionFlag flags = OptionFlag.None, string? toggleName = null, string? displayFormat = null, int order = 0)
        : Attribute
    {
        public string Name => name;
        public OptionFlag Flags => flags;
        public string? ToggleName => toggleName;
        public string? DisplayFormat => displayFormat;
        public int Order => order;
    }

    /// <summary>Bounds a numeric option.</summary>
    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
    public sealed class RangeAttribute(float minimum, float maximum) : Attribute
    {
        public float Minimum => minimum;
        public float Maximum => maximum;
    }

    /// <summary>Makes an option one that is typed in.</summary>
    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
    public sealed class EditFieldAttribute(string title, int maximumCharacters) : Attribute
    {
        public string Title => title;
        public int MaximumCharacters => maximumCharacters;
    }
}
