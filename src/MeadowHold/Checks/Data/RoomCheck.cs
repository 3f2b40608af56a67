using Okaro.Logic.MapSystem;
using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>
/// The buildings that the first quests ask for find room on the starting farm one after another, with the tutorial's
/// windmill where its hand puts it, and none of the plots cleared: a player may come to them with the thicket still
/// standing. Each goes where a building from the shop starts, at the free place nearest the yard.
/// </summary>
internal sealed class RoomCheck(GameContent content) : DataCheck(content)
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

        var yard = PositionOf(kind => kind.Id == Definition.BarnId);
        foreach (var (part, kind) in EarlyBuildings())
            Require(
                Take(kind, yard),
                part["ID"],
                $"'{kind.Name}' finds no room on the starting farm after the buildings of the quests before it"
            );
    }

    private GridPosition PositionOf(Func<Definition, bool> kind) =>
        Start.Objects.First(placed => kind(placed.Definition)).Position;

    private IEnumerable<(ContentNode Part, Definition Kind)> EarlyBuildings() =>
        from quest in Quests
        where quest["UL"].Int <= LastEarlyLevel
        from part in quest.ItemsOf("P")
        where part["E"].Text == BuildingBegun && part.Find("V.ID") is not null
        select (part, Content.Catalogue.Template(part.Find("V.ID")!.Int)!);

    /// <summary>Puts the building on the free place nearest a cell, if there is one.</summary>
    private bool Take(Definition kind, GridPosition near)
    {
        var nearest = (
            from x in Enumerable.Range(0, Start.Width)
            from y in Enumerable.Range(0, Start.Depth)
            let place = new GridPosition((uint)x, (uint)y)
            let cells = Start.CellsOf(kind, place, 0)
            where IsWhollyTested(place, kind.Bounds) && !taken.Any(cells.Overlaps)
            orderby (x - near.X) * (x - near.X) + (y - near.Y) * (y - near.Y)
            select cells
        ).FirstOrDefault();
        if (nearest.IsEmpty)
            return false;
        taken.Add(nearest);
        return true;
    }

    // As the game asks: its free test cuts a footprint at the map's edges and never reads the last column or row.
    private bool IsWhollyTested(GridPosition place, GridBound bound)
    {
        var tested = Footprint.Tested(place, bound, Start.Width, Start.Depth);
        return tested.EndX - tested.FirstX == bound.X && tested.EndY - tested.FirstY == bound.Y;
    }
}
