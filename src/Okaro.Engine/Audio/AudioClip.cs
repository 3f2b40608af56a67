namespace Okaro.Engine;

/// <summary>A mono sound. Its length is known at once; its samples are made when they are first heard.</summary>
public sealed class AudioClip(string name, float length, Func<float[]> render)
{
    public const int SampleRate = 44_100;

    /// <summary>The value at which a kept sample is at full level. Minutes of music are kept, so each takes two bytes.</summary>
    internal const float FullScale = short.MaxValue;

    private readonly Lazy<Task<short[]>> samples = new(() => Task.Run(() => Array.ConvertAll(render(), Narrow)));

    public string Name { get; } = name;

    /// <summary>In seconds.</summary>
    public float Length { get; } = length;

    /// <summary>A copy of the samples, waiting for them if need be.</summary>
    public float[] Samples => Array.ConvertAll(samples.Value.Result, sample => sample / FullScale);

    /// <summary>The samples if they are ready; a long piece must not stall the sound device.</summary>
    internal short[]? ReadySamples => samples.Value.IsCompletedSuccessfully ? samples.Value.Result : null;

    private static short Narrow(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * FullScale);
}
