using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Vesperine.Engine;
using static SDL.SDL3;

namespace Vesperine.Desktop;

/// <summary>Feeds the default audio device from a mixer. Without a device the game runs in silence.</summary>
internal sealed unsafe class SdlAudio : IDisposable
{
    private const int Channels = 2, BlockSamples = 512 * Channels;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixerHandle;

    public SdlAudio(AudioMixer mixer)
    {
        mixerHandle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Channels,
            freq = AudioClip.SampleRate,
        };
        QuietAlsa();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixerHandle));
        }

        mixer.HasDevice = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!mixer.HasDevice)
        {
            EngineLog.Info($"No sound device, so the game plays silently: {SDL_GetError()}");
        }
    }

    public void Dispose()
    {
        // This waits for a callback under way, so the handle is free to go afterwards.
        SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    /// <summary>
    /// Without a sound card, the ALSA library that SDL opens on Linux writes every step of its failure on the terminal. Its
    /// errors are dropped instead: the one that SDL reports goes to the log.
    /// </summary>
    private static void QuietAlsa()
    {
        // The library stays loaded, so that SDL finds this copy of it, with the handler in place.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa) &&
            NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(
                &IgnoreAlsaError);
        }
    }

    // The handler is variadic in C. It reads none of its arguments, which is safe with the calling conventions of Linux.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int blockBytes = BlockSamples * sizeof(float);
        var mixer = (AudioMixer)GCHandle.FromIntPtr(handle).Target!;
        var block = stackalloc float[BlockSamples];
        for (; wantedBytes > 0; wantedBytes -= blockBytes)
        {
            mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
        }
    }
}
