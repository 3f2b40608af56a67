/*
 * Builds joinery from the model's primitives, each method adding to the model it is called on.
 * Many pieces are drawn inside a local frame opened with m.At, which lasts until it is disposed,
 * so offsets there count from the foot of the piece. Larger pieces lean on smaller ones: Door and
 * Awning draw with Arch, and Paddock turns one Fence through four sides. Thin layers are stepped
 * towards -z so that they do not share a plane with what lies behind.
 */
namespace Okaro.Art.Crafts;

/// <summary>Doors, windows and fences. What hangs on a wall is drawn in the plane z = 0, facing -z.</summary>
internal static class Carpentry
{
    public static readonly int[] BothSides = [-1, 1];

    extension(Model m)
    {
        public void Window(
            Xyz sill,
            double width = 2,
            double height = 2.3,
            Paint? shutters = null,
            bool flowers = false
        )
        {
            using var _ = m.At(sill);
            m.Box(White, (0, -0.25, 0), (width + 0.5, height + 0.5, 0.3));
            // The box's front lies at z = -0.15, so the glass at -0.17, its highlight at -0.19 and
            // the bars at -0.22 each clear the layer behind.
            m.Panel(Glass * 0.85, (0, 0, -0.17), width, height);
            m.Face(
                Glass * 1.1,
                (0, 0, -1),
                (-width / 2, height * 0.25, -0.19),
                (width * 0.3, height, -0.19),
                (-width / 2, height, -0.19)
            );
            m.Panel(White, (0, 0, -0.22), 0.2, height);
            m.Panel(White, (0, height / 2 - 0.1, -0.22), width, 0.2);
            // At the default width of 2 a shutter is centred at 1.65 and 0.8 wide, so its inner
            // edge meets the frame's outer edge at 1.25.
            if (shutters is { } paint)
                foreach (var side in BothSides)
                    m.Box(paint, (side * (width / 2 + 0.65), -0.15, 0), (0.8, height + 0.3, 0.24));
            if (!flowers)
                return;
            m.Box(Wood, (0, -0.85, -0.4), (width + 0.5, 0.65, 0.8));
            for (var i = 0; i < 5; i++)
                m.Ball(i % 2 == 1 ? Green : m.Pick(Rose, Red, Yellow), ((i - 2) * width / 4.4, -0.02, -0.5), 0.38, 5);
        }

        public void RoundWindow(Xyz centre, double radius)
        {
            m.Rod(White, centre, centre - (0, 0, 0.2), radius + 0.25, sides: 12);
            m.Rod(Glass * 0.9, centre, centre - (0, 0, 0.25), radius, sides: 12);
            m.Panel(White, centre - (0, radius, 0.28), 0.18, radius * 2);
            m.Panel(White, centre - (0, 0.09, 0.28), radius * 2, 0.18);
        }

        /// <summary>A round-headed slab: a doorway, a niche or an oven's mouth.</summary>
        public void Arch(Paint paint, Xyz foot, double width, double height, double depth = 0.3)
        {
            var radius = width / 2;
            // Seven points, 30 degrees apart, run anticlockwise from the right side over the top
            // to the left. With width 2.4 and height 4.2 the curve starts at y = 3 and peaks at
            // 4.2; a height under half the width would start it below the foot.
            var head = Enumerable
                .Range(0, 7)
                .Select(i =>
                    (radius * Math.Cos(i * Math.PI / 6), height - radius + radius * Math.Sin(i * Math.PI / 6))
                );
            using (m.At(foot))
                m.Prism(paint, depth, [(-radius, 0), (radius, 0), .. head]);
        }

