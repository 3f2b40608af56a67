/*
 * Dresses a head by adding shapes to the Model, with +z as the face side and y as height. Colours
 * come from the Person's Hair and Accent, apart from a few fixed paints. Fuller hairstyles start
 * by calling ShortHair, and Beard starts with Moustache, so a change to either base shows in those
 * too. The hats tilt their whole placement, so their inner coordinates are those of an upright
 * hat.
 */
namespace Okaro.Art.Models;

/// <summary>Hair, beards and hats, drawn around the centre of a <see cref="Person"/>'s skull.</summary>
internal static class Features
{
    /// <summary>
    /// Number of sides for the large round shapes; smaller pieces pass lower counts of their own.
    /// </summary>
    private const int Smooth = 18;

    public static void ShortHair(Model m, Person who)
    {
        // A negative pitch leans the dome towards -z, the back of the head, which keeps the brow
        // clear.
        using (m.At((0, 0.08, -0.05), pitch: -32))
            m.Dome(who.Hair, 0, (1.56, 1.5, 1.5), Smooth);
        // Squaring i drops and sets back the two outer locks equally, while the constant -12 makes
        // the fringe sweep to one side: the rolls are 8, -12 and -32.
        for (var i = -1; i <= 1; i++)
            using (m.At((i * 0.6, 0.98 - i * i * 0.12, 0.85 - i * i * 0.08), roll: -20 * i - 12))
                m.Ball(who.Hair, 0, (0.58, 0.32, 0.38));
    }

    public static void LongHair(Model m, Person who)
    {
        ShortHair(m, who);
        // Set back and low, this ball reaches forward only to z = -0.55 + 1.05 = 0.5, so it frames
        // the face without covering it.
        m.Ball(who.Hair, (0, -0.45, -0.55), (1.7, 1.6, 1.05), 14);
    }

    public static void Curls(Model m, Person who) =>
        m.Puffs(
            who.Hair,
            [
                .. Enumerable
                    .Range(0, 20)
                    .Select(i => (Xyz.Around(i * 137.5, 0.3 * Math.Sqrt(i), 1.4 - i * 0.035) - (0, 0, 0.2), 0.55, 8)),
            ]
        );

    public static void Bun(Model m, Person who)
    {
        ShortHair(m, who);
        m.Ball(who.Hair, (0, 1.8, -0.3), 0.65, 12);
        m.Hoop(who.Accent, (0, 1.5, -0.25), 0.55, 0.13);
    }

    public static void Braids(Model m, Person who)
    {
        ShortHair(m, who);
        // Knots hang 0.42 apart and shrink from 0.36 to 0.27 while drifting inwards and forwards;
        // the third takes the accent colour as a tie.
        foreach (var side in BothSides)
            for (var knot = 0; knot < 4; knot++)
                m.Ball(
                    knot == 2 ? who.Accent : who.Hair,
                    (side * (1.42 - knot * 0.06), -0.5 - knot * 0.42, 0.3 + knot * 0.13),
                    0.36 - knot * 0.03
                );
    }

    public static void Headscarf(Model m, Person who)
    {
        m.Ball(who.Accent, (0, 0.05, -0.35), (1.72, 1.7, 1.45), Smooth);
        using (m.At((0, 0.02, 0.5), pitch: 90))
            m.Hoop(who.Accent * 1.08, 0, 1.36, 0.2, Smooth);
        foreach (var side in BothSides)
        {
            using (m.At((side * 0.5, 0.85, 0.85), roll: -side * 28))
                m.Ball(who.Hair, 0, (0.65, 0.3, 0.35));
            m.Spindle(who.Accent, (0, -1.3, 0.8), (side * 0.6, -2.3, 1.1), 0.28, 6);
        }
    }

    public static void Moustache(Model m, Person who)
    {
        foreach (var side in BothSides)
            m.Spindle(who.Hair, (0, -0.36, 1.36), (side * 0.85, -0.55, 1.16), 0.18, 6);
    }

    public static void Beard(Model m, Person who)
    {
        Moustache(m, who);
        // Range takes a start and a count, so i runs from -3 to 3. The middle puff is lowest and
        // largest; at i = 3 the angle is 75, the height -1.15 + 0.63 = -0.52 and the size 0.37.
        m.Puffs(
            who.Hair,
            [
                .. Enumerable
                    .Range(-3, 7)
                    .Select(i =>
                        (
                            Xyz.Around(i * 25, 0.85 + Math.Abs(i) * 0.09, -1.15 + i * i * 0.07),
                            0.52 - Math.Abs(i) * 0.05,
                            9
                        )
                    ),
            ]
        );
    }

    public static void Glasses(Model m, Person who)
    {
        foreach (var side in BothSides)
            using (m.At((side * 0.52, 0.08, 1.36), side * 10, 90))
                m.Hoop(Cocoa, 0, 0.4, 0.055, 14);
        // The rims' inner edges lie at 0.52 - 0.4 = 0.12, so a bridge reaching 0.14 overlaps them
        // and leaves no gap.
        m.Rod(Cocoa, (-0.14, 0.14, 1.42), (0.14, 0.14, 1.42), 0.05);
    }

    public static void BrimmedHat(Model m, Person who)
    {
        using var _ = m.At((0, 0.85, -0.1), pitch: -14);
        m.Lathe(
            who.Accent,
            0,
            Smooth,
            (1.2, -0.05),
            (2.25, -0.05),
            (2.25, 0.06),
            (1.3, 0.2),
            (1.15, 1),
            (0.7, 1.25),
            (0, 1.3)
        );
        // The band is slightly wider than the crown beneath it, 1.34 against 1.3 at the bottom, or
        // the crown would hide it.
        m.Lathe(Red, (0, 0.2, 0), Smooth, (1.34, 0), (1.27, 0.35));
    }

    public static void Cap(Model m, Person who)
    {
        using var _ = m.At((0, 0.62, 0), pitch: -14);
        m.Dome(who.Accent, 0, (1.55, 1.15, 1.55), Smooth);
        m.Ball(who.Accent * 0.85, (0, 0.08, 1.3), (1.1, 0.12, 0.95), 12);
        m.Ball(White, (0, 1.15, 0), 0.17, 6);
    }

    public static void FeltHat(Model m, Person who)
    {
        using var _ = m.At((0, 0.72, -0.05), pitch: -10);
        m.Lathe(who.Accent, 0, Smooth, (1.2, 0), (1.42, 0), (1.42, 0.5), (1.15, 1.05), (0.6, 1.32), (0, 1.4));
    }

    public static void Blossom(Model m, Person who)
    {
        // The placement's turn and tilt lay the flower against the side of the head, so the petals
        // can simply be spaced 72 degrees apart in a flat ring.
        using var _ = m.At((1, 0.95, 0.95), 35, 65);
        for (var petal = 0; petal < 5; petal++)
            m.Ball(who.Accent, Xyz.Around(petal * 72, 0.3), (0.22, 0.12, 0.22), 6);
        m.Ball(Yellow, (0, 0.08, 0), 0.17, 6);
    }
}
