namespace Okaro.Utilities;

/// <summary>Marks a method whose name an obfuscator must keep. It has no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ExcludeEncryptionAttribute : EventAttribute;
