namespace Okaro.Art.Sounds;

/// <summary>Lets through what is near one pitch, which may move from sample to sample.</summary>
internal struct BandFilter
{
    private float band;
    private float low;

    /// <summary>The higher the sharpness, the narrower the band.</summary>
    public float Pass(float input, float hertz, float sharpness)
    {
        var step = MathF.Tan(MathF.PI * hertz / AudioClip.SampleRate);
        var passed = (band + step * (input - low)) / (1 + step * (step + 1 / sharpness));
        band = 2 * passed - band;
        low += 2 * step * passed;
        return passed / sharpness;
    }
}
