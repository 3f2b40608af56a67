/*
 * Builds eight production buildings, each with a yard, a structure, some props and at least one
 * moving part. Every public method calls Yard first, which declares the Idle and Working states
 * and lays the ground; the moving parts then tie their motion to Working. Shapes drawn on the
 * model stay still, while those drawn on a part move with it. Buildings are placed through
 * temporary frames, so shapes outside such a frame use yard coordinates. There is no shared state
 * apart from the constant name.
 */
namespace Okaro.Art.Models;

/// <summary>The buildings that make goods. Each has something that moves while "Working" is on.</summary>
internal static class Workshops
{
    /// <summary>
    /// Serves both as the state's name and as the condition that switches it on, and it ties the
    /// animations below to that state.
    /// </summary>
    private const string Working = "Working";

    public static void FeedMill(Model m)
    {
        Yard(m, 6.5, 2);
        using (m.At((1.8, 0, 1.2)))
        {
            // Walls and roof receive the same outline and length, which is what makes them meet.
            // Half the length of 7 is 3.5, so the door at z -3.6 stands just in front of the wall.
            var gable = Gable(6.4, 7, 10);
            m.PlankWalls(Amber, White, 7, gable);
            m.Roof(0x4E9E48, White, 7, gable);
            m.BracedDoor(Crust, (0, 0.1, -3.6), 3, 4);
            m.RoundWindow((0, 6.6, -3.55), 0.85);
        }
        // Corners at 45, 135, 225 and 315 degrees form a square about 1.49 to each side of the
        // hopper's centre, which is added afterwards.
        for (var leg = 0; leg < 4; leg++)
            m.Box(DarkWood, Xyz.Around(45 + leg * 90, 2.1) + (-3.6, 0, -0.8), (0.45, 6, 0.45));
        // Funnel, rim and grain are drawn on this part in its own coordinates, so they shake
        // together while the legs and the sack below stay still.
        var hopper = m.Part("Hopper", (-3.6, 5, -0.8)).Turn(Working, sway: (2, 0, 3), beats: 4);
        hopper.Lathe(Steel, 0, 14, (0.5, -2), (0.55, -1.2), (2.1, 0.8), (2.2, 2.8));
        hopper.Hoop(Red, (0, 2.8, 0), 2.2, 0.22, 14);
        hopper.Lathe(Straw, (0, 2.7, 0), 14, (2.1, 0), (1, 0.9), (0, 1.2));
        m.Sack(Dough, Straw, (-3.6, 0, -0.8), 1.15);
        m.Sack(Dough, Lime, (-2.2, 0, -4.4));
        m.Sack(Plaster, Orange, (4.7, 0, -4.2));
        m.Part("Wheel", (-3.6, 3, -2.7), wheel => wheel.Wheel(Red, 0, 1.3)).Spin(Working, (0, 0, 360));
    }

    public static void ProcessingPlant(Model m)
    {
        Yard(m, 6.5, 4);
        m.Lathe(Stone, 0, 14, (4.6, 0), (4.35, 1.6), (0, 1.6));
        // The tower ends at height 11.6 and the roof starts at 11.4, and this overlap hides the
        // joint.
        m.Lathe(Plaster, (0, 1.6, 0), 14, (4.2, 0), (3, 10));
        m.Hoop(Wood, (0, 6.6, 0), 3.65, 0.25, 14);
        m.Spire(Red, (0, 11.4, 0), 3.8, 4.6);
        using (m.At(0, 25))
        {
            m.Door(Blue, (0, 0.4, -4.35), 2.2, 3.9);
            m.Rod(DarkWood, (0, 11.2, -2), (0, 11.2, -4.6), 0.45);
            // The part's origin is the front end of the shaft, so the sails spin around the shaft.
            // Moving the shaft means moving this point as well.
            m.Part("Sails", (0, 11.2, -4.6), Sails).Spin(Working, (0, 0, 360));
        }
        using (m.At(0, 95))
            m.Window((0, 3.2, -3.95), 1.3, 1.7);
        m.Sack(Dough, White, (3.2, 0, -4.5));
        m.Sack(Dough, White, (-4.9, 0, -2.8), 0.9);
    }