        public void Door(Paint paint, Xyz foot, double width = 2.4, double height = 4.2)
        {
            m.Arch(White, foot, width + 0.6, height + 0.3);
            m.Arch(paint, foot, width, height, 0.42);
            foreach (var side in BothSides)
                m.Panel(paint * 0.75, foot + (side * width / 6, 0, -0.23), 0.08, height - 0.2);
            m.Ball(Gold, foot + (width * 0.32, height * 0.45, -0.3), 0.17, 5);
            // The step rises from the ground at y = 0 to the foot of the door, and is at least
            // 0.35 high.
            m.Block(Stone, (foot.X, 0, foot.Z - 0.6), (width + 0.9, Math.Max(foot.Y, 0.35), 1.3));
        }

        /// <summary>A framed leaf with a cross brace.</summary>
        public void BracedDoor(Paint paint, Xyz foot, double width, double height)
        {
            using var _ = m.At(foot);
            var x = width / 2;
            m.Box(paint, 0, (width, height, 0.24));
            m.Box(White, (0, height - 0.2, -0.1), (width + 0.44, 0.45, 0.5));
            foreach (var side in BothSides)
            {
                m.Box(White, (side * x, 0, -0.1), (0.4, height, 0.4));
                // The two braces are 0.27 and 0.33 deep, so their faces do not coincide where they
                // cross.
                m.Beam(White, (side * x, 0.1, -0.1), (-side * x, height - 0.1, -0.1), 0.34, 0.3 + side * 0.03);
            }
        }

        /// <summary>A striped canopy that slopes out from a wall.</summary>
        public void Awning(Paint paint, Xyz top, double width, double reach, int stripes = 7)
        {
            var step = width / stripes;
            for (var i = 0; i < stripes; i++)
            {
                var cloth = i % 2 == 0 ? paint : White;
                var back = top + ((i + 0.5) * step - width / 2, 0, 0);
                var front = back - (0, reach * 0.42, reach);
                m.Beam(cloth, back, front, step, 0.14);
                // The roll turns the arch upside down, so its round end hangs as a scallop from
                // the front edge.
                using (m.At(front, roll: 180))
                    m.Arch(cloth, 0, step, step / 2 + 0.25, 0.14);
            }
        }

        public void Fence(Paint paint, Xyz from, Xyz to, int spans, double height = 2.3, bool lastPost = true)
        {
            for (var i = 0; i < spans + (lastPost ? 1 : 0); i++)
            {
                // Posts divide the line evenly, so spans must be at least 1. Without lastPost the
                // rails still run the full way to the far end.
                var foot = from.Towards(to, (double)i / spans);
                m.Box(m.Vary(paint, 0.03), foot, (0.55, height, 0.55));
                m.Cone(paint, foot.Up(height), 0.39, 0.25, 4);
            }
            m.Beam(paint, from.Up(height * 0.36), to.Up(height * 0.36), 0.3, 0.34);
            m.Beam(paint, from.Up(height * 0.74), to.Up(height * 0.74), 0.3, 0.34);
        }

        /// <summary>A fence around a square of trodden grass.</summary>
        public void Paddock(Paint fence, Paint ground, double side, double height = 2.3)
        {
            var h = side / 2;
            m.Turf(ground, side, side / 5);
            // Each side omits its last post because the next side's first one stands on that
            // corner; a side of 18 gets 5 spans, hence 20 posts in all.
            for (var turn = 0; turn < 4; turn++)
                using (m.At(0, turn * 90))
                    m.Fence(fence, (-h, 0, -h), (h, 0, -h), (int)Math.Round(side / 3.6), height, lastPost: false);
        }

        /// <summary>A floor of boards that run along x.</summary>
        public void Deck(Paint paint, Xyz top, double width, double depth)
        {
            // Boards are resized to fill the depth: 5 gives 4 boards at a pitch of 1.25, each 1.15
            // wide after the 0.1 gap. A depth under 0.6 rounds to none.
            var boards = (int)Math.Round(depth / 1.2);
            for (var i = 0; i < boards; i++)
                m.Box(
                    m.Vary(paint, 0.1),
                    top + (m.Jitter(0.12), -0.3, (i + 0.5) * depth / boards - depth / 2),
                    (width, 0.3, depth / boards - 0.1)
                );
        }
    }
}
