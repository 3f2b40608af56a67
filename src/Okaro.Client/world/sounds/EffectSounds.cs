namespace Okaro.Logic.GamePlay;

/// <summary>Sounds that an object of the world keeps loaded, to play again and again.</summary>
internal static class EffectSounds
{
    public static AudioPlayerInstance? Keep(string path, float volume = AudioPlayerInstance.FULL_VOLUME)
    {
        var sound = AudioManager.Instance.Load(path, AudioManager.SoundTypes.Effect);
        sound?.AutoUnload = false;
        sound?.Volume = volume;
        return sound;
    }

    public static void PlayUnlessPlaying(this AudioPlayerInstance? sound)
    {
        if (sound is { Source.IsPlaying: false })
            sound.Play();
    }
}
