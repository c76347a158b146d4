namespace Engine;

/// <summary>The key-value store that outlives the process.</summary>
public interface IPreferences
{
    /// <summary>An int, a float or a string; null for an absent key. Assigning null removes the key.</summary>
    object? this[string key] { get; set; }

    /// <summary>Where the values are kept, such as a file's path, to tell a player; null when there is no such place.</summary>
    string? Location { get; }

    void Clear();

    /// <summary>Makes the values durable. A failure is reported to <see cref="Faults"/>, not thrown.</summary>
    void Flush();
}

/// <summary>Typed reads of <see cref="IPreferences"/>. A value of another type reads as the fallback.</summary>
public static class Preferences
{
    extension(IPreferences preferences)
    {
        public bool Contains(string key) => preferences[key] is not null;

        public int GetInt(string key, int fallback = 0) => preferences[key] as int? ?? fallback;

        public float GetFloat(string key, float fallback = 0) => preferences[key] as float? ?? fallback;

        public string GetString(string key, string fallback = "") => preferences[key] as string ?? fallback;
    }
}
