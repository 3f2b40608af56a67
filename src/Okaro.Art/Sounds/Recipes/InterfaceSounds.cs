/*
 * Defines the clips of the interface as recipes, which run when a clip is rendered and not when
 * the list is built. Simple cues are written inline, while the two with the most steps, Fanfare
 * and Chest, are methods that set each event on a timeline of seconds. Opening a window sweeps and
 * steps upwards and closing it goes back down, so the two recipes belong together and are best
 * changed as a pair. Where echoes are wanted, Room closes the chain, because it takes in only what
 * was mixed before it.
 */
using static Okaro.Art.Sounds.Envelope;
using static Okaro.Art.Sounds.Instrument;
using static Okaro.Art.Sounds.Sound;

namespace Okaro.Art.Sounds;

/// <summary>Buttons, windows and rewards. Whatever has a pitch is in C major, like the music.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// In Play, the number after the notes is the gap between them and the next is the gain; with
    /// no gap the notes sound as a chord, like the guitar's in DonateDone. A dot takes up a gap
    /// without sounding: in AchievementPopUp "G5 . C6" puts C6 at 0.14 seconds, just as the horns
    /// enter. A recipe can also derive pitch from time: Timer knocks at 0, 0.09, 0.18 and 0.27
    /// seconds, which gives 900, 954, 1008 and 1062 hertz before the chime at 0.38.
    /// </summary>
    public static Sound[] All =>
        [
            new("ButtonClick", 0.14f, Soft, t => t.Strike(Woodblock, 0, 784, 0.6f).Pop(0, 392, 0.6f)),
            new("SFX/Pop", 0.14f, Soft, t => t.Pop(0)),
            new(
                "SFX/WindowOpen",
                0.5f,
                Faint,
                t => t.Noise(0, 0.16f, [600, 2000], Swell, 0.4f).Play(Marimba, 0.02f, "G4 C5", 0.07f)
            ),
            new(
                "SFX/WindowClose",
                0.5f,
                Faint,
                t => t.Noise(0, 0.16f, [1800, 500], Swell, 0.4f).Play(Marimba, 0.02f, "C5 G4", 0.07f)
            ),
            new("SFX/CancelThing", 0.45f, Soft, t => t.Play(Marimba, 0, "E5 C5", 0.06f)),
            new("SFX/Error", 0.55f, Soft, t => t.Play(Marimba, 0, "E4 C4", 0.12f)),
            new(
                "SFX/Timer",
                1.2f,
                Soft,
                t => t.Repeat(4, 0, 0.09f, at => t.Knock(at, 900 + 600 * at)).Play(Chime, 0.38f, "C6", gain: 0.6f)
            ),
            new("SFX/Coins", 0.75f, Soft, t => t.Jingle(0, 7)),
            new("SFX/Gems", 1.2f, Soft, t => t.Twinkle(0).Room(0.5f)),
            new("SFX/Experience", 0.9f, Soft, t => t.Play(Chime, 0, "G5 C6 E6", 0.05f)),
            new("SFX/ShopAddProduct", 1.1f, Soft, t => t.Jingle(0, 4).Play(Chime, 0.08f, "G6 C7", 0.08f, 0.6f)),
            new("SFX/SlotAdd", 1, Soft, t => t.Pop(0).Play(Chime, 0.05f, "E5 A5", 0.08f).Room(0.4f)),
            new(
                "SFX/InventoryIncrease",
                1.5f,
                Clear,
                t => t.Thud(0).Play(Marimba, 0.1f, "C5 D5 E5 G5 C6", 0.075f).Twinkle(0.45f).Room(0.4f)
            ),
            new(
                "SFX/LotusCollect",
                1.6f,
                Soft,
                t => t.Play(Guitar, 0, "C5 E5 G5 B5 D6", 0.05f, 0.5f).Twinkle(0.25f).Room(0.6f)
            ),
            new(
                "SFX/DonateDone",
                1.3f,
                Soft,
                t => t.Play(Chime, 0, "E5 G5 C6", 0.1f).Play(Guitar, 0.2f, "C4 G4", gain: 0.5f).Room(0.4f)
            ),
            new("SFX/DonateReject", 0.75f, Soft, t => t.Play(Marimba, 0, "F4 E4 C4", 0.12f)),
            new("SFX/QuestHint", 1, Soft, t => t.Play(Chime, 0, "A5 D6", 0.11f).Room(0.4f)),
            new(
                "SFX/QuestTakeRewardClapping",
                2.4f,
                Clear,
                t => t.Play(Chime, 0, "C5 E5 G5 C6", 0.08f, 0.6f).Applause(0.1f, 2.1f).Room(0.5f)
            ),
            new("SFX/AchievementOpen", 1.4f, Soft, t => t.Play(Guitar, 0, "G3 C4 E4 G4 C5", 0.04f).Room(0.4f)),
            new(
                "SFX/AchievementPopUp",
                1.9f,
                Clear,
                t =>
                    t.Play(Bell, 0, "G5 . C6", 0.07f, 0.5f)
                        .Horn(0.14f, 0.7f, "C4 G4 E5", 0.2f)
                        .Twinkle(0.35f)
                        .Room(0.5f)
            ),
            new(
                "SFX/EventReward",
                1.5f,
                Soft,
                t =>
                    t.Noise(0, 0.25f, [900, 4500], Swell, 0.4f)
                        .Play(Chime, 0.15f, "C6 E6 G6", 0.02f, 0.5f)
                        .Twinkle(0.25f)
                        .Room(0.5f)
            ),
            new(
                "DailyRewardSound",
                1.9f,
                Clear,
                t => t.Play(Chime, 0, "C5 E5 G5 C6 G5 C6 E6", 0.08f).Jingle(0.45f, 9).Room(0.5f)
            ),
            new("SFX/Fireworks", 1.6f, Clear, t => t.Firework(0).Room(0.8f)),
            new(
                "SFX/CharityFireworks",
                2.5f,
                Clear,
                t => t.Repeat(3, 0, 0.45f, at => t.Firework(at)).Twinkle(0.9f).Room(0.8f)
            ),
            new("SFX/LevelComplete", 2.8f, Clear, Fanfare),
            new("ChestOpening", 2.2f, Clear, Chest),
        ];

    /// <summary>
    /// The horns follow one another almost without a break: the call at 0.39 lasts until 0.73, and
    /// the next starts at 0.76. The bass steps by 0.375 seconds so that its third note falls at
    /// 0.39 + 2 * 0.375 = 1.14, together with the last chord. Moving one of these times means
    /// moving the others. That chord has four notes, each at a lower gain than the pairs before it.
    /// </summary>
    private static void Fanfare(Track t) =>
        t.Repeat(3, 0, 0.13f, at => t.Horn(at, 0.12f, "E4 G4"))
            .Horn(0.39f, 0.34f, "E4 C5")
            .Horn(0.76f, 0.18f, "F4 A4")
            .Horn(0.95f, 0.18f, "G4 D5")
            .Horn(1.14f, 1.1f, "C4 G4 C5 E5", 0.3f)
            .Play(Bass, 0.39f, "C3 G2 C3", 0.375f, 0.7f)
            .Twinkle(1.2f)
            .Room(0.6f);

    /// <summary>
    /// Each event waits for the one before: the creak runs from 0.08 to 0.58 seconds, where the
    /// thud lands, and the chimes start just after it. The last chime is struck at 0.9 and rings
    /// for 1.1 seconds, so it ends within the clip's 2.2.
    /// </summary>
    private static void Chest(Track t) =>
        t.Knock(0, 300)
            .Call(0.08f, 0.5f, [55, 80, 70, 120], [700, 1100], breath: 0.1f)
            .Thud(0.58f, 0.6f)
            .Play(Chime, 0.62f, "C5 G5 C6 E6 G6", 0.07f, 0.6f)
            .Jingle(0.85f, 8, 0.3f)
            .Room(0.5f);
}
