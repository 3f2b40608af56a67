/*
 * Checks grid, row and column layouts by exact positions and sizes after a single frame. Positions
 * are measured from the parent's centre to the child's centre, with y upwards.
 */
using Okaro.Engine.UI;

namespace Okaro.Engine.Tests;

public sealed class LayoutTests : InterfaceTest
{
    [Fact]
    public void AGridFillsItsPanelExactlyAndClosesGaps()
    {
        var panel = Box(1000, 600);
        var grid = panel.Attach(
            new GridLayout
            {
                Padding = new Margins(20),
                Spacing = new Vector2(10, 10),
                CellSize = new Vector2(232.5f, 275),
            }
        );
        var cells = Enumerable.Range(0, 5).Select(_ => Box(1, 1, panel)).ToArray();
        Host.Step();
        // Four columns fill the width: 4 × 232.5 + 3 × 10 + 40 = 1000. Two rows fill the height: 2
        // × 275 + 10 + 40 = 600.
        Assert.Equal(panel.Size, grid.PreferredSize);
        // The fifth cell starts the second row: -500 + 20 + 116.25 = -363.75 across, and 300 - 20
        // - 275 - 10 - 137.5 = -142.5 up.
        AssertNear(new Vector2(-363.75f, -142.5f), cells[4].LocalPosition.XY);

        // An inactive cell takes no place, so the fifth moves up to the end of the first row.
        cells[0].SetActive(false);
        Host.Step();
        AssertNear(new Vector2(363.75f, 142.5f), cells[4].LocalPosition.XY);
    }

    [Theory]
    [InlineData(false, -200)]
    [InlineData(true, 200)]
    public void ARowSharesSpareRoomAndFollowsTheLanguage(bool rightToLeft, float firstX)
    {
        ReadingDirection.IsRightToLeft = rightToLeft;
        var row = Box(500, 80)
            .Attach(
                new RowLayout
                {
                    Spacing = 10,
                    Stretch = true,
                    FollowReadingDirection = true,
                }
            )
            .Node;
        var (first, flexible) = (Box(100, 10, row), Box(10, 10, row));
        flexible.Add<LayoutElement>().Flexible = 1;
        Host.Step();
        // The first box keeps its 100 and lies against the leading edge, 250 - 50 = 200 from the
        // centre, left or right by language. The flexible one takes the rest, 500 - 100 - 10 =
        // 390, and both are stretched to the row's height.
        Assert.Equal(firstX, first.LocalPosition.X);
        Assert.Equal(new Vector2(390, 80), flexible.Size);
    }

    [Fact]
    public void NestedLayoutsGrowAroundAWrappedTextWithinOneFrame()
    {
        var outer = Column(Root);
        var text = Label("short", parent: Column(outer));
        Host.Step();
        var oneLine = outer.Size.Y;

        text.Text = "a message that is much too long for one line of this narrow bubble";
        // One frame must carry the change all the way: the wrapped text sets its height, the inner
        // column grows around it, then the outer one.
        Host.Step();
        Assert.InRange(text.LineCount, 3, 8);
        Assert.False(text.Overflows);
        // Two nested columns with 5 of padding above and below add 20.
        Assert.Equal(text.Node.Size.Y + 20, outer.Size.Y);
        Assert.True(outer.Size.Y > oneLine);

        Node Column(Node parent)
        {
            var node = Box(260, 0, parent);
            node.Attach(
                new ColumnLayout
                {
                    Padding = new Margins(5),
                    Stretch = true,
                    UsePreferredSizes = true,
                }
            );
            node.Add<SizeFitter>().Vertical = true;
            return node;
        }
    }
}
