/*
 * Describes the ground as recipes that lay quilts of painted points, and holds the world constants
 * that the scenery is placed by. Beach, Sea and Surf all place their points through OffShore, with
 * the same columns and the same Bay curve, so their edges follow one coast. Small steps in height
 * keep overlapping surfaces out of one plane: meadow 0, main road 0.02, beach 0.03, pier road
 * 0.04.
 */
namespace Okaro.Art.Landscape;

/// <summary>The lie of the land: meadow, roads, beach and sea, in world units.</summary>
internal static class Terrain
{
    public const float FarmSize = 380;
    public const float WorldFrom = -410;
    public const float WorldSize = 1200;
    public const double RoadZ = 90;
    public const double PierX = 314;
    public const double SeaLevel = -0.8;
    private const double ShoreZ = -23;
    private const double RoadHalfWidth = 3.3;
    private const double ShoreStep = 4;
    /// <summary>
    /// The extra column closes the far end: 1200 / 4 gives 300 steps, which need 301 points to
    /// reach x 790.
    /// </summary>
    private const int ShoreColumns = (int)(WorldSize / ShoreStep) + 1;

    public static void Meadow(Model m)
    {
        const int points = 25;
        m.Quilt(
            points,
            points,
            (column, row) =>
                (
                    (
                        WorldFrom + WorldSize * column / (points - 1),
                        0,
                        double.Lerp(ShoreZ, WorldFrom + WorldSize, row / (points - 1.0))
                    ),
                    0xFFFFFF
                )
        );
    }

    public static void Roads(Model m)
    {
        Road(m, (-220, 0.02, RoadZ), 0, FarmSize + 440);
        // Starts at z 87.7, 1 inside the nominal edge of the main road, so that the two join
        // without a gap, and runs to the shore.
        Road(m, (PierX, 0.04, RoadZ - RoadHalfWidth + 1), 90, RoadZ - ShoreZ);
    }

    public static void Beach(Model m)
    {
        (double Out, double Y, Paint Paint)[] bands =
        [
            (-4.9, 0.03, Grass * 0.85),
            (-4.3, 0.03, Sand * 0.9),
            (-2.5, 0.03, Sand),
            (3, 0.03, Sand * 1.04),
            (7, -0.4, Sand),
            (10, -1.2, Sand * 0.78),
        ];
        // The two inland rows share one wobble of up to 0.4, so the grassy fringe is ragged yet
        // keeps its width of 0.6.
        m.Quilt(
            ShoreColumns,
            bands.Length,
            (column, row) =>
                (
                    OffShore(column, bands[row].Out + (row < 2 ? Math.Sin(column * 2.3) * 0.4 : 0), bands[row].Y),
                    bands[row].Paint
                )
        );
    }

    public static void Sea(Model m)
    {
        (double Out, Paint Paint)[] bands =
        [
            (8, White),
            (9.3, White),
            (9.9, Shallows * 1.1),
            (14, Shallows * 0.96),
            (26, Water * 1.05),
            (70, 0x2A8FD6),
            (450, 0x2478C4),
        ];
        // The water begins at 8, underneath the sand: the beach slopes from -0.4 at 7 to -1.2 at
        // 10 and passes sea level, -0.8, at 8.5, where the waterline shows.
        m.Quilt(
            ShoreColumns,
            bands.Length,
            (column, row) => (OffShore(column, bands[row].Out, SeaLevel), bands[row].Paint)
        );
    }

    /// <summary>The band of shallow water along which the foam drifts.</summary>
    public static void Surf(Model m) =>
        m.Quilt(ShoreColumns, 2, (column, row) => (OffShore(column, 10 + row * 5, SeaLevel + 0.1), White));

    /// <summary>0 on the shore side of the surf, and 1 on its sea side.</summary>
    public static float AcrossSurf(Vector3 point) => (float)(ShoreZ - 10 + Bay(point.X) - point.Z) / 5;

    private static double Bay(double x) => Math.Sin(x / 23) * 1.9 + Math.Sin(x / 8.7) * 0.8;

    /// <summary>
    /// Positive distances lead out to sea, towards -z, and negative ones inland.
    /// </summary>
    private static Xyz OffShore(int column, double distance, double y)
    {
        var x = WorldFrom + column * ShoreStep;
        return (x, y, ShoreZ - distance + Bay(x));
    }

    private static void Road(Model m, Xyz start, double yaw, double length)
    {
        const double step = 1.6;
        (double Across, Paint Paint)[] lanes =
        [
            (-1.14, Grass * 0.9),
            (-1, Sand * 0.88),
            (-0.6, Sand),
            (0, Sand * 1.05),
            (0.6, Sand),
            (1, Sand * 0.88),
            (1.14, Grass * 0.9),
        ];
        using var _ = m.At(start, yaw);
        m.Quilt(
            (int)(length / step),
            lanes.Length,
            (column, row) =>
            {
                var (across, paint) = lanes[row];
                // The sign gives each side of the road its own phase, while lanes on the same side
                // swell together and so cannot cross. The two waves add up to at most 9 percent of
                // the width.
                var roughness =
                    Math.Sin(column * 1.9 + Math.Sign(across)) * 0.04
                    + Math.Sin(column * 0.47 + Math.Sign(across) * 2) * 0.05;
                return (
                    (column * step, 0, across * RoadHalfWidth * (1 + roughness) + Math.Sin(column / 14.0) * 0.4),
                    paint
                );
            }
        );
    }
}
