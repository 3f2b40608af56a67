/*
 * Builds short noises out of the Track's own voices, as extension methods that return the track so
 * that recipes can chain them. Times are in seconds from the start of the clip. Scattered noises
 * draw on the track's seeded generator, so their grains differ from one another but come out the
 * same at each render.
 */
using static Okaro.Art.Sounds.Envelope;
using static Okaro.Art.Sounds.Instrument;

namespace Okaro.Art.Sounds;

/// <summary>Small everyday noises that the recipes share.</summary>
internal static class Foley
{
    /// <summary>
    /// Slides up to 2.2 times its pitch within 0.08 seconds, by default from 420 to 924 hertz.
    /// </summary>
    public static Track Pop(this Track t, float at, float hertz = 420, float gain = 1) =>
        t.Tone(at, 0.08f, [hertz, hertz * 2.2f], Hit, gain);

    public static Track Thud(this Track t, float at, float gain = 1) =>
        t.Tone(at, 0.2f, [170, 85, 60], Hit, gain, brightness: 0.8f).Noise(at, 0.14f, [600, 200], Hit, gain * 0.7f);

    public static Track Knock(this Track t, float at, float hertz = 380) =>
        t.Strike(Woodblock, at, hertz).Noise(at, 0.03f, [2200], Hit, 0.4f);

    /// <summary>
    /// Starts 50 grains a second: 0.4 seconds gets 20, and less than 0.02 gets none. A late grain
    /// can sound 0.06 seconds past the end.
    /// </summary>
    public static Track Rustle(this Track t, float at, float length, float gain = 0.5f) =>
        t.Scatter(
            (int)(length * 50),
            at,
            at + length,
            grain => t.Noise(grain, 0.06f, [t.Between(1800, 4800)], Swell, gain * t.Between(0.3f, 1), 2)
        );

    /// <summary>
    /// The random delay stays below the gap of 0.055 seconds, so the coins keep their order but
    /// lose their strict beat.
    /// </summary>
    public static Track Jingle(this Track t, float at, int coins, float gain = 0.5f) =>
        t.Repeat(
            coins,
            at,
            0.055f,
            coin => t.Strike(Metal, coin + t.Between(0, 0.02f), t.Between(2300, 3500), gain * t.Between(0.5f, 1))
        );

    public static Track Twinkle(this Track t, float at, float gain = 0.25f) =>
        t.Play(Chime, at, "E6 G6 C7 A6 D7 E7", 0.055f, gain);

    public static Track Splash(this Track t, float at, float gain = 1) =>
        t.Tone(at, 0.12f, [380, 150], Hit, gain * 0.6f)
            .Noise(at, 0.55f, [900, 2600, 1500], Hit, gain)
            .Scatter(9, at + 0.1f, at + 0.55f, bubble => t.Pop(bubble, t.Between(450, 1000), gain * 0.2f));

    /// <summary>
    /// Later sparks are fainter: the gain falls from 0.57 at 0.15 seconds to 0.06 at 1 second, and
    /// the 1.1 keeps it above zero.
    /// </summary>
    public static Track Firework(this Track t, float at) =>
        t.Thud(at)
            .Noise(at, 0.7f, [1400, 350, 200], Hit, 0.9f)
            .Scatter(
                40,
                at + 0.15f,
                at + 1,
                spark => t.Noise(spark, 0.015f, [t.Between(2500, 6000)], Hit, 0.6f * (1.1f + at - spark))
            );

    /// <summary>
    /// The envelope is read at each clap's place in the whole applause, so the crowd rises and dies
    /// away together.
    /// </summary>
    public static Track Applause(this Track t, float at, float length) =>
        t.Scatter(
            (int)(length * 70),
            at,
            at + length,
            clap => t.Noise(clap, 0.035f, [t.Between(900, 2400)], Hit, 1.3f * Held.At((clap - at) / length), 1.6f)
        );

    /// <summary>Named notes blown together.</summary>
    public static Track Horn(this Track t, float at, float length, string notes, float gain = 0.4f)
    {
        // All the notes start at the same moment. Unlike Play, this knows no rests: a lone dot
        // would fail in Notes.Hertz.
        foreach (var note in Notes.Split(notes))
            t.Tone(at, length, [Notes.Hertz(note)], Held, gain, brightness: 1.7f, vibrato: 0.004f);
        return t;
    }
}
