using System.Globalization;
using System.Reflection;
using TowerRace;

namespace EndToEnd.Tests;

/// <summary>The real game in a window, worked with mouse and keyboard. Places are pixels from its bottom left.</summary>
public sealed class GameProcess : ChildProcess
{
    private readonly VirtualDisplay display;

    private GameProcess(Assembly program, VirtualDisplay display, string[] arguments, params (string, string)[] variables)
        : base("dotnet", [program.Location, .. arguments], display.Name, [("SDL_AUDIO_DRIVER", "dummy"), .. variables]) =>
        this.display = display;

    public (int Width, int Height) Size =>
        display.Do("getwindowgeometry", "--shell", WindowId) is var facts
            ? (Read(facts, "WIDTH="), Read(facts, "HEIGHT="))
            : default;

    /// <summary>Reading it waits for the window to open, and gives it the keyboard.</summary>
    public string WindowId
    {
        get
        {
            if (field is not null)
                return field;

            using var search = new ChildProcess("xdotool", ["search", "--sync", "--onlyvisible", "--pid", $"{Id}"], display.Name);
            WaitUntil(() => search.Output.Length > 0);
            display.Do("windowfocus", search.Output[0]);
            return field = search.Output[0];
        }
    }

    public static GameProcess Start(VirtualDisplay display, TemporaryFolder profile, params string[] arguments) =>
        new(typeof(Launch).Assembly, display, ["--profile", profile.Path, .. arguments]);

    /// <summary>Starts the <see cref="Puppet"/> instead of the game.</summary>
    public static GameProcess StartPuppet(VirtualDisplay display, string[] arguments, params (string, string)[] variables) =>
        new(typeof(Puppet).Assembly, display, arguments, variables);

    /// <summary>Runs the game without a display, for what it does before it needs one.</summary>
    public static ChildProcess StartWithoutDisplay(params string[] arguments) =>
        new("dotnet", [typeof(Launch).Assembly.Location, .. arguments]);

    public void MoveMouse(Vector2 place) =>
        display.Do("mousemove", "--window", WindowId, (int)place.X, Size.Height - 1 - (int)place.Y);

    public void Press(Vector2 place) => UseMouse(place, "mousedown");

    public void Release(Vector2 place) => UseMouse(place, "mouseup");

    public void Click(Vector2 place) => UseMouse(place, "click");

    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Press(from);
        for (var step = 1; step < steps; step++)
            MoveMouse(Vector2.Lerp(from, to, (float)step / steps));
        Release(to);
    }

    public void Type(string text) => display.Do("windowfocus", WindowId, "type", "--", text);

    /// <summary>Presses a key as xdotool names it: "Return", "Escape", "ctrl+a".</summary>
    public void PressKey(string key) => display.Do("windowfocus", WindowId, "key", key);

    /// <summary>Puts the window's top left corner at a place on the display. Without a window manager, windows open on top of each other.</summary>
    public void Move(int x, int y) => display.Do("windowmove", "--sync", WindowId, x, y);

    public void Resize(int width, int height) => display.Do("windowsize", "--sync", WindowId, width, height);

    public Texture Screenshot()
    {
        using var folder = new TemporaryFolder();
        Run("ffmpeg", ["-f", "x11grab", "-draw_mouse", "0", "-probesize", "32", "-window_id", WindowId, "-i", display.Name,
            "-nostdin", "-frames:v", "1", folder["window.png"]]);
        return Texture.Decode(File.ReadAllBytes(folder["window.png"]))!;
    }

    /// <summary>Takes screenshots until one passes a test, and returns that one.</summary>
    public Texture WaitToSee(Func<Texture, bool> test)
    {
        Texture? picture = null;
        WaitUntil(() => test(picture = Screenshot()), "the window shows what was expected");
        return picture!;
    }

    private static int Read(string[] facts, string label) =>
        int.Parse(facts.Single(fact => fact.StartsWith(label, StringComparison.Ordinal))[label.Length..],
            CultureInfo.InvariantCulture);

    private void UseMouse(Vector2 place, string action)
    {
        MoveMouse(place);
        display.Do(action, 1);
    }
}
