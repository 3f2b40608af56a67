/*
 * Checks the map grid: which cells a footprint covers, how world points and cells convert into
 * each other, and how free places are found. Each test starts with an empty grid of 20 by 20 cells
 * of size 2, blocks or frees areas, and asks the grid or a Room made from it. A Room is taken
 * after the blocking, and a new one is made after each change.
 */
using Okaro.Logic.MapSystem;

namespace Okaro.Client.Tests.World;

public sealed class GridTests : ClientTest
{
    private static readonly GridBound Three = new(3, 3, 0);

    private readonly Grid grid;

    public GridTests() =>
        grid = new Node("Grid").Attach(
            new Grid
            {
                XSize = 20,
                YSize = 20,
                TileSize = 2,
            }
        );

    /// <summary>
    /// A footprint runs from column - (width - 1) / 2 to column + width / 2 in whole numbers, so
    /// width 4 at 10 covers 9 to 12. At column 0, width 3 moves to 0 to 2, while at 19 width 4
    /// loses 20 and 21.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 9, 11)]
    [InlineData(4, 10, 9, 12)]
    [InlineData(3, 0, 0, 2)]
    [InlineData(4, 19, 18, 19)]
    public void AFootprintBlocksItsColumnsShiftedAtTheNearEdgeAndCutAtTheFar(
        int width,
        uint column,
        int first,
        int last
    )
    {
        grid.BlockArea(new GridPosition(column, 5), new GridBound(width, 1, 0));

        var blocked = Enumerable.Range(0, 20).Where(x => grid.GetCellState(x, 5) == Grid.CellState.States.Blocked);
        Assert.Equal(Enumerable.Range(first, last - first + 1), blocked);
    }

    /// <summary>
    /// Width 3 at 18 covers 17 to 19 and is reported as both outside and on the edge. Width 2 at 18
    /// covers 18 and 19 and is only on the edge.
    /// </summary>
    [Theory]
    [InlineData(3, 17, false, false)]
    [InlineData(3, 18, true, true)]
    [InlineData(2, 18, false, true)]
    [InlineData(3, 1, true, true)]
    public void AFootprintTouchesTheEdgeBeforeItCrossesIt(int width, uint column, bool outside, bool onEdge)
    {
        var (position, bound) = (new GridPosition(column, 10), new GridBound(width, 1, 0));
        Assert.Equal(
            (outside, onEdge),
            (grid.IsPartiallyOutside(position, bound), grid.IsPartiallyOnEdge(position, bound))
        );
    }

    /// <summary>
    /// With tiles of 2, x = 20.5 still gives column 10 and 20.6 gives 11, well before the halfway
    /// point at 21. Past the edge the footprint counts: -9 becomes column 1 for width 3, so that it
    /// covers 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(3, -9f, 1u)]
    [InlineData(3, 38f, 18u)]
    [InlineData(2, 38f, 19u)]
    [InlineData(2, 40f, 18u)]
    [InlineData(1, 20.5f, 10u)]
    [InlineData(1, 20.6f, 11u)]
    public void APointSnapsUpFromHalfAUnitAndMovesInwardAtTheEdges(int width, float x, uint column) =>
        Assert.Equal(column, grid.GetNearestGridPosition(new Vector3(x, 0, 20), new GridBound(width, 1, 0)).X);

    [Fact]
    public void APositionSurvivesTheWayThroughTheWorld()
    {
        var position = new GridPosition(7, 12);
        // Runs through widths 0 to 5, odd and even, because the middle of an even footprint lies
        // between cells. Both conversions need the same bound.
        for (var bound = new GridBound(0, 1, 0); bound.X < 6; bound = new GridBound(bound.X + 1, bound.Y + 1, 0))
            Assert.Equal(position, grid.GetGridPosition(grid.GetWorldPosition(position, bound), bound));

        grid.GetSharingArea(new Vector3(21, 0, 20), new Vector3(8, 2, 6), out var shared, out var size);
        // The world size is divided by the tile size of 2: 8, 6 and 2 become 4, 3 and 1.
        Assert.Equal((new GridPosition(10, 9), new GridBound(4, 3, 1)), (shared, size));
    }

    [Fact]
    public void TheSearchTriesTheCentreThenItsNeighboursThenTheWholeMap()
    {
        var center = new GridPosition(10, 10);
        Assert.Equal(center, grid.FindNearestFreePosition(center, Three));

        grid.BlockArea(center, Three);
        // Rows 9 to 11 are taken, so the closest footprint in this direction covers rows 12 to 14,
        // with its middle at 13.
        Assert.Equal(new GridPosition(10, 13), grid.FindNearestFreePosition(center, Three));

        // At position zero the footprint is shifted inward, so it covers the whole grid.
        grid.BlockArea(GridPosition.Zero, new GridBound(20, 20, 0));
        Assert.Null(grid.FindNearestFreePosition(center, Three));

        grid.UnblockArea(new GridPosition(2, 16), Three);
        // The one free place is far from the centre, so only the search of the whole map can find
        // it.
        Assert.Equal(new GridPosition(2, 16), grid.FindNearestFreePosition(center, Three));
    }

