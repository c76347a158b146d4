using System.Diagnostics;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Runs the engine in a window. Create, run and dispose it on the main thread.</summary>
public sealed class DesktopHost : IDisposable
{
    private readonly Window window;
    private readonly WindowEvents events;
    private readonly FramePacer? pacer;
    private readonly Speakers speakers;
    private readonly PosixSignalRegistration[] signals;
    private long? lastFrame;

    /// <summary>Opens the window and starts the engine, with no scene loaded.</summary>
    /// <exception cref="HostException">The profile cannot be written, or the window cannot be opened.</exception>
    public DesktopHost(DesktopOptions options)
    {
        Font.WarmUp();
        var content = ContentFolder.Locate();
        var library = new ContentLibrary(content);
        library.ParseAhead();
        var profile = OpenProfile(options);
        var preferences = new PreferencesFile(profile);
        window = Window.Open(options.Title, options.Size.Width, options.Size.Height);
        window.ConfigureScreen();
        SDL_GL_SetSwapInterval(options.Paced ? 1 : 0);
        (events, pacer) = (new WindowEvents(window), options.Paced ? new FramePacer(window) : null);

        var device = new DesktopDevice(window);
        EngineLoop.Start(
            new DeviceServices
            {
                Preferences = preferences,
                Clock = new SystemClock(),
                Facts = DesktopDevice.GatherFacts(options, profile, content.Folder),
                UrlOpener = device,
                Keyboard = device,
                Haptics = device,
                Shell = device,
            },
            library);
        Drawing.Renderer = Renderer = new GlRenderer(window);
        speakers = new Speakers();
        signals = [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGHUP)];
    }

    public GlRenderer Renderer { get; }

    /// <summary>Whether a text has the form of a link, as opposed to a path or a mistyped option.</summary>
    public static bool IsDeepLink(string text) => Uri.TryCreate(text, UriKind.Absolute, out var link) && !link.IsFile;

    /// <summary>Runs frames until the game quits, the window is closed or the process is told to end.</summary>
    public void Run()
    {
        while (!Application.IsQuitRequested)
            Step();
    }

    public void Step()
    {
        events.Deliver();
        var now = Stopwatch.GetTimestamp();
        EngineLoop.Step(Stopwatch.GetElapsedTime(lastFrame ?? now, now).TotalSeconds);
        lastFrame = now;
        if (!EngineLoop.IsPaused)
            window.Present();
        pacer?.WaitForNextFrame();
    }

    /// <summary>Stops the engine, which runs the quit hooks and flushes the preferences, and closes the window.</summary>
    public void Dispose()
    {
        speakers.Dispose();
        EngineLoop.Stop();
        window.Dispose();
        foreach (var signal in signals)
            signal.Dispose();
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, static context =>
    {
        context.Cancel = true;
        EngineLoop.Post(Application.Quit);
    });

    private static string OpenProfile(DesktopOptions options)
    {
        var folder = options.Profile ?? Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            options.Title.Replace(" ", ""));
        try
        {
            folder = Directory.CreateDirectory(folder).FullName;
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 0, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new HostException($"The profile folder \"{folder}\" cannot be written to.", error);
        }
    }
}
