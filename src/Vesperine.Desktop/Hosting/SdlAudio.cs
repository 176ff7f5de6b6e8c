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
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixerHandle));
        }

        mixer.HasDevice = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!mixer.HasDevice)
        {
            EngineLog.Info($"No audio device: {SDL_GetError()}");
        }
    }

    public void Dispose()
    {
        // This waits for a callback under way, so the handle is free to go afterwards.
        SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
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
