/*
 * Drives the moving of buildings with a simulated pointer and checks the controller, the grid and
 * the footprint frame. The constructor opens a farm with a shed that can move and a rock that
 * cannot, and turns the camera to them. Hold then presses on a building for some time, and DragTo
 * glides the pressed pointer to a grid cell and steps one frame so that the game reacts.
 */
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.VGOSystem;
using static Okaro.Logic.GameManager.GameControllerBase;

namespace Okaro.Client.Tests.World;

public sealed class PlacementTests : WorldTest
{
    private readonly VGO shed;
    private readonly VGO rock;

    public PlacementTests()
    {
        Open(Record(Shed, "shed", 48, 29), Record(Rock, "rock", 53, 26));
        (shed, rock) = (Map.FindVGO(Shed)!, Map.FindVGO(Rock)!);

        // Away from the margins of the screen, where a dragged building scrolls the map.
        View.LookAtImmediately(new Vector3(196, 0, 120));
        Host.Step();
    }

    private static FootprintFrame? Frame => Scene.FindComponent<FootprintFrame>();

    private float ModelHeight => shed.Node.GetChild(0).Position.Y;

    [Fact]
    public void AHeldBuildingStaysOnTheGroundAndItsFrameTellsFreeCellsFromBlockedOnes()
    {
        // A hold of 0.3 seconds is still too short to pick the shed up, and 0.1 more is enough.
        Hold(shed, 0.3);
        Assert.Null(Controller.Selected);
        Host.Run(0.1);
        Assert.Equal((shed, States.Edit, 0f), (Controller.Selected, Controller.State, ModelHeight));

        var camera = View.Node.Position;
        // The shed covers 3 by 3 cells, so at (52, 26) it overlaps the rock at (53, 26) and the
        // frame is red. At (44, 33) nothing is in its way.
        DragTo(52, 26);
        Assert.Equal(new Color(1, 0, 0, 0.5f), Frame!.SharedMaterial.Color);
        DragTo(44, 33);
        Assert.Equal(new Color(0, 1, 0, 0.5f), Frame.SharedMaterial.Color);
        Assert.Equal(camera, View.Node.Position);

        Host.Release();
        Host.Step();
        Controller.PlacementState = PlacementStates.Finish;
        Assert.Equal((new GridPosition(44, 33), States.WatchSelf, 0f), (shed.Position, Controller.State, ModelHeight));
        Assert.False(Grid.Instance.IsAreaFree(shed.Position, shed.Bounds));
        Assert.Null(Frame);
    }

    [Fact]
    public void WhatCannotMoveIsOnlyTapped()
    {
        var tapped = new List<VGO>();
        EventManager.AddListener<VGO>(Logic.GameManager.Events.VBEHAVIOR_VGO_TAPPED, tapped.Add);
        // The catalogue gives the rock no grid behaviour, so even a full second selects nothing
        // and the release counts as a tap. The later click lands elsewhere and must not add a
        // second one.
        Hold(rock, 1);
        Assert.Null(Controller.Selected);
        Host.Release();
        Host.Step(2);
        Host.Click(new Vector2(300, 450));

        Assert.Equal([rock], tapped);
    }

    [Fact]
    public void ABuildingHeldAtTheWindowsVeryEdgeScrollsTheMapGentlyAndNotBefore()
    {
        Hold(shed, 0.4);
        // At 20 pixels from the right edge the map rests, at 4 pixels it scrolls. The dot product
        // below measures only the movement to the camera's right.
        Host.Glide(new Vector2(Screen.Width - 20, 450));
        var before = View.Node.Position;
        Host.Run(0.5);
        Assert.Equal(before, View.Node.Position);

        Host.Glide(new Vector2(Screen.Width - 4, 450));
        Host.Run(0.5);
        Assert.InRange(Vector3.Dot(View.Node.Position - before, View.Node.Right), 1, 20);
    }

    [Fact]
    public void CancellingDestroysTheBuildingButNotTheFrame()
    {
        Controller.Selected = shed;
        Controller.PlacementState = PlacementStates.Cancel;
        Host.Step();
        Assert.Equal([rock], Map.OnMapVGOs);

        // The frame hangs under the node of the selected building. After the shed is destroyed,
        // selecting the rock must still give a frame, now under the rock.
        Controller.Selected = rock;
        Assert.Same(rock.Node, Frame!.Node.Parent);
    }

    private void Hold(VGO building, double seconds)
    {
        Host.Press(OnScreen(building.Node.Position));
        Host.Run(seconds);
    }

    private void DragTo(uint x, uint y)
    {
        Host.Glide(OnScreen(Grid.Instance.GetWorldPosition(new GridPosition(x, y))));
        Host.Step();
    }
}
