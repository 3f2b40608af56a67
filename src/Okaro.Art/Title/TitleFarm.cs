/*
 * Composes one model out of turf, random tufts and blossoms, and catalogue models set out by two
 * tables, then paints it to a bitmap and wraps that as a sprite's texture. The work sits in
 * callbacks: the sprite's callback runs the painter, and the model is given Build as its recipe.
 * Names in the tables must match catalogue entries.
 */
using Okaro.Art.Icons;

namespace Okaro.Art.Title;

/// <summary>The picture of the loading screen: a small farm on a round of turf, made of the game's own models.</summary>
internal static class TitleFarm
{
    private const int Size = 1024;
    private const int Tufts = 220;
    private const double Radius = 40;

    private static readonly Shot View = new(Yaw: 45, Pitch: 21);

    /// <summary>
    /// Shade is the size of the dark disc under the model, in the ground's units; Scale does not
    /// multiply it.
    /// </summary>
    private static readonly (string Model, double X, double Z, double Scale, double Shade)[] Things =
    [
        ("Barn", 12, 12, 1.25, 13.5),
        ("ProcessingPlant", -11, 25, 1, 7.5),
        ("AppleTreeLaden", -26, 22, 1, 5),
        ("BlossomTree", 2, 33, 1.1, 5),
        ("MapleTree", 33, -3, 1.15, 5.5),
        ("CherryTreeLaden", 27, -19, 1, 5),
        ("HayBale", 18, -6, 1, 3.6),
        ("Scarecrow", -19, 12, 1, 1.5),
        ("DuckPond", 8, -25, 1, 0),
        ("Cow", 5, -11, 1.5, 4),
        ("Sheep", -7, -20, 1.4, 3),
        ("Sheep", -6, -31, 1.2, 3),
        ("Chicken", -22, -22, 1.5, 1.9),
        ("Chicken", -13, -10, 1.4, 1.9),
        ("TulipPatch", -16, -31, 1, 2.2),
        ("FlowerBed", 21, -28, 1, 2.8),
    ];

    private static readonly (string Crop, double X, double Z)[] Fields =
    [
        ("Wheat", -28, 8),
        ("Wheat", -20, 4),
        ("Wheat", -28, 0),
        ("Corn", -12, 4),
        ("Pumpkin", -28, -8),
        ("Carrot", -20, -4),
    ];

    public static Sprite Picture() =>
        new(
            "TitleFarm",
            new(Size, Size),
            () =>
            {
                using var bitmap = IconPainter.Paint(
                    Model.From("TitleFarm", Build, fineness: 1.3),
                    View,
                    Size,
                    outlineBlur: 0.0016f
                );
                return Texture.FromBitmap(bitmap);
            }
        );

    private static void Build(Model m)
    {
        // The soil reaches up to -1.4 and the turf starts at -1.8, so they overlap and no gap
        // shows between them.
        m.Lathe(Soil * 1.15, (0, -5, 0), 64, (Radius - 4, 0), (Radius - 0.5, 3.6));
        m.Lathe(
            Grass * 0.95,
            (0, -1.8, 0),
            64,
            (Radius, 0),
            (Radius + 0.6, 0.9),
            (Radius, 1.7),
            (Radius - 1, 1.75),
            (0, 1.75)
        );
        for (var i = 0; i < Tufts; i++)
        {
            // The square root spreads tufts evenly over the area: a draw of 0.25 gives half the
            // reach, and that inner circle holds a quarter of the ground.
            var (turn, reach) = (m.Between(0, Math.Tau), (Radius - 2) * Math.Sqrt(m.Between(0, 1)));
            var (x, z) = (Math.Cos(turn) * reach, Math.Sin(turn) * reach);
            m.Spike(m.Vary(Green), (x, 0, z), (x + m.Jitter(0.3), 1, z), 0.22);
            if (i % 4 == 0)
                m.Ball(m.Pick(White, Yellow, Pink), (x, 1, z), (0.36, 0.28, 0.36));
        }
        foreach (var (model, x, z, scale, shade) in Things)
        {
            // The turf's top lies at -0.05, so the disc at -0.02 shows just above it. The shift
            // grows with the shade: 13.5 moves it by about 1.7.
            m.Disc(Grass * 0.76, (x + shade / 8, -0.02, z), shade, sides: 24);
            m.Put(RecipeOf(model), (x, 0, z), scale: scale);
        }
        foreach (var (crop, x, z) in Fields)
        {
            m.Put(RecipeOf("Field"), (x, 0, z));
            m.Put(RecipeOf($"{crop}Stage{Crops.Ripe}"), (x, 0, z));
        }
    }

    /// <summary>
    /// First throws when no entry has the name, so a misspelt one fails as the model is built.
    /// </summary>
    private static Action<Model> RecipeOf(string model) => Catalogue.Entries.First(entry => entry.Name == model).Recipe;
}
