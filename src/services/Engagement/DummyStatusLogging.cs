namespace Vantorel.StatusManagement;

/// <summary>A status back end that only keeps the latest facts in memory.</summary>
public sealed class DummyStatusLogging : IStatusLogging, IDebugLogType
{
    private readonly Dictionary<string, string?> valuesByKey = [];

    /// <summary>The latest value of each key, as text.</summary>
    public IReadOnlyDictionary<string, string?> ValuesByKey => valuesByKey;

    public string? userIdentifier { get; private set; }

    public string? username { get; private set; }

    public string? userEmailAddress { get; private set; }

    public void SetKeyValue(string key, object? value)
    {
        if (value is null)
            valuesByKey.Remove(key);
        else
            valuesByKey[key] = value.ToString();
    }

    public void Log(string message) => EngineLog.Write(LogKind.Log, DebugLogging.GetLogCategory(this), message);

    public void SetUserIdentifier(string userId) => userIdentifier = userId;

    public void SetUsername(string username) => this.username = username;

    public void SetUserEmailAddress(string emailAddress) => userEmailAddress = emailAddress;

    /// <summary>Writes every key and value to the debug log.</summary>
    public void Dump()
    {
        foreach (var (key, value) in valuesByKey)
            Log($"{key}: {value}");
    }
}
