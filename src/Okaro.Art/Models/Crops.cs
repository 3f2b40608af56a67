/*
 * Models the soil and the crops that stand on it. All pairs each crop's recipe with the grid it is
 * sown in, and Sow repeats a recipe over such a grid, taking an Action that already has its stage
 * bound. A recipe draws one plant around the origin, sizes it by the stage, and adds or recolours
 * the fruit as the stage rises, in several cases by returning early for younger plants.
 */
namespace Okaro.Art.Models;

/// <summary>The field and what grows on it. A plant is drawn at a stage from 1 (sprout) to 3 (ripe).</summary>
internal static class Crops
{
    public const int Ripe = 3;
    private const double SoilTop = 0.45;
    private const double BedWidth = 7.2;

    public static readonly (string Name, int Rows, int Columns, Action<Model, int> Plant)[] All =
    [
        ("Wheat", 7, 7, Wheat),
        ("Corn", 3, 3, Corn),
        ("Beetroot", 3, 3, Beetroot),
        ("Carrot", 4, 4, Carrot),
        ("Soybean", 3, 3, Soybean),
        ("Pumpkin", 2, 2, Pumpkin),
        ("Tomato", 2, 2, Tomato),
        ("Strawberry", 3, 3, Strawberry),
    ];

    public static void Field(Model m)
    {
        // Four sides make the lathe a square slab. Corners 5.3 from the centre give sides of about
        // 7.5 at the top, which leaves a margin around the bed of 7.2.
        m.Lathe(Soil * 0.95, 0, 4, (5.55, 0), (5.3, 0.25), (0, 0.25));
        for (var row = 0; row < 4; row++)
            using (m.At(((row - 1.5) * 1.8, 0.25, 0)))
                m.Prism(m.Vary(Soil * 1.15, 0.04), BedWidth - 0.2, (-0.8, 0), (0.8, 0), (0.3, 0.32), (-0.3, 0.32));
    }

