/*
 * Draws the coin, gem and star that stand for the currencies. Coin and Gem build their bodies from
 * turned profiles or single faces, and Star is one call to the model's own star shape.
 */
namespace Okaro.Art.Models;

/// <summary>The currencies.</summary>
internal static class Treasures
{
    public static void Coin(Model m)
    {
        using (m.At(0, pitch: -90))
        {
            m.Lathe(Gold, 0, 28, (0, -0.2), (1.6, -0.2), (1.6, 0.2), (1.5, 0.3), (1.3, 0.3), (1.2, 0.15));
            m.Disc(Amber * 0.95, (0, 0.16, 0), 1.22, 28);
        }
        m.Star(Yellow.Mix(White, 0.45), (0, 0, -0.18), 0.95);
    }

    public static void Gem(Model m)
    {
        const int facets = 8;
        Paint stone = 0x38C4F4;
        // The index is a double so that points between facets can be asked for. Table corners sit
        // half a step, 22.5 degrees, past the girdle corners, and the two rings are joined by
        // alternating triangles.
        Xyz Girdle(double i) => Xyz.Around(i * 360 / facets, 1.7, 1.9);
        Xyz Table(double i) => Xyz.Around((i + 0.5) * 360 / facets, 1, 2.7);
        for (var i = 0; i < facets; i++)
        {
            m.Face(stone * (0.85 + i % 2 * 0.2), Girdle(i + 0.5).Up(-3), 0, Girdle(i), Girdle(i + 1));
            m.Face(stone.Mix(White, 0.15), Table(i), Girdle(i), Girdle(i + 1), Table(i));
            m.Face(stone.Mix(White, 0.5), Table(i + 0.5), Table(i), Table(i + 1), Girdle(i + 1));
        }
        m.Disc(stone.Mix(White, 0.65), (0, 2.7, 0), 1, facets);
    }

    public static void Star(Model m) => m.Star(Gold * 1.08, (0, 1.5, 0), 1.8);
}
