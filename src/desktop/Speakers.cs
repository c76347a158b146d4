/*
 * Opens an SDL audio stream whose callback, Feed, is run when the device wants more samples, and
 * fills it from AudioOutput.Mix. Feed shares no field with the rest of the class: it works on its
 * arguments, a buffer on its own stack and AudioOutput. If audio cannot start, the stream stays
 * null and Feed is not called.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Plays the engine's mix on the default sound device. Without one it does nothing.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int ChunkSamples = 2048;

    private readonly SDL_AudioStream* stream;

    public Speakers()
    {
        // This comes before SDL starts audio, so that the handler is in place when ALSA looks for
        // a card.
        SilenceAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioOutput.Channels, freq = AudioOutput.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        // SDL opens the device paused, so nothing would play without this.
        if (stream is not null)
            SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // This also closes the device that was opened with the stream, and does nothing for null.
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    // ALSA prints a page of errors when it finds no sound card, which is no error here.
    private static void SilenceAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    // Runs on SDL's sound thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint context, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var chunk = stackalloc float[ChunkSamples];
        // Rounded down to whole frames, since part of one would shift the channels of what
        // follows.
        var frames = bytesWanted / (sizeof(float) * AudioOutput.Channels);
        // What is left is counted in single samples: 5000 go out as 2048, 2048 and 904.
        for (var left = frames * AudioOutput.Channels; left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            AudioOutput.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