    public static void Bakery(Model m)
    {
        Yard(m, 6.5, 1.4);
        using (m.At((0.6, 0, 1.2)))
        {
            var gable = Gable(8.6, 6.2, 10.4);
            m.MasonryWalls(Plaster, Clay, 7.6, gable);
            m.Roof(0xD9632F, White, 7.6, gable);
            m.Door(Brown, (2.5, 0.3, -3.85), 1.9, 3.9);
            m.Window((-1.6, 1.9, -3.85), 3.4, 2.3);
            m.Awning(Red, (-1.6, 5.7, -3.9), 4.8, 1.7, 5);
            m.Box(Wood, (-1.6, 0, -4.9), (4.2, 1.6, 1.6));
            for (var i = -1; i <= 1; i++)
                m.Ball(Crust, (-1.6 + i * 1.3, 1.85, -5), (0.5, 0.42, 0.75));
            // Half the gable's width of 8.6 is 4.3, so this frame stands on the side wall, turned
            // so that the window faces outwards. A wider gable needs a new offset here.
            using (m.At((-4.3, 0, 0), 90))
                m.Window((0, 2.2, -0.05), 2.2, 2.1, Red, flowers: true);
            m.Chimney(Brick, (-2, 7.5, 1.8), 4.4);
        }
        // The emblem is added after the house's frame has closed, so its x of 0.6 repeats the
        // house's offset by hand and must follow it.
        var sign = m.Part("Emblem", (0.6, 7.2, -3.3)).Grow(Working, 0.06, 0.07);
        using (sign.At(0, pitch: -60, scale: 0.85))
            Bakes.Bread(sign);
    }

    public static void Dairy(Model m)
    {
        Yard(m, 8.5, 1.2);
        using (m.At((2, 0, 2)))
        {
            (double, double)[] gambrel = [(-4.8, 6), (-3, 9.2), (0, 10.8), (3, 9.2), (4.8, 6)];
            // The five points of the outline give x and height from eave to eave, with a knee on
            // each side that breaks the roof into two slopes.
            m.PlankWalls(White, Blue, 9.5, gambrel);
            m.Roof(Blue, White, 9.5, gambrel);
            m.Door(Blue, (-1.9, 0.3, -4.8));
            m.Window((2, 2, -4.8), 2, 2.1, Blue);
            using (m.At((0, 7.6, -4.8), pitch: -90))
                Pantry.Cheese(m);
        }
        m.Lathe(Steel, (-5.2, 0, 3), 14, (2.2, 0), (2.2, 6));
        m.Dome(Steel * 1.1, (-5.2, 6, 3), (2.2, 1.5, 2.2), 14);
        // The band's radius of 2.25 is 0.05 more than the tank's, which keeps it visible on the
        // outside.
        m.Lathe(Blue, (-5.2, 3.6, 3), 14, (2.25, 0), (2.25, 1));
        m.Tube(Copper, 0.3, (-5.2, 7.2, 3), (-5.2, 8.5, 3), (-1.5, 8.5, 3));
        m.Barrel((-4.8, 0, -3.4), 1.6, White);
        // The dasher stands at the same x and z as the barrel, so the two have to be moved
        // together. Only this part goes up and down.
        m.Part(
                "Dasher",
                (-4.8, 3.4, -3.4),
                dasher =>
                {
                    dasher.Rod(PaleWood, (0, -1, 0), (0, 2.4, 0), 0.2);
                    dasher.Rod(Red, (-0.8, 2.4, 0), (0.8, 2.4, 0), 0.22);
                }
            )
            .Move(Working, sway: (0, 0.7, 0));
        m.Churn((4, 0, -5.2), 1.1);
        m.Churn((6, 0, -4.8), 1.1);
        m.Churn((5.2, 0, -6.8));
    }

    public static void JuicePress(Model m)
    {
        Yard(m, 6.5, 3);
        m.Deck(PaleWood, (0, 0.6, 0.5), 9.5, 9);
        // Sixteen staves at 22.5 degrees close the circle. At a distance of 2.9 a full share would
        // be about 1.15 wide, so a width of 1.14 leaves thin gaps; changing the count means
        // changing angle and width too.
        for (var stave = 0; stave < 16; stave++)
            using (m.At((0, 0.6, 1), stave * 22.5))
                m.Box(m.Vary(Wood, 0.12), (0, 0, -2.9), (1.14, 4, 0.35));
        // The staves' outer corners reach about 3.13 from the centre, so a hoop radius of 3.16
        // just encloses them.
        foreach (var y in (double[])[1.3, 3.6])
            m.Lathe(Iron, (0, y, 1), 16, (3.16, 0), (3.16, 0.4));
        m.Disc(Orange, (0, 3.9, 1), 2.85, 16);
        foreach (var side in BothSides)
            m.Block(Green, (side * 3.9, 0.6, 1), (1, 9, 1.2));
        m.Block(Green * 1.1, (0, 8.4, 1), (9.8, 1.3, 1.5));
        // Plate, spindle and wheel share one part, so they turn and travel as one. Even 0.6 below
        // its place at 5.4, the plate is still above the stave tops at 4.6.
        var screw = m.Part("Screw", (0, 5.4, 1)).Spin(Working, (0, 360, 0)).Move(Working, sway: (0, 0.6, 0));
        screw.Cylinder(PaleWood, 0, 2.2, 0.5, 14);
        screw.Cylinder(Steel, 0, 0.42, 6, 8);
        using (screw.At((0, 5.8, 0), pitch: 90))
            screw.Wheel(Red, 0, 2);
        m.Tube(Copper, 0.32, (0, 2.8, -1.8), (0, 2.8, -3.6), (0, 2.3, -3.9));
        m.Barrel((0, 0, -4.4), 0.85, Orange);
        m.Crate((-3.5, 0.6, -2.9), Red);
        m.Crate((3.5, 0.6, -2.9), Orange, 10);
    }

