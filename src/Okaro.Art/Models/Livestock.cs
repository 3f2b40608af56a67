/*
 * Builds four farm animals that share one skeleton and one set of states. Each animal opens the
 * Facing turn, calls Body for the states, the moving body and the head, and then adds its own
 * coat, legs and tail to the body it gets back. The produce is a separate part shown only in the
 * Ready state. The heads are separate public methods drawn around the neck as origin, so they can
 * also be placed without a body.
 */
namespace Okaro.Art.Models;

/// <summary>The farm animals. They wait hungry, graze while "Eating", and show their produce when "Ready".</summary>
internal static class Livestock
{
    // They never walk, so they stand turned to the camera, which sees their right side.
    private const double Facing = 190;
    private const string Idle = "Idle";
    private const string Eating = "Eating";
    private const string Ready = "Ready";

    public static void Chicken(Model m)
    {
        // Stays open to the end of the method, so the body and the produce are turned together. It
        // has to come before Body, which already creates parts.
        using var _ = m.At(0, Facing);
        var body = Body(m, 0.9, (0, 2, 0.65), ChickenHead, 62);
        body.Ball(White, (0, 1.45, 0), (0.95, 0.88, 1.15), 10);
        // Three tail feathers fan out from one root: the middle tip is at height 2.8, the outer
        // two at 2.5 and 0.45 to either side.
        for (var feather = -1; feather <= 1; feather++)
            body.Spindle(Ivory, (0, 1.5, -0.6), (feather * 0.45, 2.8 - feather * feather * 0.3, -1.5), 0.35);
        foreach (var side in BothSides)
        {
            body.Ball(Ivory * 0.95, (side * 0.85, 1.45, -0.1), (0.25, 0.5, 0.75), 6);
            body.Rod(Amber, (side * 0.35, 0, 0), (side * 0.35, 0.8, 0), 0.1, sides: 4);
            body.Spindle(Amber, (side * 0.35, 0.1, -0.15), (side * 0.42, 0.1, 0.6), 0.22, 3);
        }
        // The nest hangs on m and not on body, so it stays still while the body sways in the Ready
        // state.
        var nest = m.Part("Produce").OnlyIn(Ready);
        nest.Hoop(Straw, (0, 0.3, 0.2), 1.25, 0.36, 9);
        foreach (var side in BothSides)
            nest.Ball(Skin * 1.05, (side * 1.1, 0.85, 0.9), (0.45, 0.58, 0.45), 7);
    }

    public static void Cow(Model m)
    {
        using var _ = m.At(0, Facing);
        var body = Body(m, 2.4, (0, 3.5, 2.2), CowHead, 48);
        body.Ball(White, (0, 2.7, 0), (1.6, 1.5, 2.4), 12);
        // Multiplying z by side staggers the patches: on the +x flank the upper one is at z 0.75
        // and the lower at -1.05, on the other flank the reverse. Without it the two flanks would
        // mirror each other.
        foreach (var side in BothSides)
        {
            body.Ball(Black * 1.3, (side * 0.82, 3.1, side * 0.75), (0.8, 0.85, 0.9), 8);
            body.Ball(Black * 1.3, (side * 0.9, 2.5, -side * 1.05), (0.62, 0.62, 0.7), 7);
        }
        body.Legs(White, Cocoa, 0.85, 1.3, 2, 0.42);
        body.Ball(Pink, (0, 1.35, -0.6), 0.65, 6);
        body.Ball(Gold, (0, 2.2, 2.3), 0.32, 6);
        body.Rod(White, (0, 3.4, -2.1), (0, 2.1, -2.7), 0.11, sides: 4);
        body.Spindle(Black, (0, 2.3, -2.65), (0, 1.4, -2.75), 0.26);
        m.Part("Produce", (2.1, 0, 0.6), milk => milk.Churn(0, 0.95)).OnlyIn(Ready);
    }

    public static void Sheep(Model m)
    {
        using var _ = m.At(0, Facing);
        var body = Body(m, 1.8, (0, 2.7, 1.7), SheepHead, 50);
        body.Legs(Cocoa, Black, 0.65, 0.85, 1.6, 0.27);
        Fleece(body, 1);
        // The grown fleece is added over the short one, which stays in place, and covers it by
        // being larger. As a child of body it follows the body's movement, unlike the milk of the
        // cow and goat.
        Fleece(body.Part("Produce").OnlyIn(Ready), 1.38);
    }

    public static void Goat(Model m)
    {
        using var _ = m.At(0, Facing);
        var body = Body(m, 1.6, (0, 3.1, 1.4), GoatHead, 58);
        body.Ball(Tan, (0, 2.1, 0), (1, 1, 1.6), 10);
        body.Ball(Ivory, (0, 1.95, 0.75), (0.8, 0.85, 0.95), 7);
        body.Rod(Tan, (0, 2.2, 0.9), (0, 3.2, 1.4), 0.58, 0.42);
        body.Legs(Tan, Cocoa, 0.52, 0.9, 1.7, 0.25);
        body.Spindle(Ivory, (0, 2.5, -1.3), (0, 3.4, -1.9), 0.26);
        m.Part("Produce", (1.6, 0, 0.5), milk => milk.Barrel(0, 0.7, White)).OnlyIn(Ready);
    }