    /// <summary>The plants alone, to stand on a field.</summary>
    public static void Sow(Model m, int rows, int columns, Action<Model> plant)
    {
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            // Plants stand at the centres of equal cells: three rows over 7.2 give -2.4, 0 and
            // 2.4. SoilTop lies below the ridge crests, which reach 0.25 + 0.32 = 0.57, so a plant
            // on a ridge starts inside the earth.
            Xyz spot = (((row + 0.5) / rows - 0.5) * BedWidth, SoilTop, ((column + 0.5) / columns - 0.5) * BedWidth);
            m.Put(plant, spot + m.Scatter(0.2), m.Jitter(30), m.Between(1, 1.2));
        }
    }

    private static void Wheat(Model m, int stage)
    {
        // The tip is 1.15, 2.1 and 3.05 high at stages 1 to 3, and the scatter makes each stalk
        // lean its own way.
        var tip = m.Scatter(0.35).Up(stage * 0.95 + 0.2);
        if (stage == 1)
        {
            m.Spike(Lime, 0, tip, 0.22);
            m.Spike(Green, 0, m.Scatter(0.6).Up(0.9), 0.2);
            return;
        }
        m.Spike(stage == Ripe ? Straw : Green, 0, tip, 0.18);
        // Counted before the ear is added, so that LeanSkywards starts at the ear's first point
        // and leaves the stalk as it is.
        var ear = m.Geometry.Positions.Count;
        using (m.At(tip * 0.55, m.Between(0, 120), m.Jitter(10), scale: stage / 3.0))
            m.Lathe(m.Vary(stage == Ripe ? 0xF8CC48 : Lime), 0, 3, (0, 0), (0.38, 0.4), (0.34, 1.2), (0, 1.7));
        // Lit as a mass from above, a field glows instead of bristling with dark facets.
        m.Geometry.LeanSkywards(ear);
    }

    private static void Corn(Model m, int stage)
    {
        // Gives 1.3, 3 and 4.7. The tassel follows this height, but the cobs have fixed positions
        // that suit the ripe plant alone.
        var height = stage * 1.7 - 0.4;
        m.Spike(Lime * 0.9, 0, (0, height, 0), 0.3);
        for (var tier = 0; tier < stage; tier++)
            m.Rosette(tier == 1 ? Lime : Green, (0, 0.2 + tier * 1.15, 0), tier == 0 ? 3 : 2, 1.4, 1.1, 0.65);
        if (stage < Ripe)
            return;
        m.Spindle(Straw, (0, height - 0.7, 0), (0, height + 0.5, 0), 0.18, 3);
        m.Spindle(Yellow, (0, 2, 0), (-0.95, 3.9, 0.1), 0.46);
        m.Spindle(Yellow, (0, 1.5, 0), (0.5, 3.3, -0.9), 0.46);
    }

    private static void Beetroot(Model m, int stage)
    {
        // The ripe root tops out at 1.15, so the leaves move up from 0.2 to 1 to sprout from its
        // crown.
        if (stage == Ripe)
            m.Ball(Plum * 1.3, (0, 0.35, 0), 0.8, 7);
        m.Rosette(
            stage == Ripe ? Green : Lime,
            (0, stage == Ripe ? 1 : 0.2, 0),
            stage + 2,
            0.7 + stage * 0.12,
            stage * 0.5,
            0.55 + stage * 0.1
        );
    }

    private static void Carrot(Model m, int stage)
    {
        // Only the shoulder of the root is modelled, up to y 1; the leaves rise to 0.9 to meet it.
        if (stage == Ripe)
            m.Lathe(Orange * 1.05, 0, 6, (0.36, 0), (0.52, 0.8), (0, 1));
        m.Rosette(Lime * 0.92, (0, stage == Ripe ? 0.9 : 0.1, 0), 4, 0.7, 0.4 + stage * 0.4, 0.55);
    }

    private static void Soybean(Model m, int stage)
    {
        m.Rosette(Green * 1.15, (0, 0.2, 0), 4, 0.7 + stage * 0.18, stage * 0.35, 0.4 + stage * 0.17);
        if (stage == 1)
            return;
        m.Spike(Green, 0, (0, stage, 0), 0.18);
        m.Rosette(Lime * 0.9, (0, stage * 0.8, 0), 3, 0.8, 0.5, 0.65);
        if (stage < Ripe)
            return;
        for (var i = 0; i < 4; i++)
            m.Spindle(0xDCE26A, Xyz.Around(i * 90, 0.2, 2.5), Xyz.Around(i * 90, 1.15, 1.1), 0.3);
    }

    private static void Pumpkin(Model m, int stage)
    {
        m.Rosette(Green, (0, 0.2, 0), 5, 0.6 + stage * 0.5, 0.4, 0.5 + stage * 0.28);
        if (stage == 2)
            m.Ball(Lime, (0, 0.7, 0), (0.75, 0.6, 0.75));
        if (stage == Ripe)
            m.Gourd(1.35, 6, 6);
    }

    private static void Tomato(Model m, int stage)
    {
        m.Box(PaleWood, 0, (0.25, 4.2, 0.25));
        for (var tier = 0; tier < stage; tier++)
            m.Rosette(Green, (0, 0.4 + tier * 1.15, 0), 5, 1.6 - tier * 0.2, 0.6, 0.95);
        if (stage == 1)
            return;
        // Three lime fruits of radius 0.4 at stage 2 become four red ones of 0.6 when ripe. The
        // first three keep their places, since angle and height depend on i alone.
        for (var i = 0; i < stage + 1; i++)
            m.Ball(stage == Ripe ? Red * 1.1 : Lime, Xyz.Around(130 + i * 70, 0.95, 1.4 + i % 2 * 1.2), stage * 0.2, 6);
    }

    private static void Strawberry(Model m, int stage)
    {
        m.Rosette(Green * 1.1, (0, 0.2, 0), 5, 0.7 + stage * 0.18, 0.3 + stage * 0.15, 0.55 + stage * 0.14);
        if (stage == 2)
            m.Flowers(White, (0, 0.1, 0), 2, 0.5);
        if (stage < Ripe)
            return;
        // The profile runs from a point at the bottom to its widest at 0.55, so the berry hangs
        // tip down.
        for (var i = 0; i < 3; i++)
            m.Lathe(Red * 1.1, Xyz.Around(110 + i * 115, 0.68, 0.6), 5, (0, 0), (0.42, 0.55), (0.3, 0.85), (0, 0.9));
    }

    /// <summary>A ribbed pumpkin with its stalk.</summary>
    public static void Gourd(this Model m, double radius, int ribs, int sides)
    {
        // The scale lets the shapes below be written for a radius of about 1: puffs set 0.42 out
        // with a radius of 0.6 reach 1.02, and their overlap leaves the grooves between the ribs.
        using var _ = m.At(0, scale: (radius, radius * 1.15, radius));
        m.Puffs(
            Orange * 1.05,
            [.. Enumerable.Range(0, ribs).Select(i => (Xyz.Around(i * 360.0 / ribs, 0.42, 0.58), 0.6, sides))]
        );
        m.Rod(DeepGreen, (0, 0.95, 0), (0.1, 1.42, 0), 0.16, 0.1, 5);
    }
}
