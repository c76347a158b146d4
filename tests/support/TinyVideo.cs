using System.Diagnostics;

namespace TestSupport;

/// <summary>Makes a real video for tests, with ffmpeg.</summary>
public static class TinyVideo
{
    /// <summary>Writes 16 by 8 pixels for 0.4 s: red, and from half-way blue in the upper half. Returns the path.</summary>
    public static string WriteTo(string folder)
    {
        var path = Path.Combine(folder, "tiny 100% video.mkv");
        using var encoder = Process.Start("ffmpeg",
        [
            "-nostdin", "-v", "error", "-y", "-f", "lavfi",
            "-i", "color=red:size=16x8:rate=10:duration=0.4,drawbox=h=4:color=blue:thickness=fill:enable='gte(t,0.2)'",
            "-c:v", "ffv1", path,
        ]);
        encoder.WaitForExit();
        return encoder.ExitCode == 0 ? path : throw new IOException("ffmpeg could not make the video.");
    }
}
