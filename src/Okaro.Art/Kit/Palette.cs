/*
 * Gives model recipes one set of named base colours, each written as red, green and blue hex pairs
 * and converted to a Paint when the class is initialised. Recipes can derive lighter, darker or
 * mixed tones from these through Paint's operators, and Geometry.Shade scales them again from foot
 * to top, so an entry is a starting point and seldom the exact colour on screen. Changing one
 * recolours whatever draws with it.
 */
namespace Okaro.Art.Kit;

/// <summary>The colours that every model shares, so that they all look like one game.</summary>
internal static class Palette
{
    // Timber
    public static readonly Paint Wood = 0xB57A42;
    public static readonly Paint PaleWood = 0xE0B072;
    public static readonly Paint DarkWood = 0x74462A;
    public static readonly Paint Bark = 0x80502C;

    // Masonry and metal
    public static readonly Paint Stone = 0xB4AFA8;
    public static readonly Paint DarkStone = 0x86838A;
    public static readonly Paint Brick = 0xC8623E;
    public static readonly Paint Clay = 0xE09558;
    public static readonly Paint Plaster = 0xF8E6C0;
    public static readonly Paint Iron = 0x555B6B;
    public static readonly Paint Steel = 0xBFCBD6;
    /// <summary>
    /// Red is already full, so lightening raises only green and blue: at 1.04 they go from 196 and
    /// 40 to about 204 and 42.
    /// </summary>
    public static readonly Paint Gold = 0xFFC428;
    public static readonly Paint Copper = 0xDC8040;
    /// <summary>
    /// A Paint carries no alpha, and Rasteriser writes full opacity, so this comes out as solid
    /// pale blue in icons.
    /// </summary>
    public static readonly Paint Glass = 0x8FD3F4;

    // Ground
    public static readonly Paint Soil = 0x7E4A26;
    public static readonly Paint Sand = 0xEDCB8C;
    public static readonly Paint Trodden = 0xB9B856;
    public static readonly Paint Grass = 0x7DBB3C;
    public static readonly Paint Water = 0x38A8E0;
    public static readonly Paint Shallows = 0x7FDDE6;
    public static readonly Paint Straw = 0xF4C445;

    // Foliage
    public static readonly Paint Green = 0x55A832;
    public static readonly Paint Lime = 0x8CCB3C;
    public static readonly Paint DeepGreen = 0x37872F;
    public static readonly Paint PineGreen = 0x25804E;

    // Paints and dyes
    public static readonly Paint White = 0xFBF8F0;
    public static readonly Paint Ivory = 0xF6EBD2;
    /// <summary>
    /// Kept above zero so that shading still shows: multiplying pure black would change nothing.
    /// </summary>
    public static readonly Paint Black = 0x2E2628;
    public static readonly Paint Red = 0xDB3A2C;
    public static readonly Paint Crimson = 0xB01F38;
    public static readonly Paint Orange = 0xF68A1E;
    public static readonly Paint Amber = 0xFBB02A;
    public static readonly Paint Yellow = 0xFFDB3A;
    public static readonly Paint Pink = 0xFBA9C6;
    public static readonly Paint Rose = 0xF0628E;
    public static readonly Paint Purple = 0x9A62D0;
    public static readonly Paint Plum = 0x8C2458;
    public static readonly Paint Blue = 0x3F82D6;
    public static readonly Paint Slate = 0x5A8FC0;
    public static readonly Paint Navy = 0x2F4A82;
    public static readonly Paint Teal = 0x2AAFA8;
    public static readonly Paint Brown = 0x8A5634;

    // Kitchen and complexion
    public static readonly Paint Crust = 0xD98A34;
    public static readonly Paint Dough = 0xF6D596;
    public static readonly Paint Cocoa = 0x553020;
    public static readonly Paint Skin = 0xF6C298;
    /// <summary>
    /// Its red, 216, stays below 255 under Model.Vary's default 8 percent, whereas the 246 of Skin
    /// can reach the cap.
    /// </summary>
    public static readonly Paint Tan = 0xD89C6C;
}
