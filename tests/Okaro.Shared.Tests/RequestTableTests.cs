/*
 * Checks the table of requests, the index built from it and the conversion of loosely typed values
 * back to parameter types. A request is found by name and argument types, and its signature code
 * is compared with fixed numbers, so a changed signature shows up here.
 */
using Okaro.Data.LogicRequestSystem;
using Okaro.Utilities.ServerSideSupport;

namespace Okaro.Shared.Tests;

public class RequestTableTests
{
    [Fact]
    public void TheTableIsCompleteAndFreeOfConflicts()
    {
        var all = RequestTable.All;

        Assert.Equal((149, 143), (all.Count, RequestTable.ByNumber.Count));
        Assert.Equal(14, all.Count(request => request.Attribute.Type == RequestAttribute.Types.Common));
        Assert.Equal(81, all.Count(request => request.RunsOnClient));
        Assert.Equal(86, all.Count(request => request.CachingMode == RequestAttribute.CachingModes.Required));
    }

    /// <summary>
    /// The argument types must match as they stand: 1.5 is a double and finds Start_Production,
    /// while the int 1 or a null building finds nothing.
    /// </summary>
    [Theory]
    [InlineData("Start_Production", 2119182395, "user", "building", "item", 1.5)]
    [InlineData("Get_Server_Time", 1507491)]
    [InlineData("Get_Random_Clans", 1508513)]
    [InlineData("Start_Production", null, "user", "building", "item", 1)]
    [InlineData("Start_Production", null, "user", null, "item", 1.5)]
    [InlineData("Activate_Buyer", null, "user", 1)]
    public void AnOverloadIsChosenByExactTypesAndSignedAsThePeerExpects(
        string name,
        int? signature,
        params object?[] arguments
    ) => Assert.Equal(signature, RequestTable.Find(name, arguments)?.SignatureCode);

    /// <summary>
    /// Both entries share one attribute and an empty parameter list. Neither survives, not even the
    /// first, whether the names agree or differ.
    /// </summary>
    [Theory]
    [InlineData("One")]
    [InlineData("Other")]
    public void AConflictLeavesNoRequest(string secondName)
    {
        var attribute = RequestTable.All[0].Attribute;

        Assert.Empty(new RequestIndex([new("One", attribute, []), new(secondName, attribute, [])]).ByName);
    }

    /// <summary>
    /// Doubles convert when the target holds them exactly: 3e9 exceeds int.MaxValue (2147483647)
    /// and 1.5 has a fraction, so both give null.
    /// </summary>
    [Theory]
    [InlineData(5.0, typeof(uint), 5u)]
    [InlineData(5.0, typeof(float), 5f)]
    [InlineData(-1.0, typeof(uint), null)]
    [InlineData(1.5, typeof(int), null)]
    [InlineData(3e9, typeof(int), null)]
    [InlineData(1e300, typeof(float), null)]
    [InlineData("5", typeof(int), null)]
    [InlineData(1.0, typeof(bool), null)]
    public void AValueRegainsItsTypeOnlyWhenItFits(object value, Type type, object? expected) =>
        Assert.Equal(expected, TravelTypes.Restore(value, type));
}