    public static void PieOven(Model m)
    {
        Yard(m, 6.5, 0.9);
        m.Block(Stone, (0, 0, 0.6), (9, 2.2, 9), 0.3);
        m.Dome(Brick * 1.12, (0, 2.2, 1), (4.1, 5.2, 4), 18);
        // Steps of 83 degrees scatter the bricks, and no two of the 26 share a direction. The
        // remainder i % 4 picks one of four tilts from 10 to 52, and the higher rows are pushed
        // further out because the dome is taller than it is wide.
        for (var i = 0; i < 26; i++)
            using (m.At((0, 2.2, 1), i * 83, 10 + i % 4 * 14))
                m.Box(m.Vary(Clay), (0, 0, -3.98 - i % 4 * 0.2), (1, 0.5, 0.3));
        m.Arch(Plaster, (0, 2.2, -2.4), 4.8, 3.9, 2.2);
        // The black arch is 0.1 deeper than the plaster one around the same centre, so it shows
        // through as a dark mouth.
        m.Arch(Black, (0, 2.2, -2.4), 3.4, 3.1, 2.3);
        m.Chimney(Brick, (0.8, 6, 2.4), 4.4);
        // The flames belong to a part that is present only while Working is on, so an idle oven
        // shows just the dark mouth.
        var fire = m.Part("Fire", (0, 2.2, -3.6)).OnlyIn(Working).Grow(Working, sway: (0.06, 0.18, 0), beats: 2);
        // The term i * i is 0 for the middle flame and 1 for both outer ones, so the middle
        // reaches 2.5 and the others 1.7.
        for (var i = -1; i <= 1; i++)
            fire.Spindle(
                i == 0 ? Yellow : Orange,
                (i * 0.85, -0.2, i * i * 0.1),
                (i * 0.95, 2.5 - i * i * 0.8, 0),
                0.6,
                6
            );
        m.Cylinder(Wood, (-4.2, 0, -4.5), 0.35, 2, 6);
        m.Cylinder(White, (-4.2, 2, -4.5), 1.7, 0.25, 12);
        m.Put(Bakes.ApplePie, (-4.2, 2.25, -4.5), scale: 0.7);
        // The middle log is raised by 0.9 through log % 2, which places it about 1.06 from its
        // neighbours, two radii of 0.53, so it rests on them.
        for (var log = 0; log < 3; log++)
            m.Rod(
                m.Vary(Wood),
                (2.6 + log * 0.55, 0.5 + log % 2 * 0.9, -5.7),
                (2.6 + log * 0.55, 0.5 + log % 2 * 0.9, -3.8),
                0.53,
                sides: 7
            );
    }

