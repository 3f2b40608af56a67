namespace Okaro.Art.Icons;

/// <summary>How a model is posed for its picture.</summary>
/// <param name="Yaw">The direction the camera looks in; the farm's camera has 45.</param>
/// <param name="Pitch">How far the camera looks down.</param>
/// <param name="Crop">The share of the model's height, from its top, that the picture shows.</param>
internal readonly record struct Shot(float Yaw, float Pitch, float Crop = 1)
{
    public static Shot Building => new(45, 32);
    public static Shot Good => new(20, 26);
    public static Shot Flat => new(12, 10);
    public static Shot Creature => new(150, 16);
    public static Shot Penned => new(52, 18);
    public static Shot Portrait => new(168, 4, 0.56f);
}
