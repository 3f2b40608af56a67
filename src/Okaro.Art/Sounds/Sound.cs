namespace Okaro.Art.Sounds;

/// <summary>The recipe of one clip. Its level is that of its loudest moment, as a root mean square.</summary>
internal sealed record Sound(string Path, float Seconds, float Level, Action<Track> Compose, bool Loops = false)
{
    public const float Faint = 0.05f;
    public const float Soft = 0.1f;
    public const float Clear = 0.15f;

    public AudioClip ToClip() => new(Path, Seconds, Render);

    private float[] Render()
    {
        var track = new Track(Seconds, Loops, seed: Path.Sum(letter => letter));
        Compose(track);
        return track.Master(Level);
    }
}
