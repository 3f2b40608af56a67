/*
 * Builds the boards, stall, newspaper stand and chest where the farm trades. Fixed scenery is
 * drawn straight into the model, while whatever must move, appear or be found later is added as a
 * named part. Some of those parts start hidden, so a freshly built board shows no notes until
 * their IsHidden is changed, as BusyOrderBoard does. Note and Paper draw the small repeated items.
 * DailyChest reuses Chest as a part of its own.
 */
namespace Okaro.Art.Models;

/// <summary>Where goods and rewards change hands.</summary>
internal static class Trade
{
    public static void OrderBoard(Model m)
    {
        m.Patch(Sand, 0, 4.2);
        // This turn stays in force to the end of the method, so posts, roof, notes and plants all
        // face the same way.
        using var _ = m.At(0, 40);
        foreach (var side in BothSides)
            m.Block(DarkWood * 1.25, (side * 3.3, 0, 0), (0.7, 8.6, 0.7));
        for (var board = 0; board < 5; board++)
            m.Box(m.Vary(Wood * 1.1), (0, 1.8 + board * 1.15, 0), (6.2, 1.1, 0.3));
        using (m.At(0, 90))
            m.Roof(Red, White, 7, Gable(1.2, 8.6, 9.3), 0.9);
        for (var slot = 0; slot < 9; slot++)
        {
            // Slots fill row by row, with the integer division slot / 3 giving the row. Slot 5 is
            // in column 1 of row 1, at x 1.9 and height 3.85. The z of -0.22 clears the boards'
            // front face at -0.15.
            Xyz spot = ((slot % 3 - 1) * 1.9, 5.6 - slot / 3 * 1.75, -0.22);
            // Each slot gets two parts in the same place, first the ready note and then the empty
            // one. At most one of the two should be visible, and BusyOrderBoard depends on this
            // order.
            m.Part("OrderItem", spot, note => Note(note, isReady: true)).IsHidden = true;
            m.Part("OrderItemEmpty", spot, note => Note(note, isReady: false)).IsHidden = true;
        }
        m.Bush((-3.4, 0, -0.9), 0.55);
        m.Flowers(Yellow, (3, 0, -1), 4, 0.7);
        // The turn of -40 cancels the board's own, because Signs.Attention turns itself by 45. The
        // alarm is added last, which BusyOrderBoard relies on.
        using (m.At(0, -40))
            m.Part("Alarm", (0, 10, 0), Signs.Attention).IsHidden = true;
    }

    public static void BusyOrderBoard(Model m)
    {
        OrderBoard(m);
        // SkipLast leaves out the alarm. Ready notes have even indexes and empty ones odd, so
        // hiding remainders 1 and 2 leaves index 0, the ready note of slot 0, then index 3, the
        // empty note of slot 1, and so on. Five ready and four empty notes remain. A part added to
        // OrderBoard would upset this count.
        foreach (var (i, note) in m.Parts.SkipLast(1).Index())
            note.IsHidden = i % 4 is 1 or 2;
    }

    public static void Stall(Model m)
    {
        m.Patch(Sand, 0, 6.4);
        m.Deck(PaleWood, (0, 0.4, 0.8), 9.6, 7);
        for (var board = 0; board < 9; board++)
            m.Box(m.Vary(Wood * 1.1), (board - 4, 0.4, -1.6), (0.95, 2.2, 2.6));
        m.Block(White, (0, 2.6, -1.6), (9.6, 0.35, 3.1), 0.1);
        foreach (var side in BothSides)
        {
            m.Box(White, (side * 4.4, 0.4, -0.8), (0.45, 7.9, 0.45));
            m.Box(White, (side * 4.4, 0.4, 3.8), (0.45, 7.9, 0.45));
        }
        m.Awning(Red, (0, 9.4, 1.5), 10, 3);
        // Half a turn brings z -1.5 round to 1.5, so this awning starts at the same ridge as the
        // first and falls away on the other side.
        using (m.At(0, 180))
            m.Awning(Red, (0, 9.4, -1.5), 10, 3);
        foreach (var (i, produce) in ((Paint[])[Red, Lime, Orange]).Index())
            m.Crate(((i - 1) * 2.7, 2.95, -1.8), produce);
        m.Sack(Dough, Straw, (-4.4, 0, -4.2));
        m.Put(gourd => gourd.Gourd(1.1, 6, 7), (3.8, 0, -4.3));
    }

    public static void NewspaperStand(Model m)
    {
        m.Patch(Sand, 0, 4.2);
        m.Block(Blue, (0, 0, 0.6), (4.6, 6.2, 3.8), 0.25);
        m.Panel(Navy * 0.7, (0, 2.9, -1.33), 3.6, 2.4);
        m.Block(White, (0, 2.5, -1.6), (4.8, 0.35, 1.2), 0.1);
        m.Cone(Amber, (0, 6.2, 0.6), 4.1, 2.2, 4);
        m.Box(White, (0, 5.9, 0.6), (5.7, 0.32, 5.7));
        m.Ball(White, (0, 8.5, 0.6), 0.38, 6);
        for (var i = -1; i <= 1; i++)
            Paper(m, (i * 1.35, 0.6, -1.36), 0.75);
        using (m.At((-2.36, 2, 0.6), 90))
            Paper(m, 0, 1.7);
        for (var i = 0; i < 3; i++)
            using (m.At((-0.9, 2.85 + i * 0.2, -1.6), i * 14))
                m.Box(White * (0.92 + i * 0.04), 0, (1.4, 0.18, 0.9));
        using (m.At((2.7, 0, -2.9), 15, 15))
            Paper(m, 0, 1.3);
    }