    [Fact]
    public void RoomIsWhereTheWholeFootprintIsReadFreeAndTheNearestPlaceIsByTheMiddle()
    {
        // Only columns 2 to 7 of rows 2 to 5 stay free, and a cell in the middle of them is taken.
        grid.BlockArea(new GridPosition(9, 9), new GridBound(20, 20, 0));
        grid.UnblockArea(new GridPosition(4, 3), new GridBound(6, 4, 0));
        grid.BlockArea(new GridPosition(4, 4), new GridBound(1, 1, 0));
        var room = Room.Of(grid, Three);

        // A middle in columns 3 to 5 would cover the taken cell at (4, 4). Only column 6 is left,
        // with rows 3 and 4, and together these two cover 3 by 4 cells, the 12 of the ground.
        Assert.Equal([new(6, 3), new(6, 4)], room.Places);
        Assert.Equal(12, room.Ground.Count);
        Assert.Equal(new GridPosition(6, 4), room.NearestTo(grid.GetWorldPosition(new GridPosition(2, 5))));

        // The free test cuts a footprint at the edges and never reads the last column or row: none of that is room.
        grid.ResetImmediately();
        // Middles run from 1 to 17 on each axis, as 18 would need column 19.
        Assert.Equal(17 * 17, Room.Of(grid, Three).Places.Count);
        grid.BlockArea(GridPosition.Zero, new GridBound(40, 40, 0));
        Assert.True(Room.Of(grid, Three) is { IsNone: true, Ground.Count: 0 });
        Assert.Null(Room.Of(grid, Three).NearestTo(Vector3.Zero));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(3)]
    public void APointOverAFootprintsOwnCellsIsNearestItsPlaceThoughItsMiddleLiesBetweenCells(int side)
    {
        // Two places with a gap of two columns between their footprints, and nothing else free.
        var bound = new GridBound(side, side, 0);
        // For side 4 the left footprint covers columns 5 to 8 and the right one 11 to 14; for side
        // 3 they cover 5 to 7 and 10 to 12.
        var (left, right) = (new GridPosition(6, 6), new GridPosition((uint)(8 + side), 6));
        grid.BlockArea(new GridPosition(9, 9), new GridBound(20, 20, 0));
        grid.UnblockArea(left, bound);
        grid.UnblockArea(right, bound);
        var room = Room.Of(grid, bound);
        Assert.Equal([left, right], room.Places);

        foreach (var place in room.Places)
        {
            var (middle, drawn) = (room.MiddleOf(place), grid.GetWorldPosition(place, bound));
            Assert.Equal((drawn.X, drawn.Z), (middle.X, middle.Z));
        }

        // Either side of the middle of the gap, the nearer footprint's place.
        var lastOfLeft = left.X + side / 2;
        var firstOfRight = right.X - (side - 1) / 2;
        // For side 4 this is (8 + 11) / 2 = 9.5. Measuring from the place cells 6 and 12 instead
        // would put the border at 9 and give the point at 9.3 to the wrong side.
        var gap = (lastOfLeft + firstOfRight) / 2f;
        var z = room.MiddleOf(left).Z;
        Assert.Equal(left, room.NearestTo(new Vector3((gap - 0.2f) * grid.TileSize, 0, z)));
        Assert.Equal(right, room.NearestTo(new Vector3((gap + 0.2f) * grid.TileSize, 0, z)));
    }

    [Fact]
    public void AResetWaitsForItsJobAndWalkersKeepToFreeCells()
    {
        var center = new GridPosition(10, 10);
        grid.BlockArea(center, Three);
        grid.Reset();
        // The reset has only been requested, so the blocked cells still keep walkers out until
        // Settle lets the job finish.
        Assert.False(NavGrid.Current!.TryFindWalkable(grid.GetWorldPosition(center), 2, out _));

        Settle();
        Assert.True(grid.IsAreaFree(center, Three));
    }

    [Fact]
    public void TheOverlayShowsOnlyWhileEditing()
    {
        var overlay = new Node("Overlay");
        var renderer = grid.Node.Attach(new Logic.MapSystem.Developer.GridRenderer { Overlay = overlay });
        // Goes through all values of the enum, so a state added later is checked as well.
        foreach (var state in Enum.GetValues<Logic.GameManager.GameControllerBase.States>())
        {
            renderer.OnChangeState(state);
            Assert.Equal(state == Logic.GameManager.GameControllerBase.States.Edit, overlay.ActiveSelf);
        }
    }
}
