/*
 * Describes each effect as a path, a length in seconds, a loudness level and a recipe that mixes
 * instruments, noise and Foley sounds into a Track. Reading the list synthesises nothing; a recipe
 * runs when its Sound is rendered. Calls in a chain are added together, so their start times, not
 * their order, place them in the clip. Order still counts for Room, which echoes only what was
 * mixed before it and so ends its chain. It also counts for random values, since a track draws
 * them all from one generator, and an extra draw shifts those that follow.
 */
using static Okaro.Art.Sounds.Envelope;
using static Okaro.Art.Sounds.Instrument;
using static Okaro.Art.Sounds.Sound;

namespace Okaro.Art.Sounds;

/// <summary>Work on the farm, at the harbour and by the pond.</summary>
internal static class FarmSounds
{
    /// <summary>
    /// Builds a new array at each read. The path names the resource and, through the sum of its
    /// letters, seeds the random draws, so renaming a sound can change its noise. What runs past
    /// the length is cut off and the last 0.04 seconds fade out, so a recipe must leave time for
    /// its tail: Build strikes at 0, 0.22, 0.44 and 0.66 seconds, and the last 0.3-second ring of
    /// metal ends at 0.96 of its 1 second. Gains balance the parts of a recipe against each other;
    /// mastering then scales the whole towards the given level.
    /// </summary>
    public static Sound[] All =>
        [
            new("SFX/Sow", 0.35f, Soft, t => t.Rustle(0, 0.18f).Tone(0.03f, 0.1f, [260, 170], Hit, 0.5f)),
            new(
                "SFX/Harvest",
                0.4f,
                Soft,
                t => t.Noise(0, 0.14f, [1800, 5000], Swell, 0.8f, 2).Rustle(0.08f, 0.16f, 0.4f).Pop(0.12f, 520, 0.6f)
            ),
            new("SFX/Collect", 0.55f, Soft, t => t.Pop(0).Play(Marimba, 0.05f, "G5 C6", 0.06f, 0.7f)),
            new(
                "SFX/Feed",
                0.6f,
                Soft,
                t =>
                    t.Rustle(0, 0.4f)
                        .Scatter(10, 0.1f, 0.45f, at => t.Strike(Woodblock, at, t.Between(900, 1600), 0.2f))
            ),
            new(
                "SFX/Build",
                1,
                Soft,
                t =>
                    t.Repeat(4, 0, 0.22f, at => t.Knock(at, t.Between(330, 400)).Strike(Metal, at, 1900, 0.12f))
                        .Room(0.3f)
            ),
            new(
                "SFX/BuildDone",
                1.6f,
                Clear,
                t => t.Knock(0).Knock(0.14f).Play(Chime, 0.3f, "C5 E5 G5 C6", 0.07f, 0.7f).Room(0.5f)
            ),
            new(
                "SFX/Chop",
                1,
                Soft,
                t => t.Repeat(2, 0, 0.28f, at => t.Knock(at, 240)).Rustle(0.4f, 0.4f, 0.3f).Thud(0.7f, 0.6f)
            ),
            new(
                "SFX/Mine",
                1,
                Soft,
                t =>
                    t.Repeat(2, 0, 0.28f, at => t.Strike(Metal, at, 1500, 0.6f).Knock(at, 600))
                        .Scatter(7, 0.4f, 0.8f, at => t.Strike(Woodblock, at, t.Between(500, 1100), 0.4f))
            ),
            new(
                "SFX/Workshop",
                1,
                Soft,
                t =>
                    t.Repeat(7, 0, 0.11f, at => t.Knock(at, t.Between(480, 700)))
                        .Tone(0, 0.85f, [80, 130, 120], Swell, 0.2f, 2)
            ),
            new(
                "SFX/Truck",
                1.7f,
                Soft,
                t =>
                    t.Repeat(2, 0, 0.2f, at => t.Horn(at, 0.15f, "F4 A4"))
                        .Call(0.35f, 1.3f, [38, 60, 52, 80], [220, 380], tremble: 13)
            ),
            new("SFX/Splash", 0.8f, Soft, t => t.Splash(0)),
            new(
                "SFX/BuildingUp",
                0.25f,
                Soft,
                t => t.Tone(0, 0.16f, [240, 330, 620], Held).Noise(0, 0.16f, [600, 1800], Swell, 0.3f)
            ),
            new("BuildingPlacement", 0.45f, Clear, t => t.Thud(0).Knock(0.01f, 230).Rustle(0.05f, 0.15f, 0.15f)),
            new(
                "SFX/RemoveFromMap",
                0.55f,
                Soft,
                t => t.Noise(0, 0.4f, [2400, 350], Hit).Tone(0, 0.25f, [620, 180], Hit, 0.5f)
            ),
            new("ShipHorn", 2.4f, Clear, t => t.Horn(0, 0.4f, "C3 G3").Horn(0.5f, 1.2f, "C3 G3").Room(0.9f)),
            new(
                "SFX/ShipArrival",
                3.2f,
                Clear,
                t =>
                    t.Horn(0, 1.2f, "C3 G3")
                        .Noise(0.3f, 2.6f, [400, 900, 500], Swell, 0.5f)
                        .Play(Bell, 1.3f, "G5 G5", 0.28f, 0.4f)
                        .Room(0.9f)
            ),
            new(
                "SFX/ShipLeave",
                3.2f,
                Clear,
                t =>
                    t.Play(Bell, 0, "G5 G5", 0.28f, 0.4f)
                        .Horn(0.6f, 1.4f, "A2 E3")
                        .Noise(0.7f, 2.3f, [900, 350], Swell, 0.5f)
                        .Room(0.9f)
            ),
            new("FishingAudio/FishingSelect", 0.6f, Soft, t => t.Pop(0, 350).Pop(0.09f, 520, 0.7f).Room(0.5f)),
            new(
                "FishingAudio/FishingStart",
                1.4f,
                Soft,
                t =>
                    t.Noise(0, 0.3f, [700, 3200, 1200], Swell, sharpness: 3)
                        .Repeat(12, 0.15f, 0.035f, at => t.Strike(Woodblock, at, 1700, 0.2f))
                        .Splash(0.62f, 0.7f)
            ),
            new(
                "FishingAudio/Bite",
                0.7f,
                Soft,
                t => t.Pop(0, 220).Splash(0.04f, 0.8f).Pop(0.18f, 160, 0.8f).Pop(0.3f, 140, 0.6f)
            ),
            new("FishingAudio/FishMissed", 1, Soft, t => t.Splash(0, 0.5f).Play(Marimba, 0.15f, "G4 E4 C4", 0.15f)),
            new(
                "FishingAudio/FishingWin",
                1.9f,
                Clear,
                t => t.Splash(0).Play(Chime, 0.25f, "G4 C5 E5 G5 . E5 G5 C6", 0.075f, 0.7f).Room(0.5f)
            ),
        ];
}
