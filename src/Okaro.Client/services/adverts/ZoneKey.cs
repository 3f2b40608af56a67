using System.Globalization;

namespace Okaro.Utilities.AdSystem;

/// <summary>The networks' identifiers of the zones: the settings TAPSELL_ZONE_n and TAPLIGH_UNIT_n, empty when unset.</summary>
public static class ZoneKey
{
    public static string ZoneKeyID(ZoneKeys zone) => Setting("TAPSELL_ZONE_", zone);

    public static string ADUnitID(ZoneKeys zone) => Setting("TAPLIGH_UNIT_", zone);

    // Only the zone asked for: reading every zone's setting cost a window's first advert several milliseconds.
    private static string Setting(string prefix, ZoneKeys zone) =>
        LocalSettings.Get(prefix + ((int)zone).ToString(CultureInfo.InvariantCulture)) ?? "";
}
