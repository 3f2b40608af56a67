namespace Okaro.Art.Sounds;

/// <summary>How loud a sound is over its life. Every shape starts and ends in silence, so that nothing clicks.</summary>
internal readonly record struct Envelope(float Attack, float Release)
{
    /// <summary>At once, and dying away.</summary>
    public static Envelope Hit => new(0.03f, 0.97f);
    public static Envelope Swell => new(0.45f, 0.55f);
    public static Envelope Held => new(0.12f, 0.3f);

    /// <summary>The level at a share of the sound's length; attack and release are shares too.</summary>
    public float At(float life)
    {
        var (rise, fall) = (MathF.Min(1, life / Attack), MathF.Min(1, (1 - life) / Release));
        return rise * (2 - rise) * fall * fall;
    }
}
