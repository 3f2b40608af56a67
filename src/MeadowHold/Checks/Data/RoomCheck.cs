using Okaro.Engine;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.MapSystem;
using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>
/// The buildings that the first quests ask for find room on the starting farm one after another, with the tutorial's
/// windmill where its hand puts it, and none of the plots cleared: a player may come to them with the thicket still
/// standing. Each goes where a building from the shop starts: by the game's own rule of room, at the place whose middle
/// is nearest the middle of the view that the farm opens at.
/// </summary>
internal sealed class RoomCheck(GameContent content, PrefabCheck prefabs) : DataCheck(content)
{
    private const int LastEarlyLevel = 5;
    private const string BuildingBegun = "VBCS";
    private const string TutorialBuilding = "ProcessingPlant";
    private const string TutorialLandmark = "OldStatue";
    private const int TutorialCellsSouthOfLandmark = 4;

    private readonly List<Footprint> taken = [];

    private StartingFarm Start => Content.Start;

    protected override void Check()
    {
        taken.AddRange(Start.Roads);
        taken.AddRange(Start.Objects.Select(placed => Start.CellsOf(placed.Definition, placed.Position, placed.Yaw)));

        var landmark = PositionOf(kind => kind.Name == TutorialLandmark);
        var tutorial = new GridPosition(landmark.X, landmark.Y - TutorialCellsSouthOfLandmark);
        Require(
            Take(Content.Catalogue[TutorialBuilding], tutorial),
            Content.Topics["start"]["objects"],
            $"the tutorial's '{TutorialBuilding}' finds no room south of the '{TutorialLandmark}'"
        );

        if (OpeningView() is not { } view)
            return;
        foreach (var (part, kind) in EarlyBuildings())
            Require(
                Take(kind, view),
                part["ID"],
                $"'{kind.Name}' finds no room on the starting farm after the buildings of the quests before it"
            );
    }

    /// <summary>The point of the ground in the middle of the farm's opening view, in cells.</summary>
    private Vector3? OpeningView() =>
        prefabs.Made("Prefabs/Grid") is { } farm
        && farm.Get<Grid>() is { TileSize: > 0 } grid
        && farm.Find(CameraController.INITIAL_OBJECT_NAME) is { } look
            ? look.Position / grid.TileSize
            : null;

    private GridPosition PositionOf(Func<Definition, bool> kind) =>
        Start.Objects.First(placed => kind(placed.Definition)).Position;

    private IEnumerable<(ContentNode Part, Definition Kind)> EarlyBuildings() =>
        from quest in Quests
        where quest["UL"].Int <= LastEarlyLevel
        from part in quest.ItemsOf("P")
        where part["E"].Text == BuildingBegun && part.Find("V.ID") is not null
        select (part, Content.Catalogue.Template(part.Find("V.ID")!.Int)!);

    // Where the hand lets go of it: the middle of a cell.
    private bool Take(Definition kind, GridPosition near) => Take(kind, new Vector3(near.X, 0f, near.Y));

    /// <summary>Puts the building where the game would start it, if anywhere takes it.</summary>
    private bool Take(Definition kind, Vector3 near)
    {
        var room = Room.Of(Start.Width, Start.Depth, kind.Bounds, place => !taken.Any(CellsAt(kind, place).Overlaps));
        if (room.NearestTo(near) is not { } place)
            return false;
        taken.Add(CellsAt(kind, place));
        return true;
    }

    private Footprint CellsAt(Definition kind, GridPosition place) => Start.CellsOf(kind, place, 0);
}
