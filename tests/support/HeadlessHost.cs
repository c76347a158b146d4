using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace TestSupport;

/// <summary>Runs the real engine without a window, on a manual clock, over the game's content.</summary>
/// <remarks>A fault that the test has not taken with <see cref="TakeFaults"/> is thrown when the host is disposed.</remarks>
public sealed partial class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly List<Exception> faults = [];

    /// <summary>Starts the engine. Content may name the types of the calling assembly and of the layers that it can see.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public HeadlessHost(MemoryPreferences? preferences = null, Func<DeviceFacts, DeviceFacts>? facts = null)
    {
        RegisterTypes(Assembly.GetCallingAssembly());
        Preferences = preferences ?? new MemoryPreferences();
        var content = ContentFolder.Locate();
        var usualFacts = new DeviceFacts
        {
            PersistentDataFolder = Profile.Path,
            ShippedDataFolder = content.Folder,
            ApplicationVersion = "1.0.0",
            Platform = "Linux",
            OsVersion = "6.1",
            Model = "Headless",
            Language = "en",
            Country = "US",
        };

        Screen.Configure(540, 960);
        EngineLoop.Start(
            new DeviceServices
            {
                Preferences = Preferences,
                Clock = Clock,
                Facts = facts?.Invoke(usualFacts) ?? usualFacts,
                UrlOpener = Device,
                Keyboard = Device,
                Haptics = Device,
                Shell = Device,
            },
            new ContentLibrary(content));
        Faults.Reported += faults.Add;
    }

    public MemoryPreferences Preferences { get; }

    public ManualClock Clock { get; } = new();

    public RecordingDevice Device { get; } = new();

    /// <summary>The persistent-data folder.</summary>
    public TemporaryFolder Profile { get; } = new();

    /// <summary>Adds a content file, hiding a shipped one of that name. A name without an extension is YAML.</summary>
    public void AddContent(string name, string text) => ContentLibrary.Main.Mount(
        new ContentTexts(new Dictionary<string, string> { [Path.HasExtension(name) ? name : $"{name}.yaml"] = text }));

    /// <summary>Adds a scene file and loads it at once.</summary>
    public EngineScene LoadScene(string yaml, string name = "test-scene")
    {
        AddContent(name, yaml);
        return Scenes.Load(name);
    }

    public void Step(int frames = 1, double seconds = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            EngineLoop.Step(seconds);
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until a condition holds, and fails if that takes more than a span of game time.</summary>
    public void StepUntil(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string? what = null)
    {
        for (var end = FrameClock.RealTime + seconds; !condition(); Step())
        {
            if (FrameClock.RealTime > end)
                throw NeverHappened(what);
        }
    }

    /// <summary>Steps until a condition holds that depends on other threads or the network, giving them time between frames.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string? what = null)
    {
        for (var start = Stopwatch.GetTimestamp(); !condition(); Step())
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
                throw NeverHappened(what);
            Thread.Sleep(1);
        }
    }

    /// <summary>The exceptions that the engine has survived since the last call, which the test thereby expects.</summary>
    public Exception[] TakeFaults()
    {
        Exception[] taken = [.. faults];
        faults.Clear();
        return taken;
    }

    public void Dispose()
    {
        EngineLoop.Stop();
        Faults.Reported -= faults.Add;
        Profile.Dispose();
        if (TakeFaults() is [_, ..] unexpected)
            throw new AggregateException($"The engine reported {unexpected.Length} unexpected fault(s).", unexpected.Take(3));
    }

    private static void RegisterTypes(Assembly caller)
    {
        var context = AssemblyLoadContext.GetLoadContext(caller)!;
        ContentTypes.Register(caller);
        foreach (var pattern in (string[])["Vantorel.*.dll", "Rooms.Client.dll", "Template.dll", "Game.dll"])
        {
            foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, pattern))
                ContentTypes.Register(context.LoadFromAssemblyName(new AssemblyName(Path.GetFileNameWithoutExtension(file))));
        }
    }

    private TimeoutException NeverHappened(string? what) => new($"Never true: {what}", faults.FirstOrDefault());
}
