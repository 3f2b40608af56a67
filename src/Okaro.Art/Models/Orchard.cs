/*
 * Draws fruit trees in two layers: Bare gives the ground and the tree, and Fruit gives only the
 * crop. Growing joins them, with the crop as a part that shows in the Ready state. Both layers
 * apply Size themselves, so the fruit stays on the crown only while they use the same scale and
 * origin.
 */
namespace Okaro.Art.Models;

/// <summary>Fruit trees, which show their fruit while "Ready" is on.</summary>
internal static class Orchard
{
    private const double Size = 0.88;

    public static readonly (string Name, Paint Leaves, Paint Fruit, bool InPairs)[] Trees =
    [
        ("AppleTree", 0x62B030, Red * 1.1, false),
        ("CherryTree", 0x3F9A48, Crimson * 1.15, true),
        ("PomegranateTree", 0x8CAE30, 0xD8284A, false),
    ];

    public static void Bare(Model m, Paint leaves)
    {
        m.Patch(Soil * 1.15, 0, 2.6);
        using (m.At(0, scale: Size))
            m.Tree(leaves, 12);
    }

    public static void Fruit(Model m, Paint paint, bool inPairs)
    {
        using var _ = m.At(0, scale: Size);
        for (var i = 0; i < 13; i++)
        {
            var rise = 0.85 - i * 0.075;
            // The first eight fruits spiral over the crown, from height 12.2 down to 10.1. The
            // last five ignore rise and form an even ring, 72 degrees apart, at height 7.
            var spot =
                i < 8
                    ? Xyz.Around(i * 137.5, 4 * Math.Sqrt(1 - rise * rise), 8.8 + rise * 4)
                    : Xyz.Around(i * 72, 4.75, 7);
            // The twin hangs beside the first fruit, and both shrink from 0.66 to 0.45.
            if (inPairs)
                m.Ball(paint, spot + (0.5, -0.1, -0.5), 0.45, 5);
            m.Ball(paint, spot, inPairs ? 0.45 : 0.66, 6);
        }
    }

    public static void Growing(Model m, Paint leaves, Paint fruit, bool inPairs)
    {
        Bare(m, leaves);
        m.State("Idle", 1).State("Ready", 1, when: "Ready");
        m.Part("Fruit", 0, crop => Fruit(crop, fruit, inPairs)).OnlyIn("Ready");
    }
}
