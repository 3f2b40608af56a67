namespace Okaro.Engine;

/// <summary>How a tween's progress is bent. Punch and Shake end where they began.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
    OutElastic,
    Spring,
    Punch,
    Shake,
}
