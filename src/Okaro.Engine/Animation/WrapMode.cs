namespace Okaro.Engine;

/// <summary>What a curve gives outside its keys. The numbers are those of stored curves.</summary>
public enum WrapMode
{
    Default = 0,
    Once = 1,
    Clamp = Once,
    Loop = 2,
    PingPong = 4,
    ClampForever = 8,
}
