namespace TestSupport;

/// <summary>An X server of its own, on a free display number and without a window manager.</summary>
public sealed class VirtualDisplay : ChildProcess
{
    public VirtualDisplay(int width = 1280, int height = 1080)
        : base("Xvfb", ["-displayfd", "1", "-noreset", "-nolisten", "tcp", "-screen", "0", $"{width}x{height}x24"]) =>
        WaitUntil(() => Output.Length > 0);

    public string Name => $":{Output[0]}";

    /// <summary>Runs xdotool and returns its output.</summary>
    public string[] Do(params object[] arguments) => Run("xdotool", arguments.Select(argument => $"{argument}"), Name);

    // Killed outright, the server would leave its socket behind.
    public override void Dispose()
    {
        Signal("TERM");
        WaitForExit();
        base.Dispose();
    }
}
