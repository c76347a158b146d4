using System.Diagnostics;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Holds frames to the display's rate or the game's target, also where the driver does not wait for it.</summary>
internal sealed class FramePacer(Window window)
{
    // Where the display does set the pace, the timer must never be the later of the two.
    private const double Slack = 1.03;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double due;

    public void WaitForNextFrame()
    {
        var (display, target) = (window.RefreshRate, Application.TargetFrameRate);
        var rate = target > 0 && target * Slack < display ? target : display * Slack;
        var now = clock.Elapsed.TotalSeconds;

        // A late frame is not made up for.
        due = Math.Max(due + 1 / rate, now);
        SDL_DelayNS((ulong)((due - now) * 1e9));
    }
}
