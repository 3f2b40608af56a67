/*
 * Models the goods of the pantry and dairy, mostly as lathed profiles of radius and height pairs.
 * Feed, Meal, Juice and Jam are factories: they capture their paints and emblem and return an
 * action that draws only when it is run on a Model. The others draw directly and have the same
 * shape as those actions, so both kinds can be used wherever an Action<Model> is wanted. Goods are
 * decorated towards -z, where emblems and labels sit.
 */
namespace Okaro.Art.Models;

/// <summary>Goods that come in sacks, bottles and jars, and those of the dairy.</summary>
internal static class Pantry
{
    private const int Smooth = 20;

    /// <summary>A sack of feed, with the head of the animal that eats it.</summary>
    public static Action<Model> Feed(Paint cloth, Paint grain, Action<Model> head, double scale) =>
        m =>
        {
            m.Sack(cloth, grain, 0, 1.6, Smooth);
            // Animal heads look towards +z, so the turn of 205 degrees brings this one round to
            // the front and a little aside.
            m.Put(head, (-0.45, 1.15, -1.7), 205, scale * 1.15);
            // The square root keeps the grains evenly dense as the spiral widens: grain 0 lies in
            // the centre at 3.8, grain 15 about 1.08 out at 3.2, which makes a low heap.
            for (var i = 0; i < 16; i++)
                m.Ball(m.Vary(grain, 0.15), Xyz.Around(i * 137.5, 0.28 * Math.Sqrt(i), 3.8 - i * 0.04), 0.22, 5);
        };

    public static Action<Model> Meal(Paint cloth, Paint meal, Action<Model> emblem) =>
        m =>
        {
            m.Sack(cloth, meal, 0, 1.6, Smooth);
            m.Put(emblem, (-0.9, 0.1, -1.85), scale: 0.68);
        };

    public static Action<Model> Juice(Paint juice, Action<Model> fruit) =>
        m =>
        {
            m.Lathe(juice, 0, Smooth, (0.8, 0), (0.88, 0.15), (1.08, 2.6), (0, 2.6));
            // The profile climbs the outside and comes down the inside, which gives the rim a
            // thickness. It starts at 2.6, where the juice below closes with radius 0.
            m.Lathe(juice.Mix(White, 0.7), (0, 2.6, 0), Smooth, (1.08, 0), (1.12, 0.4), (1, 0.4), (0.98, 0));
            m.Tube(White, 0.11, (0.2, 2.5, 0), (0.5, 3.8, 0), (1.2, 4.1, 0));
            m.Put(fruit, (-1.2, 0, -1.1), scale: 0.55);
        };

    public static Action<Model> Jam(Paint jam, Paint cover, Action<Model> fruit) =>
        m =>
        {
            m.Lathe(jam, 0, Smooth, (1, 0), (1.3, 0.25), (1.35, 1.9), (1, 2.4));
            m.Lathe(cover, (0, 2.2, 0), 12, (1.35, 0.1), (1.12, 0.4), (1.15, 0.75), (0, 0.85));
            // The band sits at 2.62, about where the cover is drawn in to radius 1.12, so the two
            // heights have to change together.
            m.Hoop(White, (0, 2.62, 0), 1.12, 0.08, Smooth);
            // The label's place lies about 20 degrees round from the front, so the same turn lays
            // it flat against the curved jar.
            using (m.At((-0.42, 1, -1.17), 20))
                m.Ball(Ivory, 0, (0.9, 0.8, 0.28), 14);
            m.Put(fruit, (-0.58, 0.65, -1.6), scale: 0.34);
        };

    public static void Sugar(Model m)
    {
        m.Lathe(Teal, 0, Smooth, (0.8, 0), (0.9, 0.2), (1.5, 0.6), (1.8, 1.3), (1.65, 1.3), (0, 0.9));
        // Cubes 0 to 4 form a ring at height 1, and cubes 5 and 6 lie on top at 1.75, nearer the
        // centre. The turn of 31 degrees per cube and the jitter keep the pile from looking
        // stacked.
        for (var cube = 0; cube < 7; cube++)
            using (m.At(Xyz.Around(cube * 72, cube < 5 ? 0.95 : 0.4, cube < 5 ? 1 : 1.75), cube * 31, m.Jitter(14)))
                m.Block(White, 0, 0.85, 0.07);
    }

    public static void Egg(Model m)
    {
        // The sign of side gives each egg its colour, lean and depth. The profile starts and ends
        // at radius 0, so the shell is closed, and it is widest at height 1 of 2.56, below the
        // middle.
        foreach (var side in BothSides)
            using (m.At((side * 0.75, 0, side * 0.6), roll: -side * 14))
                m.Lathe(
                    side < 0 ? White : Skin,
                    0,
                    Smooth,
                    (0, 0),
                    (0.5, 0.12),
                    (0.88, 0.5),
                    (1, 1),
                    (0.92, 1.6),
                    (0.66, 2.15),
                    (0.33, 2.47),
                    (0, 2.56)
                );
    }

