/*
 * Starts a farm for a scenario test and gives it the means to script answers and to record events.
 * Serve and Approve set what a named request is answered with, and the Listen methods append to
 * one shared list, heard. After ties them together: it empties the list, acts, lets the farm
 * settle and returns what was noted. A listener must therefore be registered before the After call
 * whose events it should catch.
 */
using Okaro.Logic.VGOSystem;
using Okaro.Server.Content;
using Okaro.Testing;

namespace Okaro.Client.Tests.Social;

/// <summary>A level-8 player on the server tests' small farm. Answers that the server cannot give yet are scripted.</summary>
public abstract class SocialScenario : IDisposable
{
    protected const uint StartCoins = 500;
    protected const uint StartGems = 50;
    protected const uint StartWheat = 10;

    /// <summary>
    /// Loaded on first use and then shared by all scenarios, so tests must not change it.
    /// </summary>
    private static readonly Lazy<GameContent> Content = new(() =>
        GameContent.Load(ContentFolder.Of("../tests/Okaro.Server.Tests/Fixture"))
    );

    private readonly List<string> heard = [];

    protected SocialScenario()
    {
        Farm = Game.Start(
            player => player.Level(8).Coins(StartCoins).Gems(StartGems).Item("Wheat", StartWheat),
            content: Content.Value
        );
        Wheat = SystemVGOsList.Instance.GetVGOByName("Wheat").ID;
        // Drops the requests made while starting, so that a test counts its own.
        Farm.Requests.Forget();
    }

    protected Game Farm { get; }
    protected int Wheat { get; }
    protected static long Now => (long)ServerInfo.Instance.CurrentTime;

    public void Dispose()
    {
        Farm.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Serve(string request, string json) => Farm.Requests.Answer(request, GetDataStatus.Avaialable, json);

    protected void Approve(params string[] requests)
    {
        foreach (var request in requests)
            Farm.Requests.Answer(request, UserOperationStatus.Approved);
    }

    /// <summary>Notes events without arguments.</summary>
    protected void Listen(params string[] codes)
    {
        foreach (var code in codes)
            EventManager.AddListener(code, () => heard.Add(code));
    }

    /// <summary>
    /// A uint is written behind the code, as in "CODE 5"; for other types the code stands alone.
    /// </summary>
    protected void Listen<T>(string code) =>
        EventManager.AddListener<T>(code, value => heard.Add(value is uint ? $"{code} {value}" : code));

    protected void ListenToGoods(string code) =>
        EventManager.AddListener<VGOIdentifier, uint>(
            code,
            (item, count) => heard.Add($"{code} {count} {(item.ID == Wheat ? "wheat" : "other")}")
        );

    /// <summary>Does something, lets it settle, and tells the events that it caused.</summary>
    protected string[] After(Action action)
    {
        heard.Clear();
        action();
        Farm.Settle();
        Farm.Step(5);
        // A copy, so the next call's Clear does not empty a result that a test still holds.
        return [.. heard];
    }

    protected string WheatCost(int count) => $$"""{"II":[{"VID":{"ID":{{Wheat}} },"C":{{count}} }]}""";
}
