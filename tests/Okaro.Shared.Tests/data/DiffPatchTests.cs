/*
 * Exercises the cycle that brings one serialized tree to the state of another: Diff compares a
 * master with a target, and Patch applies the resulting list to the target in place. Between the
 * two steps the list goes through Write and Read, so its stored text form is tested as well. Fixed
 * cases cover known shapes, and generated trees from Tree and Value cover combinations of them.
 * Sorted gives trees a form in which key order doesn't matter.
 */
using CsCheck;
using Okaro.Data;
using Okaro.Utilities.Serializer;

namespace Okaro.Shared.Tests;

public class DiffPatchTests
{
    [Theory]
    [InlineData("""{"c":[1]}""", """{"c":[1,2,3]}""")]
    [InlineData("""{"c":[1,2]}""", """{"c":[1,9]}""")]
    [InlineData("""{"c":[1,2,3,4],"d":[5,6]}""", """{"c":[1],"d":[]}""")]
    [InlineData("""{"c":[1,[2],[3]]}""", """{"c":[1]}""")]
    [InlineData("{}", """{"n":[1],"o":{"k":1,"p":{"q":[2]}}}""")]
    [InlineData("""{"c":[]}""", """{"c":[{"k":1,"m":2},{"k":3},[4,5]]}""")]
    [InlineData("""{"a":{"b":1},"c":2}""", """{"a":3,"c":{"d":null}}""")]
    [InlineData("""{"c":[{"k":1},[2]]}""", """{"c":[{"k":1,"m":2},[2,3],{"n":4}]}""")]
    public void AStoredDiffTurnsTheTargetIntoTheMaster(string target, string master)
    {
        var tree = Parse(target);
        // The master comes first in Diff. Patch changes tree itself, which is why the comparison
        // below reads tree and not a result.
        DiffPatch.Patch(tree, Read(Write(DiffPatch.Diff(Parse(master), tree))));
        Assert.Equal(master, tree.Content);
    }

    // An empty object or array that is new inside an array gets no diff of its own, so the trees hold none.
    [Fact]
    public void AnyTwoTreesMeetThroughTheirStoredDiff() =>
        Gen.Select(Tree(3), Tree(3))
            .Sample(
                (master, target) =>
                {
                    // Parsed anew for each sample, since Patch would otherwise alter a shared
                    // tree.
                    var tree = Parse(target);
                    DiffPatch.Patch(tree, Read(Write(DiffPatch.Diff(Parse(master), tree))));
                    return Sorted(tree) == Sorted(Parse(master));
                },
                iter: 3000
            );

    [Fact]
    public void OnlyWhatPrintsDifferentlyIsListed()
    {
        var master = Parse("""{"b":{"c":2},"e":["s","t"]}""");
        // This 5 is an int while the target's parsed 5 is a double. They print alike, so no entry
        // for "a" appears in the expected list.
        master.AddInt32("a", 5);
        var diffs = DiffPatch.Diff(master, Parse("""{"a":5,"b":{"c":3},"d":true,"e":["s"]}"""));

        Assert.Equal(
            """{"0":{"A":"Modified","P":"b.c","V":2},"1":{"A":"Added","P":"@e.1","I":1,"V":"t"},"2":{"A":"Removed","P":"d"}}""",
            Write(diffs)
        );
        // The path names the array element with its @ mark, and the index is printed again on its
        // own.
        Assert.Equal("Action [Added] at path [@e.1][1] with value [t]", diffs.Diffs![1].ToString());
    }

    [Fact]
    public void MembersThatFurtherDiffsNameAreNotDoubledAndTheListStaysAsItWas()
    {
        // The first entry adds "o" with its list already filled, and the second names the same 7
        // again. The result must hold [7], not [7,7].
        const string Stored =
            """{"0":{"A":"ObjectAdded","P":"o","V":{"p":{"k":1},"l":[7]}},"1":{"A":"Added","P":"o.@l.0","I":0,"V":7},"2":{"A":"Modified","P":"o.p.k","V":2}}""";
        var diffs = Read(Stored);
        var tree = Parse("{}");
        DiffPatch.Patch(tree, diffs);

        Assert.Equal("""{"o":{"p":{"k":2},"l":[7]}}""", tree.Content);
        // The patched tree has k = 2 while the list must still print k = 1, so Patch may not write
        // into the values the list holds.
        Assert.Equal(Stored, Write(diffs));
    }

    /// <summary>
    /// Builds an object with keys from a, b and c. Key i is kept when i &lt; count or its extra
    /// flag is set: count 1 with only the last flag set gives a and c. As count is at least 1, "a"
    /// is present and the object is never empty.
    /// </summary>
    private static Gen<string> Tree(int depth) =>
        Gen.Select(
            Gen.Int[1, 3],
            Gen.Bool.Array[3],
            Value(depth - 1).Array[3],
            (count, extra, values) =>
                "{"
                + string.Join(
                    ",",
                    Enumerable
                        .Range(0, 3)
                        .Where(i => i < count || extra[i])
                        .Select(i => $"\"{(char)('a' + i)}\":{values[i]}")
                )
                + "}"
        );

    /// <summary>
    /// Each level passes depth - 1 down, and depth 0 yields scalars, which ends the mutual
    /// recursion with Tree. Arrays take one to three values, so they are never empty either.
    /// </summary>
    private static Gen<string> Value(int depth)
    {
        var scalar = Gen.OneOf(
            Gen.Int[0, 3].Select(number => $"{number}"),
            Gen.OneOf(Gen.Const("\"s\""), Gen.Const("true"), Gen.Const("null"))
        );
        if (depth == 0)
            return scalar;
        var array = Gen.Select(
            Gen.Int[1, 3],
            Value(depth - 1).Array[3],
            (count, values) => $"[{string.Join(",", values.Take(count))}]"
        );
        return Gen.OneOf(scalar, Tree(depth), array);
    }

    // Members that a diff adds come after those that were there, so only the keys' order may differ.
    private static string Sorted(object? value) =>
        value switch
        {
            ISerializeObject node => "{"
                + string.Join(
                    ",",
                    Enumerable
                        .Range(0, node.Count)
                        .Select(i => node[i])
                        .Order(StringComparer.Ordinal)
                        .Select(key => $"{key}:{Sorted(node.GetObject<object?>(key))}")
                )
                + "}",
            ISerializeArray array =>
                $"[{string.Join(",", Enumerable.Range(0, array.Count).Select(i => Sorted(array[i])))}]",
            null => "null",
            _ => TreeValues.ToText(value),
        };

    private static ISerializeObject Parse(string json) => Serialization.DeserializeData(json)!;

    /// <summary>
    /// DiffInfo fills itself from a tree, so the text is parsed first.
    /// </summary>
    private static DiffPatch.DiffInfo Read(string json)
    {
        var diffs = new DiffPatch.DiffInfo();
        diffs.Deserialize(Parse(json));
        return diffs;
    }

    private static string Write(DiffPatch.DiffInfo diffs)
    {
        var tree = Serialization.CreateSerializer();
        diffs.Serialize(tree);
        return tree.Content;
    }
}
