using Newtonsoft.Json;
using Vantorel.Json;

namespace Vantorel;

/// <summary>Asks the store, once for each installation, which campaign link led to it.</summary>
public sealed partial class InstallReferrer : Component, IInstallReferrerListener, IDebugLogType
{
    public const string ResultKey = "InstallReferrer_Result";

    /// <summary>Never raised when the store has no answer. A stored answer arrives without <see cref="Result.Decode"/>.</summary>
    public event Action<Result>? HasCompleted;

    public enum Response { Ok, Unavailable, NotSupported }

    public static void Activate(Action<Result> onComplete) =>
        new SceneObject("VantorelInstallReferrer").AddComponent<InstallReferrer>().HasCompleted += onComplete;

    public void OnSetup(string message)
    {
        if (int.TryParse(message, out var code) && (Response)code != Response.Ok)
            HasCompleted = null;
    }

    public void OnGet(string message)
    {
        if (TryRead<Result>(message) is not { } result)
        {
            OnError(message);
            return;
        }

        Device.Preferences[ResultKey] = message;
        result.Decode();
        HasCompleted?.Invoke(result);
    }

    public void OnDisconnect(string message) => HasCompleted = null;

    public void OnError(string message) => HasCompleted = null;

    protected override void OnStart()
    {
        if (TryRead<Result>(Device.Preferences.GetString(ResultKey)) is { } stored)
            Interlocked.Exchange(ref HasCompleted, null)?.Invoke(stored);
        else
            Device.Shell.QueryInstallReferrer(this);
    }

    // Whoever wrote the link wrote some of this text, so it may not name types.
    private static T? TryRead<T>(string json) where T : class
    {
        try
        {
            return JsonDotNetHelper.DeserialiseObject<T>(json, typeHandling: JsonTypeHandling.Off);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
