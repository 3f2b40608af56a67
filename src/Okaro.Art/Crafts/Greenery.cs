/*
 * Grows plants, stones and flat ground on a model, with sizes, turns and tints drawn from the
 * model's random helpers so that repeated calls differ. Small pieces are repeated by larger ones,
 * as Flowers does with Flower and LilyPad with Rosette. Patch and Pond lay flat rings through
 * Puddle, which gives them an uneven but closed outline. Flat layers lie only hundredths apart in
 * height, so a change to one must keep its order above or below the others.
 */
namespace Okaro.Art.Crafts;

/// <summary>Trees, bushes, flowers, rocks and ponds, for models and landscape alike.</summary>
internal static class Greenery
{
    // Models are darkened near the ground and the meadow is not, so what lies flat is painted lighter.
    private const double GroundLift = 1.13;

    extension(Model m)
    {
        /// <summary>A broadleaf tree about 13 high and 10 across.</summary>
        public void Tree(Paint leaves, int detail = 13)
        {
            m.Lathe(Bark, 0, 7, (1.3, 0), (0.85, 1), (0.7, 5));
            // Five lobes repeat every 72 degrees, so a random start within 72 covers each distinct
            // turn.
            var start = m.Between(0, 72);
            // The lobes reach at most 2.7 + 2.5 = 5.2 from the trunk, and the crown tops out at
            // 8.8 + 3.9 = 12.7. The detail is worked out in integers: 13 gives 26 / 3 + 1 = 9.
            var lobes = Enumerable
                .Range(0, 5)
                .Select(i =>
                    (Xyz.Around(start + i * 72, 2.7, 6.4 + m.Jitter(0.5)), m.Between(2.1, 2.5), detail * 2 / 3 + 1)
                );
            m.Puffs(leaves, [((0, 8.8, 0), 3.9, detail + 1), .. lobes]);
        }

        public void Pine()
        {
            var needles = m.Vary(PineGreen);
            m.Cylinder(Bark, 0, 0.8, 2.5, 6);
            for (var tier = 0; tier < 4; tier++)
            {
                // Radii shrink from 4.7 to 1.85 while the bases climb by 2.9. A tier is 5.4 tall,
                // so its peak is hidden inside the next one, and the extra 17 degrees of turn
                // keeps the 11 facets from lining up.
                var radius = 4.7 - tier * 0.95;
                using (m.At((0, 2.2 + tier * 2.9, 0), tier * 17))
                    m.Lathe(
                        needles * (0.92 + tier * 0.07),
                        0,
                        11,
                        (radius * 0.6, -0.3),
                        (radius, 0),
                        (radius * 0.55, 2.2),
                        (0, 5.4)
                    );
            }
        }

        public void Bush(Xyz foot, double size = 1, Paint? leaves = null)
        {
            using var _ = m.At(foot, m.Between(0, 90), scale: size);
            var lobes = Enumerable.Range(0, 4).Select(i => (Xyz.Around(i * 90, 1.15, 0.8), m.Between(0.95, 1.2), 7));
            m.Puffs(m.Vary(leaves ?? Green * 1.08), [((0, 1.4, 0), 1.35, 8), .. lobes]);
        }

        public void Rock(Xyz foot, double size = 1)
        {
            using var _ = m.At(foot, m.Between(0, 360), m.Jitter(12), m.Jitter(12), size);
            // The ball reaches 0.4 to 0.7 below the foot, which buries the underside of a tilted
            // rock.
            m.Ball(m.Vary(Stone * 0.95), (0, 0.4, 0), (1.3, m.Between(0.8, 1.1), 1), 6);
        }

        public void Flower(Paint petals, Xyz foot, double size = 1)
        {
            using var _ = m.At(foot, m.Between(0, 72), scale: size);
            m.Spike(DeepGreen, 0, (0, 1.1, 0), 0.1);
            m.Lathe(petals, (0, 0.9, 0), 5, (0.4, 0.1), (0, 0));
            // Yellow petals get an orange heart, which would otherwise vanish against them.
            m.Cone(petals == Yellow ? Orange : Yellow, (0, 0.98, 0), 0.17, 0.14, 3);
        }

        public void Flowers(Paint petals, Xyz centre, int count = 5, double reach = 1.3)
        {
            for (var i = 0; i < count; i++)
                m.Flower(petals, centre + m.Scatter(reach), m.Between(0.8, 1.15));
        }

        public void Tuft(Xyz foot, double height = 1.1)
        {
            for (var i = 0; i < 3; i++)
                m.Spike(m.Vary(Green), foot + m.Scatter(0.25), foot.Up(height) + m.Scatter(0.55), 0.16);
        }

