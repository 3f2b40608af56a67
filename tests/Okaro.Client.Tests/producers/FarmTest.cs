using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Server;
using Okaro.Testing;

namespace Okaro.Client.Tests.Producers;

/// <summary>The real client and server on the server's small test farm, with a few animals added.</summary>
public abstract class FarmTest : IDisposable
{
    protected const int Wheat = 168;
    protected const int Flour = 78;
    protected const int Shovel = 327;
    protected const int Egg = 500;

    private Game? game;

    protected Game Game => game!;
    protected VBehaviorInventory Barn => Of<VBehaviorInventory>("Barn");

    /// <summary>Which callbacks ran, in order.</summary>
    protected List<string> Calls { get; } = [];

    public void Dispose()
    {
        game?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Collects the broadcasts of a code that go to everybody, or those that go to one object.</summary>
    protected static List<object?[]> Hear(string code, bool onObject = false)
    {
        List<object?[]> heard = [];
        EventManager.AddFilterEventListener(
            code,
            data =>
            {
                if (data.Target is not null == onObject)
                    heard.Add(data.Parameters ?? []);
            }
        );
        return heard;
    }

    protected void Start(Action<PlayerArranger>? arrange = null) =>
        game = Game.Start(arrange, content: SmallFarm.Content);

    protected T Of<T>(string definition)
        where T : VBehaviorBase => Game.Object(definition).GetVBehavior<T>()!;

    protected void Approved() => Calls.Add("approved");

    protected void Rejected() => Calls.Add("rejected");

    /// <summary>Does what a window would, and gives the callbacks that ran until all was answered.</summary>
    protected string Ask(Action<Action, Action> operation)
    {
        Calls.Clear();
        operation(Approved, Rejected);
        Game.Settle();
        return string.Join(' ', Calls);
    }

    protected void AssertAgreesAlsoAfterRestart()
    {
        AssertAgrees();
        Game.Restart();
        AssertAgrees();
    }

    private void AssertAgrees()
    {
        Game.AssertServerAgrees();
        Assert.Equal(Game.Saved.Items.OrderBy(item => item.Key.ID), Barn.Items.OrderBy(item => item.Key.ID));
        Assert.Equal(0, Game.Requests.Count("Send_MisMatch_Data"));
    }
}
