using System.Globalization;

namespace MeadowHold;

/// <summary>Reads <c>--name value</c> and <c>--name=value</c> pairs, and refuses any name that it was not told of.</summary>
internal sealed class OptionReader
{
    private readonly Dictionary<string, string> values = [];

    public OptionReader(IEnumerable<string> arguments, params string[] names)
    {
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out string? argument))
        {
            string[] parts = argument.Split('=', 2);
            if (!names.Contains(parts[0]))
                throw new UsageException($"Unknown option '{parts[0]}'. Try --help.");

            string? value =
                parts.Length > 1 ? parts[1]
                : rest.TryDequeue(out string? next) ? next
                : null;
            if (string.IsNullOrEmpty(value) || value.StartsWith("--", StringComparison.Ordinal))
                throw new UsageException($"{parts[0]} needs a value.");
            values[parts[0]] = value;
        }
    }

    public static int? Number(string text, int least, int most) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number)
        && number >= least
        && number <= most
            ? number
            : null;

    public string? Text(string name) => values.GetValueOrDefault(name);

    /// <summary>The option's value, or the default if it is absent. The parser answers null for a value that is wrong.</summary>
    public T? Read<T>(string name, string expected, Func<string, T?> parse) =>
        Text(name) is not { } text
            ? default
            : parse(text) ?? throw new UsageException($"{name} takes {expected}, not '{text}'.");
}
