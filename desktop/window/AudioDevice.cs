using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Daywage.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Daywage.Desktop;

/// <summary>Feeds the default playback device from the <see cref="Mixer"/>, on SDL's audio thread.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int ChunkSamples = 512;
    private const int Channels = 2;

    private readonly SDL_AudioStream* _stream;

    private AudioDevice(SDL_AudioStream* stream) => _stream = stream;

    /// <summary>Null when the machine has no sound; the game then plays in silence.</summary>
    public static AudioDevice? Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream is null)
        {
            Log.Info($"No audio device, so no sound: {SDL_GetError()}");
            return null;
        }

        Mixer.HasDevice = true;
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        Mixer.HasDevice = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint user, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var chunk = stackalloc float[ChunkSamples];
        // Whole frames only: a left sample without its right would swap the sides of everything after it.
        var wanted = (wantedBytes / sizeof(float) + Channels - 1) / Channels * Channels;
        for (var left = wanted; left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            Mixer.Mix(new Span<float>(chunk, count), Channels);
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
