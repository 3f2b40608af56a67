/*
 * Pins the behaviour of the serialized object and array trees behind the data layer. The tests
 * cover text round trips, number formats, key order, typed getters, dotted paths, copying and
 * refusal of bad text. Two back ends are involved: the one reached through Serialization and
 * AltJsonTreeObject, which differ in how they keep numbers and in how they report unreadable
 * input.
 */
using System.Globalization;
using Okaro.Data;
using Okaro.Utilities.Serializer;
using Okaro.Utilities.Serializer.JSON;

namespace Okaro.Shared.Tests;

public class SerializedTreeTests
{
    private static ISerializeObject Parse(string json) => Serialization.DeserializeData(json)!;

    [Fact]
    public void TextSurvivesARoundTripWithNamesAndParents()
    {
        // Escapes for the quote, backslash, newline and control character must come back as they
        // were, while the non-Latin letters, "/" and "<" stay unescaped.
        const string Json = """{"z":1,"b":"گندم \"\\\n\u0001/<","c":true,"d":null,"e":[1,{"f":2},[]],"g":{}}""";
        var tree = Parse(Json);

        Assert.Equal(Json, tree.Content);
        Assert.IsType<double>(tree.GetObject<object>("z"));
        // An array element has its index as its name.
        Assert.Equal("1", tree.GetArray("e").GetObject(1).Name);
        Assert.Same(tree.GetArray("e"), tree.GetArray("e").GetObject(1).Parent);
    }

    /// <summary>
    /// Floats are written with up to seven significant digits and doubles with up to fifteen. The
    /// long keeps all sixteen digits, which a double could not hold, and NaN becomes null because
    /// JSON has no such number.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f / 3, "0.3333333")]
    [InlineData(123456789f, "1.234568E+08")]
    [InlineData(1.0 / 3, "0.333333333333333")]
    [InlineData(1e15, "1E+15")]
    [InlineData(1e-5, "1E-05")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(-3.0, "-3")]
    [InlineData(double.NaN, "null")]
    [InlineData(9007199254740993L, "9007199254740993")]
    public void NumbersAreWrittenInTheirOwnFormsWhateverTheCulture(object number, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // A separator and sign that JSON doesn't use make any dependence on the current culture
        // visible.
        CultureInfo.CurrentCulture = new CultureInfo("")
        {
            NumberFormat = { NumberDecimalSeparator = "/", NegativeSign = "~" },
        };
        var list = Serialization.CreateSerializer().AddArray("a");
        list.Add(number);
        string written = list.Content;
        // Restored before the assertion, so that a mismatch doesn't leave the odd culture set.
        CultureInfo.CurrentCulture = culture;

        Assert.Equal($"[{expected}]", written);
    }

    [Fact]
    public void KeysKeepTheirPlacesAndReuseTheLastFreed()
    {
        var tree = Parse("""{"a":1,"b":2,"c":3,"d":4}""");
        // Adding an existing key replaces its value and keeps its place.
        tree.AddEnum("a", DayOfWeek.Friday);
        tree.RemoveKey("b");
        tree.RemoveKey("c");
        // Indexes count the remaining keys, so "d" moves from 3 to 1.
        Assert.Equal("d", tree[1]);

        // "c" was freed last, so "x" takes its place, "y" takes that of "b", and "z" goes to the
        // end.
        foreach (string key in new[] { "x", "y", "z" })
            tree.AddInt32(key, 0);
        Assert.Equal("""{"a":"Friday","y":0,"x":0,"d":4,"z":0}""", tree.Content);
    }

