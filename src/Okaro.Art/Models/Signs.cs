/*
 * Builds three farm signs from simple shapes. Each public method first sets up a frame turned by
 * the same 45 and draws inside it until the method returns. The two standing signs share Board for
 * their posts, planks and grass, then hang their own emblem in front of it at negative z.
 */
namespace Okaro.Art.Models;

/// <summary>Signposts and markers. They are turned to face the farm's camera squarely.</summary>
internal static class Signs
{
    private const double TowardsCamera = 45;

    public static void ExpansionSign(Model m)
    {
        using var _ = m.At(0, TowardsCamera);
        Board(m, PaleWood);
        using (m.At((0.9, 3, -0.4), roll: 40, scale: 0.85))
            Tools.Axe(m);
        using (m.At((-0.9, 3, -0.55), roll: -40, scale: 0.75))
            Tools.Shovel(m);
    }

    public static void ComingSoonSign(Model m)
    {
        using var _ = m.At(0, TowardsCamera);
        Board(m, Plaster);
        m.Block(Gold, (0, 3, -0.4), (1.9, 1.5, 0.5));
        using (m.At((0, 4.6, -0.35), pitch: 90))
            m.Hoop(Iron, 0, 0.6, 0.17);
        m.Arch(Cocoa, (0, 3.35, -0.6), 0.35, 0.8);
    }

    /// <summary>An exclamation mark on a round badge.</summary>
    public static void Attention(Model m)
    {
        using var _ = m.At((0, 2, 0), TowardsCamera, 20);
        m.Rod(White, (0, 0, -0.2), (0, 0, 0.2), 1.8, sides: 16);
        // The red disc is 0.52 long against the white one's 0.4, so it stands out 0.06 on both
        // faces, and its smaller radius leaves a white rim 0.3 wide.
        m.Rod(Red, (0, 0, -0.26), (0, 0, 0.26), 1.5, sides: 16);
        m.Prism(White, 0.7, (-0.17, -0.25), (0.17, -0.25), (0.3, 1.1), (-0.3, 1.1));
        m.Ball(White, (0, -0.8, 0), (0.28, 0.28, 0.45));
    }

    private static void Board(Model m, Paint paint)
    {
        foreach (var side in BothSides)
            m.Box(DarkWood * 1.2, (side * 1.7, 0, 0.3), (0.55, 6.2, 0.5));
        // Planks are 1.08 tall and start 1.1 apart, which leaves a gap of 0.02 that the sideways
        // jitter cannot close.
        for (var i = 0; i < 3; i++)
            m.Block(m.Vary(paint), (m.Jitter(0.15), 2.5 + i * 1.1, 0), (5.2, 1.08, 0.4), 0.1);
        m.Tuft((-1.8, 0, -0.3));
        m.Tuft((1.9, 0, -0.2));
    }
}