    public static void Milk(Model m)
    {
        m.Lathe(White, 0, Smooth, (0.8, 0), (1, 0.2), (1, 2), (0.55, 2.9), (0.55, 3.3));
        m.Cylinder(Blue, (0, 3.25, 0), 0.66, 0.35, Smooth);
        // The band's radius of 1.02 keeps it just outside the bottle's 1, so the two surfaces
        // don't coincide. It spans 0.7 to 1.7, within the straight part of the bottle.
        m.Lathe(Blue, (0, 0.7, 0), Smooth, (1.02, 0), (1.02, 1));
        m.Ball(White, (-0.33, 1.2, -0.92), (0.34, 0.34, 0.14), 12);
    }

    public static void Cream(Model m)
    {
        m.Lathe(Rose, 0, Smooth, (0.9, 0), (1.35, 0.5), (1.55, 1.3), (0, 1.3));
        // Each swirl is 0.5 higher and 0.38 narrower than the last, with radii 1.35, 0.97 and
        // 0.59, and the cone below continues from there to a point.
        for (var swirl = 0; swirl < 3; swirl++)
            m.Ball(White, (0, 1.45 + swirl * 0.5, 0), (1.35 - swirl * 0.38, 0.45, 1.35 - swirl * 0.38), Smooth);
        m.Rod(White, (0, 2.6, 0), (0.25, 3.3, 0), 0.36, 0, 10);
    }

    public static void Butter(Model m)
    {
        Bakes.Plate(m, Slate * 1.2);
        using var _ = m.At((0, 0.2, 0), 15);
        m.Block(0xFFE873, (-0.3, 0, 0), (2.3, 1.15, 1.5), 0.12);
        using (m.At((1.4, 0, 0), roll: 22))
            m.Block(0xFFF090, 0, (0.3, 1.15, 1.5), 0.08);
    }

    public static void Cheese(Model m)
    {
        // The pitch lays the outline flat, so the prism's depth of 1.3 becomes the height of the
        // wedge. Raising it by half of that, 0.65, puts its underside on the ground.
        using (m.At((0, 0.65, 0), pitch: 90))
            m.Prism(Gold * 1.05, 1.3, (-1.9, -0.9), (1.5, -0.9), (1.6, 0), (1.3, 0.8), (0.7, 1.4));
        // Each entry makes two holes: one on the cut face at z -0.9 and a smaller one at 1.32,
        // just above the top at 1.3. The first entry's upper hole lands at x -0.42, z -0.525.
        foreach (
            var (x, y, radius) in (ReadOnlySpan<(double, double, double)>)
                [(-0.9, 0.5, 0.26), (0, 0.85, 0.2), (0.8, 0.5, 0.33)]
        )
        {
            m.Ball(Crust * 1.05, (x, y, -0.9), (radius, radius, 0.03), 10);
            m.Disc(Crust * 1.1, (x * 0.8 + 0.3, 1.32, y * y * -1.5 + 0.3 + x * 0.5), radius * 0.8);
        }
    }

    public static void GoatCheese(Model m)
    {
        m.Cylinder(Wood, 0, 2, 0.25, Smooth);
        m.Lathe(Ivory, (-0.2, 0.25, 0.3), Smooth, (1.25, 0), (1.4, 0.2), (1.4, 1.1), (1.2, 1.3), (0, 1.3));
        m.Rosette(Green, (-0.2, 1.6, 0.3), 3, 0.85, 0.2, 0.5);
        using (m.At((1, 0.25, -1.1), 30))
            m.Block(White, 0, (1, 0.75, 0.8), 0.08);
    }

    public static void GoatMilk(Model m)
    {
        m.Lathe(Clay, 0, Smooth, (0.75, 0), (1.2, 0.6), (1.28, 1.3), (0.8, 2.3), (0.95, 2.9), (0.8, 2.9));
        // The jug's lip ends at an opening of radius 0.8. The milk lies just under it and is
        // slightly wider, 0.82, so no gap shows at the edge.
        m.Disc(White, (0, 2.87, 0), 0.82, Smooth);
        m.Lathe(Green, (0, 0.85, 0), Smooth, (1.25, 0), (1.3, 0.45));
        m.Tube(Clay, 0.17, (0.8, 2.5, 0), (1.6, 2.45, 0), (1.85, 1.8, 0), (1.2, 1.1, 0));
        m.Ball(White, (-0.45, 2.55, -0.75), (0.22, 0.42, 0.14));
    }
}
