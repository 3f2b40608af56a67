/*
 * Prepares the world that the map tests start from and gives them helpers to fill and read it. The
 * constructor runs CreateWorld, ServeMap sets the answer to the map request, and LoadOwnMap starts
 * a load and waits for its callback; Open does both and lets the camera settle. Controller, View
 * and Map look up their instance at each use, so they still work after a test relaunches and calls
 * CreateWorld again.
 */
using Okaro.Art;
using Okaro.Client.Tests.Requests;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.GameManager;
using Okaro.Logic.InputManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.UserSystem;
using Okaro.Logic.VGOSystem;

namespace Okaro.Client.Tests.World;

/// <summary>The real grid, camera and controller, with a small catalogue and a server that answers as it is told.</summary>
public abstract class WorldTest : RequestTest
{
    protected const int Shed = 1;
    protected const int Rock = 2;

    /// <summary>
    /// The keys match Shed and Rock. Only the shed has a grid behaviour, which the placement tests
    /// rely on to tell what can be moved from what cannot.
    /// </summary>
    private const string Catalogue = """
        {
          "1": { "IDN": "Shed", "PT": 0, "L": 0, "BN": "3,3,2", "B": "TestShed", "Bhvrs": { "VBehaviorGridItem": { "IM": true, "RL": 0, "SLC": 0 } } },
          "2": { "IDN": "Rock", "PT": 0, "L": 0, "BN": "2,2,1", "B": "TestRock" }
        }
        """;

    protected WorldTest() => CreateWorld();

    protected static GameController Controller => GameController.Instance;
    protected static CameraController View => CameraController.Instance;
    protected static MapLoader Map => MapLoader.Instance;

    /// <summary>
    /// Record(Rock, "b", 20, 10) gives {"ID":2,"OID":"b","P":"20,10","R":0}.
    /// </summary>
    protected static string Record(int definition, string id, int x, int y) =>
        $$"""{"ID":{{definition}},"OID":"{{id}}","P":"{{x}},{{y}}","R":0}""";

    protected static Vector2 OnScreen(Vector3 point) => CameraController.Camera.WorldToScreenPoint(point).XY;

    protected static Vector3 GroundAt(Vector2 point) =>
        CameraController.GroundPositionFromScreenAndYOffGround(point, 0);

    protected void CreateWorld()
    {
        ModelLibrary.Register();
        // The names end in the "B" values of the catalogue and borrow two models of the game. They
        // are loaded only when first needed, after ModelLibrary has registered them.
        var models = new RecipeSource();
        models.Add("Prefabs/VGOs/TestShed", () => Resources.Load<Prefab>("Prefabs/Models/Bakery")!);
        models.Add("Prefabs/VGOs/TestRock", () => Resources.Load<Prefab>("Prefabs/Models/Well")!);
        Resources.AddSource(models);
        UserManager.Instance.User.Info.UUID = Player;
        // The values are thrown away: reading them is what brings the input system and the
        // controller up before the catalogue is loaded.
        _ = InputSystem.Instance;
        _ = Controller;
        SystemVGOsList.Instance.LoadData(Serialization.DeserializeData(Catalogue)!);
    }

    protected void ServeMap(int loadType, string placed, string stored = "") =>
        Server.On(
            "Get_Map_Data",
            _ => ScriptedServer.Data($$$"""{"T":{{{loadType}}},"D":{"V":[{{{placed}}}],"O":[{{{stored}}}]}}""")
        );

    protected void LoadOwnMap()
    {
        var isLoaded = false;
        Map.LoadUserMap(onComplete: () => isLoaded = true);
        Await(() => isLoaded);
    }

    /// <summary>Shows the own farm, with the camera at rest in its opening view.</summary>
    protected void Open(params string[] records)
    {
        ServeMap(1, string.Join(',', records));
        LoadOwnMap();
        Host.Run(1.5);
    }
}
