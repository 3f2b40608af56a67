/*
 * Builds garden pieces by adding painted shapes to the Model passed in, with y as height. The
 * methods return nothing, keep no state here and don't call one another, so their order is free.
 * Inside a method, m.At opens a placement that its using ends; shapes added meanwhile are measured
 * from that placement, so moving a line across the boundary moves its shape. Loops derive
 * positions from their counter, often through Xyz.Around, which takes an angle in degrees, a
 * radius and a height.
 */
namespace Okaro.Art.Models;

/// <summary>What the player sets out to make the farm pretty.</summary>
internal static class Decorations
{
    public static void WhiteFence(Model m)
    {
        // Centres fall at x = -1.5, -0.5, 0.5 and 1.5. Pickets are 0.64 wide, which leaves gaps of
        // 0.36, and the z scale thickens the 0.2 prism to 0.32.
        for (var picket = 0; picket < 4; picket++)
            using (m.At((picket - 1.5, 0, 0), scale: (1, 1, 1.6)))
                m.Prism(White, 0.2, (-0.32, 0), (0.32, 0), (0.32, 2.2), (0, 2.7), (-0.32, 2.2));
        foreach (var y in (double[])[0.6, 1.6])
            m.Box(Ivory, (0, y, 0.2), (4, 0.32, 0.2));
    }

    public static void StonePath(Model m)
    {
        m.Mat(Sand * 1.05, (0, 0.07, 0), 4, 4);
        // Integer division makes the 2 by 2 grid: i = 2 gives x = 0 - 1 = -1 and z = 1 * 2 - 1 =
        // 1. A regular six-sided stone repeats after 60 degrees, so a wider range of turns would
        // add nothing.
        for (var i = 0; i < 4; i++)
            using (m.At((i % 2 * 2 - 1, 0, i / 2 * 2 - 1), m.Between(0, 60)))
                m.Cylinder(m.Vary(Stone * 1.2), 0, 1, 0.24, 6);
    }

    public static void FlowerBed(Model m)
    {
        m.Block(Wood, 0, (3.6, 0.8, 3.6), 0.12);
        m.Dome(DeepGreen * 1.15, (0, 0.8, 0), (1.7, 0.8, 1.7), 8);
        // Turning 137.5 degrees per flower while the radius grows with the square root of i
        // spreads them evenly without visible rows. The last, i = 11, stands about 1.43 out with
        // its foot at 0.11, against 0.55 in the middle.
        for (var i = 0; i < 12; i++)
            m.Flower(
                m.Pick(Rose, Yellow, White, Purple),
                Xyz.Around(i * 137.5, 0.43 * Math.Sqrt(i), 0.55 - i * 0.04),
                1.35
            );
    }

    public static void TulipPatch(Model m)
    {
        m.Lathe(Soil, 0, 10, (1.95, 0), (1.6, 0.3), (0, 0.35));
        for (var i = 0; i < 7; i++)
        {
            // Six feet stand 60 degrees apart at radius 1.2; i = 6 gets radius 0 and fills the
            // centre. Height 0.3 lies just under the mound's surface at both radii, so no stem
            // floats.
            var foot = Xyz.Around(i * 60, i < 6 ? 1.2 : 0, 0.3);
            m.Spike(Green, foot, foot.Up(2), 0.14);
            m.Rosette(Green, foot, 2, 0.55, 1.1, 0.4);
            // The bloom starts 1.3 to 1.7 above the foot and its middle dips to 0.7 above its own
            // base, so the stem's tip, 2 above the foot, never rises past that dip. A lower start
            // would let it poke out.
            m.Lathe(
                i % 3 == 0 ? Yellow
                    : i % 3 == 1 ? Red
                    : Rose,
                foot.Up(m.Between(1.3, 1.7)),
                6,
                (0, 0),
                (0.42, 0.3),
                (0.3, 0.95),
                (0, 0.7)
            );
        }
    }

    public static void HayBale(Model m)
    {
        m.Bale((0, 0, -0.9));
        m.Bale((0.1, 0, 0.95));
        m.Bale((0, 1.6, 0), 75);
    }

