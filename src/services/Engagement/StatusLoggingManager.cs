namespace Vantorel.StatusManagement;

/// <summary>Takes the facts that a crash or status report would carry.</summary>
public interface IStatusLogging
{
    /// <summary>A null value removes the key.</summary>
    void SetKeyValue(string key, object? value);

    void Log(string message);

    void SetUserIdentifier(string userId);

    void SetUsername(string username);

    void SetUserEmailAddress(string emailAddress);
}

/// <summary>Passes status facts to a back end. Those given before the first activation are dropped.</summary>
public class StatusLoggingManager : Manager, IStatusLogging
{
    public IStatusLogging? handler { get; protected set; }

    public virtual void SetKeyValue(string key, object? value) => handler?.SetKeyValue(key, value);

    public virtual void Log(string message) => handler?.Log(message);

    public virtual void SetUserIdentifier(string userId) => handler?.SetUserIdentifier(userId);

    public virtual void SetUsername(string username) => handler?.SetUsername(username);

    public virtual void SetUserEmailAddress(string emailAddress) => handler?.SetUserEmailAddress(emailAddress);

    protected override void OnActivate(bool firstActivation)
    {
        base.OnActivate(firstActivation);
        if (firstActivation)
            handler = new DummyStatusLogging();
    }
}
