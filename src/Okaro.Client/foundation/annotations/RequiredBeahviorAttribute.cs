namespace Okaro.Utilities;

/// <summary>Tells editing tools which behaviours a behaviour needs beside it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RequiredBeahviorAttribute(params Type[] types) : Attribute
{
    public Type[] Types { get; } = types;
}
