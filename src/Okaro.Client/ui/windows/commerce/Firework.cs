namespace Okaro.UI.Windows;

/// <summary>The effect with which windows celebrate a gift.</summary>
internal static class Firework
{
    public static ParticleManager.ParticlePlayer? LoadAtCentreOf(Node window) =>
        ParticleManager.Instance.Load("Particles/OrangeFireWork", new Vector2(0.5f, 0.5f), window);
}
