/*
 * Builds house bodies, wall facings and roofs from one gable outline, whose points must have
 * ascending x. PlankWalls and MasonryWalls draw a solid body with Shell, then turn a local frame
 * to each of the four sides and lay Boards or Bricks just in front of it. Roof takes the same kind
 * of outline and hands each segment to Slope for shingling. The walls expect an outline
 * symmetrical about x = 0, since the half width is read from its last point and the wall height
 * from its first.
 */
namespace Okaro.Art.Crafts;

/// <summary>Walls and roofs. A house is a gable outline, drawn from left to right, run out along z.</summary>
internal static class Walling
{
    private const double PlankWidth = 0.95;
    private const double Proud = 0.04;
    private const double Eaves = 0.75;

    public static (double X, double Y)[] Gable(double width, double wall, double ridge) =>
        [(-width / 2, wall), (0, ridge), (width / 2, wall)];

    extension(Model m)
    {
        /// <summary>Walls of upright boards with corner trim, on a stone footing.</summary>
        public void PlankWalls(Paint paint, Paint trim, double depth, (double X, double Y)[] gable)
        {
            // The body is darker than the boards, so the gaps between them read as shadow.
            m.Shell(paint * 0.72, depth, gable);
            var (half, wall) = (gable[^1].X, gable[0].Y);
            foreach (var side in BothSides)
            {
                // Side -1 gives a turn of 0 and side 1 a turn of 180, so a facing drawn towards -z
                // looks outward at both ends.
                using (m.At((0, 0, side * depth / 2), 90 + side * 90))
                    m.Boards(paint, half * 2, x => HeightAt(gable, x));
                using (m.At((side * half, 0, 0), -side * 90))
                    m.Boards(paint, depth, _ => wall);
                foreach (var end in BothSides)
                    m.Box(trim, (side * (half - 0.15), 0, end * (depth / 2 - 0.15)), (0.6, wall, 0.6));
            }
        }

        /// <summary>Rendered walls through which a few bricks show.</summary>
        public void MasonryWalls(Paint paint, Paint bricks, double depth, (double X, double Y)[] gable)
        {
            m.Shell(paint, depth, gable);
            var (half, wall) = (gable[^1].X, gable[0].Y);
            foreach (var side in BothSides)
            {
                // Bricks stop at the wall height, which leaves the gable above them plain.
                using (m.At((0, 0, side * depth / 2), 90 + side * 90))
                    m.Bricks(bricks, half * 2, wall);
                using (m.At((side * half, 0, 0), -side * 90))
                    m.Bricks(bricks, depth, wall);
            }
        }

        /// <summary>Shingled slopes over a gable, with barge boards and a ridge.</summary>
        public void Roof(Paint paint, Paint trim, double depth, (double X, double Y)[] gable, double tile = 1.45)
        {
            var line = gable.Select(point => new Xyz(point.X, point.Y + 0.15, 0)).ToArray();
            // Each end slides down its own slope to form the eaves, by about 0.91 with the default
            // tile of 1.45. The line is a fresh array, so the caller's gable stays unchanged.
            line[0] += Vector3.Normalize((line[0] - line[1]).Vector) * (float)(Eaves * tile / 1.2);
            line[^1] += Vector3.Normalize((line[^1] - line[^2]).Vector) * (float)(Eaves * tile / 1.2);
            var length = depth + Eaves * tile;
            for (var i = 1; i < line.Length; i++)
            {
                var (low, high) = line[i].Y > line[i - 1].Y ? (line[i - 1], line[i]) : (line[i], line[i - 1]);
                m.Slope(paint, low, high, length, tile);
                // The barge boards overshoot by 3 percent so that they overlap at the ridge, and i
                // * 0.01 gives them different depths so that their faces do not coincide there.
                foreach (var end in BothSides)
                    m.Beam(
                        trim,
                        low + (0, 0, end * length / 2),
                        low.Towards(high, 1.03) + (0, 0, end * length / 2),
                        tile * 0.48,
                        tile * 0.32 + i * 0.01
                    );
            }
            var ridge = line.MaxBy(point => point.Y).Up(0.15);
            m.Rod(paint * 0.85, ridge - (0, 0, length / 2), ridge + (0, 0, length / 2), tile * 0.22);
        }

        /// <summary>A round roof of overlapping courses with a gilt finial.</summary>
        public void Spire(Paint paint, Xyz foot, double radius, double height, int sides = 14)
        {
            const int courses = 4;
            for (var i = 0; i < courses; i++)
            {
                // For radius 4 and height 8 the courses start at radii 4, 3, 2 and 1, each 2 above
                // the last. A cone runs 0.1 past the base of the next, whose flared lip hides the
                // joint.
                var r = radius * (courses - i) / courses;
                m.Lathe(
                    m.Vary(paint, 0.05),
                    foot.Up(height * i / courses),
                    sides,
                    (r - 0.1, -0.2),
                    (r + 0.15, 0),
                    (r - radius / courses, height / courses + 0.1)
                );
            }
            m.Ball(Gold, foot.Up(height + 0.2), 0.38, 6);
        }

