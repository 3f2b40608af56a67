namespace Okaro.Utilities.Diagnostics;

/// <summary>The kinds of thing that debug drawing can show.</summary>
public enum DebugDrawItems
{
    DetectionRange,
    WeaponRange,
    UnderAttack,
    DamageAmount,
    Paths,
    Formation,
    BulletCarrier,
    Trap,
}
