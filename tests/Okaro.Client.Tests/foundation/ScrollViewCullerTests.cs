/*
 * Checks that a scroll view's culler deactivates items far from the visible part while the others
 * keep their places, by scrolling a column of 20 items and reading which are active.
 */
using Okaro.Engine.UI;

namespace Okaro.Client.Tests;

public class ScrollViewCullerTests : ClientTest
{
    [Fact]
    public void OnlyItemsWithinTheMarginStayActiveAndTheRestKeepTheirPlaces()
    {
        var view = new Node("View", new Node("Canvas").Add<Canvas>().Node) { Size = new Vector2(200, 700) };
        var content = new Node("Content", view) { Size = new Vector2(200, 2000) };
        var layout = content.Add<ColumnLayout>();
        var items = Enumerable
            .Range(0, 20)
            .Select(_ => new Node("Item", content) { Size = new Vector2(200, 100) })
            .ToArray();
        view.Attach(new ScrollView { Content = content });
        view.Add<ScrollViewCuller>().UpdateScrollViewData();
        Host.Run(0.4);
        // The layout has to be off by now: if it were still arranging the column, deactivating
        // items would make the remaining ones move up.
        Assert.False(layout.Enabled);

        content.AnchoredPosition += new Vector2(0, 200);
        Host.Step(2);
        Assert.Equal([9, 10, 11, 12, 13, 14], Enumerable.Range(0, items.Length).Where(i => items[i].ActiveSelf));

        content.AnchoredPosition -= new Vector2(0, 400);
        Host.Step(2);
        // The net move from the earlier position is 400, or four items of 100, so the active range
        // shifts from 9–14 to 5–10.
        Assert.Equal([5, 6, 7, 8, 9, 10], Enumerable.Range(0, items.Length).Where(i => items[i].ActiveSelf));
    }
}
