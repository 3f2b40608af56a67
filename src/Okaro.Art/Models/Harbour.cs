/*
 * Builds a pier and a ship from painted shapes, with private helpers adding the repeated or
 * separate fittings to the same Model. Ship first declares its states, because the pennant and the
 * sign name them in their movements, then stacks hull slices from the bottom up and places the
 * cabins, rigging and cargo on top. What has to move, be shown or be found by name goes through
 * m.Part; the rest is added directly. Hull heights follow Terrain.SeaLevel, while the deck and the
 * fittings above it use fixed heights.
 */
using Okaro.Art.Landscape;

namespace Okaro.Art.Models;

/// <summary>The pier and the steamer that calls at it.</summary>
internal static class Harbour
{
    public const double PierStartZ = -22;
    /// <summary>
    /// Sets the deck, the posts and the last lantern. Crates, barrels and bollards have fixed z
    /// values down to -77, so a shorter pier needs those moved as well.
    /// </summary>
    private const double PierLength = 80;
    private const int CargoSlots = 9;

    // The ship's origin rides at height 2.
    private const double Waterline = Terrain.SeaLevel - 2;

    /// <summary>Runs from its origin on the beach out along -z.</summary>
    public static void Dock(Model m)
    {
        m.Deck(Wood * 1.12, (0, 0.9, -PierLength / 2), 8, PierLength);
        m.Box(Wood, (0, 0, 0.6), (6, 0.45, 1.4));
        // z counts upwards and is negated where it is used. The <= includes the post at the far
        // end, 80, which makes eleven a side.
        foreach (var side in BothSides)
            for (var z = 0.0; z <= PierLength; z += 8)
            {
                m.Cylinder(m.Vary(DarkWood * 1.2), (side * 4.1, -1.5, -z), 0.55, 4.2, 7);
                m.Lathe(Dough, (side * 4.1, 1.7, -z), 7, (0.62, 0), (0.62, 0.45));
                // The rope runs back to the previous post, so the first post, z = 0, has none. At
                // z = 8 it goes from -8 through a sag of 0.5 at -4 to 0. The +x side stays open
                // for the ship.
                if (side < 0 && z > 0)
                    m.Tube(Dough, 0.12, (-4.1, 2, -z), (-4.1, 1.5, 4 - z), (-4.1, 2, 8 - z));
            }
        m.Crate((-2.2, 0.9, -52), Red);
        m.Crate((-2, 0.9, -54.6), Orange, 12);
        // Rests on the two crates below: 2.9 is 2 above the deck, and -53.3 is midway between -52
        // and -54.6.
        m.Crate((-2.1, 2.9, -53.3), Lime, -8);
        m.Barrel((-2.4, 0.9, -75));
        m.Barrel((-0.6, 0.9, -77), 0.9);
        m.Sack(Dough, Straw, (-2.3, 0.9, -20));
        m.Sack(Dough, Straw, (-1.2, 0.9, -21.4));
        Bollards(m);
        Lanterns(m);
        LifeRing(m, (-3.6, 0.9, -44));
    }

    // The ship ties up along the +x side, so its bollards stand there.
    private static void Bollards(Model m)
    {
        foreach (var z in new[] { -46.0, -58.0, -70.0 })
        {
            m.Cylinder(Iron, (3.3, 0.9, z), 0.42, 0.9, 10);
            m.Lathe(Iron * 1.2, (3.3, 1.8, z), 10, (0.6, 0), (0.5, 0.25));
        }
    }

    private static void Lanterns(Model m)
    {
        // The last lantern stands at z = -79, one unit in from the end of the deck.
        foreach (var z in new[] { -30.0, -62.0, -PierLength + 1 })
        {
            m.Rod(DarkWood, (-3.5, 0.9, z), (-3.5, 6.2, z), 0.18, sides: 6);
            m.Box(DarkWood, (-3.5, 6.25, z), (0.9, 0.16, 0.9));
            m.Box(Amber * 1.25, (-3.5, 6.85, z), (0.6, 1, 0.6));
            m.Lathe(DarkWood, (-3.5, 7.35, z), 8, (0.55, 0), (0, 0.45));
        }
    }

    private static void LifeRing(Model m, Xyz post)
    {
        m.Box(White, post + (0, 1.1, 0), (0.3, 2.2, 0.3));
        using (m.At(post + (0.25, 1.6, 0), -90, roll: 90))
            m.Hoop(Orange, 0, 0.75, 0.22);
    }

