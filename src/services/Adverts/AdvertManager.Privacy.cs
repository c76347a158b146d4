using Vantorel.Helper;

namespace Vantorel.Utilities.Adverts;

public abstract partial class AdvertManager
{
    private const string DebugForceGdprKey = "AdvertManager_Debug_ForceGDPR";
    private const string DebugForceNonGdprKey = "AdvertManager_Debug_ForceNonGDPR";
    private const string DebugForceCcpaKey = "AdvertManager_Debug_ForceCCPA";
    private const string DebugForceAttKey = "AdvertManager_Debug_ForceATT";

    private event Action? IdentifierReadyAction;

    /// <summary>The advertising identifier; null when the device has none.</summary>
    public string? Identifier { get; private set; }

    public bool IdentifierReady { get; private set; }

    public bool IdentifierSupported { get; private set; }

    public bool TrackingEnabled { get; private set; }

    /// <summary>Throws until the platform has activated.</summary>
    public bool GdprApplicable => Activated
        ? platform!.GdprApplicable ?? Locale.GdprRegion
        : throw new InvalidOperationException("AdvertManager is not activated - unable to obtain GdprApplicable status");

    /// <inheritdoc cref="GdprApplicable"/>
    public bool CcpaApplicable => !GdprApplicable && Locale.CcpaRegion;

    /// <summary>The system version from which a tracking prompt would apply.</summary>
    public abstract VersionNumber TransparencyTrackingVersion { get; }

    /// <summary>False: no supported system has a tracking prompt.</summary>
    public virtual bool UsingTransparencyTracking => false;

    /// <inheritdoc cref="UsingTransparencyTracking"/>
    public virtual bool RequestTrackingOnLaunch => false;

    /// <summary>Ignored, as there is no tracking prompt to force.</summary>
    public bool DebugRequestTracking
    {
        set { }
    }

    /// <summary>Setting this quits the application, so that the next launch starts with it.</summary>
    public bool DebugForceGdpr
    {
        get => PlayerPrefsHelper.GetBoolean(DebugForceGdprKey, false);
        set => ForceAndQuit(DebugForceGdprKey, value, DebugForceNonGdprKey, DebugForceCcpaKey);
    }

    /// <inheritdoc cref="DebugForceGdpr"/>
    public bool DebugForceNonGdpr
    {
        get => PlayerPrefsHelper.GetBoolean(DebugForceNonGdprKey, false);
        set => ForceAndQuit(DebugForceNonGdprKey, value, DebugForceGdprKey, DebugForceCcpaKey);
    }

    /// <inheritdoc cref="DebugForceGdpr"/>
    public bool DebugForceCcpa
    {
        get => PlayerPrefsHelper.GetBoolean(DebugForceCcpaKey, false);
        set => ForceAndQuit(DebugForceCcpaKey, value, DebugForceGdprKey, DebugForceNonGdprKey);
    }

    /// <inheritdoc cref="DebugForceGdpr"/>
    public bool DebugForceAtt
    {
        get => PlayerPrefsHelper.GetBoolean(DebugForceAttKey, false);
        set => ForceAndQuit(DebugForceAttKey, value);
    }

    /// <summary>Shows the platform's own consent dialogue once it has activated; the answer makes the manager ready.</summary>
    public void RequestConsent()
    {
        var target = platform ?? throw new InvalidOperationException("RequestConsent should not be called before Activate()");
        if (Ready)
            throw new InvalidOperationException("RequestConsent cannot be called after the manager is ready");
        RegisterActivatedAction(() => target.RequestGdprConsent(SetReady));
    }

    /// <summary>Passes the player's answer on once the platform has activated, and makes the manager ready.</summary>
    /// <remarks>Where the GDPR does not apply, the platform is told yes whatever the answer.</remarks>
    public void UpdateConsent(bool ageConfirmed, bool consentGiven)
    {
        var target = platform ?? throw new InvalidOperationException("UpdateConsent should not be called before Activate()");
        RegisterActivatedAction(() =>
        {
            (target.GdprAgeConfirmed, target.GdprConsentGiven) = GdprApplicable ? (ageConfirmed, consentGiven) : (true, true);
            SetReady();
        });
    }

    public void UpdateCcpa(bool doNotSell)
    {
        var target = platform ?? throw new InvalidOperationException("UpdateCcpa should not be called before Activate()");
        RegisterActivatedAction(() => target.CcpaDoNotSell = doNotSell);
    }

    /// <summary>False, and <paramref name="onComplete"/> is not called: there is no tracking prompt.</summary>
    public virtual bool RequestTracking(Action? onComplete) => false;

    /// <inheritdoc cref="UsingTransparencyTracking"/>
    public virtual bool RefreshTracking() => false;

    /// <summary>Runs an action at every answer about the identifier, and at once if there already is one.</summary>
    public void RegisterIdentifierReadyAction(Action action)
    {
        IdentifierReadyAction += action;
        if (IdentifierReady)
            action();
    }

    public void UnregisterIdentifierReadyAction(Action action) => IdentifierReadyAction -= action;

    public void SetIdentifier(string? id, bool tracking)
    {
        (Identifier, TrackingEnabled, IdentifierReady) = (id, tracking, true);
        IdentifierReadyAction?.Invoke();
    }

    /// <summary>Asks the device for its advertising identifier. False when it has none, as on every desktop.</summary>
    protected virtual bool RequestIdentifier(Action<string?, bool> onAnswer) => false;

    private static void ForceAndQuit(string key, bool value, params ReadOnlySpan<string> excludedKeys)
    {
        PlayerPrefsHelper.SetBoolean(key, value);
        foreach (var excluded in excludedKeys)
            Device.Preferences[excluded] = null;
        Device.Preferences.Flush();
        Application.Quit();
    }

    private void Refresh()
    {
        IdentifierReady = false;
        IdentifierSupported = RequestIdentifier(SetIdentifier);
        if (!IdentifierSupported)
            SetIdentifier(null, tracking: false);
    }
}
