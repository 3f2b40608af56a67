using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.VGOSystem;
using static Okaro.Logic.GameManager.GameControllerBase;

namespace Okaro.Client.Tests.Objects;

/// <summary>A grid and a game controller without a server. Each test writes its own catalogue.</summary>
public abstract class ObjectTest : ClientTest
{
    protected ObjectTest()
    {
        Art.ModelLibrary.Register();
        Art.SoundLibrary.Register();
        var models = new RecipeSource();
        models.Add("Prefabs/VGOs/Hut", () => Prefab.FromBuilder("Hut", node => _ = new Node("Roof", node)));
        models.Add("Prefabs/VGOs/Ruin", () => Prefab.FromBuilder("Ruin", node => node.Add<Animator>()));
        Resources.AddSource(models);
        _ = Logic.InputManager.InputSystem.Instance;
        Mode = States.WatchSelf;
    }

    protected static SystemVGOsList Catalogue => SystemVGOsList.Instance;
    protected static VGOManager Manager => VGOManager.Instance;

    protected static States Mode
    {
        set => GameController.Instance.State = value;
    }

    /// <summary>Reads JSON that is written with single quotes.</summary>
    protected static ISerializeObject Tree(string json) => Serialization.DeserializeData(json.Replace('\'', '"'))!;

    protected static string Definition(string behaviors = "", int layer = 0, string more = "") =>
        $"{{'IDN':'Hut','PT':0,'B':'Hut','BN':'3,2,1','L':{layer},'Bhvrs':{{{behaviors}}}{more}}}";

    /// <summary>Makes the catalogue of these definitions, numbered from 1.</summary>
    protected static void Define(params string[] definitions) =>
        Catalogue.LoadData(Tree($"{{{string.Join(',', definitions.Select((record, i) => $"'{i + 1}':{record}"))}}}"));

    /// <summary>Puts an object with these behaviours on the map, and lets it begin.</summary>
    protected VGO Place(string behaviors)
    {
        Define(Definition(behaviors));
        var vgo = Manager.Instantiate(1)!;
        vgo.Position = new GridPosition(48, 29);
        MapLoader.Instance.AddVGO(vgo);
        Host.Step(2);
        return vgo;
    }

    protected static T? Ask<T>(string code, VGO vgo)
    {
        T? answer = default;
        SyncRequestManager.SendSyncOnObject(code, vgo.Node, ref answer);
        return answer;
    }

    protected static ISerializeObject Written(Action<ISerializeObject> write)
    {
        var record = Serialization.CreateSerializer();
        write(record);
        return record;
    }
}
