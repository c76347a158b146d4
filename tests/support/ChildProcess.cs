using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace TestSupport;

/// <summary>A program that a test has started, with what it has printed. Disposing it kills it.</summary>
public class ChildProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    // A test run that a shell without job control started in the background ignores interrupts, and what it starts would
    // inherit that and keep ignoring them, as a program should. A test that interrupts its program wants the default.
    private static readonly bool IgnoresInterrupts = ReadIgnoresInterrupts();

    private readonly ConcurrentQueue<string> output = [], errors = [];

    /// <summary>Starts a program that sees no display but the given one.</summary>
    public ChildProcess(
        string program, IEnumerable<string> arguments, string? display = null, params (string, string)[] variables)
    {
        var start = IgnoresInterrupts
            ? new ProcessStartInfo("env", ["--default-signal=INT", program, .. arguments])
            : new ProcessStartInfo(program, arguments);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        foreach (var (name, value) in variables)
            start.Environment[name] = value;
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");

        Process = Process.Start(start)!;
        Process.OutputDataReceived += (_, line) => Keep(output, line.Data);
        Process.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    /// <summary>For what the test measures of it; its output is taken already.</summary>
    public Process Process { get; }

    public int Id => Process.Id;

    public string[] Output => [.. output];

    public string[] Errors => [.. errors];

    public bool HasExited => Process.HasExited;

    /// <summary>Runs a program to its end, which must be a good one, and returns its output.</summary>
    public static string[] Run(string program, IEnumerable<string> arguments, string? display = null)
    {
        using var child = new ChildProcess(program, arguments, display);
        return child.WaitForExit() == 0 ? child.Output : throw child.Failure($"{program} failed");
    }

    /// <summary>Waits for a condition, and fails if the program ends first.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string? what = null)
    {
        for (var start = Stopwatch.GetTimestamp(); !condition(); Thread.Sleep(20))
        {
            if (HasExited || Stopwatch.GetElapsedTime(start) > Patience)
                throw Failure($"Never true: {what}");
        }
    }

    /// <summary>Returns the exit code, once everything that was printed has been read.</summary>
    public int WaitForExit()
    {
        if (!Process.WaitForExit(Patience))
            throw Failure("The program does not end");
        Process.WaitForExit();
        return Process.ExitCode;
    }

    /// <summary>Sends a signal such as "TERM".</summary>
    public void Signal(string name) => Run("sh", ["-c", $"kill -s {name} {Id}"]);

    public virtual void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }

    // Bit 1 of the mask of ignored signals is the interrupt.
    private static bool ReadIgnoresInterrupts() => File.Exists("/proc/self/status") && File.ReadLines("/proc/self/status")
        .FirstOrDefault(line => line.StartsWith("SigIgn:", StringComparison.Ordinal)) is { } line
        && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & 0x2) != 0;

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }

    private InvalidOperationException Failure(string what) => new(string.Join('\n', [what, .. Output.TakeLast(20), .. Errors]));
}
