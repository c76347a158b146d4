/*
 * Serves the engine's clipboard, text entry, link and sharing requests through SDL, and collects
 * the facts about the computer that the engine is started with. GatherFacts is static and takes
 * what it needs as arguments, with the language and country coming from PreferredLocale. Vibration
 * and settings requests are accepted and do nothing, so callers need no desktop case.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The browser and the keyboard of a desktop computer, which has no vibrator, settings pages or store.</summary>
internal sealed unsafe class DesktopDevice(Window window) : IUrlOpener, IKeyboard, IHaptics, IShell
{
    public bool HasVibrator => false;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool IsEnteringText
    {
        get => SDL_TextInputActive(window.Handle);
        // The discard is there because a conditional expression cannot stand alone as a statement;
        // SDL's success result is ignored.
        set => _ = value ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
    }

    public static DeviceFacts GatherFacts(DesktopOptions options, string profile, string content)
    {
        int percent;
        // SDL sets percent to a number from 0 to 100, or to -1 when it cannot tell. Below, 85
        // becomes 0.85 and a negative number becomes -1.
        var power = SDL_GetPowerInfo(null, &percent);
        var (language, country) = PreferredLocale();
        return new DeviceFacts
        {
            PersistentDataFolder = profile,
            ShippedDataFolder = content,
            ApplicationName = options.Title,
            ApplicationVersion = options.Version.ToString(3),
            Platform = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux",
            OsVersion = Environment.OSVersion.Version.ToString(),
            Model = $"Desktop ({RuntimeInformation.OSArchitecture})",
            Language = language,
            Country = country,
            BatteryStatus = power switch
            {
                SDL_PowerState.SDL_POWERSTATE_ON_BATTERY => "Discharging",
                SDL_PowerState.SDL_POWERSTATE_CHARGING => "Charging",
                SDL_PowerState.SDL_POWERSTATE_CHARGED => "Full",
                _ => "Unknown",
            },
            BatteryLevel = percent < 0 ? -1 : percent / 100f,
            LaunchLink = options.LaunchLink,
        };
    }

    public bool Open(Uri address) => SDL_OpenURL(address.AbsoluteUri);

    public void Vibrate(long milliseconds)
    {
    }

    public void Vibrate(ReadOnlySpan<long> pattern)
    {
    }

    public void OpenSettings(SettingsPage page)
    {
    }

    /// <summary>The nearest thing to a share sheet is a draft in the mail program.</summary>
    public void Share(SharedItem item)
    {
        // Attachments become lines of text under the message, since a mailto link built this way
        // carries no files.
        var body = string.Join('\n', [item.Text, .. item.Attachments]);
        // Escaping keeps a character such as & in the text from ending the field early: "A & B" is
        // sent as "A%20%26%20B".
        SDL_OpenURL($"mailto:?subject={Uri.EscapeDataString(item.Subject)}&body={Uri.EscapeDataString(body)}");
    }

    public void QueryInstallReferrer(IInstallReferrerListener listener) => EngineLoop.Post(() => listener.OnSetup("1"));

    /// <summary>
    /// Uses only the first, most preferred locale. "en" with "gb" gives ("en", "GB"), "de" without
    /// a country gives ("de", ""), and "C" is too short and gives ("en", "US").
    /// </summary>
    private static (string Language, string Country) PreferredLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var (language, country) = count > 0 ? (Read(locales[0]->language), Read(locales[0]->country)) : ("", "");
        // The strings lie in the memory freed here, so Read must have copied them before this
        // call.
        SDL_free(locales);

        // The locales "C" and "POSIX" name no language.
        return language.Length is 2 or 3 ? (language.ToLowerInvariant(), country.ToUpperInvariant()) : ("en", "US");

        // A locale may have no country, in which case the pointer is null and the result is an
        // empty string.
        static string Read(byte* text) => Marshal.PtrToStringUTF8((nint)text) ?? "";
    }
}