        /// <summary>A stack, with a "Smoke" node above it for the fumes to rise from.</summary>
        public void Chimney(Paint paint, Xyz foot, double height)
        {
            // The last course is trimmed to fit: a height of 2 gives 0.8, 0.8 and 0.4.
            for (var y = 0.0; y < height; y += 0.8)
                m.Box(m.Vary(paint), foot.Up(y), (1.5, Math.Min(0.8, height - y), 1.5));
            m.Block(Stone, foot.Up(height), (2, 0.55, 2));
            m.Mat(Black, foot.Up(height + 0.57), 1.1, 1.1);
            m.Part("Smoke", foot.Up(height + 0.8));
        }

        private void Shell(Paint paint, double depth, (double X, double Y)[] gable)
        {
            var half = gable[^1].X;
            // Taking the gable from right to left makes the outline run anticlockwise.
            // Enumerable.Reverse yields a new sequence and leaves the caller's array in order.
            m.Prism(paint, depth, [(-half, 0), (half, 0), .. Enumerable.Reverse(gable)]);
            m.Box(Stone, 0, (half * 2 + 0.24, Math.Min(0.6, gable[0].Y / 8), depth + 0.24));
        }

        private void Boards(Paint paint, double width, Func<double, double> heightAt)
        {
            // The count is forced even so that a joint falls on x = 0, under the ridge; a board's
            // top is one straight line and would cut off the peak. A width of 10 gives 10 boards,
            // and one under 0.95 gives none.
            var count = (int)Math.Round(width / PlankWidth / 2) * 2;
            for (var i = 0; i < count; i++)
            {
                double left = width * i / count - width / 2 + 0.03,
                    right = left + width / count - 0.06;
                // The count is taken before the face is added, so that Shade begins at this
                // board's own points.
                var first = m.Geometry.Positions.Count;
                m.Face(
                    m.Vary(paint, 0.05),
                    (0, 0, -1),
                    (left, 0, -Proud),
                    (right, 0, -Proud),
                    (right, heightAt(right), -Proud),
                    (left, heightAt(left), -Proud)
                );
                m.Geometry.Shade(first, 0.88f, 1.03f);
            }
        }

        private void Bricks(Paint paint, double width, double height)
        {
            // A height of 6 gives rows 1 to 7. The first sits at 0.7, clear of a footing at most
            // 0.6 high, and odd rows shift by half of the 1.3 pitch.
            for (var row = 1; row < height / 0.7 - 1; row++)
            for (var x = 0.7 + row % 2 * 0.65; x < width - 0.6; x += 1.3)
                if (m.Between(0, 1) < 0.3)
                    m.Panel(m.Vary(paint), (x - width / 2, row * 0.7, -Proud), 1.15, 0.55);
        }

        private void Slope(Paint paint, Xyz low, Xyz high, double length, double tile)
        {
            m.Beam(paint * 0.6, low.Up(-0.1), high.Up(-0.1), 0.2, length);
            var run = high - low;
            // This is the slope's normal, turned to point upwards on either side of the ridge and
            // scaled to one tile. A vertical run would give a zero vector, which normalises to
            // NaN.
            Xyz lift = Vector3.Normalize(new Xyz(-run.Y * Math.Sign(run.X), Math.Abs(run.X), 0).Vector) * (float)tile;
            var rows = Math.Max(1, (int)Math.Round(run.Vector.Length() / tile));
            // The step is adjusted so that a whole number fits: length 12 with tile 1.45 gives 8
            // shingles of 1.5.
            var step = length / Math.Round(length / tile / 1.1);
            for (var row = 0; row < rows; row++)
            for (var z = -row % 2 * step / 2; z < length - 0.01; z += step)
            {
                // Odd rows begin half a step before the edge, and clipping to 0 and length turns
                // their end pieces into halves. Taking 0.025 off both ends leaves a gap of 0.05.
                Xyz near = (0, 0, Math.Max(z, 0) - length / 2 + 0.025),
                    far = (0, 0, Math.Min(z + step, length) - length / 2 - 0.025);
                var butt = low + run * ((double)row / rows);
                // The lip is raised more than the head, so each row overlaps the top of the row
                // below it.
                Xyz lip = butt + lift * m.Between(0.13, 0.18),
                    head = butt + run * (1.0 / rows) + lift * 0.04;
                var shingle = m.Vary(paint, 0.1);
                m.Face(shingle, lift, lip + near, lip + far, head + far, head + near);
                m.Face(shingle * 0.72, run * -1, butt + near, butt + far, lip + far, lip + near);
            }
        }
    }

    private static double HeightAt((double X, double Y)[] gable, double x)
    {
        // Finds the first point at or beyond x and blends from its left neighbour; Max supplies
        // one when x is on the first point. With (-5, 6), (0, 9), (5, 6), an x of 2.5 gives 7.5.
        // An x past the last point would extend the first segment instead, so callers must stay
        // within the outline.
        var i = Math.Max(1, Array.FindIndex(gable, point => point.X >= x));
        return double.Lerp(gable[i - 1].Y, gable[i].Y, (x - gable[i - 1].X) / (gable[i].X - gable[i - 1].X));
    }
}
