using Okaro.Art.Sounds;

namespace Okaro.Art;

/// <summary>Offers every sound as a resource under "Audios/", synthesised when it is first heard.</summary>
public static class SoundLibrary
{
    private static readonly RecipeSource Source = CreateSource();

    /// <summary>May be called any number of times.</summary>
    public static void Register() => Resources.AddSource(Source);

    private static RecipeSource CreateSource()
    {
        var source = new RecipeSource();
        foreach (var sound in (Sound[])[.. InterfaceSounds.All, .. FarmSounds.All, .. NatureSounds.All, FarmMusic.Loop])
            source.Add("Audios/" + sound.Path, sound.ToClip);
        return source;
    }
}
