/*
 * Builds farmyard objects, none of which calls another. Those that open a frame with m.At draw
 * around a local origin, so position, turn and size apply to the whole object at once. Star and
 * FlagPole open none and add their centre or foot to each point instead. Bands and lids sit a few
 * hundredths outside the surface they cover, so a change to a body's profile must be carried over
 * to them.
 */
namespace Okaro.Art.Crafts;

/// <summary>The small things that stand around a farmyard.</summary>
internal static class Props
{
    extension(Model m)
    {
        public void Bale(Xyz foot, double yaw = 0)
        {
            using var _ = m.At(foot, yaw);
            m.Block(m.Vary(Straw, 0.05), 0, (2.9, 1.6, 1.8), 0.3);
            foreach (var side in BothSides)
                m.Box(Crust * 0.85, (side * 0.7, 0.1, 0), (0.14, 1.53, 1.85));
        }

        public void Barrel(Xyz foot, double size = 1, Paint? contents = null)
        {
            using var _ = m.At(foot, scale: size);
            m.Lathe(Wood, 0, 10, (0.8, 0), (1, 0.7), (1, 1.5), (0.8, 2.2), (0, 2.2));
            m.Disc(contents ?? PaleWood, (0, 2.23, 0), 0.68, 10);
            // At y = 0.42 the barrel's radius is 0.92 and the hoop's 0.96. Hoops share the
            // barrel's 10 sides so that the flats line up and the wood does not poke through.
            m.Lathe(Iron, 0, 10, (0.96, 0.42), (1.03, 0.65));
            m.Lathe(Iron, 0, 10, (1.03, 1.55), (0.96, 1.78));
        }

        /// <summary>An open crate, heaped with round produce when given its colour.</summary>
        public void Crate(Xyz foot, Paint? produce = null, double yaw = 0)
        {
            using var _ = m.At(foot, yaw);
            // This dark core shows between the two pale bands, from y = 0.56 to 0.72.
            m.Box(DarkWood, 0, (2, 1.2, 2));
            m.Box(PaleWood, (0, 0.08, 0), (2.15, 0.48, 2.15));
            m.Box(PaleWood, (0, 0.72, 0), (2.15, 0.52, 2.15));
            if (produce is not { } paint)
                return;
            // Four balls sit towards the corners, and the fifth rests on top in the middle, where
            // its reach of 0 makes the angle irrelevant.
            for (var i = 0; i < 5; i++)
                m.Ball(m.Vary(paint), Xyz.Around(45 + i * 90, i < 4 ? 0.68 : 0, i < 4 ? 1.4 : 1.85), 0.5, 6);
        }

        /// <summary>A sack with its neck rolled down over a heap of what it holds.</summary>
        public void Sack(Paint cloth, Paint contents, Xyz foot, double size = 1, int sides = 8)
        {
            using var _ = m.At(foot, scale: size);
            m.Lathe(cloth, 0, sides, (0.8, 0), (1.04, 0.25), (1.02, 0.8), (0.85, 1.3), (0.66, 1.6));
            m.Hoop(Brown, (0, 1.58, 0), 0.68, 0.07, sides);
            // The collar flares to 0.92 and then turns back in to a lip at y = 1.9. The heap
            // starts just below that, at 1.88 and slightly wider than the lip, which hides its
            // edge.
            m.Lathe(cloth * 1.08, (0, 1.6, 0), sides, (0.66, 0), (0.92, 0.38), (0.7, 0.3));
            m.Lathe(contents, (0, 1.88, 0), sides, (0.78, 0), (0.4, 0.35), (0, 0.5));
            foreach (var side in BothSides)
                m.Spindle(cloth, (side * 0.5, 0.35, -0.2), (side * 1.35, 0.05, -0.4), 0.3);
        }

        public void Churn(Xyz foot, double size = 1)
        {
            using var _ = m.At(foot, scale: size);
            m.Lathe(Steel, 0, 10, (0.75, 0), (0.75, 1.4), (0.42, 1.9), (0.45, 2.15), (0.6, 2.3), (0, 2.45));
            m.Lathe(Blue, 0, 10, (0.77, 0.7), (0.77, 1.1));
        }

        public void Trough(Paint contents, Xyz foot, double length, double yaw = 0)
        {
            using var _ = m.At(foot, yaw);
            m.Box(contents, (0, 0.2, 0), (length, 0.8, 1.3));
            foreach (var side in BothSides)
            {
                m.Box(Wood, (0, 0.2, side * 0.75), (length, 1, 0.25));
                // The end boards stand on the ground and seem to carry the rest, which starts 0.2
                // up.
                m.Box(Wood * 0.9, (side * length / 2, 0, 0), (0.3, 1.35, 1.9));
            }
        }

        /// <summary>A spoked wheel on an axle along z.</summary>
        public void Wheel(Paint paint, Xyz hub, double radius)
        {
            // The wheel is built flat around the y axis, and the pitch stands it up with its axle
            // along z.
            using var _ = m.At(hub, pitch: 90);
            m.Hoop(paint, 0, radius, radius * 0.14);
            m.Rod(Iron, (0, -0.25, 0), (0, 0.25, 0), radius * 0.2);
            // Each beam crosses the full diameter, so three of them make six spokes, 60 degrees
            // apart.
            for (var i = 0; i < 3; i++)
                m.Beam(paint * 1.1, Xyz.Around(i * 60, radius), Xyz.Around(i * 60, -radius), radius * 0.13);
        }

        /// <summary>A five-pointed star, standing in the xy plane, with faceted faces.</summary>
        public void Star(Paint paint, Xyz centre, double radius)
        {
            // Points step 36 degrees from the top towards +x, even ones at the full radius and odd
            // ones at 0.52 of it. Point(10) falls on Point(0), which closes the outline.
            Xyz Point(int i) =>
                centre
                + new Xyz(Math.Sin(i * Math.PI / 5), Math.Cos(i * Math.PI / 5), 0) * (radius * (i % 2 == 0 ? 1 : 0.52));
            foreach (var side in BothSides)
                for (var i = 0; i < 10; i++)
                    m.Face(paint, (0, 0, side), centre + (0, 0, side * radius * 0.3), Point(i), Point(i + 1));
        }

        public void Heart(Paint paint, Xyz centre, double size)
        {
            using var _ = m.At(centre, scale: size);
            // The outline runs anticlockwise from the bottom tip, as other Prism outlines do, so
            // keep that order when editing. It spans x from -1 to 1, which makes size half the
            // width.
            m.Prism(
                paint,
                0.35,
                (0, -1),
                (0.7, -0.3),
                (1, 0.25),
                (0.9, 0.7),
                (0.5, 0.9),
                (0.2, 0.8),
                (0, 0.5),
                (-0.2, 0.8),
                (-0.5, 0.9),
                (-0.9, 0.7),
                (-1, 0.25),
                (-0.7, -0.3)
            );
        }

        /// <summary>A swallow-tailed flag that flies towards +x from the top of its hoist.</summary>
        public void Pennant(Paint paint, Xyz top, double size = 1)
        {
            using var _ = m.At(top, scale: size);
            m.Prism(paint, 0.1, (0, -1.7), (1.4, -1.8), (3, -1.6), (2.2, -0.85), (3, -0.1), (1.4, -0.15), (0, 0));
        }

        public void FlagPole(Xyz foot, double height)
        {
            m.Rod(Ivory, foot, foot.Up(height), 0.15);
            m.Ball(Gold, foot.Up(height + 0.2), 0.3, 6);
        }
    }
}
