/*
 * Voices the animals, most of them through Track.Call, and builds two ambience loops out of long
 * overlapping noises. Call glides through two lists at once, the pitches of the throat and the
 * resonances of the mouth, each spread evenly over the cry whatever its number of values. The
 * loops space their layers by a fraction of Track.Seconds and let them run past the end, where the
 * track carries them round to its start, so the noise has no gap at the seam.
 */
using static Okaro.Art.Sounds.Envelope;
using static Okaro.Art.Sounds.Sound;

namespace Okaro.Art.Sounds;

/// <summary>The animals' voices, and the loops of the meadow and the shore.</summary>
internal static class NatureSounds
{
    /// <summary>
    /// Unnamed numbers after the two lists of a Call are the tremble in hertz and then the breath:
    /// the Chicken's last cry trembles at 32 with a breath of 0.2. The two frogs share a recipe,
    /// but their paths seed different noise.
    /// </summary>
    public static Sound[] All =>
        [
            new(
                "Animals/Cow",
                1.5f,
                Clear,
                t => t.Call(0, 1.35f, [105, 132, 146, 142, 134, 98], [240, 330, 620, 680, 520, 300]).Room(0.3f)
            ),
            new(
                "Animals/Sheep",
                1,
                Soft,
                t => t.Call(0, 0.85f, [250, 300, 292, 280, 255], [420, 800, 820, 780, 700], tremble: 9, breath: 0.2f)
            ),
            new(
                "Animals/Goat",
                0.85f,
                Soft,
                t => t.Call(0, 0.7f, [360, 430, 415, 380], [450, 760, 860, 800], tremble: 13, breath: 0.25f)
            ),
            new(
                "Animals/Chicken",
                1,
                Soft,
                t =>
                    t.Repeat(3, 0, 0.16f, at => t.Call(at, 0.08f, [340, 420, 300], [600, 950, 600], breath: 0.3f))
                        .Call(0.52f, 0.33f, [400, 720, 690, 600], [700, 1300, 1000], 32, 0.2f)
            ),
            new(
                "Animals/Pig",
                0.65f,
                Soft,
                t => t.Repeat(2, 0, 0.27f, at => t.Call(at, 0.2f, [95, 170, 110], [380, 720, 1000], 36, 0.5f))
            ),
            new(
                "Animals/Horse",
                1.3f,
                Soft,
                t =>
                    t.Call(0, 0.95f, [620, 980, 820, 600, 420, 280], [1100, 1400, 700], 11, 0.2f)
                        .Noise(0.9f, 0.3f, [700, 400], Hit, 0.3f)
            ),
            new(
                "Animals/Duck",
                0.65f,
                Soft,
                t => t.Repeat(2, 0, 0.26f, at => t.Call(at, 0.19f, [270, 255, 205], [750, 1250, 1050], 55, 0.3f))
            ),
            new(
                "Animals/Bee",
                1.2f,
                Faint,
                t => t.Call(0, 1.1f, [215, 245, 225, 260, 210], [600, 1100, 700, 1200, 600], tremble: 4)
            ),
            new(
                "Animals/Dog",
                0.7f,
                Clear,
                t =>
                    t.Repeat(
                            2,
                            0,
                            0.26f,
                            at => t.Call(at, 0.15f, [290, 470, 380, 220], [450, 900, 700, 400], breath: 0.6f)
                        )
                        .Room(0.3f)
            ),
            new(
                "Animals/Cat",
                0.9f,
                Soft,
                t => t.Call(0, 0.78f, [540, 720, 760, 680, 500], [600, 1300, 1500, 1000, 600], breath: 0.02f)
            ),
            new(
                "Animals/Rabbit",
                0.5f,
                Faint,
                t => t.Repeat(3, 0, 0.12f, at => t.Tone(at, 0.08f, [1300, 1900, 1500], Swell, brightness: 0.5f))
            ),
            new("Animals/Frog", 0.6f, Soft, Croak),
            new("FishingAudio/Frog", 0.6f, Soft, Croak),
            new("Animals/Seagull", 1.5f, Soft, t => Gull(t, 0, 1).Room(0.6f)),
            new("Ambience/Birds", 28, Faint / 2, Meadow, Loops: true),
            new("Ambience/Sea", 21, Faint, Shore, Loops: true),
        ];

    /// <summary>
    /// Two croaks, the second higher and longer, with 0.06 seconds of silence between them. The
    /// fast tremble shakes both pitch and loudness, which makes the rattle.
    /// </summary>
    private static void Croak(Track t) =>
        t.Call(0, 0.17f, [120, 150], [520, 760], tremble: 38).Call(0.23f, 0.22f, [150, 210], [700, 1100], tremble: 44);

    /// <summary>
    /// Cries last 0.29 seconds and start every 0.36, which leaves a short breath between them. The
    /// track is returned so that the lone seagull can add its own echoes.
    /// </summary>
    private static Track Gull(Track t, float from, float gain) =>
        t.Repeat(
            3,
            from,
            0.36f,
            at => t.Call(at, 0.29f, [900, 1380, 1200, 860], [1500, 2000, 1400], breath: 0.15f, gain: gain)
        );

    /// <summary>
    /// Over 28 seconds a gust starts every 7 and lasts 12, so neighbours overlap by 5, and the last
    /// one ends 5 seconds into the next round. Birds get a slot of 3.1 seconds each; a delay of up
    /// to 1.8 and a song of at most 0.7 still fit into it.
    /// </summary>
    private static void Meadow(Track t) =>
        t.Repeat(4, 0, t.Seconds / 4, at => t.Noise(at, 12, [350, 600, 380], Swell, 0.14f))
            .Repeat(9, 0, t.Seconds / 9, at => Birdsong(t, at + t.Between(0, 1.8f)))
            .Room(0.7f);

    private static void Birdsong(Track t, float from)
    {
        // Drawn once for each song, so that its notes belong to one bird. A bend below 1 makes
        // them end lower than they began, one above 1 higher.
        var (pitch, bend, gap, gain) = (
            t.Between(2300, 3700),
            t.Between(0.72f, 1.35f),
            t.Between(0.08f, 0.22f),
            t.Between(0.3f, 1)
        );
        // Fits the song into 0.7 seconds: a gap of 0.08 gives 8 notes and one of 0.22 gives 3.
        // Only the middle pitch is drawn anew for each note.
        t.Repeat(
            (int)(0.7f / gap),
            from,
            gap,
            at => t.Tone(at, gap * 0.7f, [pitch, pitch * t.Between(1.1f, 1.25f), pitch * bend], Swell, gain)
        );
    }

    private static void Shore(Track t)
    {
        // Waves start every 5.25 seconds and last 9, so they overlap, also across the seam. The
        // foam starts 3 seconds in and peaks 1 second later, close to the wave's own peak at 4.05.
        t.Repeat(
            4,
            0,
            t.Seconds / 4,
            at =>
                t.Noise(at, 9, [180, 520, 300, 180], Swell)
                    .Noise(at + 3, 5, [900, 2200, 2800], new Envelope(0.2f, 0.8f), t.Between(0.15f, 0.3f))
        );
        Gull(t, 8, 0.1f);
    }
}
