/*
 * Holds recipes for a lotus, fish and a pond with a fisherman. Fish builds a body from colours and
 * sizes and then runs an optional markings recipe, a role that Stripes, Spots, Whiskers and Scutes
 * have the right signature for. FishingSpot sets the scene and nests FishingPole, whose bite
 * animations come from the table Bites.
 */
namespace Okaro.Art.Models;

/// <summary>Baits, fish, and the pond where one is turned into the other.</summary>
internal static class Angling
{
    /// <summary>
    /// Each parameter must start with a prefix of two letters, since FishingPole cuts it off to
    /// name the state: IsRiz drives Riz. Dip scales every movement of that state.
    /// </summary>
    private static readonly (string Parameter, double Dip, int Beats)[] Bites =
    [
        ("IsNoneToke", 0.03, 1),
        ("IsRiz", 0.15, 3),
        ("IsNormal", 0.25, 3),
        ("IsMashti", 0.4, 4),
        ("IsAbarMashti", 0.65, 5),
    ];

    public static Action<Model> Lotus(Paint petals) =>
        m =>
        {
            m.Cylinder(Green, 0, 2, 0.1, 16);
            for (var petal = 0; petal < 14; petal++)
            {
                // Petals 0 to 7 form a low, wide ring 45 degrees apart; 8 to 13 form a steeper
                // ring of six, 60 degrees apart.
                var isInner = petal >= 8;
                var tip = isInner ? Xyz.Around(petal * 60, 1.05, 2) : Xyz.Around(petal * 45, 2, 1.05);
                m.Spindle(isInner ? petals.Mix(White, 0.35) : petals, (0, 0.2, 0), tip, 0.42, 8);
            }
            m.Ball(Yellow, (0, 1.4, 0), 0.42, 10);
        };

    public static Action<Model> Fish(
        Paint back,
        Paint fins,
        double length,
        double depth,
        Action<Model>? markings = null
    ) =>
        m =>
        {
            // The tilt lasts to the end of the lambda, so the markings lean with the body. The
            // head points to -x, and the eye sits on the -z side.
            using var _ = m.At(0, roll: -25);
            m.Ball(back, 0, (length, depth, 0.55), 18);
            // The belly reaches 1.03 of depth below the centre against 1 for the back, so it shows
            // along the underside.
            m.Ball(back.Mix(White, 0.7), (-0.1, -depth * 0.25, 0), (length * 0.88, depth * 0.78, 0.54), 18);
            using (m.At((length - 0.3, 0, 0)))
                m.Prism(fins, 0.14, (0, 0.15), (0, -0.15), (1.25, -0.95), (0.9, 0), (1.25, 0.95));
            using (m.At((0, depth * 0.8, 0)))
                m.Prism(fins, 0.1, (-0.7, 0), (0.9, -0.15), (0.7, 0.4), (-0.2, 0.7));
            using (m.At((-0.3, -depth * 0.3, -0.56)))
                m.Prism(fins, 0.08, (0, 0), (0.6, -0.55), (0.8, -0.05));
            m.Ball(White, (-length * 0.62, depth * 0.2, -0.38), (0.24, 0.24, 0.12), 10);
            m.Ball(Black, (-length * 0.64, depth * 0.2, -0.47), (0.13, 0.13, 0.06));
            markings?.Invoke(m);
        };

    public static void Stripes(Model m)
    {
        for (var i = -1; i <= 1; i++)
            m.Ball(DeepGreen * 0.8, (i * 0.55 + 0.15, 0.3, 0), (0.16, 0.68, 0.56 - i * i * 0.02), 10);
    }

    public static void Spots(Model m)
    {
        m.Ball(Rose, 0, (1.5, 0.16, 0.58), 12);
        for (var i = 0; i < 7; i++)
            m.Ball(Black * 1.6, (i * 0.28 - 0.7, 0.26 + i % 2 * 0.17, -0.47 + i % 2 * 0.07), 0.07, 5);
    }

    public static void Whiskers(Model m)
    {
        foreach (var side in BothSides)
            m.Tube(Black * 1.6, 0.05, (-1.8, -0.1, -0.2), (-2.2, side * 0.5, -0.5), (-1.9, side * 1.1, -0.6));
    }

    public static void Scutes(Model m)
    {
        m.Rod(Slate * 0.8, (-1.8, 0, 0), (-3, 0.25, 0), 0.34, 0.04, 10);
        // The plates draw inwards towards the tail, from z -0.52 to -0.395, because the body
        // narrows there.
        for (var i = 0; i < 6; i++)
            m.Ball(Ivory, (i * 0.45 - 0.8, 0.1, -0.52 + i * i * 0.005), (0.15, 0.11, 0.08), 4);
    }

    public static void FishingSpot(Model m)
    {
        m.Pond(0, 8.2);
        using (m.At((3.6, 0, 3.6), 45))
        {
            m.Deck(Wood * 1.1, (0, 1.1, 0), 4, 6);
            for (var post = 0; post < 4; post++)
                m.Cylinder(DarkWood, (post % 2 * 4 - 2, 0, post / 2 * 5 - 2.5), 0.35, 1.9, 6);
            m.Barrel((1.2, 1.1, 2), 0.55, Water);
            // The deck stands at (3.6, 3.6) turned by 45 degrees, so the half turn makes the
            // fisherman face the middle of the pond.
            using (m.At((0, 1.1, -1), 180))
            {
                m.Fineness *= 0.7;
                m.Part("Fisherman", 0, Townsfolk.Fisherman);
                m.Part("Tackle", 0).Part("FishingPole", 0, FishingPole);
            }
        }
        m.Reeds((-5.6, 0, 3.6));
        m.Reeds((6.2, 0, -2.6), 6);
        m.Rock((-6.6, 0, -3.6), 1.1);
        m.Rock((-5.2, 0, -5.2), 0.75);
        m.Rock((-1, 0, 6.8));
        m.LilyPad((-3.6, 0, 1.4));
        m.LilyPad((2.4, 0, -3.6));
    }

    /// <summary>Its origin is at the fisherman's feet, 1.1 above the ground.</summary>
    public static void FishingPole(Model m)
    {
        m.State("Idle", 2);
        var rod = m.Part("Rod", (0.9, 2.6, 1.2));
        rod.Rod(DarkWood, (0, -0.3, -0.5), (1, 3.4, 5), 0.16, 0.07);
        // Adding the rod's origin puts the end of the line at (1.9, -0.6, 6.2), 0.2 above the
        // centre of the float, which is a separate part. Moving one means moving the other.
        rod.Rod(White, (1, 3.4, 5), (1, -3.2, 5), 0.04, sides: 3);
        var bob = m.Part("Float", (1.9, -0.8, 6.2)).Move("Idle", sway: (0, 0.06, 0));
        bob.Ball(White, 0, 0.45);
        bob.Dome(Red, (0, 0.1, 0), 0.47, 8);
        foreach (var (parameter, dip, beats) in Bites)
        {
            m.State(parameter[2..], 1, when: parameter);
            rod.Turn(parameter[2..], (dip * 4, 0, 0), (-dip * 7, 0, 0), beats);

            // A bite pulls the float under and jerks it about, which the idle bobbing never does.
            bob.Move(parameter[2..], (0, -dip * 1.6, 0), (0, dip, 0), beats);
            bob.Turn(parameter[2..], sway: (dip * 40, 0, dip * 25), beats: beats);
        }
    }
}
