/*
 * Models crops as small groups of painted shapes added to the given Model, independent of one
 * another and with no shared state. Several are drawn upright and then leaned by a roll on their
 * placement, so the numbers inside describe the upright crop. Solid bodies are mostly lathe
 * profiles, lists of radius and height from bottom to top that close where the radius is 0.
 * Leaves, stems and seeds start slightly inside the body so that no gap shows.
 */
namespace Okaro.Art.Models;

/// <summary>What fields and fruit trees yield, each about three units tall.</summary>
internal static class Harvest
{
    private const int Smooth = 20;

    public static void Wheat(Model m)
    {
        for (var stalk = -1; stalk <= 1; stalk++)
        {
            // Declared inside the loop, so the placement ends with each pass and the leans don't
            // add up. The rolls are -39, -12 and 15 degrees, and the middle stalk sits 0.3 further
            // towards -z.
            using var _ = m.At((0, 0.8, -0.25 + stalk * stalk * 0.3), roll: stalk * 27 - 12);
            m.Rod(Straw * 0.9, (0, -1, 0), (0, 1.4, 0), 0.08);
            m.Spindle(Straw * 1.05, (0, 2.3, 0), (0, 3.1, 0), 0.19, 8);
            // Grains come in pairs: grain / 2 picks the level and grain % 2 the side. Grain 5
            // starts at height 1.7 and points to x = 0.45, height 2.4.
            for (var grain = 0; grain < 8; grain++)
                m.Spindle(
                    m.Vary(Straw * 1.03, 0.05),
                    (0, 0.9 + grain / 2 * 0.4, 0),
                    (grain % 2 * 0.9 - 0.45, 1.6 + grain / 2 * 0.4, -0.1),
                    0.19,
                    8
                );
        }
        // Ties the sheaf at height 0.8, the point about which the three stalks were rolled and so
        // where they cross.
        m.Ball(Red, (0, 0.8, -0.1), (0.3, 0.18, 0.4));
    }

    public static void Corn(Model m)
    {
        using var _ = m.At(0, roll: -32);
        m.Ball(Amber, (0, 1.8, 0), (0.6, 1.7, 0.6), 10);
        // Kernels cover angles 80 to 290, leaving the rest of the cob bare. The radius shrinks
        // from 0.56 to about 0.25 at row 8. The row must stay below 8.6: at row 9 the square root
        // would be of a negative number and give NaN.
        for (var row = 0; row < 9; row++)
        for (var kernel = 0; kernel < 7; kernel++)
            m.Ball(
                m.Vary(Yellow, 0.04),
                Xyz.Around(80 + kernel * 35, 0.56 * Math.Sqrt(1 - Math.Pow(row / 8.6, 3)), 1.1 + row * 0.29),
                0.19,
                6
            );
        foreach (var side in BothSides)
            m.Spindle(Green * 1.1, (0, -0.1, -0.1), (side * 1.15, 2.5, -0.2), 0.48, 8);
        m.Spindle(Lime, (0, -0.2, -0.2), (0.1, 1.6, -0.9), 0.45, 8);
    }

    public static void Beetroot(Model m)
    {
        using var _ = m.At(0, roll: -20);
        m.Lathe(
            Plum * 1.2,
            0,
            Smooth,
            (0, -0.5),
            (0.14, 0.1),
            (0.6, 0.45),
            (1, 0.9),
            (1.12, 1.4),
            (0.95, 1.9),
            (0.5, 2.2),
            (0, 2.25)
        );
        // The stalks end inside their leaves, and the roll has the opposite sign to i so that the
        // outer leaves lean outwards.
        for (var i = -1; i <= 1; i++)
        {
            m.Rod(Rose * 0.8, (0, 2.1, 0), (i * 0.4, 2.9, 0), 0.09);
            using (m.At((i * 0.7, 3.4, i * i * 0.15), roll: -i * 28))
                m.Ball(m.Vary(Green), 0, (0.45, 0.8, 0.12), 12);
        }
    }

    public static void Carrot(Model m)
    {
        using var _ = m.At(0, roll: -40);
        m.Lathe(Orange, 0, Smooth, (0, 0), (0.16, 0.12), (0.48, 1.3), (0.72, 2.5), (0.6, 2.9), (0, 3.05));
        // Creases alternate between x = -0.1 and 0.1, and their z moves from -0.34 to -0.6 because
        // the root widens with height.
        for (var i = 0; i < 3; i++)
            m.Ball(Orange * 0.8, (i % 2 * 0.2 - 0.1, 1 + i * 0.6, -0.34 - i * 0.13), (0.26, 0.04, 0.1));
        for (var i = -1; i <= 1; i++)
            m.Spindle(m.Vary(Green * 1.1), (0, 2.8, 0), (i * 0.8, 4.6 - i * i * 0.3, 0), 0.26, 8);
    }