    public static void ChickenHead(Model m)
    {
        m.Ball(White, (0, 0.5, 0.15), 0.66, 9);
        m.Rod(Amber, (0, 0.45, 0.7), (0, 0.38, 1.25), 0.22, 0, 5);
        m.Ball(Red, (0, 0.08, 0.72), (0.13, 0.24, 0.13), 5);
        // The comb is highest in the middle, 1.25 against 1.15 at both ends, and runs from z -0.15
        // to 0.45.
        for (var i = -1; i <= 1; i++)
            m.Ball(Red, (0, 1.25 - i * i * 0.1, 0.15 + i * 0.3), (0.14, 0.3, 0.2), 5);
        m.Eyes((0.36, 0.68, 0.63), 0.11);
    }

    public static void CowHead(Model m)
    {
        m.Ball(White, (0, 0.3, 0.4), (1.05, 1, 1), 10);
        m.Ball(Pink, (0, -0.15, 1.15), (0.9, 0.6, 0.6), 9);
        m.Eyes((0.48, 0.68, 1.2), 0.16);
        foreach (var side in BothSides)
        {
            m.Ball(Rose * 0.7, (side * 0.32, 0, 1.68), 0.11, 4);
            m.Spindle(Black * 1.3, (side * 0.8, 0.65, 0.3), (side * 1.85, 0.6, 0.3), 0.34);
            m.Rod(Dough, (side * 0.5, 1.05, 0.3), (side * 0.8, 1.8, 0.3), 0.2, 0, 5);
        }
    }

    public static void SheepHead(Model m)
    {
        Paint face = 0x66504C;
        m.Ball(face, (0, 0, 0.5), (0.7, 0.72, 0.9), 9);
        m.Puffs(White, ((0, 0.7, 0.3), 0.5, 6), ((0.35, 0.55, 0.3), 0.38, 5), ((-0.35, 0.55, 0.3), 0.38, 5));
        m.Eyes((0.36, 0.22, 1.13), 0.11, whites: true);
        foreach (var side in BothSides)
            m.Spindle(face, (side * 0.5, 0.25, 0.3), (side * 1.45, 0, 0.3), 0.27);
    }

    public static void GoatHead(Model m)
    {
        m.Ball(Tan, (0, 0.3, 0.3), (0.66, 0.66, 0.75), 9);
        m.Ball(Ivory, (0, 0.05, 0.9), (0.42, 0.38, 0.5), 7);
        m.Ball(Cocoa, (0, 0.18, 1.36), 0.12, 4);
        m.Spindle(White, (0, -0.1, 0.9), (0, -1.05, 0.9), 0.22);
        m.Eyes((0.37, 0.53, 0.83), 0.11);
        foreach (var side in BothSides)
        {
            m.Spindle(Brown, (side * 0.5, 0.5, 0.2), (side * 1.4, 0.2, 0.2), 0.24);
            m.Rod(Ivory, (side * 0.25, 0.8, 0.3), (side * 0.38, 1.5, 0), 0.18, 0.13, 5);
            // Starts just inside the end of the horn's first piece, so that no gap shows where the
            // horn bends backwards.
            m.Rod(Ivory, (side * 0.38, 1.45, 0.03), (side * 0.5, 1.6, -0.65), 0.14, 0, 5);
        }
    }

    /// <summary>
    /// Declares the states on m, then hangs the head on the body at neck, the point about which it
    /// turns. The body itself leans by an eighth of stoop: 62 degrees for the chicken's head gives
    /// 7.75 for its body. The body is returned so that the caller can draw on it.
    /// </summary>
    private static Model Body(Model m, double chewSeconds, Xyz neck, Action<Model> head, double stoop)
    {
        m.State(Idle, 4).State(Eating, chewSeconds, when: Eating).State(Ready, 1.4, when: Ready);
        var body = m.Part("Body").Turn(Eating, (stoop / 8, 0, 0)).Grow(Ready, sway: (-0.02, 0.04, 0));
        // Besides bowing, the eating head sinks by 22 percent of the neck's height, so taller
        // animals reach further down: 0.77 for the cow's neck at 3.5.
        body.Part("Head", neck, head)
            .Turn(Idle, sway: (0, 22, 5))
            .Turn(Eating, (stoop, 0, 0), (11, 0, 0), 2)
            .Move(Eating, (0, -neck.Y * 0.22, 0.2))
            .Turn(Ready, (-10, 0, 0), (0, 0, 10));
        return body;
    }

    private static void Fleece(Model m, double size)
    {
        // A larger fleece is also moved back by what it exceeds 1, here 0.38 for size 1.38, so it
        // grows more towards the tail than over the head.
        using var _ = m.At((0, 2.15, -(size - 1)), scale: size);
        var curls = Enumerable
            .Range(0, 16)
            .Select(i =>
            {
                // Heights run from 0.85 down to -0.425, which leaves the underside free for the
                // legs. They must stay within -1 and 1, or the square root below yields NaN; with
                // this step that allows at most 22 curls.
                var y = 0.85 - i * 0.085;
                // The golden angle of 137.5 degrees spreads the points over a unit sphere without
                // visible rows, and the next line stretches that sphere to the length of a body.
                var around = Xyz.Around(i * 137.5, Math.Sqrt(1 - y * y), y);
                return (new Xyz(around.X * 0.85, around.Y * 0.75, around.Z * 1.2), 0.6, 6);
            });
        m.Puffs(White * 1.02, [(0, 1.1, 6), .. curls]);
    }
}
