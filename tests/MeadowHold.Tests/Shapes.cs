namespace MeadowHold.Tests;

/// <summary>The screens that a look is tried on.</summary>
public static class Shapes
{
    /// <summary>Both languages, at both ends of the range of shapes: the narrowest and the widest.</summary>
    public static TheoryData<string, int, int> BothEnds =>
        new()
        {
            { "en", 1024, 768 },
            { "fa", 1024, 768 },
            { "en", 2560, 1080 },
            { "fa", 2560, 1080 },
        };
}