    /// <summary>The bow points along +z.</summary>
    public static void Ship(Model m)
    {
        // "Idle" is on while the ship waits for goods: its sign bobs over the wheelhouse and the pennant flies.
        m.State("Idle", 4).State("Waiting", 1.6, "Idle");
        // Each slice of the sides starts where the one below ends: -0.5 + 1.7 = 1.2, then 1.2 +
        // 2.4 = 3.6, counted from the waterline. The growing scale flares the hull. The wooden
        // deck is set apart, at a fixed 1.6, with its top at 1.76.
        Hull(m, Red, Waterline - 0.5, 1.7, 0.88);
        Hull(m, Navy * 1.2, Waterline + 1.2, 2.4, 0.95);
        Hull(m, White, Waterline + 3.6, 0.9, 1);
        Hull(m, Wood * 1.15, 1.6, 0.16, 0.92);
        // Outer seams are shorter and shifted aft, so they mostly lose length at the narrowing
        // bow: the middle one ends at z = 14.5, the outermost at 10.6 - 3 = 7.6. Height 1.78
        // clears the deck by 0.02.
        for (var seam = -3; seam <= 3; seam++)
            m.Mat(Wood * 0.85, (seam * 1.4, 1.78, -Math.Abs(seam)), 0.1, 29 - Math.Abs(seam) * 2.6);
        m.Block(White, (0, 1.7, -8), (8.4, 4.6, 9.5), 0.5);
        m.Block(Red, (0, 6.2, -8), (9.4, 0.6, 10.6), 0.25);
        m.Block(White, (0, 6.7, -5.8), (5.6, 3.2, 4.2), 0.4);
        m.Block(Teal, (0, 9.8, -5.8), (6.6, 0.6, 5.2), 0.25);
        // Two crossed glass boxes, one 0.1 wider and one 0.1 deeper than the wheelhouse, show
        // through its four walls and leave the corners white.
        m.Box(Glass, (0, 7.8, -5.8), (5.7, 1.4, 2.8));
        m.Box(Glass, (0, 7.8, -5.8), (4.2, 1.4, 4.3));
        m.Lathe(Amber, (0, 6.7, -10.5), 12, (1.6, 0), (1.5, 5));
        m.Cylinder(Black * 1.4, (0, 11.7, -10.5), 1.65, 1.2, 12);
        // Has no shapes, only a name and a place, 0.3 above the funnel's top at 11.7 + 1.2 = 12.9.
        m.Part("SteamParticle", (0, 13.2, -10.5));
        foreach (var side in BothSides)
        {
            using (m.At((side * 4.2, 4.2, -8), -side * 90))
                for (var i = -1; i <= 1; i++)
                    m.RoundWindow((i * 2.8, 0, 0), 0.7);
            using (m.At((side * 6.4, 0, -2), roll: 90))
                m.Hoop(Orange, 0, 1, 0.35);
        }
        Mast(m);
        Railings(m);
        Lifeboat(m);
        m.FlagPole((0, 1.7, 12.5), 9);
        using (m.At((0, 10.5, 12.5), 90))
            m.Part("Pennant", default, flag => flag.Pennant(Red, 0, 1.2))
                .Turn("Idle", sway: (0, 8, 0))
                .Turn("Waiting", sway: (0, 18, 0), beats: 2);
        for (var i = 0; i < CargoSlots; i++)
        {
            // Integer division gives rows of three: i = 5 lands at x = 2.9 and z = 1 * 2.9 - 0.4 =
            // 2.5. The height, 1.76, is the top of the deck.
            Xyz spot = ((i % 3 - 1) * 2.9, 1.76, i / 3 * 2.9 - 0.4);
            // The filled and the empty crate share one spot and both start hidden; show at most
            // one of them per slot, or they overlap.
            m.Part("OrderItem", spot, crate => crate.Crate(0, crate.Pick(Red, Orange, Yellow, Lime))).IsHidden = true;
            m.Part("OrderItemEmpty", spot, crate => crate.Crate(0)).IsHidden = true;
        }
        using (m.At((0, 13.5, -5.8), scale: 2.2))
        {
            var sign = m.Part("Sign", default, Signs.Attention).Move("Waiting", sway: (0, 0.35, 0));
            sign.IsHidden = true;
        }
    }

    /// <summary>A mast before the wheelhouse, stayed to the bow and the stern.</summary>
    private static void Mast(Model m)
    {
        m.Rod(Wood * 0.9, (0, 1.7, 4.5), (0, 15.5, 4.5), 0.3, 0.2, 8);
        m.Rod(Wood * 0.9, (-2.6, 12, 4.5), (2.6, 12, 4.5), 0.14, sides: 6);
        m.Cylinder(Wood * 1.1, (0, 13.4, 4.5), 0.8, 0.5, 10);
        m.Tube(Dough, 0.06, (0, 15.3, 4.5), (0, 2.2, 16.6));
        // The stern stay is tied to the funnel, which stands at z = -10.5 and is still amber at
        // height 11.
        m.Tube(Dough, 0.06, (0, 15.3, 4.5), (0, 11, -10.5));
        foreach (var side in BothSides)
            m.Tube(Dough, 0.05, (side * 2.5, 12, 4.5), (side * 5.6, 2.1, 2));
    }

    private static void Railings(Model m)
    {
        foreach (var side in BothSides)
        {
            for (var z = -13.0; z <= 9; z += 2.2)
                m.Rod(White, (side * 5.75, 1.7, z), (side * 5.75, 2.6, z), 0.08, sides: 4);
            // The top rail follows the posts to z = 9, then bends inwards with the bow.
            m.Tube(White, 0.1, (side * 5.75, 2.6, -13), (side * 5.75, 2.6, 9), (side * 4.3, 2.6, 13.4));
        }
    }

    private static void Lifeboat(Model m)
    {
        // The boat stands on the red cabin roof, whose top is 6.2 + 0.6 = 6.8.
        using var _ = m.At((3.4, 6.8, -10.6));
        m.Block(Orange, (0, 0, 0), (1.5, 0.7, 3.6), 0.3);
        m.Block(White * 0.95, (0, 0.7, 0), (1.3, 0.12, 3.2), 0.05);
    }

    /// <summary>
    /// Adds one flat slice of the hull, with y as its underside. The outline is drawn as x and
    /// length; pitch 90 lays it down so that its +y becomes +z, the bow. A prism extends equally
    /// both ways from its centre, hence the lift by half the height. Length shrinks half as much as
    /// width: scale 0.88 gives 0.94 lengthwise.
    /// </summary>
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
