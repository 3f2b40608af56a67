using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>Lets a check go on after a reader has given up on one item.</summary>
internal static class Faults
{
    public static T? Collect<T>(List<ContentFault> faults, Func<T> read)
        where T : class
    {
        T? result = null;
        Collect(
            faults,
            () =>
            {
                result = read();
            }
        );
        return result;
    }

    public static void Collect(List<ContentFault> faults, Action work)
    {
        try
        {
            work();
        }
        catch (ContentException exception)
        {
            faults.AddRange(exception.Faults);
        }
    }

    /// <summary>The values of a key, at any depth.</summary>
    public static IEnumerable<ContentNode> ValuesOf(this ContentNode root, string key) =>
        root.Descendants()
            .OfType<ContentMap>()
            .Select(map => map.Optional(key))
            .OfType<ContentNode>()
            .Where(value => !value.IsNull);
}
