namespace Okaro.Engine;

/// <summary>
/// Where what is only seen draws its chances, such as a particle's path or the pace of an animation, so that nothing
/// of the game's own course depends on it.
/// </summary>
public static class Chance
{
    static Chance() => ProcessState.OnReset(() => Source = Shared());

    public static Random Source { get; set; } = Shared();

#pragma warning disable RS0030 // The one place where the engine takes the process's own generator.
    private static Random Shared() => Random.Shared;
#pragma warning restore RS0030
}
