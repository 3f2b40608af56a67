namespace Okaro.Engine;

/// <summary>A mono sound. Its length is known at once; its samples are made when they are first heard.</summary>
public sealed class AudioClip(string name, float length, Func<float[]> render)
{
    public const int SampleRate = 44_100;

    private readonly Lazy<Task<float[]>> samples = new(() => Task.Run(render));

    public string Name { get; } = name;

    /// <summary>In seconds.</summary>
    public float Length { get; } = length;

    /// <summary>The samples, waiting for them if need be.</summary>
    public float[] Samples => samples.Value.Result;

    /// <summary>The samples if they are ready; a long piece must not stall the sound device.</summary>
    internal float[]? ReadySamples => samples.Value.IsCompletedSuccessfully ? samples.Value.Result : null;
}
