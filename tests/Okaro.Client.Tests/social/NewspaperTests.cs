/*
 * Tests when the newspaper asks the server for its adverts, by counting fetches while the farm's
 * clock is moved on.
 */
using Okaro.Logic.NewspaperSystem;
using Okaro.Testing;

namespace Okaro.Client.Tests.Social;

public sealed class NewspaperTests : SocialScenario
{
    private const string Fetch = "Get_Advertisement";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARefusedOrLostFetchIsRepeatedAfterAWait(bool isLost)
    {
        // A lost fetch gets no answer at all, a refused one gets a status without data; both must
        // lead to the same wait.
        if (isLost)
            Farm.Requests.Ignore(Fetch);
        else
            Farm.Requests.Answer(Fetch, GetDataStatus.NotAvaialable);
        Farm.Wait(11.Minutes());
        Farm.Wait(TimeSpan.FromSeconds(5));
        // Still one fetch after the extra five seconds, so the failure was not followed by an
        // immediate repeat.
        Assert.Equal(1, Farm.Requests.Count(Fetch));

        Serve(Fetch, """{"A":[{"VGOID":5,"C":3,"P":40,"L":9,"UN":"Sara","UUID":"s","AI":2}]}""");
        var paper = NewspaperManager.Instance;
        Farm.WaitUntil(() => paper.Advertises.Count > 0, within: 3.Minutes());

        var advert = Assert.Single(paper.Advertises);
        Assert.Equal((5, 3, 40u, "Sara"), (advert.ItemID, advert.ItemCount, advert.ItemPrice.Amount, advert.OwnerName));
        // After a success the wait is longer than the retry gap, so the paper has left its retry
        // rhythm.
        Assert.True(paper.RefreshRemainTime > NewspaperManager.RetryTimeGap);
    }

    /// <summary>A second tap, for gems or a video, sends nothing while the first is on its way.</summary>
    [Fact]
    public void AnEarlyEditionIsAskedForOnceUntilItIsAnswered()
    {
        Farm.Requests.Ignore(Fetch);
        var paper = NewspaperManager.Instance;
        paper.GetAdvertisesData(firstTime: false, byAd: false, null, null, price: 4);
        paper.GetAdvertisesData(firstTime: false, byAd: false, null, null, price: 4);
        // The pending fetch blocks the video route as well as a second payment in gems.
        paper.GetAdvertisesData(firstTime: false, byAd: true, null, null);
        Farm.Wait(TimeSpan.FromSeconds(1));
        Assert.Equal(1, Farm.Requests.Count(Fetch));
    }
}