    /// <summary>The chest rests on a plinth at height 2, where its hop begins and ends.</summary>
    public static void DailyChest(Model m)
    {
        // The two steps are 0.9 and 1.1 tall and add up to the height of 2 at which the chest part
        // is placed, so the three numbers change together.
        m.Cylinder(Stone, 0, 3.8, 0.9, 10);
        m.Cylinder(Stone * 1.12, (0, 0.9, 0), 3.1, 1.1, 10);
        m.Part("Chest", (0, 2, 0), Chest);
    }

    public static void Chest(Model m)
    {
        m.State("Closed", 1).State("Open", 1, when: "IsOpen");
        m.Block(Wood, 0, (4.4, 2.2, 3));
        m.Dome(Gold, (0, 2.15, 0), (1.9, 0.7, 1.2), 8);
        for (var coin = 0; coin < 10; coin++)
            using (m.At((m.Jitter(1.2), 2.75, m.Jitter(0.6)), 0, m.Jitter(25), m.Jitter(25)))
                m.Cylinder(Yellow, 0, 0.42, 0.12, 7);
        m.Block(Gold, (0, 1.2, -1.55), (0.9, 1.1, 0.3), 0.1);
        m.Panel(Cocoa, (0, 1.45, -1.72), 0.22, 0.5);
        // The lid's origin is on the back top edge of the box, so opening swings it about that
        // edge as on a hinge. Shapes drawn on the lid are moved by -1.5 in z to bring them back
        // over the box.
        var lid = m.Part("Lid", (0, 2.2, 1.5)).Turn("Open", (100, 0, 0));
        using (lid.At((0, 0, -1.5), 90))
            lid.Arch(Wood * 1.12, 0, 3, 1.6, 4.4);
        foreach (var side in BothSides)
        {
            m.Block(Gold, (side * 1.6, 0, 0), (0.55, 2.2, 3.2), 0.08);
            // The upper half of each gold band is drawn on the lid and the lower half on the box,
            // so the band parts when the lid opens.
            using (lid.At((side * 1.6, 0, -1.5), 90))
                lid.Arch(Gold, 0, 3.2, 1.72, 0.55);
        }
    }

    public static void EventBoard(Model m)
    {
        m.Patch(Sand, 0, 4.2);
        using var _ = m.At(0, 45);
        foreach (var side in BothSides)
            m.Block(Teal, (side * 2.4, 0, 0), (0.6, 6.8, 0.6));
        m.Block(Wood, (0, 2, 0), (4.6, 4.4, 0.4));
        m.Part("FlagHolder", (2.4, 6.8, 0), holder => holder.FlagPole(0, 3.4));
        m.Part("Flag 1", (2.5, 10, 0), cloth => cloth.Pennant(Red, 0));
        // CurrentTask is added to the holder and not to the board, so its position counts from the
        // holder's origin and it follows the holder.
        m.Part("TaskHolder", (0, 2.4, -0.24), holder => holder.Panel(Ivory, 0, 3.7, 3.6))
            .Part("CurrentTask", (0, 1.8, -0.1));
        m.Part("NoTask", (0, 4.2, -0.3), star => star.Star(PaleWood, 0, 1.3)).IsHidden = true;
    }

    private static void Note(Model m, bool isReady)
    {
        // Each note draws its own jitter, so the notes hang at slightly different angles.
        using var _ = m.At(0, roll: m.Jitter(6));
        m.Panel(isReady ? White : Ivory, 0, 1.45, 1.5);
        m.Geometry.LeanSkywards(0);
        m.Ball(Red, (0, 1.38, -0.05), 0.13, 4);
        // A ready note gets a green tick of two strokes and returns; the other kind falls through
        // to three ruled lines.
        if (isReady)
        {
            m.Beam(Green, (-0.45, 0.7, 0), (-0.08, 0.25, 0), 0.26, 0.08);
            m.Beam(Green, (-0.17, 0.25, 0), (0.5, 1.05, 0), 0.26, 0.08);
            return;
        }
        for (var line = 0; line < 3; line++)
            m.Panel(Wood, (0, 0.28 + line * 0.3, -0.03), 1, 0.1);
    }

    private static void Paper(Model m, Xyz foot, double size)
    {
        // Only width and height are scaled. Depth stays at 1, so the print keeps its distance of
        // 0.06 from the centre and remains in front of the sheet at every size.
        using var _ = m.At(foot, scale: (size, size, 1));
        m.Box(White, 0, (1.5, 2, 0.08));
        m.Panel(Black * 1.5, (0, 1.55, -0.06), 1.2, 0.26);
        m.Panel(Glass * 0.85, (-0.3, 0.75, -0.06), 0.6, 0.6);
        // The two lowest lines run the full width. The upper three are short and moved right to
        // clear the picture, which ends at x 0.
        for (var line = 0; line < 5; line++)
            m.Panel(DarkStone, (line < 2 ? 0 : 0.35, 0.22 + line * 0.26, -0.06), line < 2 ? 1.2 : 0.5, 0.09);
    }
}
