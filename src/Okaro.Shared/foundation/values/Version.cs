using System.Globalization;

namespace Okaro.Common;

/// <summary>A four-part version number packed into 32 bits, the major part in the top byte.</summary>
public record struct Version
{
    private const int MAJOR_SHIFT = 24;
    private const int MINOR_SHIFT = 16;
    private const int BUILD_SHIFT = 8;
    private const int REVISION_SHIFT = 0;
    private const int PART_COUNT = 4;
    private const int PART_BITS = 8;
    private const uint PART_MAX = byte.MaxValue;

    public Version(uint value) => Value = value;

    public Version(uint major, uint minor, uint build, uint revision) =>
        (Major, Minor, Build, Revision) = (major, minor, build, revision);

    /// <summary>Reads "1.2.3.4". Missing parts are 0; a part that is no number raises.</summary>
    public Version(string text)
    {
        // Parts past the fourth are ignored, unparsed. The shift falls by 8 per part, so "3.1"
        // gives 0x03010000. An empty text still splits into one empty part, which raises.
        var parts = text.Split('.');
        for (var i = 0; i < Math.Min(parts.Length, PART_COUNT); i++)
            SetPart(MAJOR_SHIFT - i * PART_BITS, uint.Parse(parts[i], CultureInfo.InvariantCulture));
    }

    public uint Value { get; private set; }

    public uint Major
    {
        readonly get => GetPart(MAJOR_SHIFT);
        set => SetPart(MAJOR_SHIFT, value);
    }

    public uint Minor
    {
        readonly get => GetPart(MINOR_SHIFT);
        set => SetPart(MINOR_SHIFT, value);
    }

    public uint Build
    {
        readonly get => GetPart(BUILD_SHIFT);
        set => SetPart(BUILD_SHIFT, value);
    }

    public uint Revision
    {
        readonly get => GetPart(REVISION_SHIFT);
        set => SetPart(REVISION_SHIFT, value);
    }

    public static bool operator <(Version left, Version right) => left.Value < right.Value;

    public static bool operator <=(Version left, Version right) => left.Value <= right.Value;

    public static bool operator >(Version left, Version right) => left.Value > right.Value;

    public static bool operator >=(Version left, Version right) => left.Value >= right.Value;

    /// <summary>Raises the lowest part that is not yet 255. Nothing carries: full parts stay full.</summary>
    public static Version operator ++(Version version)
    {
        for (var shift = REVISION_SHIFT; shift <= MAJOR_SHIFT; shift += PART_BITS)
        {
            if (version.GetPart(shift) != PART_MAX)
                return new Version(version.Value + (1u << shift));
        }
        return version;
    }

    public override readonly string ToString() => $"{Major}.{Minor}.{Build}.{Revision}";

    private readonly uint GetPart(int shift) => (Value >> shift) & PART_MAX;

    /// <summary>
    /// Clears the part's byte before filling it, so the other three stay as they are. Only the low
    /// 8 bits of the part are kept: 256 is stored as 0.
    /// </summary>
    private void SetPart(int shift, uint part) => Value = (Value & ~(PART_MAX << shift)) | ((part & PART_MAX) << shift);
}
