/*
 * Connects the mixer to an SDL audio stream, which asks for samples through the Supply callback.
 * Start makes the first attempt to open a device, and Handle reopens one as devices go and come. A
 * null stream means that there is no device; the pause state is kept apart from it, so it outlasts
 * a change of device.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brambleway.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Brambleway.Desktop.Devices;

/// <summary>Plays the mixer on the default sound device. Without one the mixer runs on in silence.</summary>
internal sealed unsafe class Speakers(Mixer mixer) : IDisposable
{
    /// <summary>
    /// Native code cannot hold a managed reference, so the callback gets this handle as a number
    /// and finds the mixer through it.
    /// </summary>
    private GCHandle<Mixer> _mixerHandle = new(mixer);
    private SDL_AudioStream* _stream;
    private bool _isPaused;

    public void Start()
    {
        QuietenAlsa();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Open();
        }

        if (_stream is null)
        {
            Log.Info($"No sound: {SDL_GetError()}");
        }
    }

    /// <summary>SDL follows the default device itself; left to us are the last going and the first coming.</summary>
    public void Handle(in SDL_Event message)
    {
        // Only the loss of the device in use matters here. If reopening fails, the stream stays
        // null and the next added device is tried.
        if (message.Type == SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED
            && _stream is not null && message.adevice.which == SDL_GetAudioStreamDevice(_stream))
        {
            Close();
            Open();
        }
        else if (message.Type == SDL_EventType.SDL_EVENT_AUDIO_DEVICE_ADDED && _stream is null)
        {
            Open();
        }
    }

    public void SetPaused(bool paused)
    {
        // Remembered even without a stream, for Open to apply later.
        _isPaused = paused;
        if (_stream is not null)
        {
            _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
        }
    }

    public void Dispose()
    {
        // The stream goes before the handle, because the callback uses the handle for as long as
        // the stream lives.
        Close();
        _mixerHandle.Dispose();
    }

    /// <summary>
    /// SDL calls this on its audio thread, so the mixer is pulled beside the running game. An
    /// exception must not leave it, as that would end the process.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(nint handle, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        const int Block = 1024;
        var samples = stackalloc float[Block];
        // Whole blocks are supplied: a block is 4096 bytes, so a request for 10000 takes three
        // rounds and the surplus 2288 bytes wait in the stream.
        for (; bytesNeeded > 0; bytesNeeded -= Block * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(handle).Target.Pull(new Span<float>(samples, Block));
            SDL_PutAudioStreamData(stream, (nint)samples, Block * sizeof(float));
        }
    }

    // On a machine without a sound card it would fill the terminal with complaints at every attempt.
    private static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    private void Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Supply, GCHandle<Mixer>.ToIntPtr(_mixerHandle));
        mixer.HasDevice = _stream is not null;
        // SDL opens the device paused, so without this call nothing would be heard; it also keeps
        // a minimised game silent on a new device.
        SetPaused(_isPaused);
    }

    private void Close()
    {
        SDL_DestroyAudioStream(_stream);
        _stream = null;
        mixer.HasDevice = false;
    }
}