    public static void Scarecrow(Model m)
    {
        using var _ = m.At(0, 210);
        m.Box(Wood, 0, (0.35, 4, 0.35));
        m.Lathe(Blue, (0, 2, 0), 8, (1, 0), (0.75, 1), (0.8, 2), (0, 2.4));
        m.Box(Amber, (0.3, 2.5, 0.82), (0.5, 0.5, 0.1));
        m.Rod(Red, (-1.8, 3.8, 0), (1.8, 3.8, 0), 0.38);
        m.Ball(Dough, (0, 5, 0), 0.9, 10);
        m.Eyes((0.32, 5.1, 0.8), 0.12, sides: 4);
        m.Rod(Orange, (0, 4.85, 0.8), (0, 4.8, 1.5), 0.15, 0, 4);
        m.Lathe(Straw, (0, 5.55, -0.1), 10, (0, 0), (1.5, 0), (0.7, 0.25), (0.4, 1.1), (0, 1.2));
        // Wisps start at x = 1.7, inside the sleeve that ends at 1.8, and fan out to heights 3.3,
        // 3.7 and 4.1.
        foreach (var side in BothSides)
            for (var wisp = -1; wisp <= 1; wisp++)
                m.Spike(Straw, (side * 1.7, 3.8, 0), (side * 2.6, 3.7 + wisp * 0.4, 0), 0.22);
    }

    public static void Bench(Model m)
    {
        for (var slat = 0; slat < 3; slat++)
            m.Box(m.Vary(PaleWood), (0, 1.2, slat * 0.5 - 0.6), (3.8, 0.18, 0.43));
        for (var slat = 0; slat < 2; slat++)
            m.Box(m.Vary(PaleWood), (0, 1.75 + slat * 0.6, 0.7), (3.8, 0.48, 0.18));
        foreach (var side in BothSides)
        {
            m.Tube(DeepGreen, 0.13, (side * 1.7, 0, -0.75), (side * 1.7, 1.9, -0.7), (side * 1.7, 1.95, 0.8));
            m.Rod(DeepGreen, (side * 1.7, 0, 0.85), (side * 1.7, 2.9, 0.85), 0.13);
        }
    }

    public static void LampPost(Model m)
    {
        m.Lathe(Iron, 0, 8, (0.8, 0), (0.7, 0.5), (0.3, 1), (0.18, 4.8), (0.6, 5.2), (0, 5.2));
        m.Lathe(0xFFEE90, (0, 5.2, 0), 4, (0.65, 0), (1, 1.4));
        // The bars repeat the lamp glass's numbers, radius 0.65 at 5.2 and radius 1 at 5.2 + 1.4 =
        // 6.6, so they follow its slope. Change both together, and the cone that sits at 6.6.
        for (var bar = 0; bar < 4; bar++)
            m.Beam(Iron, Xyz.Around(45 + bar * 90, 0.65, 5.2), Xyz.Around(45 + bar * 90, 1, 6.6), 0.12);
        m.Cone(Iron, (0, 6.6, 0), 1.3, 0.8, 4);
        m.Ball(Gold, (0, 7.5, 0), 0.2, 5);
    }

    public static void Birdhouse(Model m)
    {
        m.Box(White, 0, (0.4, 3.6, 0.4));
        m.Flowers(Purple, 0, 4, 0.9);
        // From here to the end of the method, heights count from the top of the 3.6 post; the post
        // and flowers come first because they stand on the ground.
        using var _ = m.At((0, 3.6, 0));
        m.Prism(Amber, 1.8, (-0.9, 0), (0.9, 0), (1.1, 1.5), (0, 2.5), (-1.1, 1.5));
        m.Roof(Teal, White, 1.9, Gable(2.2, 1.45, 2.45), 0.7);
        // The front wall is at z = -0.9, half of the 1.8 depth, so the dark disc that serves as
        // the hole shows by only 0.04.
        m.Rod(Cocoa, (0, 1.2, -0.8), (0, 1.2, -0.94), 0.42, sides: 10);
        m.Rod(Wood, (0, 0.5, -0.8), (0, 0.5, -1.5), 0.09);
    }

    public static void Wheelbarrow(Model m)
    {
        m.Wheel(DarkWood, (-1.3, 0.75, 0), 0.66);
        using (m.At((0, 1, 0), scale: (1.25, 1, 0.9)))
            m.Lathe(Red, 0, 4, (0, 0), (1.1, 0), (1.65, 1.1), (1.45, 1.1), (0, 0.8));
        foreach (var side in BothSides)
        {
            m.Beam(Wood, (-1.3, 0.75, side * 0.3), (2.3, 1.5, side * 0.75), 0.2);
            m.Box(Wood, (0.8, 0, side * 0.55), (0.2, 1.1, 0.2));
            using (m.At((side * 0.6, 1.8, 0)))
                m.Gourd(0.72, 5, 5);
        }
    }

