/*
 * Checks how a folder of YAML content becomes the data sets that are served, and how faults in it
 * are reported. The tests of served shapes look up dotted paths in the shared fixture and compare
 * JSON. The others work on a private copy of the fixture folder: they edit its text, load it
 * again, and look at the identifiers or the fault that results. The test framework builds a new
 * instance for each case, so no edit leaks into another.
 */
using System.Text.Json.Nodes;
using Okaro.Data.Localization;
using Okaro.Server.Content;

namespace Okaro.Server.Tests;

public sealed class ContentLoaderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("meadowhold-content").FullName;

    public ContentLoaderTests()
    {
        foreach (var file in Directory.GetFiles(ServerTest.FixtureFolder, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(folder, Path.GetRelativePath(ServerTest.FixtureFolder, file)));
            // File.Copy does not create folders, so the subfolder must exist first; creating one
            // that is already there does nothing.
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Follows Beetroot, id 43, through its own definition, the products and actions of definition
    /// 10, two level entries and its name text.
    /// </summary>
    [Fact]
    public void OneLineOfACropReachesEveryDataSet()
    {
        const string Beetroot = "{'ID':43,'N':'Beetroot'}";
        const string Wheat = "{'ID':168,'N':'Wheat'}";
        const string Producer = "Bhvrs.VBehaviorProductionBuildingParallel";
        // The id is calculated from the text's key, and links the definition's N to the entry
        // under D in the localization set.
        var name = TextKey.IdOf("name.Beetroot");

        AssertServed(
            "{'IDN':'Beetroot','PT':0,'B':null,'L':2,'N':"
                + name
                + ",'Bhvrs':{'VBehaviorConstructible':"
                + "{'IA':'Nothing','PT':120,'GC':2,'CS':{'SC':0,'HC':0,'II':[{'VID':"
                + Beetroot
                + ",'C':1}]}}}}",
            DataSetKind.Definitions,
            "43"
        );
        AssertServed(
            "{'ASI':[{'CT':1,'C':{'SC':0,'HC':0}}],'P':[" + Wheat + "],'NP':[" + Beetroot + "]}",
            DataSetKind.Definitions,
            $"10.{Producer}"
        );
        AssertServed(Beetroot, DataSetKind.Definitions, "10.Bhvrs.VBehaviorGenericActions.1.VID");
        // The level entry carries the whole product list, Wheat as well as Beetroot, not just the
        // product that is added.
        AssertServed(
            "{'C':5,'VN':'Field','PD':{'0':{'A':'Modified','P':'"
                + Producer
                + ".@P','V':["
                + Wheat
                + ","
                + Beetroot
                + "]}}}",
            DataSetKind.Levels,
            "2.S.10"
        );
        AssertServed("{'C':1,'VN':'Beetroot'}", DataSetKind.Levels, "3.S.43");
        AssertServed("'Beetroot'", DataSetKind.Localization, $"1.D.{name}");
    }

    [Fact]
    public void TheOtherSetsTakeTheShapesOfTheWire()
    {
        AssertServed("{'V':2}", DataSetKind.Layers, $"{TextKey.IdOf("layer.goods")}");
        AssertServed("{'0':{'SC':50,'HC':0}}", DataSetKind.BuildingPrices, "22");
        AssertServed("{'E':'60'}", DataSetKind.Formulas, "OrderBoardT1");
        AssertServed("""[{"N":"Welcome"}]""", DataSetKind.Directors, "T");
        AssertServed("3", DataSetKind.Quests, "Q.2.ID");
        // The same Persian text is expected under the plain number 7 and under an id calculated
        // from a key.
        AssertServed("'سلام'", DataSetKind.Localization, "0.D.7");
        AssertServed("'سلام'", DataSetKind.Localization, $"0.D.{TextKey.IdOf("greeting")}");
    }

    [Fact]
    public void AnIdentifierChangesOnlyWithWhatIsServed()
    {
        // The added comment leaves the formulas' values as they were, so their identifier must
        // hold; the changed seconds must alter the definitions' identifier alone. The space after
        // 60 keeps longer numbers such as 600 from matching.
        Edit("data/formulas.yaml", "T2HC:", "# A comment.\nT2HC:");
        Edit("data/definitions/goods.yaml", "seconds: 60 ", "seconds: 61 ");
        var edited = GameContent.Load(folder);
        var changed = Enum.GetValues<DataSetKind>()
            .Where(kind => edited[kind].Identifier != ServerTest.Fixture[kind].Identifier);
        Assert.Equal([DataSetKind.Definitions], changed);
    }

    /// <summary>
    /// Each row gives a file, a sound piece of its text, the faulty text that replaces it, and a
    /// part of the expected message.
    /// </summary>
    [Theory]
    [InlineData("data/definitions/goods.yaml", "{ Wheat: 2 }", "{ Weat: 2 }", "no definition 'Weat'")]
    [InlineData("data/definitions/goods.yaml", "Carp:", "Cod: { id: 9, use: good }\nCarp:", "no text 'name.Cod'")]
    [InlineData("data/definitions/goods.yaml", "id: 327", "id: 168", "already taken by 'Wheat'")]
    [InlineData("data/definitions/goods.yaml", "Shovel:", "Mill: { id: 9 }\nShovel:", "already given at")]
    [InlineData("data/definitions/goods.yaml", "seconds: 120", "secs: 120", "'secs' is not known")]
    [InlineData("data/definitions/goods.yaml", "424, use: good", "424, use: god", "no template 'god'")]
    [InlineData("data/definitions/goods.yaml", "level: 3", "level: 30", "the last is 4")]
    [InlineData("data/definitions/goods.yaml", "madeAt: Mill", "madeAt: Barn", "does not produce")]
    [InlineData(
        "data/definitions/buildings.yaml",
        "Bench: {",
        "Bench: { Bhvrs: { VbehaviorPetHouse: {} },",
        "needs a feed"
    )]
    [InlineData("data/start.yaml", "\"2,2\"", "\"4,4\"", "overlaps 'Barn'")]
    [InlineData("data/start.yaml", "\"2,2\"", "\"2,40\"", "not a cell")]
    [InlineData("data/formulas.yaml", "count * 2", "cuont * 2", "cannot be calculated")]
    [InlineData("data/missions.yaml", "IC: 8", "IC: 0", "above 0")]
    [InlineData("data/orders.yaml", "!defs", "!deaf", "not a known tag")]
    [InlineData("text/farm.yaml", ", fa: \"بیل\"", "", "'fa' is missing")]
    [InlineData("text/farm.yaml", "name.Carp: {", "name.Carp: a: {", "")]
    public void AFaultNamesItsFileAndLine(string file, string sound, string faulty, string complaint)
    {
        var place = Edit(file, sound, faulty);
        // One edit may cause several faults; only the first must point at the edited line.
        var fault = Assert.Throws<ContentException>(() => GameContent.Load(folder)).Faults[0];
        Assert.Equal(place, fault.Source);
        Assert.Contains(complaint, fault.Message);
    }

    /// <summary>
    /// The node is written out and parsed again, so the comparison is with the JSON text it yields.
    /// A path that finds nothing fails the test.
    /// </summary>
    private static void AssertServed(string expected, DataSetKind kind, string path) =>
        JsonAssert.Equal(expected, JsonNode.Parse(ServerTest.Fixture[kind].Root.Find(path)!.ToJson()));

    /// <summary>
    /// Replaces every occurrence of the text but returns the line of the first, so a row's text
    /// should occur first where the fault is expected.
    /// </summary>
    private SourceLocation Edit(string file, string before, string after)
    {
        var path = Path.GetFullPath(Path.Combine(folder, file));
        var text = File.ReadAllText(path);
        File.WriteAllText(path, text.Replace(before, after));
        return new SourceLocation(path, text.AsSpan(0, text.IndexOf(before, StringComparison.Ordinal)).Count('\n') + 1);
    }
}
