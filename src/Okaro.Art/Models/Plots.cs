/*
 * Draws whole plots of wild land, the outline that marks a plot, and the scaffold and gift box
 * that stand for buildings not yet open. The three Overgrown methods share Overgrow, which lays
 * the turf, walks a grid of sixteen spots and calls back with a position and index for what should
 * grow there. ConstructionSite and GiftWrap take a footprint in cells and derive their measures
 * from it, with Cell as the common unit.
 */
namespace Okaro.Art.Models;

/// <summary>Land that waits to be cleared, and buildings that are not yet open.</summary>
internal static class Plots
{
    public const int Cell = 4;
    private const double PlotSide = 12 * Cell;
    private const int Detail = 11;

    public static void OvergrownWoods(Model m) =>
        Overgrow(
            m,
            0x62A636,
            (spot, i) =>
            {
                // The callback never sees spots 0 and 5, so bushes grow at 1, 9 and 13, a stump at
                // 2, and trees at the remaining ten.
                if (i % 4 == 1)
                    m.Bush(spot, 1.4);
                else if (i == 2)
                    Stump(m, spot);
                else
                    Tree(m, spot);
            }
        );

    public static void OvergrownRocks(Model m) =>
        Overgrow(
            m,
            0x86B044,
            (spot, i) =>
            {
                if (i % 4 == 3)
                    m.Put(pine => pine.Pine(), spot, scale: m.Between(0.75, 1));
                else if (i % 5 == 0)
                    m.Bush(spot, 1.2, Lime * 0.85);
                else
                    for (var rock = 0; rock < 3; rock++)
                        m.Rock(
                            spot + Xyz.Around(i * 50 + rock * 100, rock * 2),
                            m.Between(2.2, 3.2) / (1 + rock * 0.6)
                        );
            }
        );

    public static void OvergrownMarsh(Model m) =>
        Overgrow(
            m,
            0x5EA646,
            (spot, i) =>
            {
                // The order of these tests matters, since some spots match several: 11 becomes a
                // pond and not a tree, and 3 and 15 become trees and not reeds.
                if (i is 1 or 8 or 11)
                {
                    m.Pond(spot, m.Between(5, 6.4));
                    m.LilyPad(spot + m.Scatter(2));
                    m.Reeds(spot + (3.5, 0, 3));
                }
                else if (i % 4 == 3)
                    Tree(m, spot);
                else if (i % 3 == 0)
                    m.Reeds(spot, 7);
                else if (i == 4)
                    Stump(m, spot);
                else
                    m.Bush(spot, 1.3, DeepGreen * 1.15);
            }
        );

    public static void Highlighter(Model m)
    {
        for (var turn = 0; turn < 4; turn++)
            using (m.At(0, turn * 90))
                m.Box(Yellow, (0, 0.1, PlotSide / 2 - 0.5), (PlotSide, 0.3, 1));
    }