    public static void BlossomTree(Model m)
    {
        m.Put(tree => tree.Tree(Pink * 1.03), 0, scale: 0.9);
        for (var i = 0; i < 9; i++)
            m.Disc(Pink, m.Scatter(3.2).Up(0.06), 0.3, 4);
    }

    public static void OakTree(Model m) => m.Put(tree => tree.Tree(Green.Mix(DeepGreen, 0.15)), 0, scale: 1.05);

    public static void PineTree(Model m) => m.Pine();

    public static void Bush(Model m) => m.Bush(0, 1.05);

    public static void MapleTree(Model m)
    {
        m.Put(tree => tree.Tree(Amber), 0, scale: 0.95);
        for (var i = 0; i < 9; i++)
            m.Disc(Orange, m.Scatter(3.2).Up(0.06), 0.35, 4);
    }

    public static void Well(Model m)
    {
        m.Patch(Sand, 0, 4.2);
        m.Disc(Water, (0, 1.5, 0), 2.1);
        // Three courses of nine stones, 40 degrees apart. Each course turns a further 20 degrees,
        // half a stone, so the joints are staggered: stone 10 is in course 1, at height 0.72 and
        // turn 400 + 20, which is 60 degrees.
        for (var stone = 0; stone < 27; stone++)
            using (m.At((0, stone / 9 * 0.72, 0), stone * 40 + stone / 9 * 20))
                m.Box(m.Vary(Stone * 1.08, 0.1), (0, 0, 2.2), (1.7, 0.7, 0.7));
        foreach (var side in BothSides)
            m.Box(Wood, (side * 2.3, 2, 0), (0.45, 4.6, 0.45));
        using (m.At(0, 90))
            m.Roof(Red, PaleWood, 5, Gable(2.8, 6.3, 7.6), 1);
        m.Rod(PaleWood, (-2.9, 4.6, 0), (2.9, 4.6, 0), 0.25);
        m.Rod(Dough, (0, 3.4, 0), (0, 4.6, 0), 0.07, sides: 4);
        m.Barrel((0, 2.5, 0), 0.5, Water);
    }

    public static void Fountain(Model m)
    {
        // The profile climbs the outside, crosses the rim and stops at 0.8 on the inside, leaving
        // the basin open. The water disc at 0.9 closes it, and its radius of 5.1 tucks the edge
        // into the wall at 5.
        m.Lathe(Ivory, 0, 8, (5.8, 0), (5.8, 1.3), (5, 1.3), (5, 0.8));
        m.Lathe(Teal, (0, 0.35, 0), 8, (5.84, 0), (5.84, 0.55));
        m.Disc(Water * 1.12, (0, 0.9, 0), 5.1, 8);
        m.Lathe(Ivory, (0, 0.9, 0), 14, (1.3, 0), (0.7, 0.8), (0.7, 2), (2.7, 3), (2.7, 3.3), (2.3, 3.3));
        m.Disc(Shallows, (0, 4.15, 0), 2.4, 14);
        m.Lathe(Ivory, (0, 4.1, 0), 12, (0.5, 0), (0.4, 1.2), (1.4, 1.9), (1.4, 2.1), (0, 2.1));
        m.Lathe(Shallows * 1.1, (0, 6.2, 0), 10, (1.2, 0), (0.25, 0.2), (0.2, 1.1), (0.55, 1.6), (0, 1.9));
        // Each jet leaves just above the upper bowl's rim at 4.2 and lands at 0.9, the height of
        // the pool. Its foam disc lies 0.05 higher so that the water doesn't hide it.
        for (var jet = 0; jet < 6; jet++)
        {
            m.Tube(
                Shallows * 1.1,
                0.15,
                Xyz.Around(jet * 60, 2.4, 4.25),
                Xyz.Around(jet * 60, 3.2, 3.9),
                Xyz.Around(jet * 60, 3.7, 2.7),
                Xyz.Around(jet * 60, 3.9, 0.9)
            );
            m.Disc(White, Xyz.Around(jet * 60, 3.9, 0.95), 0.5, 7);
        }
    }

    public static void DuckPond(Model m)
    {
        m.Pond(0, 6.1);
        m.Reeds((3.8, 0, 2.6), 6);
        m.Rock((-4.4, 0, 2.8));
        m.Rock((-3, 0, 4), 0.7);
        m.Rock((4.3, 0, -3), 0.8);
        m.LilyPad((-2.6, 0, -1.4));
        m.LilyPad((1.8, 0, -2.6));
        using (m.At((0, 0.2, 0.5), 140))
            m.Part("Duck", 0, Wildlife.Duck);
    }
}
