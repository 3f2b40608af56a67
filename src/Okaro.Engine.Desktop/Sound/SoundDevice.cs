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
    private bool opened;
    private bool playing;

    public void Update(bool paused)
    {
        if (!opened)
            Open();
        if (stream is null)
            return;

        if (playing == paused)
        {
            playing = !paused;
            _ = playing ? SDL_ResumeAudioStreamDevice(stream) : SDL_PauseAudioStreamDevice(stream);
        }
        if (playing)
            Supply();
    }

    public void Dispose()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        stream = null;
    }

    private void Open()
    {
        opened = true;

        // Without a sound card, ALSA fills the terminal with complaints; a sound server may still be there.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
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
