using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>One run of the ffmpeg program over a video, read a few frames ahead on a thread of its own.</summary>
internal sealed class VideoDecoder : IDisposable
{
    public const int FramesPerSecond = 30;

    private const int FramesAhead = 4;
    private const int LongestSide = 1920;

    private readonly BlockingCollection<Frame> frames = new(FramesAhead);
    private readonly ConcurrentQueue<byte[]> spareBuffers = [];
    private readonly CancellationTokenSource stopping = new();

    /// <summary>Starts on a path or on a file, http or https URL.</summary>
    public VideoDecoder(string source, string program = "ffmpeg") =>
        new Thread(() => Run(source, program)) { Name = "Video", IsBackground = true }.Start();

    /// <summary>Whether every frame has been taken and no more will come.</summary>
    public bool HasEnded => frames.IsCompleted;

    /// <summary>Why it has ended early.</summary>
    public string? Error { get; private set; }

    /// <summary>Copies the next frame into a texture, if one is ready.</summary>
    public bool TryShowNext(Texture texture)
    {
        if (!frames.TryTake(out var frame))
            return false;

        if ((texture.Width, texture.Height) != (frame.Width, frame.Height))
            texture.Resize(frame.Width, frame.Height);
        frame.Pixels.CopyTo(texture.Edit());
        spareBuffers.Enqueue(frame.Pixels);
        return true;
    }

    public void Dispose() => stopping.Cancel();

    // The protocol is always spelt out and the others are barred, so that neither a name nor a playlist can choose one.
    private static string[] InputArguments(string source) => Uri.TryCreate(source, UriKind.Absolute, out var uri) switch
    {
        true when uri.Scheme is "http" or "https" =>
            ["-protocol_whitelist", "http,https,tcp,tls", "-rw_timeout", "30000000", "-i", uri.AbsoluteUri],
        true when !uri.IsFile || uri.IsUnc => throw new NotSupportedException("Only files and web addresses can be played."),
        true when !Path.IsPathRooted(source) => InputArguments(uri.LocalPath),
        _ => ["-protocol_whitelist", "file", "-i", $"file:{Path.GetFullPath(source)}"],
    };

    /// <summary>Reads the text before a frame's pixels; null at the end of the stream.</summary>
    private static (int Width, int Height)? ReadHeader(Stream output, StringBuilder text)
    {
        text.Clear();
        while (text.Length < 7 || text.ToString(text.Length - 7, 7) != "ENDHDR\n")
        {
            if (output.ReadByte() is not (>= 0 and var next))
                return null;
            text.Append((char)next);
        }

        var words = text.ToString().Split();
        return (Number("WIDTH"), Number("HEIGHT"));

        int Number(string name) => int.Parse(words[Array.IndexOf(words, name) + 1], CultureInfo.InvariantCulture);
    }

    private void Run(string source, string program)
    {
        try
        {
            Decode(new ProcessStartInfo(program,
            [
                "-nostdin", "-v", "error", .. InputArguments(source), "-an", "-vf",
                $"fps={FramesPerSecond},scale='min(iw,{LongestSide})':'min(ih,{LongestSide})'"
                + ":force_original_aspect_ratio=decrease,vflip",
                "-f", "image2pipe", "-c:v", "pam", "-pix_fmt", "rgba", "pipe:1",
            ])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            });
        }
        catch (Exception error)
        {
            Error = error is Win32Exception
                ? $"Playing video needs the program \"{program}\", which is not installed."
                : error.Message;
        }

        frames.CompleteAdding();
    }

    private void Decode(ProcessStartInfo command)
    {
        using var process = Process.Start(command)!;
        using var killer = stopping.Token.Register(() => process.Kill());
        var complaints = process.StandardError.ReadToEndAsync();
        var (output, header, count) = (new BufferedStream(process.StandardOutput.BaseStream), new StringBuilder(), 0);
        for (; ReadHeader(output, header) is var (width, height); count++)
        {
            if (!spareBuffers.TryDequeue(out var pixels) || pixels.Length != width * height * 4)
                pixels = new byte[width * height * 4];
            output.ReadExactly(pixels);
            frames.Add(new Frame(width, height, pixels), stopping.Token);
        }

        process.WaitForExit();
        if (process.ExitCode != 0 || count == 0)
            throw new IOException($"The video cannot be decoded. {complaints.Result.Trim()}");
    }

    private readonly record struct Frame(int Width, int Height, byte[] Pixels);
}
