namespace Okaro.Logic.CoreLogic;

/// <summary>Takes the values of a message in order, each keeping its type.</summary>
public interface IValueWriter
{
    void Write(bool value);
    void Write(byte value);
    void Write(int value);
    void Write(uint value);
    void Write(long value);
    void Write(float value);
    void Write(double value);
    void Write(string? value);
}
