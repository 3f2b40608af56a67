namespace Okaro.Engine;

/// <summary>One finger in one frame.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase);