    public static void Loom(Model m)
    {
        Yard(m, 6.5, 1.6);
        using (m.At((0, 0, 3), 90))
        {
            var gable = Gable(5, 7.4, 10);
            m.PlankWalls(0xE8C8E8, White, 9.6, gable);
            m.Roof(Purple, White, 9.6, gable);
            m.Window((0, 3, -4.85), 1.7, 2.3, flowers: true);
        }
        // The frame, threads, cloth and shuttle all lie in this leaning frame, so the loom tilts
        // as a whole and the shuttle slides along it.
        using (m.At((0, 0, -2.8), pitch: 14))
        {
            foreach (var side in BothSides)
                m.Block(Wood, (side * 3.1, 0, 0), (0.7, 7.4, 0.7));
            m.Rod(DarkWood * 1.2, (-3.8, 6.7, 0), (3.8, 6.7, 0), 0.42);
            m.Rod(Crimson, (-2.7, 0.9, 0), (2.7, 0.9, 0), 0.6, sides: 8);
            // Thirteen threads at 0.4 run from x -2.4 to 2.4, which keeps them within the lower
            // roller's ends at 2.7.
            for (var thread = -6; thread <= 6; thread++)
                m.Panel(White, (thread * 0.4, 4, 0), 0.16, 2.7);
            // The flat rug is pitched upright and stretched to about 5 wide and 3.75 tall, so a
            // change to Textiles.Rug shows on the loom too.
            using (m.At((0, 3, 0), pitch: -90, scale: (1.2, 1, 1.25)))
                Textiles.Rug(m);
            m.Part("Shuttle", (0, 5.2, -0.3), shuttle => shuttle.Spindle(Amber, (-1, 0, 0), (1, 0, 0), 0.3, 6))
                .Move(Working, sway: (2, 0, 0));
        }
        m.Put(Tools.Basket, (-4.4, 0, -4.2), scale: 0.75);
        m.Ball(Teal, (-4.8, 1.2, -4.2), 0.65);
        m.Ball(Rose, (-3.9, 1.2, -4.4), 0.65);
        m.Ball(Amber, (4.5, 0.7, -4.2), 0.75);
    }

    public static void JamKitchen(Model m)
    {
        Yard(m, 6.5, 2);
        using (m.At((1.6, 0, 2)))
        {
            var gable = Gable(7, 5.8, 10.2);
            m.PlankWalls(Pink * 1.05, White, 6.4, gable);
            m.Roof(Crimson * 1.2, White, 6.4, gable);
            m.Door(Crimson, (1.2, 0.3, -3.25), 2, 3.8);
            m.Put(Harvest.Strawberry, (0, 5.2, -3.6), scale: 0.8);
            // The offset of -3.5 is half the gable's width of 7, which puts the window on the side
            // wall.
            using (m.At((-3.5, 0, 0), 90))
                m.Window((-0.6, 2.4, -0.05), 1.8, 2, Crimson);
        }
        using (m.At((-3, 0, -3)))
        {
            m.Cylinder(DarkStone, 0, 2, 1, 9);
            m.Lathe(Copper, (0, 1, 0), 14, (1.3, 0), (2.3, 0.8), (2.45, 1.8), (2.1, 2.7));
            m.Hoop(Copper * 1.15, (0, 3.7, 0), 2.15, 0.22, 14);
            m.Disc(Crimson, (0, 3.55, 0), 2.1, 14);
            // The spoon's rod starts 1.1 away from the part's axis, so spinning the part carries
            // it round the kettle and does not just twirl it in place.
            m.Part("Spoon", (0, 3.4, 0), spoon => spoon.Rod(PaleWood, (1.1, 0, 0), (0.4, 3, 0), 0.25, 0.16))
                .Spin(Working, (0, 360, 0));
            // This part has no shapes and only marks a named point above the kettle.
            m.Part("Smoke", (0, 4, 0));
        }
        m.Box(Wood, (3.6, 0, -4.5), (3.6, 1.2, 1.5));
        for (var i = 0; i < 3; i++)
        {
            // Jars stand on the table's top at 1.2 and are 0.9 tall, hence the lids at 2.1.
            m.Cylinder(m.Pick(Crimson, Amber, Plum), (2.5 + i * 1.1, 1.2, -4.5), 0.45, 0.9, 7);
            m.Cylinder(White, (2.5 + i * 1.1, 2.1, -4.5), 0.5, 0.25, 7);
        }
    }

    private static void Yard(Model m, double radius, double cycleSeconds)
    {
        // The length passed in sets the pace of the building's motion: the mill's sails turn once
        // in 4, the jam spoon once in 2. Idle has no condition, while Working has one.
        m.State("Idle", 1).State(Working, cycleSeconds, when: Working);
        m.Patch(Sand, 0, radius);
    }

    private static void Sails(Model m)
    {
        m.Ball(Red, (0, 0, -0.2), 0.75);
        for (var sail = 0; sail < 4; sail++)
        {
            // The frame closes at the end of each pass, so the turns do not add up and the sails
            // stand at 45, 135, 225 and 315.
            using var _ = m.At(0, roll: 45 + sail * 90);
            m.Box(Wood, 0, (0.35, 7, 0.35));
            m.Box(White, (1.05, 1.7, 0.05), (1.9, 5.1, 0.1));
            for (var slat = 0; slat < 4; slat++)
                m.Box(PaleWood, (1.05, 1.65 + slat * 1.68, -0.05), (2.1, 0.18, 0.2));
        }
        // Thin canvas lets the sun through, so it stays bright on its shaded side.
        m.Geometry.LeanSkywards(0);
    }
}
