/*
 * Runs in a process of its own, for tests that watch it from outside. Main either saves
 * preferences without end or mounts the given YAML as the content "puppet", loads it and runs the
 * host. A Reporter in that scene prints what reaches it, line by line, and leaves a mark in the
 * preferences on quitting.
 */
using Desktop;

namespace EndToEnd.Tests;

/// <summary>This assembly run as a program: the desktop host without the game, for tests of the host itself.</summary>
public static class Puppet
{
    /// <summary>"flush PROFILE" saves for ever; "show PROFILE SCENE" runs a scene given as YAML.</summary>
    public static void Main(string[] arguments)
    {
        // FlushForEver does not return, so what follows runs only for "show".
        if (arguments is ["flush", var folder])
            FlushForEver(new PreferencesFile(folder));

        using var host = new DesktopHost(new DesktopOptions("Puppet", new Version(1, 0, 0)) { Profile = arguments[1] });
        ContentTypes.Register(typeof(Puppet).Assembly);
        ContentLibrary.Main.Mount(new ContentTexts(new Dictionary<string, string> { ["puppet.yaml"] = arguments[2] }));
        Scenes.Load("puppet");
        host.Run();
    }

    /// <summary>
    /// Each save holds the same round on both sides of 500,000 characters, so a file whose two
    /// numbers differ was not saved whole. A round is printed only after its flush has returned.
    /// </summary>
    private static void FlushForEver(PreferencesFile preferences)
    {
        for (var round = preferences.GetInt("first") + 1; ; round++)
        {
            (preferences["first"], preferences["bulk"], preferences["last"]) = (round, new string('x', 500_000), round);
            preferences.Flush();
            Console.WriteLine(round);
        }
    }
}

/// <summary>Prints what the host tells the engine.</summary>
public sealed class Reporter : Component
{
    private Vector2 size;
    private bool isEnteringText;

    [Callable]
    public void ReportClick() => Console.WriteLine("clicked");

    [Callable]
    public void ReportText(string text) => Console.WriteLine($"text {text}");

    protected override void OnStep()
    {
        if (size != Screen.Size)
            Console.WriteLine($"size {(size = Screen.Size).X}x{size.Y} at {Screen.Dpi} dpi");
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began || touch.IsLifted)
                Console.WriteLine($"{touch.Phase} {touch.Position.X},{touch.Position.Y}");
        }

        // The right side runs only on a change and flips the field, so the line is printed when
        // entry begins and not when it ends.
        if (isEnteringText != Device.Keyboard.IsEnteringText && (isEnteringText = !isEnteringText))
            Console.WriteLine("entering text");
        if (Input.BackPressed)
            Console.WriteLine("back");
    }

    protected override void OnApplicationPause(bool paused) => Console.WriteLine(paused ? "paused" : "resumed");

    protected override void OnApplicationQuit() => Device.Preferences["quit"] = 1;
}
