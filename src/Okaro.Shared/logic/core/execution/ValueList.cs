namespace Okaro.Logic.CoreLogic;

/// <summary>A responder or event that keeps what is written to it, for the host of a rule to read afterwards.</summary>
public class ValueList : IResponder
{
    private readonly List<object?> values = [];

    /// <summary>Everything written up to the last <see cref="Commit"/>.</summary>
    public object?[] Committed { get; private set; } = [];

    public void Write(bool value) => values.Add(value);

    public void Write(byte value) => values.Add(value);

    public void Write(int value) => values.Add(value);

    public void Write(uint value) => values.Add(value);

    public void Write(long value) => values.Add(value);

    public void Write(float value) => values.Add(value);

    public void Write(double value) => values.Add(value);

    public void Write(string? value) => values.Add(value);

    public void Commit() => Committed = [.. values];
}
