/*
 * Assembles two farm buildings, each from an outline that goes to both PlankWalls and Roof with
 * the same length, so that walls and roof meet. Doors and windows are then set just outside the
 * wall faces by numbers worked out from that outline and length. Porch, Cupola and Silo are handed
 * to m.Put, which places them, so they are written around their own origin. Code after a using
 * block is back in the building's own axes.
 */
namespace Okaro.Art.Models;

/// <summary>The two buildings at the heart of the farm.</summary>
internal static class Homestead
{
    public static void Barn(Model m)
    {
        // Turned so that the doors catch the sun and the silo stands behind the roof.
        using (m.At((0.6, 0, -2), 90))
        {
            (double, double)[] gambrel = [(-5.6, 6.8), (-3.6, 11), (0, 13.2), (3.6, 11), (5.6, 6.8)];
            // The outline runs from eave to eave over the ridge. Its half width, 5.6, and half the
            // length, 7, reappear in the windows and doors below, so resize them together.
            m.PlankWalls(Red, White, 14, gambrel);
            m.Roof(Slate, Ivory, 14, gambrel);
            foreach (var side in BothSides)
            {
                // The leaves are centred at half their width, 3.1 / 2 = 1.55, so they meet at x =
                // 0.
                m.BracedDoor(Red * 0.85, (side * 1.55, 0.1, -7.1), 3.1, 5.6);
                // Moves the origin onto the side wall and turns it outwards, which is why these
                // windows have z = 0.
                using (m.At((side * 5.6, 0, 0), -side * 90))
                {
                    m.Window((-3.2, 2.7, 0));
                    m.Window((3.2, 2.7, 0));
                }
            }
            m.Box(White, (0, 7.4, -7), (2.9, 3.1, 0.4));
            // The frame's front is at -7 - 0.2 = -7.2; the dark panel and then the straw lie
            // further out so that they show.
            m.Panel(Cocoa, (0, 7.75, -7.23), 2.2, 2.4);
            m.Ball(Straw, (0, 7.95, -7.25), (1.1, 0.6, 0.5));
            m.Put(Cupola, (0, 13, 0));
        }
        m.Put(Silo, (-1.5, 0, 6.6));
        m.Bale((2.2, 0, -8.9));
        m.Bale((5.3, 0, -8.9), 6);
        m.Bale((3.7, 1.6, -8.8), -5);
        m.Bush((-7.4, 0, 5.6), 0.85);
        m.Barrel((-7.7, 0, -7.4), 0.9);
    }

    public static void Farmhouse(Model m)
    {
        using (m.At((1, 0, 3), 90))
        {
            var main = Gable(10.5, 8, 13);
            m.PlankWalls(Plaster, White, 15, main);
            m.Roof(0xD9532F, White, 15, main);
            m.RoundWindow((0, 9.4, -7.55), 1);
            foreach (var side in BothSides)
                m.Window((side * 2.5, 3, -7.55), 1.9, 2.7, Teal, flowers: true);
        }
        using (m.At((4, 0, -2.4)))
        {
            var wing = Gable(8, 7.5, 11.6);
            m.PlankWalls(Plaster, White, 8, wing);
            m.Roof(0xD9532F, White, 8, wing);
            m.Window((0, 2.6, -4.05), 3.2, 2.8, Teal, flowers: true);
            m.RoundWindow((0, 8.3, -4.05), 0.85);
        }
        // The main house's wall lies at z = 3 - 5.25 = -2.25 once turned, so the porch starts 0.05
        // in front of it.
        m.Put(Porch, (-3.3, 0, -2.3));
        m.Chimney(Brick, (-2.8, 10, 4.6), 4.8);
        m.Bush((8, 0, -7.8), 0.8);
        m.Bush((-8.2, 0, 7.6), 0.8);
        m.Flowers(Rose, (3, 0, -8.4), 7);
        m.Flowers(Yellow, (-8.4, 0, 1), 6);
        for (var i = 0; i < 2; i++)
            m.Cylinder(Stone * 1.1, (-3.3 + i * 0.4, 0, -7.7 - i * 1.5), 0.85, 0.15, 7);
    }

    private static void Porch(Model m)
    {
        m.Deck(PaleWood, (0, 0.8, -1.8), 6.6, 3.6);
        m.Box(Wood, (0, 0, -4), (3, 0.4, 1));
        m.Door(Teal, (0, 0.8, 0), 2.4, 4.4);
        m.Awning(Teal, (0, 7.2, 0), 6.6, 3.3);
        foreach (var side in BothSides)
            m.Box(White, (side * 3, 0, -3.1), (0.45, 5.8, 0.45));
        m.Fence(White, (-3, 0.8, -3.1), (-3, 0.8, -0.3), 2, 1.8);
    }

    private static void Cupola(Model m)
    {
        m.Box(White, 0, (2.2, 2.3, 2.2));
        // Two crossed slabs, each 0.06 longer than the white box, show as a dark opening on its
        // four sides.
        m.Box(Cocoa, (0, 0.9, 0), (1.3, 1, 2.26));
        m.Box(Cocoa, (0, 0.9, 0), (2.26, 1, 1.3));
        m.Cone(Red, (0, 2.2, 0), 2.5, 1.8, 4);
        m.Ball(Gold, (0, 4.2, 0), 0.35, 6);
    }

    private static void Silo(Model m)
    {
        // Each course bulges to 3.25 near its top, which reads as a hoop. Seven courses reach
        // 13.65, so the dome at 13.5 overlaps the last one and hides the join.
        for (var course = 0; course < 7; course++)
            m.Lathe(Ivory * 1.03, (0, course * 1.95, 0), 16, (3.1, 0), (3.1, 1.7), (3.25, 1.82), (3.1, 1.95));
        m.Dome(Red * 1.05, (0, 13.5, 0), (3.55, 3.1, 3.55), 18);
    }
}
