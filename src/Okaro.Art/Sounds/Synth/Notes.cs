/*
 * Turns note names into hertz in equal temperament and cuts tunes into their steps.
 */
namespace Okaro.Art.Sounds;

/// <summary>Pitches by name, such as "C5" or "F#4".</summary>
internal static class Notes
{
    /// <summary>
    /// A letter's index is its distance from C in semitones: E is 4, F is 5 and A is 9.
    /// </summary>
    private const string Letters = "C D EF G A B";
    private const float ConcertPitch = 440;

    public static float Hertz(string note)
    {
        // C5 gives 0 + 12 = 12, which is 3 semitones above A4, or about 523 hertz.
        var semitone = Letters.IndexOf(note[0]) + (note[1] == '#' ? 1 : 0) + 12 * (note[^1] - '4');
        return ConcertPitch * MathF.Pow(2, (semitone - Letters.IndexOf('A')) / 12f);
    }

    public static string[] Split(string notes) => notes.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
}
