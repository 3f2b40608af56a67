/*
 * Drives a started game through its host to check two things about open windows. While the
 * information window shows, a drag and a scroll must leave the camera where it was, and the same
 * gestures must zoom once a click has closed it. The advert window must stay open until its reward
 * callback has run, and run once.
 */
using Okaro.Engine;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.AdSystem;

namespace MeadowHold.Tests.Interface;

public sealed class WindowOverFarmTests
{
    [Fact]
    public void TheMapMovesAndZoomsOnlyWhileNoWindowCoversIt()
    {
        using var game = Game.Start();
        game.Host.Run(5);
        var camera = Camera.Main!.Node;
        var start = camera.Position;

        WindowsManager.Instance.Load2DWindow<SpecialResourcesInfoWindow>().Show();
        DragAndZoom();
        Assert.True(game.Shows<SpecialResourcesInfoWindow>());
        Assert.InRange(Vector3.Distance(start, camera.Position), 0, 0.1f);

        game.Host.Click(new Vector2(200, 450));
        Assert.False(game.Shows<SpecialResourcesInfoWindow>());
        DragAndZoom();
        // Zoom is measured by height as a share of the starting height: from 10, one scroll step
        // must bring the camera down to between 7 and 9.3.
        Assert.InRange(camera.Position.Y / start.Y, 0.7f, 0.93f);

        void DragAndZoom()
        {
            game.Host.Drag(Screen.Center, Screen.Center + new Vector2(200, 0));
            game.Host.Scroll(1);
            game.Host.Run(2);
        }
    }

    [Fact]
    public void TheSpinnerStaysUntilAVideoHasGivenItsReward()
    {
        using var game = Game.Start();
        Assert.SkipUnless(Resources.Exists("Prefabs/Adverts/AdvertPlayer"), "There is no advert to play.");
        var rewards = 0;
        TapSellLoadingWindow.Instance.PlayVideo(Enum.GetValues<ZoneKeys>()[0], () => rewards++);
        Assert.True(TapSellLoadingWindow.Instance.IsOpen);

        game.WaitUntil(() => !TapSellLoadingWindow.Instance.IsOpen);
        Assert.Equal(1, rewards);
    }
}
