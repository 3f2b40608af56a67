/*
 * Draws four fenced yards, each a paddock with its furnishings kept towards the +z side. The coop
 * has a raised hut of its own, while the other three pass a roof colour and a width to Shelter.
 * Put takes an action on a Model, so a lambda carries those extra arguments.
 */
namespace Okaro.Art.Models;

/// <summary>Fenced yards with a shelter in the far corner, which leaves the rest to the animals.</summary>
internal static class Pens
{
    public static void ChickenCoop(Model m)
    {
        m.Paddock(PaleWood, Sand, 14.8, 1.8);
        using (m.At((4.2, 0, 4.6)))
        {
            for (var leg = 0; leg < 4; leg++)
                m.Box(DarkWood, Xyz.Around(45 + leg * 90, 2.4), (0.45, 1.6, 0.45));
            // The ramp ends at 1.7, which is the hut's floor at 1.5 plus the 0.2 at which its
            // doorway starts. Raising the hut means changing the legs, this end and the placement
            // below.
            m.Beam(PaleWood, (0, 0, -4.3), (0, 1.7, -2), 1.4, 0.18);
            using var _ = m.At((0, 1.5, 0));
            var gable = Gable(4.6, 3.2, 5.2);
            m.PlankWalls(Red, White, 4.2, gable);
            m.Roof(Straw, White, 4.2, gable, 1.1);
            m.Arch(White, (0, 0.2, -2.15), 2, 2.7);
            // Shares its place with the white arch but is 0.5 narrower and 0.25 lower, which
            // leaves a white frame around the opening.
            m.Arch(Cocoa, (0, 0.2, -2.15), 1.5, 2.45, 0.36);
            using (m.At((-2.35, 1.8, 0), 90))
                m.RoundWindow(0, 0.65);
        }
        m.Trough(Straw, (-3, 0, 5.9), 4);
    }

    public static void CowPasture(Model m)
    {
        m.Paddock(Wood * 1.1, Trodden, 18.8, 2.6);
        m.Put(shed => Shelter(shed, Red, 8), (4.4, 0, 6.6));
        m.Trough(Water * 1.15, (-4.5, 0, 7.6), 5);
        m.Churn((7.9, 0, 2));
    }

    public static void SheepPen(Model m)
    {
        m.Paddock(White, Trodden, 18.8);
        m.Put(shed => Shelter(shed, Slate, 7), (5, 0, 6.6));
        m.Trough(Lime, (-4, 0, 7.6), 5);
    }

    public static void GoatYard(Model m)
    {
        m.Paddock(DarkWood * 1.3, Sand.Mix(Trodden, 0.5), 14.8, 2.1);
        m.Put(shed => Shelter(shed, Teal, 5.5), (3.8, 0, 4.8));
        m.Rock((-4.4, 0, 5), 1.6);
        m.Rock((-2.4, 0, 5.6));
    }

    private static void Shelter(Model m, Paint roof, double width)
    {
        // Posts follow the width, while the depth is fixed at 1.7 either way. Only the +z side
        // gets a wall, so the shelter is open to the yard.
        foreach (var side in BothSides)
        foreach (var end in BothSides)
            m.Box(Wood, (side * (width / 2 - 0.3), 0, end * 1.7), (0.5, 4.6, 0.5));
        m.Box(Wood * 0.9, (0, 0, 1.7), (width - 0.6, 4.4, 0.25));
        // The quarter turn runs the ridge along the width, so Gable's 3.8 spans the depth. Its
        // eaves at 4.5 are just below the post tops at 4.6, which closes the joint.
        using (m.At(0, 90))
            m.Roof(roof, Ivory, width, Gable(3.8, 4.5, 5.9), 1.2);
        m.Bale((-width / 5, 0, -0.2), 8);
        m.Bale((width / 4, 0, -0.5), 80);
    }
}
