/*
 * Builds each landmark by adding blocks, lathed shapes and roofs to the Model it is given, from
 * the ground up, with the front towards -z. A placement opened with m.At holds until its using
 * ends, so shapes inside it use local coordinates and those after it are back in the outer ones.
 * Turret serves both the clan hall and the league tower, while Trophy crowns one hall and
 * decorates the tower. OldStatue works differently: it borrows a figure from Townsfolk and then
 * repaints the colours stored in it.
 */
namespace Okaro.Art.Models;

/// <summary>The halls of the village, and its old statue.</summary>
internal static class Landmarks
{
    public static void AchievementHall(Model m)
    {
        m.Block(Stone, 0, (11, 0.6, 11));
        m.Block(Stone * 1.15, (0, 0.6, 0.3), (9.6, 0.6, 9.6));
        // The box stands on the steps at 1.2 and spans z from -1 to 4.6, so the door at z -1 lies
        // in its front face. Its top, 1.2 + 6, is the 7.2 at which the columns end and the
        // pediment starts.
        m.Box(Plaster, (0, 1.2, 1.8), (7.4, 6, 5.6));
        m.Door(Red, (0, 1.2, -1), 2.4, 4.2);
        using (m.At((-3.7, 3, 1.8), 90))
            m.Window(0, 1.8, 2.6);
        foreach (var x in (double[])[-3.6, -1.7, 1.7, 3.6])
            m.Lathe(White, (x, 1.2, -3.2), 10, (0.7, 0), (0.48, 0.5), (0.42, 5.4), (0.7, 6));
        using (m.At((0, 7.2, 0.4)))
        {
            m.Prism(Ivory, 8.6, (-4.4, 0), (4.4, 0), (4.4, 0.7), (0, 3.2), (-4.4, 0.7));
            m.Roof(Teal, White, 8.4, Gable(8.8, 0.7, 3.2));
            m.Star(Gold, (0, 1.35, -4.4), 1);
        }
        m.Put(Trophy, (0, 10.5, 0), 45, 1.15);
    }

    public static void ClanHall(Model m)
    {
        m.Patch(Sand, 0, 8.5);
        using (m.At((1.6, 0, 1.4)))
        {
            // Walls and roof share this outline and the depth 11, so a change here moves both. The
            // front wall is then at z -5.5, and the door, posts and banners sit slightly beyond it
            // to stay visible.
            var gable = Gable(10, 6.6, 12.6);
            m.MasonryWalls(Plaster, Dough * 0.93, 11, gable);
            m.Roof(Crimson * 1.1, DarkWood * 1.2, 11, gable);
            m.Box(DarkWood * 1.2, (0, 6, 0), (10.2, 0.5, 11.2));
            m.Door(Wood, (0, 0.4, -5.55), 3, 4.8);
            foreach (var side in BothSides)
            {
                m.Box(DarkWood * 1.2, (side * 4.85, 0, -5.35), (0.55, 6.2, 0.55));
                using (m.At((side * 3.2, 5.8, -5.65)))
                    m.Prism(Blue, 0.12, (0, -4), (0.8, -3.2), (0.8, 0), (-0.8, 0), (-0.8, -3.2));
                m.Star(Gold, (side * 3.2, 4.2, -5.75), 0.6);
            }
            using (m.At((0, 7, -5.6)))
                m.Prism(Blue, 0.4, (0, 0), (1.1, 0.8), (1.4, 2.9), (-1.4, 2.9), (-1.1, 0.8));
            m.Star(Gold, (0, 8.7, -5.85), 0.95);
            using (m.At((-5.05, 2.4, -2.6), 90))
                m.Window(0, 1.8, 2.3, Blue);
        }
        Turret(m, (-4.8, 0, 4.4), 2.6, 11, Blue);
    }

    public static void LeagueTower(Model m)
    {
        m.Cylinder(Stone * 0.95, 0, 5.4, 0.5, 12);
        Turret(m, (0, 0.5, 0), 3.7, 12, Purple);
        // Turret sets its first arch at this same angle, so the door, banner and trophy line up
        // below it. The flattened depth scale turns the trophy into a relief.
        using var _ = m.At(0, 35);
        m.Door(Purple * 0.8, (0, 0.6, -3.65), 2.2, 3.8);
        m.Block(Purple * 0.8, (0, 5.3, -3.7), (2.6, 3.6, 0.3), 0.1);
        using (m.At((0, 5.7, -3.9), scale: (0.62, 0.8, 0.3)))
            Trophy(m);
    }

