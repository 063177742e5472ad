using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Larkspur.Desktop;

/// <summary>Feeds the mixer to the sound device. Without one the game is silent.</summary>
public sealed unsafe class Speaker : IDisposable
{
    private readonly SDL_AudioStream* _stream;

    public Speaker()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        Mixer.HasListener = _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        Mixer.HasListener = false;
        SDL_DestroyAudioStream(_stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint state, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int length = 256;
        var samples = stackalloc float[length];

        // While the game is minimised the device gets nothing, and the music takes up where it stopped.
        for (; bytesWanted > 0 && !App.IsPaused; bytesWanted -= length * sizeof(float))
        {
            Mixer.Mix(new Span<float>(samples, length));
            SDL_PutAudioStreamData(stream, (nint)samples, length * sizeof(float));
        }
    }
}
