/*
 * Composes a looping clip from strings of note and chord names. Compose lays bass and guitar under
 * all 32 bars, then gives the tune to the flute for 16 bars, to the chime for the next 16, and
 * brings the flute back over the last eight. Room comes last because it echoes only what is
 * already mixed.
 */
using static Okaro.Art.Sounds.Envelope;
using static Okaro.Art.Sounds.Instrument;

namespace Okaro.Art.Sounds;

/// <summary>A slow waltz of a minute, for flute and chimes over a guitar. It ends where it begins.</summary>
internal static class FarmMusic
{
    private const float Beat = 0.625f;
    /// <summary>
    /// Comes to 1.875 seconds, so the loop's 32 bars last a minute.
    /// </summary>
    private const float Bar = 3 * Beat;

    // Three beats to a bar: a dash holds the note before it, and a dot is a rest.
    private const string Verse = "E5 - G5 | D5 - B4 | C5 - E5 | B4 - G4 | A4 C5 F5 | E5 - C5 | D5 E5 F5 | D5 - .";
    private const string Answer = "E5 - G5 | B5 A5 G5 | A5 - E5 | G5 - E5 | F5 G5 A5 | G5 E5 C5 | D5 - B4 | C5 - -";
    private const string Bridge = "A5 - C6 | B5 - G5 | G5 E5 B5 | A5 - - | F5 A5 D6 | C6 - G5 | A5 G5 F5 | G5 - .";
    /// <summary>
    /// One chord to a bar: the eight names must match the eight bars of the tune above them.
    /// </summary>
    private const string VerseChords = "C G Am Em F C Dm G";
    private const string AnswerChords = "C G Am Em F C G C";
    private const string BridgeChords = "F G Em Am Dm C F G";

    /// <summary>
    /// A picking has six steps of half a beat, which fill a bar; the rest at its start leaves that
    /// moment to the bass root.
    /// </summary>
    private static readonly Dictionary<string, (string Root, string Picking)> Chords = new()
    {
        ["C"] = ("C3", ". G3 C4 E4 G4 E4"),
        ["Dm"] = ("D3", ". A3 D4 F4 A4 F4"),
        ["Em"] = ("E2", ". G3 B3 E4 G4 E4"),
        ["F"] = ("F2", ". A3 C4 F4 A4 F4"),
        ["G"] = ("G2", ". G3 B3 D4 G4 D4"),
        ["Am"] = ("A2", ". A3 C4 E4 A4 E4"),
    };

    public static Sound Loop => new("Music/Farm", 32 * Bar, 0.07f, Compose, Loops: true);

    private static void Compose(Track t)
    {
        Accompany(t, $"{VerseChords} {AnswerChords} {BridgeChords} {AnswerChords}");
        Flute(t, 0, $"{Verse} {Answer}");
        // A struck chime can't hold a note, so dashes become rests, which Play skips while still
        // counting their beat.
        t.Play(Chime, 16 * Bar, $"{Bridge} {Answer}".Replace('-', '.'), Beat, 0.5f);
        Flute(t, 24 * Bar, Answer);
        t.Room(0.7f);
    }

    private static void Accompany(Track t, string chords)
    {
        foreach (var (bar, name) in Notes.Split(chords).Index())
        {
            var (root, picking) = Chords[name];
            t.Play(Bass, bar * Bar, root, gain: 0.55f)
                .Play(Guitar, bar * Bar, picking, Beat / 2, t.Between(0.24f, 0.3f));
        }
    }

    private static void Flute(Track t, float from, string tune)
    {
        var beats = Notes.Split(tune);
        foreach (var (beat, note) in beats.Index().Where(step => step.Item is not ("-" or ".")))
        {
            // "E5 -" is held for 2 beats; the quarter beat added below makes it 1.41 seconds, so
            // it overlaps the next note.
            var held = 1 + beats.Skip(beat + 1).TakeWhile(next => next == "-").Count();
            var (at, length, hertz) = (from + beat * Beat, (held + 0.25f) * Beat, Notes.Hertz(note));
            // Envelopes work in shares of the length, so the division keeps the attack at 0.09
            // seconds for short and long notes alike.
            t.Tone(at, length, [hertz], new Envelope(0.09f / length, 0.5f), 0.22f, brightness: 0.35f, vibrato: 0.006f)
                .Noise(at, 0.2f, [hertz * 2], Swell, 0.03f, sharpness: 4);
        }
    }
}
