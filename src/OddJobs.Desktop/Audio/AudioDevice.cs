using OddJobs.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace OddJobs.Desktop.Audio;

/// <summary>
/// The speakers: a 48 kHz stereo stream fed each frame with what the engine mixed, kept no more than about 100 ms
/// ahead. With no sound device the game runs silently.
/// </summary>
sealed unsafe class AudioDevice : IDisposable
{
    public const int Rate = 48000;

    /// <summary>How far ahead of the speakers the stream may run.</summary>
    const float MaxQueuedSeconds = 0.1f;

    /// <summary>One frame of sound with room to spare, in interleaved stereo floats.</summary>
    const int BufferFloats = Rate / 60 * 2 * 4;

    readonly SDL_AudioStream* stream;
    readonly float[] buffer = new float[BufferFloats];

    AudioDevice(SDL_AudioStream* stream) => this.stream = stream;

    public static AudioDevice? Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Rate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, 0);
        if (stream == null)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream);
    }

    /// <summary>Moves the frame's mixed sound onto the stream, dropping it if the stream is already full enough.</summary>
    public void Feed()
    {
        int written = Mixer.Drain(buffer);
        if (written <= 0)
            return;
        int queuedBytes = SDL_GetAudioStreamQueued(stream);
        if (queuedBytes > MaxQueuedSeconds * Rate * 2 * sizeof(float))
            return;
        fixed (float* p = buffer)
            SDL_PutAudioStreamData(stream, (nint)p, written * sizeof(float));
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
