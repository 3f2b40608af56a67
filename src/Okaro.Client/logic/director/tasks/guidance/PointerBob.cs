namespace Okaro.Logic.DirectorSystem;

/// <summary>Swings a marker's picture away from its tip and back, to catch the eye.</summary>
public sealed class PointerBob : MonoBehaviorBase
{
    public Vector3 Swing { get; set; }
    public float Period { get; set; } = 0.8f;

    protected override void OnFrame() =>
        Node.LocalPosition = Swing * MathF.Abs(MathF.Sin(Time.Now * MathF.PI / Period));
}
