namespace Okaro.UI;

/// <summary>One touch at the moment it was asked for, in screen pixels, with the layer that it is over.</summary>
public sealed class TouchState(
    Vector2 deltaPosition,
    float deltaTime,
    int fingerID,
    TouchPhase phase,
    Vector2 position,
    Vector2 rawPosition,
    int tapCount,
    TouchState.Layers layer
)
{
    public enum Layers
    {
        None,
        UI,
        World,
    }

    public Vector2 DeltaPosition { get; set; } = deltaPosition;
    public float DeltaTime { get; set; } = deltaTime;
    public int FingerID { get; set; } = fingerID;
    public TouchPhase Phase { get; set; } = phase;
    public Vector2 Position { get; set; } = position;
    public Vector2 RawPosition { get; set; } = rawPosition;
    public int TapCount { get; set; } = tapCount;
    public Layers Layer { get; set; } = layer;

    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
