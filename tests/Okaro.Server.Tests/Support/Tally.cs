using System.Globalization;
using System.Text.RegularExpressions;

namespace Okaro.Server.Tests;

/// <summary>Reads the lines that a server's tally writes.</summary>
public static partial class Tally
{
    /// <summary>The counts of all the lines together, by reason.</summary>
    public static Dictionary<string, int> Summed(IEnumerable<string> lines) =>
        lines
            .SelectMany(line => Count().Matches(line[(line.IndexOf(':') + 1)..]))
            .GroupBy(count => count.Groups["reason"].Value)
            .ToDictionary(
                reason => reason.Key,
                reason => reason.Sum(count => int.Parse(count.Groups["count"].Value, CultureInfo.InvariantCulture))
            );

    [GeneratedRegex(@"(?<count>\d+) (?<reason>[^;.]+)")]
    private static partial Regex Count();
}
