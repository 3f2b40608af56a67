/*
 * Draws small animals and a cloud that decorate the farm. Butterfly and Bird draw a still body and
 * leave the flapping to Wings, passing it a callback that draws one wing for a given side. Duck
 * does the same job for swimming by wrapping the still Duckling in a moving part. Cloud is only a
 * cluster of puffs without states.
 */
namespace Okaro.Art.Models;

/// <summary>What flutters, paddles and drifts about the farm for its own sake.</summary>
internal static class Wildlife
{
    public static void Butterfly(Model m)
    {
        m.Spindle(Cocoa, (0, 0, -0.5), (0, 0, 0.6), 0.14);
        Wings(
            m,
            0.35,
            (wing, side) =>
            {
                wing.Ball(Orange, (side * 0.6, 0, 0.3), (0.6, 0.04, 0.45), 7);
                wing.Ball(Yellow, (side * 0.42, 0, -0.35), (0.4, 0.04, 0.34), 6);
                wing.Disc(White, (side * 0.8, 0.06, 0.35), 0.15, 5);
            }
        );
    }

    public static void Bird(Model m)
    {
        m.Ball(Blue * 1.15, 0, (0.55, 0.55, 0.9));
        m.Ball(Plaster, (0, -0.14, 0.2), (0.48, 0.46, 0.65), 6);
        m.Ball(Blue * 1.15, (0, 0.4, 0.75), 0.45);
        m.Rod(Amber, (0, 0.38, 1.1), (0, 0.33, 1.55), 0.14, 0, 4);
        m.Eyes((0.27, 0.52, 1.06), 0.07, sides: 4);
        m.Leaf(Navy * 1.3, (0, 0, -0.6), (0, 0.3, -1.8), 0.7);
        Wings(m, 0.5, (wing, side) => wing.Ball(Blue, (side * 1.1, 0.2, 0), (1, 0.08, 0.5), 6));
    }

    public static void Duck(Model m)
    {
        m.State("Idle", 2.5);
        // The whole duckling is one part, so eyes, beak and tail move with it. The bob has two
        // beats within the 2.5 cycle, so it runs faster than the turn.
        m.Part("Body", 0, Duckling).Turn("Idle", sway: (4, 14, 0)).Move("Idle", sway: (0, 0.05, 0), beats: 2);
    }

    public static void Duckling(Model m)
    {
        m.Ball(White, (0, 0.45, 0), (0.85, 0.7, 1.25), 10);
        m.Spindle(White, (0, 0.5, -0.7), (0, 1.2, -1.6), 0.4);
        m.Ball(White, (0, 1.55, 0.75), 0.58, 9);
        m.Ball(Orange, (0, 1.42, 1.38), (0.3, 0.12, 0.4), 6);
        m.Eyes((0.33, 1.72, 1.16), 0.09, sides: 4);
        foreach (var side in BothSides)
            m.Ball(Ivory, (side * 0.72, 0.6, -0.1), (0.24, 0.4, 0.75), 6);
    }

    public static void Cloud(Model m) =>
        m.Puffs(
            White * 1.03,
            ((0, 1, 0), 5, 14),
            ((5, 0, -3), 3.8, 12),
            ((-4.5, 0, 3.5), 4, 12),
            ((-2, -0.5, -3), 3.4, 10),
            ((8, -0.8, -6), 2.4, 10),
            ((-8, -0.8, 6), 2.5, 10)
        );

    private static void Wings(Model m, double beatSeconds, Action<Model, int> wing)
    {
        // The Idle state is declared here, so a caller passes only the beat length and must not
        // declare it again.
        m.State("Idle", beatSeconds);
        // Each wing is a part whose origin is the body's centre, so it swings about the middle and
        // not about its own. The callback has to place its shapes by side; the pose of 18 and sway
        // of 42 are mirrored here.
        foreach (var side in BothSides)
            m.Part(side > 0 ? "WingRight" : "WingLeft", 0, part => wing(part, side))
                .Turn("Idle", (0, 0, side * 18), (0, 0, side * 42));
    }
}
