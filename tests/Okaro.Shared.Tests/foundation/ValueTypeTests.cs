/*
 * Checks small value types: versions, identifiers, layers with their masks, and guarded numbers.
 * The cases concentrate on the edges where these types depart from plain numbers or strings, such
 * as wrapping, missing parts and comparison across signs.
 */
using Okaro.Common;
using Okaro.Utilities;

namespace Okaro.Shared.Tests;

public class ValueTypeTests
{
    /// <summary>
    /// Missing parts become 0, a fifth is ignored, and parts wrap at 256, so 300 becomes 44.
    /// Stepping raises the rightmost part below 255 and leaves those after it at 255; when no such
    /// part exists the version stays.
    /// </summary>
    [Theory]
    [InlineData("1.2.3.4", "1.2.3.4", "1.2.3.5")]
    [InlineData("1.2", "1.2.0.0", "1.2.0.1")]
    [InlineData("1.300. 3 .255.x", "1.44.3.255", "1.44.4.255")]
    [InlineData("7.255.255.255", "7.255.255.255", "8.255.255.255")]
    [InlineData("255.255.255.255", "255.255.255.255", "255.255.255.255")]
    public void VersionsParsePrintAndStepWithoutCarry(string text, string printed, string stepped)
    {
        var version = new Common.Version(text);
        Assert.Equal(printed, version.ToString());
        Assert.Equal(stepped, (++version).ToString());
    }

    [Fact]
    public void VersionsArePackedAndComparedUnsigned()
    {
        Assert.Equal(524338u, BuildSystemHelper.VERSION.Value);
        // With 200 as its first part the packed value has its top bit set, and a signed comparison
        // would call it the smaller.
        Assert.True(new Common.Version("200.0") > new Common.Version("100.255"));
        Assert.Throws<FormatException>(() => new Common.Version("1..2"));
    }

    [Fact]
    public void IdentifiersTellMissingFromEmpty()
    {
        Assert.NotEqual(OUID.Invalid, default);
        Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", OUID.CreateNew().Value);
    }

    [Fact]
    public void LayersCompareByNumberAndWrapInMasks()
    {
        Assert.True(new VLayer("Crops", 3) == new VLayer("Trees", 3));
        Assert.True(VLayerMask.Everything.Contains(27));
        Assert.False(VLayerMask.Everything.Contains(28));

        VLayerMask mask = new VLayer("Crops", 3);
        mask.Add(VLayer.Empty);
        mask.Remove(3);
        // Adding Empty sets bit 31 instead of nothing, and with bit 3 removed this is what
        // remains.
        Assert.True(mask == int.MinValue);
    }

    [Fact]
    public void GuardedNumbersWrapButNeverEqualAcrossSigns()
    {
        // The int is reinterpreted, so -1 becomes uint.MaxValue.
        UnsignedInteger largest = -1;
        Assert.True(largest == uint.MaxValue);
        // Comparison takes the sign into account, even though this value was made from -1.
        Assert.False(largest == -1);
        Assert.False(new Integer(-1) == uint.MaxValue);
        Assert.True(5u == new Integer(5));

        // Stepping the second variable must leave the first one's value alone.
        var stepped = largest;
        Assert.Equal(0u, (++stepped).GetValue());
        Assert.Equal(uint.MaxValue, largest.GetValue());
        var signed = new Integer(int.MaxValue);
        Assert.Equal(int.MinValue, (++signed).GetValue());
        var fraction = new Float(2.5f);
        Assert.True(--fraction == 1.5f);

        Assert.True(new UnsignedInteger(7) == new UnsignedInteger(7));
        Assert.False(new UnsignedInteger(7).Equals(new UnsignedInteger(7)));
    }
}
