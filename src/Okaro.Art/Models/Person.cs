/*
 * Turns a set of colours and features into a person made of movable parts. Build declares the
 * states, calls Figure for the shapes and then adds movement to the body, head and arms that
 * Figure returns. Figure can also be called alone, as the old statue does, when those states
 * aren't wanted. Head and arms are children of the body and follow it, whereas the legs hang on
 * the model itself. The features run last, on the finished head.
 */
namespace Okaro.Art.Models;

/// <summary>A look for the one figure that all the people share: big-headed, about seven units tall, facing +z.</summary>
internal sealed record Person(
    Paint Complexion,
    Paint Hair,
    Paint Shirt,
    Paint Trousers,
    params Action<Model, Person>[] Features
)
{
    /// <summary>The centre of the skull, measured from the neck.</summary>
    public static readonly Xyz Skull = (0, 1.3, 0);
    private const int Smooth = 18;

    /// <summary>The colour of a hat or scarf.</summary>
    public Paint Accent { get; init; } = Straw;
    public bool WearsDress { get; init; }

    /// <summary>The figure, which breathes and looks about, walks while "Walk" is above zero, and waves on "OnTap".</summary>
    public void Build(Model m)
    {
        m.State("Idle", 3.2).State("Walk", 0.55, "Walk").Reaction("Wave", 0.7, "OnTap");
        var (body, head, arms) = Figure(m);
        body.Grow("Idle", sway: (0, 0.012, 0), beats: 2).Move("Walk", (0, 0.12, 0), (0, 0.12, 0), 2);
        head.Turn("Idle", sway: (0, 9, 3)).Turn("Wave", (0, 0, -8));
        // The arms swing in opposite directions because their sways have opposite signs. The
        // indices follow the order of BothSides, and the arm at index 1 is the one that waves.
        arms[0].Turn("Walk", sway: (35, 0, 0)).Turn("Idle", sway: (4, 0, 0));
        arms[1].Turn("Walk", sway: (-35, 0, 0)).Turn("Idle", sway: (-4, 0, 0)).Turn("Wave", (0, 0, 115), (0, 0, 18));
    }

    public (Model Body, Model Head, Model[] Arms) Figure(Model m)
    {
        var body = m.Part("Body", 0, Torso);
        foreach (var side in BothSides)
        {
            // The leg turns about the hip at 1.9, and the sign of side sends the two legs opposite
            // ways. Its foot reaches 1.92 below the hip, so hip height and leg length must change
            // together to keep the feet on the ground.
            var leg = m.Part(side > 0 ? "LegRight" : "LegLeft", (side * 0.48, 1.9, 0))
                .Turn("Walk", sway: (side * 32, 0, 0));
            leg.Lathe(Trousers, (0, -1.6, 0), 8, (0.38, 0), (0.47, 1.7));
            leg.Ball(Cocoa, (0, -1.62, 0.2), (0.44, 0.3, 0.64));
        }
        return (body, body.Part("Head", (0, 4.1, 0), Head), [.. BothSides.Select(side => Arm(body, side))]);
    }

    private void Torso(Model m)
    {
        // Flattens the whole torso from front to back, so the z values below shrink too: the
        // buckles at 1.14 end up at about 0.93.
        using var _ = m.At(0, scale: (1, 1, 0.82));
        m.Lathe(Shirt, (0, 2.2, 0), 14, (1.12, 0), (1.1, 0.9), (0.95, 1.6), (0.4, 2.05));
        m.Hoop(Shirt.Mix(White, 0.6), (0, 4.1, 0), 0.52, 0.18, 10);
        // A dress uses the Trousers paint for its skirt and leaves early, so bib, straps and
        // buckles are drawn only for trousers.
        if (WearsDress)
        {
            m.Lathe(Trousers, (0, 0.8, 0), 14, (0, 0), (1.6, 0), (1.35, 1), (1.12, 1.9));
            m.Hoop(White, (0, 2.7, 0), 1.08, 0.14, 14);
            return;
        }
        m.Lathe(Trousers, (0, 1.5, 0), 14, (0.6, 0), (1.1, 0.35), (1.16, 1.2));
        m.Block(Trousers, (0, 2.6, 0.98), (1.2, 0.8, 0.3), 0.1);
        foreach (var side in BothSides)
        {
            m.Tube(
                Trousers,
                0.13,
                (side * 0.48, 3.3, 1),
                (side * 0.55, 3.9, 0.65),
                (side * 0.62, 4.05, 0),
                (side * 0.5, 3.7, -0.85),
                (side * 0.4, 2.6, -1.05)
            );
            m.Ball(Gold, (side * 0.45, 3.25, 1.14), 0.12, 5);
        }
    }

    private Model Arm(Model body, int side) =>
        body.Part(
            side > 0 ? "ArmRight" : "ArmLeft",
            (side * 0.95, 3.6, 0),
            arm =>
            {
                // This ball is centred on the shoulder, the point the arm turns about, so it
                // covers the joint at each angle of the swing.
                arm.Ball(Shirt, 0, 0.42);
                arm.Rod(Shirt, 0, (side * 0.5, -1.25, 0.1), 0.41, 0.32, 8);
                arm.Ball(Complexion, (side * 0.58, -1.5, 0.12), 0.36);
            }
        );

    private void Head(Model m)
    {
        // Moves the origin from the neck to the centre of the skull for drawing only; the head
        // still turns about the neck.
        using var _ = m.At(Skull);
        m.Ball(Complexion * 1.04, 0, (1.45, 1.38, 1.35), Smooth);
        m.Ball(Complexion * 0.96, (0, -0.2, 1.34), (0.22, 0.18, 0.18));
        m.Eyes((0.5, 0.08, 1.22), 0.17, sides: 10);
        m.Tube(Crimson * 0.8, 0.05, (-0.36, -0.52, 1.2), (-0.15, -0.66, 1.18), (0.15, -0.66, 1.18), (0.36, -0.52, 1.2));
        foreach (var side in BothSides)
        {
            m.Ball(Complexion, (side * 1.42, -0.1, 0), (0.2, 0.3, 0.22), 6);
            m.Ball(Complexion.Mix(Rose, 0.4) * 1.05, (side * 0.8, -0.34, 0.96), (0.27, 0.2, 0.17));
            m.Tube(Hair * 0.85, 0.045, (side * 0.32, 0.5, 1.23), (side * 0.52, 0.54, 1.16), (side * 0.72, 0.45, 1.11));
        }
        // Features run inside the placement above, so their coordinates count from the skull's
        // centre. They also receive this record, which lets them read its colours, such as Hair
        // and Accent, and they are drawn in the order given.
        foreach (var feature in Features)
            feature(m, this);
    }
}
