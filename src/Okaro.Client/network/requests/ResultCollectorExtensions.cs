using System.Globalization;

namespace Okaro.Utilities.Extensions;

/// <summary>Typed access to the values of an answer. A missing value reads as zero or null.</summary>
public static class ResultCollectorExtensions
{
    public static object? GetResponseObject(this ResultCollector collector, uint index)
    {
        var response = collector.Response;
        if (index < response?.Length)
            return response[index];

        var count = response?.Length.ToString(CultureInfo.InvariantCulture) ?? "null";
        Development.Assert(
            false,
            $"In Request [{collector.Name}] Response count is [{count}] and you want to get [{index + 1}]"
        );
        return null;
    }

    public static T? GetResponseAs<T>(this ResultCollector collector, uint index) =>
        collector.GetResponseObject(index) is { } value
            ? (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture)
            : default;

    public static T GetResponseAsEnum<T>(this ResultCollector collector, uint index)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), collector.GetResponseAs<int>(index));

    /// <summary>The first value. Zero means success in most statuses, so an answer without any value gives <paramref name="failure"/>.</summary>
    public static T GetResponseStatus<T>(this ResultCollector collector, T failure)
        where T : struct, Enum => collector.Response is [not null, ..] ? collector.GetResponseAsEnum<T>(0) : failure;

    /// <summary>Null for an empty text, and for the error code that a refusal carries in place of its data.</summary>
    public static ISerializeObject? GetResponseAsSerializeObject(this ResultCollector collector, uint index) =>
        Serialization.DeserializeData(collector.GetResponseObject(index) as string);
}
