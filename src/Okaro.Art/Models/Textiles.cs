/*
 * Draws wool, yarn, a sweater and a patterned rug as groups of coloured shapes. The methods keep
 * no state and work only on the model passed in. Rug is the shared piece: Carpet tilts it and adds
 * a rolled end with tassels, while Workshops.Loom stands it upright as the cloth being woven.
 */
namespace Okaro.Art.Models;

/// <summary>Wool and what the loom makes of it.</summary>
internal static class Textiles
{
    public static void Wool(Model m)
    {
        // Successive curls turn by 137.5 degrees, the golden angle, so none lines up with the one
        // before. The square root spreads them evenly: the last, at i = 13, lies about 1.3 out and
        // at height 0.7.
        var curls = Enumerable
            .Range(0, 14)
            .Select(i => (Xyz.Around(i * 137.5, 0.36 * Math.Sqrt(i), 2 - i * 0.1), 0.72, 12));
        m.Puffs(White, [.. curls]);
    }

    public static void Yarn(Model m)
    {
        m.Ball(Rose * 0.85, (0, 1.4, 0), 1.32, 16);
        foreach (var side in BothSides)
        {
            // Each hoop follows a sphere, since turn * turn * 0.0625 is the square of its height
            // turn * 0.25. The side term gives the two windings radii of about 1.41 and 1.31, so
            // they cross without sharing one surface.
            using (m.At((0, 1.4, 0), pitch: side * 25, roll: side * 40))
                for (var turn = -2; turn <= 2; turn++)
                    m.Hoop(
                        m.Vary(Rose * 1.05, 0.04),
                        (0, turn * 0.25, 0),
                        Math.Sqrt(1.85 + side * 0.13 - turn * turn * 0.0625),
                        0.13,
                        20
                    );
            m.Rod(PaleWood, (0, 1.4, 0), (0.9 + side * 0.5, 3.4 - side * 0.3, 0.3), 0.08);
            m.Ball(Teal, (0.9 + side * 0.5, 3.4 - side * 0.3, 0.3), 0.2);
        }
        m.Tube(Rose, 0.11, (0, 0.2, -0.6), (1.1, 0.1, -1), (1.9, 0.1, -0.5));
    }

    public static void Sweater(Model m)
    {
        m.Block(Teal, 0, (2.3, 2.8, 0.8), 0.3);
        m.Block(Teal * 0.8, (0, -0.2, 0), (2.2, 0.45, 0.75));
        m.Block(White, (0, 1.3, 0), (2.34, 0.75, 0.86), 0.1);
        m.Hoop(White, (0, 2.85, 0), 0.45, 0.2);
        for (var i = -1; i <= 1; i++)
            using (m.At((i * 0.72, 1.38, -0.44)))
                m.Prism(Red, 0.04, (0, 0), (0.28, 0.3), (0, 0.6), (-0.28, 0.3));
        foreach (var side in BothSides)
        {
            m.Ball(Teal, (side * 1.1, 2.3, 0), 0.48, 10);
            m.Rod(Teal, (side * 1.1, 2.35, 0), (side * 1.9, 0.7, 0), 0.48, 0.36, 10);
            m.Rod(White, (side * 1.9, 0.7, 0), (side * 2.03, 0.42, 0), 0.33, sides: 10);
        }
    }

    public static void Carpet(Model m)
    {
        using var _ = m.At(0, 12, -35);
        Rug(m);
        m.Rod(Crimson, (2.2, 0.4, -1.55), (2.2, 0.4, 1.55), 0.45, sides: 12);
        for (var tassel = -5; tassel <= 5; tassel++)
            m.Box(Ivory, (-2.3, 0, tassel * 0.27), (0.45, 0.06, 0.13));
    }

    /// <summary>A bordered rug with a medallion, lying flat.</summary>
    public static void Rug(Model m)
    {
        m.Box(Navy, 0, (4.2, 0.08, 3));
        m.Mat(Gold, (0, 0.1, 0), 3.7, 2.5);
        m.Mat(Crimson * 1.1, (0, 0.12, 0), 3.45, 2.25);
        // The turn is nested inside the stretch, so the layers widen along the rug's length and
        // not along a diagonal. Each layer lies 0.02 above the last to keep flat faces from
        // coinciding.
        foreach (var (layer, paint) in ((Paint[])[Ivory, Teal, Gold]).Index())
            using (m.At((0, 0.14 + layer * 0.02, 0), scale: (1.4, 1, 1)))
            using (m.At(0, 45))
                m.Disc(paint, 0, 0.95 - layer * 0.3, 4);
        // Integer division makes corner / 2 either 0 or 1, so corner 3 lands at x 1.3 and z 0.75.
        for (var corner = 0; corner < 4; corner++)
            m.Disc(Ivory, (corner % 2 * 2.6 - 1.3, 0.14, corner / 2 * 1.5 - 0.75), 0.2, 6);
    }
}
