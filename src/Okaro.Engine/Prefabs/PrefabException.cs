namespace Okaro.Engine;

/// <summary>A fault in a prefab file. The message begins with the file and the line.</summary>
public sealed class PrefabException(string file, long line, string fault) : Exception($"{file}:{line}: {fault}");
