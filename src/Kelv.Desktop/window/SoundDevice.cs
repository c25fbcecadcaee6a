using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kelv.Desktop;

/// <summary>Plays the mixer on the system's default output. Without one the game runs on in silence.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int BlockFrames = 256;

    readonly AudioMixer mixer;
    GCHandle<AudioMixer> handle;
    SDL_AudioStream* stream;

    public SoundDevice(AudioMixer mixer)
    {
        this.mixer = mixer;
        handle = new GCHandle<AudioMixer>(mixer);
        mixer.DeviceResetRequested += Reopen;
        QuietAlsa();
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        Reopen();
        if (!mixer.HasDevice)
            Console.Error.WriteLine("No sound output was found, so the game is silent.");
        // SDL announces the outputs that were there from the start as if they were new.
        SDL_PumpEvents();
        SDL_FlushEvents(
            (uint)SDL_EventType.SDL_EVENT_AUDIO_DEVICE_ADDED,
            (uint)SDL_EventType.SDL_EVENT_AUDIO_DEVICE_FORMAT_CHANGED
        );
    }

    /// <summary>SDL moves an open stream to the new default output by itself.</summary>
    public void Reconnect()
    {
        if (stream is null)
            Reopen();
        mixer.NotifyDeviceChanged();
    }

    public void Dispose()
    {
        mixer.DeviceResetRequested -= Reopen;
        SDL_DestroyAudioStream(stream);
        mixer.HasDevice = false;
        handle.Dispose();
    }

    void Reopen()
    {
        SDL_DestroyAudioStream(stream);
        SDL_AudioSpec format = new()
        {
            format = SDL_AUDIO_F32,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &format,
            &Feed,
            GCHandle<AudioMixer>.ToIntPtr(handle)
        );
        mixer.HasDevice = stream is not null && SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>On a machine without a sound card, ALSA would fill the terminal with its search for one.</summary>
    static void QuietAlsa()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore() { }
    }

    /// <summary>Runs on SDL's sound thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int Samples = BlockFrames * AudioMixer.Channels;
        float* block = stackalloc float[Samples];
        for (; bytesWanted > 0; bytesWanted -= Samples * sizeof(float))
        {
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(block, Samples));
            SDL_PutAudioStreamData(stream, (nint)block, Samples * sizeof(float));
        }
    }
}
