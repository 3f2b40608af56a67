using Okaro.Art.Landscape;

namespace Okaro.Art.Models;

/// <summary>The pier and the steamer that calls at it.</summary>
internal static class Harbour
{
    public const double PierStartZ = -22;
    private const double PierLength = 80;
    private const int CargoSlots = 9;

    // The ship's origin rides at height 2.
    private const double Waterline = Terrain.SeaLevel - 2;

    /// <summary>Runs from its origin on the beach out along -z.</summary>
    public static void Dock(Model m)
    {
        m.Deck(Wood * 1.12, (0, 0.9, -PierLength / 2), 8, PierLength);
        m.Box(Wood, (0, 0, 0.6), (6, 0.45, 1.4));
        foreach (var side in BothSides)
            for (var z = 0.0; z <= PierLength; z += 8)
            {
                m.Cylinder(m.Vary(DarkWood * 1.2), (side * 4.1, -1.5, -z), 0.55, 4.2, 7);
                m.Lathe(Dough, (side * 4.1, 1.7, -z), 7, (0.62, 0), (0.62, 0.45));
                if (side < 0 && z > 0)
                    m.Tube(Dough, 0.12, (-4.1, 2, -z), (-4.1, 1.5, 4 - z), (-4.1, 2, 8 - z));
            }
        m.Crate((-2.2, 0.9, -52), Red);
        m.Crate((-2, 0.9, -54.6), Orange, 12);
        m.Barrel((-2.4, 0.9, -75));
        m.Barrel((-0.6, 0.9, -77), 0.9);
        m.Sack(Dough, Straw, (-2.3, 0.9, -20));
    }

    /// <summary>The bow points along +z.</summary>
    public static void Ship(Model m)
    {
        // "Idle" is on while the ship waits for goods: its sign bobs over the wheelhouse and the pennant flies.
        m.State("Idle", 4).State("Waiting", 1.6, "Idle");
        Hull(m, Red, Waterline - 0.5, 1.7, 0.88);
        Hull(m, Navy * 1.2, Waterline + 1.2, 2.4, 0.95);
        Hull(m, White, Waterline + 3.6, 0.9, 1);
        Hull(m, Wood * 1.15, 1.6, 0.16, 0.92);
        for (var seam = -3; seam <= 3; seam++)
            m.Mat(Wood * 0.85, (seam * 1.4, 1.78, -Math.Abs(seam)), 0.1, 29 - Math.Abs(seam) * 2.6);
        m.Block(White, (0, 1.7, -8), (8.4, 4.6, 9.5), 0.5);
        m.Block(Red, (0, 6.2, -8), (9.4, 0.6, 10.6), 0.25);
        m.Block(White, (0, 6.7, -5.8), (5.6, 3.2, 4.2), 0.4);
        m.Block(Teal, (0, 9.8, -5.8), (6.6, 0.6, 5.2), 0.25);
        m.Box(Glass, (0, 7.8, -5.8), (5.7, 1.4, 2.8));
        m.Box(Glass, (0, 7.8, -5.8), (4.2, 1.4, 4.3));
        m.Lathe(Amber, (0, 6.7, -10.5), 12, (1.6, 0), (1.5, 5));
        m.Cylinder(Black * 1.4, (0, 11.7, -10.5), 1.65, 1.2, 12);
        m.Part("SteamParticle", (0, 13.2, -10.5));
        foreach (var side in BothSides)
        {
            using (m.At((side * 4.2, 4.2, -8), -side * 90))
                for (var i = -1; i <= 1; i++)
                    m.RoundWindow((i * 2.8, 0, 0), 0.7);
            using (m.At((side * 6.4, 0, -2), roll: 90))
                m.Hoop(Orange, 0, 1, 0.35);
        }
        m.FlagPole((0, 1.7, 12.5), 9);
        using (m.At((0, 10.5, 12.5), 90))
            m.Part("Pennant", default, flag => flag.Pennant(Red, 0, 1.2))
                .Turn("Idle", sway: (0, 8, 0))
                .Turn("Waiting", sway: (0, 18, 0), beats: 2);
        for (var i = 0; i < CargoSlots; i++)
        {
            Xyz spot = ((i % 3 - 1) * 2.9, 1.76, i / 3 * 2.9 - 0.4);
            m.Part("OrderItem", spot, crate => crate.Crate(0, crate.Pick(Red, Orange, Yellow, Lime))).IsHidden = true;
            m.Part("OrderItemEmpty", spot, crate => crate.Crate(0)).IsHidden = true;
        }
        using (m.At((0, 13.5, -5.8), scale: 2.2))
        {
            var sign = m.Part("Sign", default, Signs.Attention).Move("Waiting", sway: (0, 0.35, 0));
            sign.IsHidden = true;
        }
    }

    private static void Hull(Model m, Paint paint, double y, double height, double scale)
    {
        using var _ = m.At((0, y + height / 2, 0), pitch: 90, scale: (scale, 0.5 + scale / 2, 1));
        m.Prism(
            paint,
            height,
            (3.6, -16),
            (5.8, -14),
            (6.4, -8),
            (6.4, 4),
            (5.3, 10),
            (3, 14.5),
            (0, 17.5),
            (-3, 14.5),
            (-5.3, 10),
            (-6.4, 4),
            (-6.4, -8),
            (-5.8, -14),
            (-3.6, -16)
        );
    }
}
