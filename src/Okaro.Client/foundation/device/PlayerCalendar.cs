/*
 * Chooses the calendar in which dates are shown. Current starts the lookup if needed and answers
 * at once: with the looked-up calendar when the task has finished, else with the regional one.
 * Callers can therefore get a different calendar later in the same session.
 */
using System.Globalization;

namespace Okaro.Utilities;

/// <summary>The calendar of the player's country: by the system's region, until a geolocation service knows better.</summary>
internal static class PlayerCalendar
{
    private const string KEY_COUNTRY = "country";
    private const string DEFAULT_COUNTRY = "US";
    private const int MAX_ANSWER_BYTES = 64 * 1024;

    private static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(10);

    private static Task<Calendar>? lookup;
    private static Calendar? regional;

    /// <summary>
    /// A reset allows a new lookup; the regional calendar is kept, as it depends only on the
    /// system's region.
    /// </summary>
    static PlayerCalendar() => ProcessState.OnReset(() => lookup = null);

    public static Calendar Current
    {
        get
        {
            BeginLookup();
            return lookup is { IsCompletedSuccessfully: true }
                ? lookup.Result
                : regional ??= Of(RegionInfo.CurrentRegion.TwoLetterISORegionName);
        }
    }

    /// <summary>Asks the service once, if one is set, without waiting for it.</summary>
    public static void BeginLookup()
    {
        // The task is kept even after it ends, which is what stops a second request.
        if (lookup is null && LocalSettings.GeolocationAddress is { } address)
            lookup = Task.Run(async () => Of(await FetchCountry(address)));
    }

    public static Calendar Of(string country)
    {
        if (country == "IR")
            return new PersianCalendar();
        // Takes the first culture whose name contains the code, as "en-US" contains "US". The
        // match is case-sensitive, which is why FetchCountry returns capitals.
        var culture = CultureInfo
            .GetCultures(CultureTypes.SpecificCultures)
            .FirstOrDefault(culture => culture.Name.Contains(country, StringComparison.Ordinal));
        return culture?.Calendar ?? new GregorianCalendar();
    }

    private static async Task<string> FetchCountry(string address)
    {
        try
        {
            // An answer that is too late or larger than 64 KB throws, and so ends as the default
            // country.
            using var http = new HttpClient
            {
                Timeout = LookupTimeout,
                MaxResponseContentBufferSize = MAX_ANSWER_BYTES,
            };
            var country = Serialization.DeserializeData(await http.GetStringAsync(address))?.GetString(KEY_COUNTRY);
            return string.IsNullOrEmpty(country) ? DEFAULT_COUNTRY : country.ToUpperInvariant();
        }
        catch (Exception)
        {
            // Whatever the service or the network did, dates must still be shown.
            return DEFAULT_COUNTRY;
        }
    }
}
