/*
 * Prepares what an interface test needs: the constructor sets up the camera, the input system and
 * the English texts, and the helpers place theme pieces and save pictures. It runs before a
 * derived class's constructor, which can thus build on the canvas at once or switch the language,
 * as LabelTests does.
 */
using Okaro.Engine.Desktop;
using Okaro.Engine.UI;
using Okaro.Logic.InputManager;
using Okaro.Server.Content;
using Okaro.UI;

namespace Okaro.Client.Tests;

/// <summary>A process with the input system, the window manager, a camera and the game's texts, but no game.</summary>
public abstract class InterfaceTest : ClientTest
{
    protected static readonly Language Persian = new(TextTable.Persian, "Persian", Unicode: true);
    protected static readonly Language English = new(TextTable.English, "English", Unicode: false);

    /// <summary>
    /// Read and serialized once for all tests; the constructor deserializes it anew, so no test
    /// shares its data set with another.
    /// </summary>
    private static readonly string Texts = TextTable.Load(ContentFolder.Of("text")).ToDataSet().ToJson();

    protected InterfaceTest()
    {
        Camera = new Node("Camera")
        {
            Position = new Vector3(108, 93, 32),
            EulerAngles = new Vector3(38, 45, 0),
        }.Attach(
            new Camera
            {
                FieldOfView = 28,
                NearClip = 1,
                BackgroundColor = Color.FromRgb(0x7cbf3f),
            }
        );
        _ = InputSystem.Instance;
        LocalizationManager.CurrentLanguage = English;
        LocalizationManager.Instance.LoadData(Serialization.DeserializeData(Texts)!);
    }

    protected Camera Camera { get; }

    protected static Node ScreenCanvas => WindowsManager.Instance.Canvas2D.Transform;

    /// <summary>
    /// Measured on the screen, so nodes under different parents can be compared.
    /// </summary>
    protected static Vector2 CenterOf(Node node) => Canvas.ScreenRectOf(node).Center;

    protected static Node Piece(string name, Node? parent = null) =>
        Resources.Load<Prefab>($"Prefabs/Theme/{name}")!.Instantiate(parent ?? ScreenCanvas);

    /// <summary>
    /// Also a check: the test fails with the paths of texts on the canvas that overflow their
    /// boxes. The two steps let recent changes be laid out first.
    /// </summary>
    protected void SavePicture(string name)
    {
        Host.Step(2);
        Screenshot.Save(Path.Combine(ContentFolder.Root, "..", "artifacts", "screens", $"{name}.png"), 1280, 720);
        Assert.Empty(
            ScreenCanvas.GetAllInChildren<TextView>().Where(text => text.Overflows).Select(text => text.Node.Path)
        );
    }
}
