/*
 * Adds a creature's paired features by mirroring offsets across x = 0, so the body must be centred
 * there.
 */
namespace Okaro.Art.Crafts;

/// <summary>What creatures have in pairs.</summary>
internal static class Anatomy
{
    extension(Model m)
    {
        /// <summary>Two eyes with a glint, given the place of the right one.</summary>
        public void Eyes(Xyz right, double radius, bool whites = false, int sides = 6)
        {
            foreach (var side in BothSides)
            {
                var centre = right with { X = right.X * side };
                if (whites)
                    m.Ball(White, centre - (0, 0, radius * 0.8), radius * 1.7, sides);
                // With whites the pupil moves 0.3 of a radius along +z, clear of the larger white
                // ball set behind it.
                m.Ball(Black, centre + (0, 0, whites ? radius * 0.3 : 0), (radius, radius * 1.25, radius * 0.8), sides);
                // The glint's offset is not multiplied by side, so both eyes catch the light from
                // the same direction.
                m.Ball(White, centre + new Xyz(0.3, 0.45, 0.7) * radius, radius * 0.33, 4);
            }
        }

        public void Legs(Paint coat, Paint hoof, double x, double z, double height, double radius)
        {
            foreach (var side in BothSides)
            foreach (var end in BothSides)
            {
                // The hoof fills 0 to 0.4 and the leg runs from there up to height, both at 0.9 of
                // the radius where they meet.
                m.Lathe(coat, (side * x, 0.4, end * z), 6, (radius * 0.9, 0), (radius * 1.15, height - 0.4));
                m.Lathe(hoof, (side * x, 0, end * z), 6, (radius * 1.1, 0), (radius * 0.9, 0.4));
            }
        }
    }
}
