/*
 * Holds the looks of the farm's people as data and builds one animated figure. A look is a Person
 * made of four paints and a list of features, with an optional accent and dress. Named pairs looks
 * with names, Avatars lists looks alone, and neither draws anything here. Fisherman shows the full
 * path: it declares the states, turns a Person into body, head and arms with Figure, then gives
 * those parts a pose for the states by name.
 */
using static Okaro.Art.Models.Features;

namespace Okaro.Art.Models;

/// <summary>The people of the farm, and the faces that a player may choose from.</summary>
internal static class Townsfolk
{
    private static readonly Paint Raven = 0x3A2C2C;
    private static readonly Paint Silver = 0xE4E2E0;
    private static readonly Paint Ginger = 0xC8602A;
    private static readonly Paint Umber = 0xA86C46;

    /// <summary>
    /// Names are plain strings in the data, so renaming an entry affects whatever looks it up by
    /// name.
    /// </summary>
    public static readonly (string Name, Person Look)[] Named =
    [
        ("Grandpa", new(Skin, Silver, Ivory, Brown, ShortHair, Beard, FeltHat) { Accent = Wood }),
        ("Shirin", new(Skin, Cocoa, Yellow, Teal, Headscarf) { Accent = Rose, WearsDress = true }),
        ("Kaveh", new(Tan, Raven, Amber, Teal, ShortHair, Moustache, Cap) { Accent = Brown }),
        (
            "Buyer",
            new(Skin, Brown, White, Purple * 0.8, ShortHair, Moustache, Glasses, BrimmedHat) { Accent = Navy * 1.2 }
        ),
        ("Captain", new(Tan, Silver, White, Navy, ShortHair, Beard, Cap) { Accent = Navy * 1.3 }),
    ];

    /// <summary>
    /// Entries carry no name, so only their position and look tell them apart. Inserting or
    /// reordering entries shifts the index of those that follow.
    /// </summary>
    public static readonly Person[] Avatars =
    [
        new(Skin, Brown, Red, Blue, ShortHair, BrimmedHat),
        new(Skin, Cocoa, White, Rose, Headscarf) { Accent = Teal, WearsDress = true },
        new(Tan, Raven, Green, Brown, ShortHair, Beard),
        new(Skin, Ginger, Lime, Blue, Braids, BrimmedHat),
        new(Umber, Raven, Amber, Navy, Curls),
        new(Tan, Raven, Pink, Purple, LongHair, Blossom) { Accent = White, WearsDress = true },
        new(Skin, Silver, Slate, Brown, ShortHair, Moustache, Glasses),
        new(Skin, Silver, Purple, Plum, Bun, Glasses) { Accent = Rose, WearsDress = true },
        new(Skin, Straw, White, Blue, ShortHair, Cap) { Accent = Red },
        new(Tan, Cocoa, Teal, Navy, Headscarf) { Accent = Amber, WearsDress = true },
        new(Tan, Raven, Ivory, Crimson, ShortHair, Moustache, FeltHat) { Accent = Black * 1.8 },
        new(Skin, Straw, Blue, Red, Braids) { Accent = Red, WearsDress = true },
        new(Skin, Ginger, DeepGreen, Brown, ShortHair, Beard, Cap) { Accent = Slate },
        new(Umber, Raven, Orange, Teal, Bun, Blossom) { Accent = Rose, WearsDress = true },
        new(Skin, Cocoa, Yellow, Green, Curls, Glasses),
        new(Skin, Brown, Ivory, Blue, Headscarf, Glasses) { Accent = Purple, WearsDress = true },
        new(Umber, Silver, Glass, Navy, ShortHair, Beard, BrimmedHat) { Accent = Ivory },
        new(Skin, Cocoa, Red, Green, LongHair, Cap) { Accent = Yellow },
    ];

    public static void Fisherman(Model m)
    {
        // The poses below refer to these state names as strings, so a renamed state must be
        // renamed there too. Done is declared as a reaction and, unlike StartFishing and Ready,
        // has no condition.
        m.State("Idle", 3)
            .State("StartFishing", 3, "ProductionStarted")
            .State("Ready", 0.5, "ProductionReady")
            .Reaction("Done", 0.7);
        var (body, head, arms) = new Person(Tan, Silver, White, Teal, ShortHair, Beard, BrimmedHat)
        {
            Accent = Yellow,
        }.Figure(m);
        body.Turn("Ready", (-8, 0, 0), (4, 0, 0)).Move("Done", (0, 0.2, 0), (0, 0.2, 0));
        // The first triple is the pose and the second, sway, is the movement added to it. Idle
        // passes only a sway, so the head looks from side to side without a fixed tilt.
        head.Turn("Idle", sway: (0, 20, 0)).Turn("StartFishing", (10, 0, 0), (3, 0, 0));
        // The index pairs each arm with its entry in BothSides, so Figure's arms must come in that
        // same order. The sign then sends the arms out to opposite sides in Done, while the other
        // poses are alike for both.
        foreach (var (i, arm) in arms.Index())
            arm.Turn("Idle", (-25, 0, 0))
                .Turn("StartFishing", (-55, 0, 0), (3, 0, 0))
                .Turn("Ready", (-70, 0, 0), (12, 0, 0))
                .Turn("Done", (0, 0, BothSides[i] * 120), (0, 0, 12));
    }
}