    public static void CharityHouse(Model m)
    {
        m.Patch(Sand, 0, 6.4);
        using (m.At((0.8, 0, 1.4)))
        {
            // The gable rises only from 6.4 to 6.5, and the white slab from 6.3 to 6.9 covers it,
            // so the roof reads as flat beneath the dome.
            m.MasonryWalls(Dough, Clay, 7.6, Gable(7.6, 6.4, 6.5));
            m.Block(White, (0, 6.3, 0), (8.4, 0.6, 8.4));
            m.Cylinder(Ivory, (0, 6.9, 0), 2.9, 0.9, 16);
            m.Lathe(Teal * 1.1, (0, 7.8, 0), 18, (2.8, 0), (3.2, 0.9), (3, 2), (2, 3.2), (0.6, 4), (0, 4.8));
            m.Arch(Teal, (0, 0, -3.85), 4, 5.8, 0.24);
            m.Door(Wood, (0, 0.3, -3.95), 2.3, 4.3);
            using (m.At((-3.85, 2.3, 0), 90))
                m.Window(0, 2.2, 2.4, Teal, flowers: true);
            using (m.At((0, 13.5, 0), 45))
                m.Heart(Red, 0, 1.3);
        }
        m.Crate((-3.6, 0, -4), Red);
        m.Sack(Plaster, Straw, (4.2, 0, -4));
    }

    public static void OldStatue(Model m)
    {
        m.Block(DarkStone * 1.1, 0, (6, 0.8, 6), 0.25);
        m.Block(Stone, (0, 0.8, 0), (4.2, 2.2, 4.2), 0.25);
        m.Box(Gold * 0.85, (0, 1.4, -2.1), (2.2, 1, 0.14));
        // The plinth is 0.8 + 2.2 high, hence the 3. A part of its own lets Petrify recolour the
        // figure without touching the plinth or the bushes.
        var figure = m.Part("Figure", (0, 3, 0));
        figure.Fineness = 0.6;
        // Figure is used rather than Person.Build, which would declare the idle, walk and wave
        // states. The staff belongs to the arm, whose shoulder is 3.6 above the feet, so its lower
        // end at -3.6 reaches the plinth.
        using (figure.At(0, 215))
            Townsfolk.Named[0].Look.Figure(figure).Arms[1].Rod(Stone, (0.7, -3.6, 0.4), (0.7, 2.6, 0.4), 0.16);
        // Has to come after the drawing, because it changes only colours that are already stored.
        Petrify(figure);
        m.Bush((-2.5, 0.3, 2), 0.7);
        m.Bush((2.5, 0.3, -2.3), 0.55);
        m.Flowers(White, (-2.6, 0.7, -2.4), 4, 0.4);
    }

    public static void Trophy(Model m)
    {
        m.Block(DarkWood, 0, (1.8, 0.6, 1.8), 0.1);
        m.Lathe(
            Gold,
            (0, 0.6, 0),
            16,
            (0.75, 0),
            (0.25, 0.4),
            (0.22, 0.9),
            (0.9, 1.4),
            (1.25, 2.2),
            (1.3, 3),
            (1.15, 3),
            (0, 2.2)
        );
        foreach (var side in BothSides)
            m.Tube(Gold, 0.13, (side * 1.2, 3.3, 0), (side * 1.95, 3.3, 0), (side * 1.8, 2.5, 0), (side * 0.9, 2.1, 0));
    }

    private static void Turret(Model m, Xyz foot, double radius, double height, Paint roof)
    {
        using var _ = m.At(foot);
        const int courses = 8;
        // Eight stacked rings, each with its own slight colour variation, suggest courses of
        // stone. With height 11 each ring is 1.375 high, and ring 3 starts at 4.125.
        for (var course = 0; course < courses; course++)
            m.Lathe(
                m.Vary(0xE2D8C8, 0.04),
                (0, height * course / courses, 0),
                14,
                (radius, 0),
                (radius, height / courses)
            );
        m.Lathe(White, (0, height - 0.9, 0), 14, (radius, 0), (radius + 0.5, 0.4), (radius + 0.5, 1));
        m.Spire(roof, (0, height, 0), radius + 0.8, radius * 1.7);
        for (var turn = 0; turn < 4; turn++)
            using (m.At(0, 35 + turn * 90))
                m.Arch(Navy, (0, height - 2.9, -radius + 0.1), 0.9, 1.7);
        // The spire's tip is at height + radius * 1.7, which must match the height given to Spire
        // above. For radius 2.6 and height 11 the pole starts at 15.42.
        m.FlagPole((0, height + radius * 1.7, 0), 2.6);
        using (m.At((0, height + radius * 1.7 + 2.5, 0), 45))
            m.Pennant(Gold, 0, 0.9);
    }

    /// <summary>
    /// Overwrites each colour in place with a shade of stone, keeping some of the old contrast
    /// through its Y component: a Y of 0.5 gives a factor of 0.95. It then calls itself on the
    /// child parts, so head, arms and legs are reached too.
    /// </summary>
    private static void Petrify(Model part)
    {
        var colors = part.Geometry.Colors;
        for (var i = 0; i < colors.Count; i++)
            colors[i] = (Stone * (0.75 + colors[i].Y * 0.4)).Rgb;
        part.Parts.ForEach(Petrify);
    }
}
