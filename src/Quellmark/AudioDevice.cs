/*
 * Connects a mixer to SDL's default playback device: SDL calls Pull when the stream wants data,
 * and Pull mixes blocks straight into it. The mixer reaches that static callback through a
 * GCHandle, allocated before the stream opens and freed after it is destroyed. Without a stream
 * the mixer is marked as not connected and the game goes on.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quellmark.Engine;
using SDL;
using static SDL.SDL3;

namespace Quellmark;

/// <summary>Feeds a mixer to the default speakers. Where there are none, the game is silent.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int SamplesPerPull = 512;

    private readonly SDL_AudioStream* _stream;
    private GCHandle _mixer;

    public AudioDevice(Mixer mixer)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        _mixer = GCHandle.Alloc(mixer);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle.ToIntPtr(_mixer));
        }

        mixer.IsConnected = _stream is not null;
        if (!mixer.IsConnected)
        {
            Log.Info($"Playing without sound: {SDL_GetError()}");
        }

        // SDL opens the device paused, so nothing would be heard without this call.
        SetPaused(false);
    }

    /// <summary>Synthesises every sound in the background, if there are speakers to hear them.</summary>
    public void RenderAhead()
    {
        if (_stream is not null)
        {
            _ = Sounds.RenderAhead();
        }
    }

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);

    public void Dispose()
    {
        // The stream goes first, as its callback looks the mixer up through the handle.
        SDL_DestroyAudioStream(_stream);
        _mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var samples = stackalloc float[SamplesPerPull];
        // Whole blocks of 2048 bytes go out: a wish for 3000 takes two rounds and hands over 4096,
        // the surplus staying queued in the stream.
        for (; bytesWanted > 0; bytesWanted -= SamplesPerPull * sizeof(float))
        {
            ((Mixer)GCHandle.FromIntPtr(mixer).Target!).Mix(new Span<float>(samples, SamplesPerPull));
            SDL_PutAudioStreamData(stream, (nint)samples, SamplesPerPull * sizeof(float));
        }
    }
}
