/*
 * Holds the timbres that Track.Strike turns into sound, one dying sine for each overtone below
 * 12,000 hertz. An overtone rings for RingSeconds divided by the square root of its ratio, so the
 * marimba's at ratio 4 lasts 0.25 seconds instead of 0.5.
 */
namespace Okaro.Art.Sounds;

/// <summary>Something struck or plucked: overtones at ratios of its pitch, the higher of which die sooner.</summary>
internal sealed record Instrument(float RingSeconds, float AttackSeconds, params (float Ratio, float Level)[] Overtones)
{
    public static Instrument Guitar { get; } =
        new(2.2f, 0.005f, (1, 1), (2, 0.5f), (3, 0.28f), (4, 0.12f), (5, 0.07f), (6, 0.03f));
    public static Instrument Bass { get; } = new(2f, 0.012f, (1, 1), (2, 0.45f), (3, 0.12f));
    public static Instrument Marimba { get; } = new(0.5f, 0.002f, (1, 1), (4, 0.25f), (9.2f, 0.04f));
    public static Instrument Chime { get; } = new(1.1f, 0.002f, (1, 1), (2, 0.2f), (3, 0.08f), (5.4f, 0.05f));
    public static Instrument Bell { get; } =
        new(1.8f, 0.002f, (1, 1), (2, 0.6f), (2.4f, 0.35f), (3, 0.25f), (4.2f, 0.15f));
    /// <summary>
    /// Ratios that aren't whole numbers blur the pitch into a clang.
    /// </summary>
    public static Instrument Metal { get; } = new(0.3f, 0.001f, (1, 1), (1.51f, 0.5f), (2.76f, 0.3f));
    public static Instrument Woodblock { get; } =
        new(0.11f, 0.001f, (1, 1), (1.83f, 0.55f), (2.9f, 0.35f), (4.6f, 0.15f));
}
