namespace Okaro.Utilities.AdSystem;

/// <summary>The networks' identifiers of the zones: the settings TAPSELL_ZONE_n and TAPLIGH_UNIT_n, empty when unset.</summary>
public static class ZoneKey
{
    public static IReadOnlyList<string> ZoneKeysID => Table("TAPSELL_ZONE_");
    public static IReadOnlyList<string> ADUnitID => Table("TAPLIGH_UNIT_");

    private static string[] Table(string prefix) =>
        [.. Enum.GetValues<ZoneKeys>().Select(zone => LocalSettings.Get($"{prefix}{(int)zone}") ?? "")];
}
