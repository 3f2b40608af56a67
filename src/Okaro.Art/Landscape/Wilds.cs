namespace Okaro.Art.Landscape;

/// <summary>Tiles of wild growth, centred on their origin, that the scenery lays side by side.</summary>
internal static class Wilds
{
    public const float Tile = 48;

    /// <summary>Trees are fewer, larger and all green deep in the forest, where only their crowns show.</summary>
    public static void Forest(Model m, bool isEdge)
    {
        var across = isEdge ? 4 : 3;
        for (var i = 0; i < across * across; i++)
        {
            var spot =
                new Xyz(i % across + 0.5, 0, i / across + 0.5) * (Tile / across)
                - (Tile / 2, 0, Tile / 2)
                + m.Scatter(3.4);
            using (m.At(spot, m.Between(0, 360), scale: m.Between(0.9, 1.25) * (isEdge ? 1 : 1.25)))
                m.WildTree(12, colourful: isEdge);
            if (isEdge && i % 3 == 0)
                m.Bush(spot + (-5, 0, -4));
        }
    }

    public static void WildTree(this Model m, int detail, bool colourful = true)
    {
        const double pines = 0.45,
            evergreen = 0.86;
        var kind = m.Between(0, colourful ? 1 : evergreen);
        if (kind < pines)
            m.Pine();
        else
            m.Tree(kind < evergreen ? m.Vary(Green.Mix(DeepGreen, m.Between(0, 0.6))) : m.Pick(Amber, Pink), detail);
    }

    /// <summary>Daisies that lie flat enough to vanish under whatever the player builds.</summary>
    public static void Daisies(Model m)
    {
        for (var drift = 0; drift < 4; drift++)
        {
            var (centre, petals) = (m.Scatter(Tile / 2), m.Pick(White, Yellow, Pink, White, Purple * 1.2));
            for (var i = 0; i < 6; i++)
            {
                var spot = centre + m.Scatter(2.2);
                m.Disc(petals, spot.Up(0.008), m.Between(0.28, 0.42), 5);
                m.Disc(Amber, spot.Up(0.016), 0.15, 3);
            }
        }
    }

    /// <summary>A strip along x of bushes, stones and flowers, for the edge of the farm.</summary>
    public static void Verge(Model m)
    {
        Xyz Spot() => (m.Jitter(Tile / 2), 0, m.Jitter(3));
        for (var i = 0; i < 2; i++)
        {
            m.Bush(Spot(), m.Between(0.8, 1.3));
            m.Rock(Spot(), m.Between(0.7, 1.4));
            m.Flowers(m.Pick(Rose, Yellow, Purple, White), Spot(), 6, 1.8);
        }
        for (var i = 0; i < 9; i++)
            m.Tuft(Spot());
    }

    /// <summary>Grass and flowers along both edges of a road that runs along x.</summary>
    public static void Wayside(Model m)
    {
        Xyz Spot() => (m.Jitter(Tile / 2), 0, m.Pick(-3.9, 3.9));
        for (var i = 0; i < 8; i++)
            m.Tuft(Spot(), 0.9);
        for (var i = 0; i < 3; i++)
            m.Flowers(m.Pick(Rose, Yellow, Purple, White), Spot(), 3, 0.6);
    }
}