    [Fact]
    public void GettersConvertOrRaise()
    {
        var tree = Parse(
            """{"even":2.5,"odd":3.5,"big":256,"text":" 12 ","yes":"true","none":null,"day":"friday","list":[1,"2",true]}"""
        );

        // Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Text is parsed despite
        // its spaces, and null reads as 0.
        Assert.Equal(
            (2, 4, 12, 0),
            (tree.GetInt32("even"), tree.GetInt32("odd"), tree.GetInt32("text"), tree.GetInt32("none"))
        );
        Assert.True(tree.GetBoolean("yes"));
        Assert.Null(tree.GetObject("none"));
        // An enum getter doesn't check that the number has a member.
        Assert.Equal((DayOfWeek)256, tree.GetEnum<DayOfWeek>("big"));
        // The arguments are start and count, so this reads "2" and true as 2 and 1.
        Assert.Equal([2, 1], tree.GetArray("list").GetRange<int>(1, 2));
        Assert.Equal(["1", "2", "True"], tree.GetArray("list").GetRange<string>());
        Assert.Throws<KeyNotFoundException>(() => tree.GetInt32("absent"));
        Assert.Throws<OverflowException>(() => tree.GetByte("big"));
        Assert.Throws<InvalidCastException>(() => tree.GetString("big"));
        Assert.Throws<InvalidCastException>(() => tree.GetInt32("list"));
        // Enum names are case-sensitive.
        Assert.Throws<FormatException>(() => tree.GetEnum<DayOfWeek>("day"));
        Assert.Throws<ArgumentOutOfRangeException>(() => tree.GetArray("list").GetRange<int>(2, 2));
    }

    [Fact]
    public void APathLeadsToTheHolderOfItsLastSegment()
    {
        var tree = Parse("""{"a":[0,{"c":1}]}""");

        Assert.Same(tree.GetArray("a").GetObject(1), tree.GetObject("a.1.c", out string key));
        Assert.Equal("c", key);
        // With a single segment the tree itself is the holder, even though "x" doesn't exist.
        Assert.Same(tree, tree.GetData("x", out _));
        // A missing step on the way gives null, whereas a step through a number, as below, raises.
        Assert.Null(tree.GetData("x.y.z", out _));
        Assert.Throws<InvalidCastException>(() => tree.GetData("a.0.c", out _));
    }

    [Fact]
    public void SettingAnObjectCopiesOnlyItsTopLevel()
    {
        var source = Parse("""{"n":1,"list":[]}""");
        var tree = Serialization.CreateSerializer();
        tree.SetObject("copy", source);
        source.SetInt32("n", 2);
        source.GetArray("list").Add(3);

        // "n" was copied and stays 1. The list is shared with the source, so the 3 added there
        // shows up here.
        Assert.Equal("""{"copy":{"n":1,"list":[3]}}""", tree.Content);
        Assert.Same(tree, tree.GetObject("copy").Parent);
    }

    [Fact]
    public void TheSecondBackEndKeepsIntegersAndDoesNotMix()
    {
        var tree = AltJsonTreeObject.Parse("""{"a":9007199254740993,"b":1.0,"c":1e3}""")!;
        // 9007199254740993 is 2^53 + 1, the first whole number a double can't represent.
        Assert.Equal("""{"a":9007199254740993,"b":1,"c":1000}""", tree.Content);
        // This number exceeds 64 bits, and the whole text is refused.
        Assert.Null(AltJsonTreeObject.Parse("""{"a":99999999999999999999}"""));

        var other = Serialization.CreateSerializer();
        other.AddObject("a", tree);
        // Adding a foreign node is accepted; the mismatch surfaces when the text is written.
        Assert.Throws<InvalidCastException>(() => other.Content);
    }

    /// <summary>
    /// Serialization raises where the other back end returns null, so callers must handle each
    /// differently.
    /// </summary>
    [Theory]
    [InlineData("[1,2]")]
    [InlineData(" ")]
    [InlineData("""{"a":1""")]
    [InlineData("""{"a":1}x""")]
    [InlineData("""{"a":"\ud800"}""")]
    public void WhatIsNoObjectIsRefused(string text)
    {
        Assert.Throws<FormatException>(() => Serialization.DeserializeData(text));
        Assert.Null(AltJsonTreeObject.Parse(text));
    }
}