    public static void ConstructionSite(Model m, int cells)
    {
        // Three cells give a half width of 4.5 and a height of 6. Nearly everything below is
        // placed from these two values.
        var (half, height) = (cells * Cell / 2.0 - 1.5, 3.0 + cells);
        m.Mat(Sand * 1.05, (0, 0.07, 0), half * 2 + 2.4, half * 2 + 2.4);
        m.Deck(PaleWood, (0, 0.6, 0), half * 2, half * 2);
        for (var turn = 0; turn < 4; turn++)
        {
            using var _ = m.At(0, turn * 90);
            m.Box(Wood, (half, 0, half), (0.6, height + 0.7, 0.6));
            // The beams overlap at the corners, and the slight growth in thickness with each turn
            // keeps their faces from coinciding there.
            m.Beam(PaleWood, (-half - 0.6, height, half), (half + 0.6, height, half), 0.5 + turn * 0.02);
            // Only turns 0 and 1 get a brace and bricks. The -z side therefore stays open for the
            // ladder.
            if (turn > 1)
                continue;
            m.Beam(Wood * 1.1, (-half, 0.6, half - 0.3), (half, height, half - 0.3), 0.35);
            // Each course starts and ends 0.7 further in, half the brick spacing, so joints are
            // staggered and the wall steps up like a pyramid. With three cells the courses have 6,
            // 5 and 4 bricks.
            for (var course = 0; course < cells; course++)
            for (var x = -half + 1 + course * 0.7; x < half - 0.8 - course * 0.7; x += 1.4)
                m.Box(m.Vary(Brick * 1.1), (x, 0.6 + course * 0.7, half), (1.32, 0.66, 0.7));
        }
        foreach (var side in BothSides)
            m.Beam(Wood, (side * 0.7, 0, -half - 1.3), (side * 0.7, height + 0.8, -half - 0.2), 0.22);
        // The rails lean in by 1.1 over height + 0.8, and each rung takes its share of that lean
        // by its own height, so it stays between them.
        for (var y = 0.9; y < height; y++)
            m.Box(PaleWood, (0, y, -half - 1.3 + 1.1 * y / (height + 0.8)), (1.4, 0.18, 0.18));
        m.Put(Tools.Plank, (0, 0.6, 0), 30, 0.4 + cells * 0.2);
        m.Cone(Orange, (-half - 0.6, 0, -half + 1.4), 0.6, 1.6, 8);
    }

    public static void GiftWrap(Model m, int cells)
    {
        var side = cells * Cell * 0.76;
        // Everything below is in fractions of the box's side, which is 9.12 for three cells.
        using var _ = m.At(0, scale: side);
        m.Block(Slate.Mix(Teal, 0.6) * 1.1, 0, (0.94, 0.56, 0.94), 0.025);
        m.Block(Ivory, (0, 0.52, 0), (1, 0.15, 1), 0.025);
        m.Block(Red, 0, (0.17, 0.68, 1.02), 0.01);
        // The second ribbon is 0.005 higher than the first, so their tops don't coincide where
        // they cross. Both rise just above the lid, which ends at 0.67.
        m.Block(Red, 0, (1.02, 0.685, 0.17), 0.01);
        m.Ball(Red, (0, 0.73, 0), 0.085, 10);
        foreach (var way in BothSides)
            using (m.At((way * 0.14, 0.8, -way * 0.14), 45, 75, scale: (1.25, 2, 0.85)))
                m.Hoop(Red * 1.1, 0, 0.125, 0.03, 14);
    }

    private static void Overgrow(Model m, Paint ground, Action<Xyz, int> grow)
    {
        const int across = 4;
        m.Turf(ground, PlotSide, 3);
        for (var i = 0; i < across * across; i++)
        {
            // Column and row come from the remainder and the whole-number division by 4, centred
            // on the plot: spot 0 is at -16.95 on both axes and spot 5 at -5.65, before the random
            // shift. The tufts below are drawn for all sixteen spots.
            var spot = new Xyz(i % across - 1.5, 0, i / across - 1.5) * 11.3 + m.Scatter(2.4);
            m.Tuft(spot + (-4, 0, -2), 1.7);
            m.Tuft(spot + (3, 0, -4), 1.4);
            // The sign stands in the middle, and nothing may hide it from the camera.
            if (i is 0 or 5)
                m.Flowers(m.Pick(Yellow, White, Purple), spot, 6, 2);
            else
                grow(spot, i);
        }
    }

    private static void Tree(Model m, Xyz spot) =>
        m.Put(tree => Landscape.Wilds.WildTree(tree, Detail), spot, m.Between(0, 360), m.Between(0.8, 1.05));

    private static void Stump(Model m, Xyz spot)
    {
        m.Lathe(Bark, spot, 8, (1.9, 0), (1.3, 0.7), (1.25, 1.7));
        // Caps the open top of the lathed trunk, so its height and radius repeat the last profile
        // point, 1.25 and 1.7.
        m.Disc(PaleWood, spot.Up(1.7), 1.25, 8);
        m.Rod(Bark * 1.1, spot + (2, 0.8, 2), spot + (5, 0.8, -2.5), 0.85, sides: 7);
    }
}