    public static void Soybean(Model m)
    {
        foreach (var side in BothSides)
        {
            // A roll near 180 hangs the pods from the stem, at 143 and 187 degrees, although they
            // are drawn pointing up.
            using var _ = m.At((0.4, 3.2, side * 0.3), roll: 165 + side * 22);
            m.Spindle(Green * (1.1 - side * 0.08), 0, (0, 3.7, 0), 0.5, 10);
            for (var bean = 0; bean < 3; bean++)
                m.Ball(0xC8DE58, (0, 1 + bean * 0.78, -0.25), 0.42, 12);
        }
        m.Rod(DeepGreen, (0.4, 3, 0), (0.7, 3.7, 0), 0.14);
    }

    public static void Pumpkin(Model m)
    {
        m.Gourd(1.7, 9, 16);
        m.Leaf(Green, (0, 2.3, 0), (1.4, 2.3, -0.6), 0.9);
    }

    public static void Tomato(Model m)
    {
        m.Ball(Red * 1.1, (0, 1.2, 0), (1.5, 1.2, 1.5), Smooth);
        m.Rosette(Green, (0, 2.45, 0), 6, 1.05, -0.2, 0.45);
        m.Rod(DeepGreen, (0, 2.3, 0), (0.1, 2.9, 0), 0.12);
    }

    public static void Strawberry(Model m)
    {
        (double Radius, double Y)[] berry =
        [
            (0, 0),
            (0.4, 0.15),
            (0.85, 0.75),
            (1.2, 1.45),
            (1.25, 2),
            (0.9, 2.5),
            (0, 2.6),
        ];
        m.Lathe(Red * 1.08, 0, 14, berry);
        // Seeds sit on profile points 2 to 4, sunk by 0.02, so they follow changes to the berry's
        // shape; inserting a point earlier shifts which rows get them. Seeds are 40 degrees apart
        // and row * 20 offsets neighbouring rows by half a step.
        for (var row = 2; row < 5; row++)
        for (var seed = 0; seed < 9; seed++)
            m.Ball(
                Yellow,
                Xyz.Around(seed * 40 + row * 20, berry[row].Radius - 0.02, berry[row].Y),
                (0.07, 0.11, 0.07),
                4
            );
        m.Rosette(Green, (0, 2.7, 0), 7, 1.25, -0.15, 0.6);
        m.Rod(DeepGreen, (0, 2.6, 0), (0.1, 3.2, 0), 0.11);
    }

    public static void Apple(Model m)
    {
        // The profile starts at height 0.1 above a base at 0 and ends at 2.2 below shoulders at
        // 2.5, which makes the two hollows. The stem rises from the upper one.
        m.Lathe(
            Red,
            0,
            Smooth,
            (0, 0.1),
            (0.55, 0),
            (1.05, 0.4),
            (1.4, 1.1),
            (1.45, 1.7),
            (1.2, 2.25),
            (0.75, 2.5),
            (0.3, 2.4),
            (0, 2.2)
        );
        m.Rod(Bark, (0, 2.2, 0), (-0.15, 3.1, 0), 0.1);
        m.Spindle(Green * 1.1, (0, 2.7, 0), (1.3, 3.3, 0), 0.3, 8);
    }

    public static void Cherry(Model m)
    {
        foreach (var side in BothSides)
        {
            m.Ball(Crimson * 1.1, (side * 0.9, 0.9, side * 0.2), 0.9, Smooth);
            // Both stems end at (0.2, 3.4, 0), where the leaf also starts, so move the three
            // together.
            m.Tube(DeepGreen, 0.07, (side * 0.9, 1.6, side * 0.2), (side * 0.6, 2.6, 0), (0.2, 3.4, 0));
        }
        m.Spindle(Green * 1.1, (0.2, 3.4, 0), (1.7, 3.1, 0), 0.32, 8);
    }

    public static void Pomegranate(Model m)
    {
        m.Ball(Crimson * 1.18, (0, 1.4, 0), 1.4, Smooth);
        // An end radius of 0 sharpens the rods into a crown; their feet at 2.6 are buried in the
        // ball, whose top is 2.8.
        for (var i = 0; i < 6; i++)
            m.Rod(Crimson, Xyz.Around(i * 60, 0.2, 2.6), Xyz.Around(i * 60, 0.55, 3.4), 0.24, 0);
        using var _ = m.At((1, 0.8, -1.3), 10, -55);
        // Flips only the dome, so its flat side faces up. This placement must end before the pith
        // and seeds are added, as they lie on that cut face.
        using (m.At(0, pitch: 180))
            m.Dome(Crimson, 0, 0.95, 14);
        m.Cylinder(Plaster, 0, 0.88, 0.04, 14);
        // The outermost seed reaches about 0.69 + 0.17 = 0.86, just inside the pith's 0.88.
        for (var i = 0; i < 14; i++)
            m.Ball(Red, Xyz.Around(i * 137.5, 0.19 * Math.Sqrt(i), 0.08), 0.17, 6);
    }
}
