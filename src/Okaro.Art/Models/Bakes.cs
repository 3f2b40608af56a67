/*
 * Models baked goods as stacks of simple solids, measured upwards from 0. Plate and Pie are the
 * shared bases: the middle of a plate is 0.18 high, so food on it starts at 0.2, and Pie leaves
 * its filling at about 0.85, where the toppings begin.
 */
namespace Okaro.Art.Models;

/// <summary>What the bakery and the pie oven make.</summary>
internal static class Bakes
{
    private const int Smooth = 22;

    public static void Bread(Model m)
    {
        m.Ball(Crust, (0, 0.6, 0), (2.1, 1, 1.2), 16);
        // The outer cuts sit 0.1 lower and lean outwards, because the top of the loaf falls from
        // 1.6 in the middle to about 1.5 at x 0.9.
        for (var cut = -1; cut <= 1; cut++)
            using (m.At((cut * 0.9, 1.16 - cut * cut * 0.1, 0), 22, roll: -cut * 12))
                m.Ball(Dough, 0, (0.24, 0.5, 0.93), 10);
    }

    public static void Cornbread(Model m)
    {
        Plate(m, Teal);
        // The third piece rests on the other two: 0.2 + 0.7 + 0.26 puts their tops at 1.16, and a
        // foot at 1.15 sinks it in by a hair.
        foreach (
            var (foot, yaw) in (ReadOnlySpan<(Xyz, double)>)
                [((-0.8, 0.2, -0.2), 15), ((0.85, 0.2, 0), -12), ((0, 1.15, 0), 35)]
        )
        {
            using var _ = m.At(foot, yaw);
            m.Block(Yellow, 0, (1.5, 0.8, 1.5), 0.1);
            m.Block(Crust * 1.1, (0, 0.7, 0), (1.56, 0.26, 1.56), 0.12);
        }
        m.Block(Ivory, (0, 2.1, 0), (0.55, 0.2, 0.55), 0.06);
    }

    public static void Cookie(Model m)
    {
        foreach (var side in BothSides)
        {
            using var _ = m.At((side * 0.6, 1.2 + side * 0.2, side * 0.5), pitch: -42);
            m.Lathe(Crust.Mix(Dough, 0.4 - side * 0.15), 0, Smooth, (1.3, 0), (1.45, 0.15), (1.3, 0.35), (0, 0.45));
            // Turning 137.5 degrees per chip while the radius grows with the square root spreads
            // the chips evenly, from 0.25 out to 1.06, inside the rim at 1.3.
            for (var chip = 0; chip < 8; chip++)
                m.Ball(Cocoa, Xyz.Around(chip * 137.5, 0.39 * Math.Sqrt(chip + 0.4), 0.4), (0.2, 0.13, 0.17), 6);
        }
    }

    public static void Pizza(Model m)
    {
        using var _ = m.At(0, pitch: -24);
        m.Hoop(Crust * 1.08, (0, 0.2, 0), 1.9, 0.22, Smooth);
        m.Disc(Red, (0, 0.2, 0), 1.85, Smooth);
        m.Disc(Yellow.Mix(Dough, 0.4), (0, 0.24, 0), 1.55, 13);
        for (var i = 0; i < 7; i++)
        {
            m.Cylinder(Red, Xyz.Around(i * 60, i < 6 ? 1.05 : 0, 0.24), 0.3, 0.07);
            m.Ball(Green, Xyz.Around(i * 51 + 30, 0.6 + i % 2 * 0.7, 0.28), (0.18, 0.06, 0.11), 6);
        }
    }

    public static void CarrotCake(Model m)
    {
        Plate(m, Glass);
        for (var layer = 0; layer < 2; layer++)
        {
            m.Cylinder(Crust * 0.9, (0, 0.2 + layer * 0.8, 0), 1.55, 0.6, Smooth);
            // The icing starts 0.05 below the top of its sponge. The lower one rises to 1.07, past
            // the 1.0 where the next sponge begins, so no gap shows between the layers.
            m.Lathe(White, (0, 0.75 + layer * 0.8, 0), Smooth, (1.55, 0), (1.64, 0.14), (1.5, 0.3), (0, 0.32));
        }
        for (var i = 0; i < 9; i++)
            m.Ball(Ivory, Xyz.Around(i * 40, 1.3, 1.92), 0.2);
        using (m.At((-0.9, 2.1, -0.2), pitch: 60, roll: -20, scale: 0.5))
            Harvest.Carrot(m);
    }

    public static void PumpkinPie(Model m)
    {
        Pie(m, Orange, Steel);
        m.Lathe(White, (0, 0.85, 0), 10, (0.5, 0), (0.58, 0.2), (0.35, 0.4), (0.33, 0.55), (0, 0.9));
    }

    public static void ApplePie(Model m)
    {
        Pie(m, Red * 0.9, Blue);
        // The second set of strips crosses the first at a right angle, 0.03 higher so that their
        // faces do not coincide. Outer strips are 3 long instead of 3.5, to stay within the round
        // dish.
        for (var turn = 0; turn < 2; turn++)
        for (var strip = -1; strip <= 1; strip++)
            using (m.At((0, 0.85 + turn * 0.03, 0), 35 + turn * 90))
                m.Box(Dough, (strip * 0.9, 0, 0), (0.4, 0.12, 3.5 - strip * strip * 0.5));
    }

    public static void Plate(Model m, Paint paint) =>
        m.Lathe(paint, 0, Smooth, (1.4, 0), (2.1, 0.22), (1.6, 0.18), (0, 0.18));

    private static void Pie(Model m, Paint filling, Paint dish)
    {
        m.Lathe(dish, 0, 16, (1.45, 0), (1.9, 0.75));
        m.Cylinder(filling, (0, 0.7, 0), 1.8, 0.16, 16);
        for (var crimp = 0; crimp < 16; crimp++)
            m.Ball(Crust.Mix(Dough, 0.45), Xyz.Around(crimp * 22.5, 1.82, 0.85), (0.4, 0.24, 0.4), 6);
    }
}
