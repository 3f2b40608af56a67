/*
 * Groups requests by number once, at construction, and shares the resulting overload arrays
 * between a lookup by number and one by name.
 */
namespace Okaro.Data.LogicRequestSystem;

/// <summary>Requests grouped by name and by number. A list with a conflict yields no request at all.</summary>
internal sealed class RequestIndex
{
    public RequestIndex(IEnumerable<RequestMetaData> requests)
    {
        var groups = requests.GroupBy(request => request.Type).Select(group => group.ToArray()).ToArray();
        if (groups.Any(HasConflict))
            groups = [];

        ByNumber = groups.ToDictionary(overloads => overloads[0].Type);
        // Names must differ between numbers, as ToDictionary throws on a repeated key.
        ByName = groups.ToDictionary(overloads => overloads[0].Name);
    }

    public IReadOnlyDictionary<int, RequestMetaData[]> ByNumber { get; }
    public IReadOnlyDictionary<string, RequestMetaData[]> ByName { get; }

    /// <summary>
    /// Signature codes hash the number and the parameter type names, so overloads with equal types
    /// conflict.
    /// </summary>
    private static bool HasConflict(RequestMetaData[] overloads) =>
        overloads.Any(request => request.Name != overloads[0].Name)
        || overloads.DistinctBy(request => request.SignatureCode).Count() != overloads.Length;
}
