namespace Okaro.Art.Crafts;

/// <summary>Trees, bushes, flowers, rocks and ponds, for models and landscape alike.</summary>
internal static class Greenery
{
    extension(Model m)
    {
        /// <summary>A broadleaf tree about 13 high and 10 across.</summary>
        public void Tree(Paint leaves, int detail = 13)
        {
            m.Lathe(Bark, 0, 7, (1.3, 0), (0.85, 1), (0.7, 5));
            var start = m.Between(0, 72);
            var lobes = Enumerable
                .Range(0, 5)
                .Select(i =>
                    (Xyz.Around(start + i * 72, 2.7, 6.4 + m.Jitter(0.5)), m.Between(2.1, 2.5), detail * 2 / 3 + 1)
                );
            m.Puffs(leaves, [((0, 8.8, 0), 3.9, detail), .. lobes]);
        }

        public void Pine()
        {
            var needles = m.Vary(PineGreen);
            m.Cylinder(Bark, 0, 0.8, 2.5, 6);
            for (var tier = 0; tier < 4; tier++)
            {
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
            m.Ball(m.Vary(Stone * 0.95), (0, 0.4, 0), (1.3, m.Between(0.8, 1.1), 1), 6);
        }

        public void Flower(Paint petals, Xyz foot, double size = 1)
        {
            using var _ = m.At(foot, m.Between(0, 72), scale: size);
            m.Spike(DeepGreen, 0, (0, 1.1, 0), 0.1);
            m.Lathe(petals, (0, 0.9, 0), 5, (0.4, 0.1), (0, 0));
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

        /// <summary>Worn ground that fades into the meadow at its edge.</summary>
        public void Patch(Paint paint, Xyz centre, double radius)
        {
            var first = m.Geometry.Positions.Count;
            const int sides = 14;
            m.Lathe(paint, centre.Up(0.06), sides, (radius, 0), (radius * 0.7, 0), (0, 0));
            for (var i = 0; i < sides; i++)
                m.Geometry.Colors[first + i] = Grass.Rgb;
        }

        /// <summary>An oval of water, deeper in the middle, in a sandy bank.</summary>
        public void Pond(Xyz centre, double radius)
        {
            using var _ = m.At(centre, scale: (1, 1, 0.88));
            const int sides = 22;
            m.Lathe(Sand, 0, sides, (radius, 0), (radius - 0.45, 0.28), (radius - 0.9, 0.12));
            m.Disc(White, (0, 0.14, 0), radius - 0.8, sides);
            var first = m.Geometry.Positions.Count;
            m.Lathe(Water, (0, 0.18, 0), sides, (radius - 1, 0), (radius * 0.55, 0), (0, 0));
            for (var i = 0; i < sides; i++)
                m.Geometry.Colors[first + i] = Shallows.Rgb;
            for (var i = 0; i < radius * 1.5; i++)
                using (m.At(m.Scatter(radius * 0.5).Up(0.22), 45))
                    m.Mat(Glass * 1.1, 0, m.Between(0.6, 1.5), 0.12);
        }

        public void LilyPad(Xyz centre)
        {
            m.Disc(Green, centre.Up(0.26), 0.85, 8);
            m.Rosette(Pink, centre.Up(0.3), 5, 0.5, 0.4, 0.35);
        }
    }
}
