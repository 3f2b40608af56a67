using SDL;
using static SDL.SDL3;

namespace Okaro.Engine.Desktop;

/// <summary>Keeps the system's loudspeaker supplied from the mixer. Without a device the game is simply silent.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int SampleRate = 44100;
    private const int Channels = 2;
    private const int ChunkFrames = 512;

    // Mixing happens between frames, so this much sound must outlast a slow one.
    private const int QueuedBytes = SampleRate / 10 * Channels * sizeof(float);

    private readonly float[] chunk = new float[ChunkFrames * Channels];
    private SDL_AudioStream* stream;
    private bool started;
    private bool available = true;
    private bool hadDevice;

    /// <summary>
    /// While the game is paused the device is closed, so that the system's sound thread ends instead of waking to play
    /// silence; it opens again with the first frame after the pause.
    /// </summary>
    public void Update(bool paused)
    {
        if (paused)
            Close();
        else if (stream is null && available)
            Open();
        if (stream is not null)
            Supply();
    }

    public void Dispose() => Close();

    private void Close()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        stream = null;

        // The system may have lost its sound only for a while: a device that was had once is asked for again.
        available |= hadDevice;
    }

    private void Open()
    {
        if (!started && !StartSound())
        {
            available = false;
            return;
        }
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = SampleRate,
        };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);

        // A device that could not be had is not asked for again before the next pause, or ever where none ever came.
        available = stream is not null;
        hadDevice |= available;
        if (available)
            _ = SDL_ResumeAudioStreamDevice(stream);
    }

    private bool StartSound()
    {
        started = true;

        // Without a sound card, ALSA fills the terminal with complaints; a sound server may still be there.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private void Supply()
    {
        int chunkBytes = chunk.Length * sizeof(float);
        for (int queued = SDL_GetAudioStreamQueued(stream); queued is >= 0 and < QueuedBytes; queued += chunkBytes)
        {
            AudioMixer.Mix(chunk);
            fixed (float* samples = chunk)
                SDL_PutAudioStreamData(stream, (nint)samples, chunkBytes);
        }
    }
}