        public void Reeds(Xyz foot, int count = 5)
        {
            for (var i = 0; i < count; i++)
            {
                var root = foot + m.Scatter(0.7);
                var tip = root.Up(m.Between(2.8, 4.2)) + m.Scatter(0.4);
                m.Spike(DeepGreen, root, tip, 0.16);
                m.Spindle(Brown, root.Towards(tip, 0.65), tip.Up(0.2), 0.24);
            }
        }

        /// <summary>A rosette of leaves that rise to the given height.</summary>
        public void Rosette(Paint paint, Xyz root, int leaves, double reach, double rise, double width)
        {
            var start = m.Between(0, 360);
            for (var i = 0; i < leaves; i++)
                m.Leaf(
                    m.Vary(paint),
                    root,
                    root + Xyz.Around(start + i * 360.0 / leaves, reach, rise * m.Between(0.85, 1.15)),
                    width
                );
        }

        /// <summary>Bare ground with a rough, darker edge, like that of the road.</summary>
        public void Patch(Paint paint, Xyz centre, double radius) =>
            m.Puddle(
                centre,
                radius,
                m.Between(0, 6),
                (1, 0.05, paint),
                (0.82, 0.06, paint * 1.08),
                (0, 0.06, paint * 1.08)
            );

        /// <summary>Water, deeper in the middle, in a sandy bank.</summary>
        public void Pond(Xyz centre, double radius)
        {
            // One lobe value serves both puddles, so the waterline follows the bank.
            var lobe = m.Between(0, 6);
            m.Puddle(centre, radius, lobe, (1, 0.05, Sand * 0.95), (0.93, 0.25, Sand * GroundLift), (0.86, 0.15, Sand));
            // The water starts at 0.865 of the radius, just outside the bank's inner edge at 0.86
            // and 0.02 above it, which leaves no gap between them.
            m.Puddle(
                centre,
                radius,
                lobe,
                (0.865, 0.17, White),
                (0.83, 0.17, Shallows * 1.15),
                (0.55, 0.17, Water * GroundLift),
                (0, 0.17, Water)
            );
            for (var i = 0; i < radius * 1.5; i++)
                using (m.At(centre + m.Scatter(radius * 0.45).Up(0.22), 45))
                    m.Mat(Glass * 1.25, 0, m.Between(0.6, 1.5), 0.12);
        }

        /// <summary>Rings of colour within an uneven outline; the same <paramref name="lobe"/> gives the same outline.</summary>
        private void Puddle(
            Xyz centre,
            double radius,
            double lobe,
            params (double Share, double Y, Paint Paint)[] rings
        )
        {
            // Small pools keep 12 sides and large ones stop at 24; a radius of 5 gives 17.
            var sides = Math.Clamp((int)(radius * 3.5), 12, 24);
            // The extra column repeats the first one after a full turn, which closes the ring.
            m.Quilt(
                sides + 1,
                rings.Length,
                (side, ring) =>
                {
                    var angle = Math.Tau * side / sides;
                    // The wave depends on angle and lobe but not on the ring, so rings keep their
                    // proportions and do not cross. Whole multiples of the angle bring both sines
                    // back to their start at the seam. The wave factor stays within 0.84 and 1.04.
                    var reach =
                        radius
                        * rings[ring].Share
                        * (0.94 + 0.06 * Math.Sin(3 * angle + lobe) + 0.04 * Math.Sin(2 * angle + lobe * 2));
                    return (
                        centre + Xyz.Around(double.RadiansToDegrees(angle), reach, rings[ring].Y),
                        rings[ring].Paint
                    );
                }
            );
        }

        /// <summary>A square of ground that is meadow at its edges.</summary>
        public void Turf(Paint paint, double side, double border)
        {
            // A side of 18 with a border of 3.6 gives -9, -5.4, -2.25, 2.25, 5.4 and 9. The border
            // must stay under three eighths of the side, or the stops fall out of order.
            double[] stops = [-side / 2, border - side / 2, -side / 8, side / 8, side / 2 - border, side / 2];
            // Indices 0 and 5 are the outermost lines, and the modulo catches both; their grass is
            // left unvaried so that the edge is even.
            m.Quilt(
                stops.Length,
                stops.Length,
                (column, row) =>
                    (
                        (stops[column], 0.05, stops[row]),
                        (column % 5 == 0 || row % 5 == 0 ? Grass : m.Vary(paint, 0.04)) * GroundLift
                    )
            );
        }

        public void LilyPad(Xyz centre)
        {
            // A pad given the pond's own height clears the water at 0.17 and the glints at 0.22.
            m.Disc(Green, centre.Up(0.26), 0.85, 8);
            m.Rosette(Pink, centre.Up(0.3), 5, 0.5, 0.4, 0.35);
        }
    }
}
