/*
 * Draws hand tools and building supplies from rods, prisms, hoops and tubes. The drawing methods
 * keep nothing between calls, so a tool can be placed inside another model: Signs.ExpansionSign
 * hangs up the axe and shovel, and Workshops.Loom sets down the basket. Slanted draws nothing
 * itself but wraps a drawing method in one that tilts it first.
 */
namespace Okaro.Art.Models;

/// <summary>The rare items that clear land and enlarge the barn, and the tools that are dragged over the farm.</summary>
internal static class Tools
{
    /// <summary>Lays an upright tool across its icon.</summary>
    public static Action<Model> Slanted(Action<Model> tool) =>
        m =>
        {
            // The tool has to run while the tilted frame is open. Nothing is drawn until the
            // returned action is called with a model.
            using (m.At(0, roll: -40))
                tool(m);
        };

    public static void Shovel(Model m)
    {
        m.Rod(Wood, (0, 1.3, 0), (0, 3.3, 0), 0.16, sides: 8);
        m.Prism(
            Steel,
            0.16,
            (0, -0.3),
            (0.55, 0.05),
            (0.78, 0.6),
            (0.75, 1.45),
            (-0.75, 1.45),
            (-0.78, 0.6),
            (-0.55, 0.05)
        );
        m.Rod(Steel * 0.85, (0, 1.8, 0), (0, 0.6, 0), 0.23, 0.1, 8);
        m.Tube(Red, 0.13, (0, 3.2, 0), (0.45, 3.6, 0), (0.45, 4, 0), (-0.45, 4, 0), (-0.45, 3.6, 0), (0, 3.2, 0));
    }

    public static void Axe(Model m)
    {
        m.Rod(Wood, 0, (0, 3.5, 0), 0.22, 0.17, 8);
        m.Prism(Red, 0.45, (-0.95, 2.15), (0.45, 2.5), (0.45, 3.2), (-0.95, 3.45));
        // The blade shares the edge from (-0.95, 2.15) to (-0.95, 3.45) with the red head, so
        // moving one outline without the other opens a gap.
        m.Prism(
            Steel * 1.1,
            0.28,
            (-1.35, 1.9),
            (-0.95, 2.15),
            (-0.95, 3.45),
            (-1.35, 3.65),
            (-1.58, 3.1),
            (-1.58, 2.45)
        );
    }

    public static void Saw(Model m)
    {
        m.Prism(Steel, 0.08, (-0.5, 1), (0.7, 1), (0.7, 4.4), (0.05, 4.4));
        // A tooth is as tall as the step of 0.41, so the teeth touch. Eight of them run from 1.1
        // to 4.38, just short of the blade's end at 4.4.
        for (var i = 0; i < 8; i++)
            using (m.At((0.7, 1.1 + i * 0.41, 0)))
                m.Prism(Steel * 0.9, 0.08, (0, 0), (0.3, 0.1), (0, 0.41));
        m.Tube(Red, 0.22, (-0.35, 1.1, 0), (0.55, 1.1, 0), (0.6, 0.1, 0), (-0.3, 0.25, 0), (-0.35, 1.1, 0));
    }

    public static void Plank(Model m)
    {
        for (var i = 0; i < 3; i++)
        {
            // The integer division i / 2 gives 0, 0 and 1: two planks lie side by side at z -0.65
            // and 0.65, and the third rests across them at 0.45, one plank's thickness up.
            using var _ = m.At((0, i / 2 * 0.45, i == 2 ? 0 : i * 1.3 - 0.65), i == 2 ? -38 : -20);
            m.Block(i == 2 ? PaleWood : Wood * 1.1, 0, (4.6, 0.45, 1.2), 0.08);
            for (var grain = -1; grain <= 1; grain++)
                m.Mat(Wood * 0.9, (m.Jitter(0.9), 0.46, grain * 0.3), 2, 0.05);
        }
    }

    public static void Nail(Model m)
    {
        // The sign of side mirrors both the offset and the roll, so the two nails lean across each
        // other, and it makes one slightly brighter than the other.
        foreach (var side in BothSides)
            using (m.At((side * 0.3, 0, side * 0.3), pitch: -15, roll: side * 28))
                m.Lathe(
                    Steel * (1 + side * 0.06),
                    (0, -1.7, 0),
                    12,
                    (0, 0),
                    (0.2, 0.6),
                    (0.2, 3.2),
                    (0.65, 3.25),
                    (0.65, 3.42),
                    (0, 3.55)
                );
    }

    public static void Rope(Model m)
    {
        for (var i = 0; i < 4; i++)
            m.Hoop(m.Vary(PaleWood), m.Scatter(0.07).Up(0.25 + i * 0.42), 1.35 - i * 0.05, 0.26, 20);
        m.Tube(PaleWood, 0.24, (1.1, 1.5, -0.6), (0.8, 1.2, -1.45), (0.3, 0.4, -1.8), (-0.8, 0.25, -2));
        m.Rod(Red, (-0.4, 0.3, -1.92), (-0.65, 0.27, -1.97), 0.28, sides: 8);
    }

    public static void Sickle(Model m)
    {
        const int segments = 9;
        m.Rod(Wood, 0, (0, 1.5, 0), 0.26, 0.22, 8);
        m.Rod(Gold, (0, 1.4, 0), (0, 1.7, 0), 0.26, sides: 8);
        (double, double) Edge(int i, double side)
        {
            // The angle sweeps from -1.3 to about 2.66 radians as i goes from 0 to 9. The sine
            // makes the blade widest near i = 3.5; the extra 0.05 in the divisor keeps it just
            // above zero at i = 9, so the tip is a hair wide and the two edges never cross.
            var (sin, cos) = Math.SinCos(i * 0.44 - 1.3);
            var radius = 1.2 + side * 0.3 * Math.Sin(Math.PI * (i + 2) / (segments + 2.05));
            return (cos * radius - 0.32, sin * radius + 2.75);
        }
        // Neighbouring pieces reuse the same pair of edge points, which keeps the curve closed, so
        // Edge is also called with i equal to segments.
        for (var i = 0; i < segments; i++)
            m.Prism(Steel * 1.12, 0.1, Edge(i, -1), Edge(i, 1), Edge(i + 1, 1), Edge(i + 1, -1));
    }

    public static void Basket(Model m)
    {
        for (var i = 0; i < 4; i++)
            m.Hoop(i % 2 == 0 ? Wood : PaleWood, (0, 0.2 + i * 0.36, 0), 1.15 + i * 0.14, 0.23, 18);
        m.Disc(Wood * 0.7, (0, 0.7, 0), 1.3);
        // Nine points trace a half ellipse from x 1.55 to -1.55, starting at height 1.3. That
        // meets the top hoop, whose radius is 1.57 at height 1.28, so a change to the hoops must
        // be carried over here.
        m.Tube(
            PaleWood,
            0.15,
            [
                .. Enumerable
                    .Range(0, 9)
                    .Select(i => new Xyz(Math.Cos(i * Math.PI / 8) * 1.55, 1.3 + Math.Sin(i * Math.PI / 8) * 1.8, 0)),
            ]
        );
    }
}
