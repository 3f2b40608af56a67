/*
 * Builds a dog and a cat from one shared animal, and their houses from one shared kennel. Pet
 * declares the states, makes the body, legs, head and tail with their movements, and hands back
 * the head and tail. Dog and Cat then draw muzzle, ears and tail onto those two parts, which
 * therefore move without further work. Kennel likewise draws the house and bowl, and its callers
 * add the sign above the door.
 */
namespace Okaro.Art.Models;

/// <summary>The dog and the cat, and their houses.</summary>
internal static class Pets
{
    public static void Dog(Model m)
    {
        var (head, tail) = Pet(m, 0xD8944A, Red);
        head.Ball(Ivory, (0, 0.15, 1.05), (0.52, 0.42, 0.55));
        head.Ball(Black, (0, 0.35, 1.56), 0.18, 6);
        head.Ball(Rose, (0, -0.22, 1.3), (0.2, 0.22, 0.12), 5);
        // Side mirrors both the place and the roll of the ear, so the two hang outwards alike.
        foreach (var side in BothSides)
            using (head.At((side * 0.95, 0.45, 0.2), roll: side * 18))
                head.Ball(Brown, 0, (0.24, 0.7, 0.42), 7);
        tail.Spindle(Brown, 0, (0, 1.3, -0.7), 0.26, 5);
    }

    public static void Cat(Model m)
    {
        Paint coat = 0x9A9CAC;
        var (head, tail) = Pet(m, coat, Teal);
        head.Ball(Rose, (0, 0.35, 1.24), 0.12, 5);
        foreach (var side in BothSides)
        {
            head.Ball(White, (side * 0.2, 0.15, 1.05), 0.27, 6);
            head.Rod(coat, (side * 0.5, 1, 0.3), (side * 0.78, 1.95, 0.3), 0.42, 0, 5);
            head.Rod(Pink, (side * 0.52, 1.1, 0.48), (side * 0.75, 1.8, 0.38), 0.25, 0, 4);
            // Two whiskers on each cheek start at one point and spread to 0.16 above and below it.
            foreach (var tilt in BothSides)
                head.Spike(White, (side * 0.3, 0.18, 1.15), (side * 1.25, 0.18 + tilt * 0.16, 1.1), 0.04);
        }
        tail.Tube(coat * 0.8, 0.19, 0, (0, 0.5, -0.6), (0, 1.5, -0.7), (0, 1.9, -0.3));
    }

    public static void DogHouse(Model m)
    {
        Kennel(m, Wood * 1.15, Red, Blue);
        m.Rod(White, (-0.5, 4.1, -1.65), (0.5, 4.1, -1.65), 0.14);
        // The four knobs of the bone come from one index: the remainder picks x -0.55 or 0.55, and
        // the whole-number division picks height 3.96 or 4.24. They lie evenly around the rod at
        // 4.1.
        for (var i = 0; i < 4; i++)
            m.Ball(White, (i % 2 * 1.1 - 0.55, 3.96 + i / 2 * 0.28, -1.65), 0.2, 5);
    }

    public static void CatHouse(Model m)
    {
        Kennel(m, Plaster, Teal, Rose);
        m.Heart(Rose, (0, 4.1, -1.6), 0.5);
        m.Ball(Purple, (-2.6, 0.55, -2.6), 0.55);
    }

    private static void Kennel(Model m, Paint walls, Paint roof, Paint bowl)
    {
        m.Patch(Sand, 0, 4.3);
        // With depth 4.8 the centre at z 0.9 puts the front wall at -1.5. The signs of both houses
        // are drawn outside this placement at about -1.6, so they depend on that sum.
        using (m.At((0, 0, 0.9)))
        {
            var gable = Gable(4.4, 3.2, 5.4);
            m.PlankWalls(walls, White, 4.8, gable);
            m.Roof(roof, White, 4.8, gable, 1);
            m.Arch(White, (0, 0, -2.45), 2.7, 3.3);
            m.Arch(Black, (0, 0, -2.45), 2.2, 3.05, 0.36);
        }
        m.Lathe(bowl, (2.4, 0, -2.8), 10, (0.9, 0), (0.7, 0.55), (0.55, 0.55));
        // The bowl's rim leaves an opening of radius 0.55 at the top, and the food is a little
        // wider and starts lower, so it fills the bowl without a gap.
        m.Dome(Brown, (2.4, 0.45, -2.8), (0.58, 0.3, 0.58), 7);
    }

    private static (Model Head, Model Tail) Pet(Model m, Paint coat, Paint collar)
    {
        // Idle has no condition, while each other state is tied to the input of the same name. The
        // movements below refer to these states by name, so a renamed state must be changed there
        // too.
        m.State("Idle", 2)
            .State("Walk", 0.45, "Walk")
            .State("Hungry", 1.6, "Hungry")
            .State("Feeding", 0.6, "Feeding")
            .State("Sleep", 3, "Sleep");
        var body = m.Part("Body", (0, 1.5, 0))
            .Move("Walk", (0, 0.1, 0), (0, 0.1, 0), 2)
            .Turn("Hungry", (-26, 0, 0))
            .Move("Hungry", (0, -0.2, 0))
            .Turn("Feeding", (12, 0, 0))
            .Move("Sleep", (0, -0.8, 0))
            .Grow("Sleep", sway: (0.03, 0.04, 0));
        body.Ball(coat, 0, (0.85, 0.82, 1.4), 10);
        body.Ball(Ivory, (0, -0.05, 0.75), (0.62, 0.68, 0.7), 7);
        using (body.At((0, 0.55, 0.95), pitch: 35))
            body.Hoop(collar, 0, 0.62, 0.14, 9);
        foreach (var side in BothSides)
        foreach (var end in BothSides)
        {
            // Side times end gives diagonal legs the same sign, so right fore and left hind swing
            // together, as in a trot. When the pet is hungry the body tips back by 26 degrees; the
            // forelegs turn 26 the other way to stay upright, and the hind legs fold by 55 into a
            // sitting pose.
            var leg = body.Part(
                    $"{(end > 0 ? "Fore" : "Hind")}Leg{(side > 0 ? "Right" : "Left")}",
                    (side * 0.48, -0.3, end * 0.8)
                )
                .Turn("Walk", sway: (side * end * 35, 0, 0))
                .Turn("Sleep", (-80, 0, 0))
                .Turn("Hungry", (end > 0 ? 26 : -55, 0, 0));
            leg.Lathe(coat, (0, -1.1, 0), 6, (0.24, 0), (0.32, 1.2));
            leg.Ball(Ivory, (0, -1.02, 0.1), (0.3, 0.2, 0.38), 5);
        }
        var head = body.Part("Head", (0, 0.85, 1.05))
            .Turn("Idle", sway: (0, 18, 0))
            .Turn("Hungry", (14, 0, 0), (0, 0, 16))
            .Turn("Feeding", (45, 0, 0), (10, 0, 0))
            .Turn("Sleep", (22, 25, 0))
            .Move("Sleep", (0, -0.7, 0.3));
        head.Ball(coat, (0, 0.45, 0.3), (1, 0.9, 0.92), 11);
        head.Eyes((0.42, 0.68, 1.06), 0.14);
        var tail = body.Part("Tail", (0, 0.3, -1.2))
            .Turn("Idle", sway: (0, 0, 25), beats: 4)
            .Turn("Walk", sway: (0, 0, 20))
            .Turn("Feeding", sway: (0, 0, 30), beats: 2)
            .Turn("Sleep", (-70, 50, 0));
        return (head, tail);
    }
}
