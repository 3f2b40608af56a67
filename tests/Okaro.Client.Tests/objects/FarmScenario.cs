using Okaro.Logic.VGOSystem;
using Okaro.Testing;

namespace Okaro.Client.Tests.Objects;

/// <summary>The real client against the real server, on the server tests' small farm with a few more buildings.</summary>
public abstract class FarmScenario : IDisposable
{
    private readonly List<string> announcements = [];

    protected FarmScenario()
    {
        Farm = Game.Start(content: SmallFarm.Content);
        Listen();
    }

    protected Game Farm { get; }

    public void Dispose()
    {
        Farm.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The construction and clearing events since the last call.</summary>
    protected string[] Announced()
    {
        string[] codes = [.. announcements];
        announcements.Clear();
        return codes;
    }

    /// <summary>Checks that both ends agree, before and after a restart.</summary>
    protected void Restart(TimeSpan away = default)
    {
        Farm.AssertServerAgrees();
        Farm.Restart(away: away);
        Listen();
        Farm.AssertServerAgrees();
    }

    private void Listen()
    {
        announcements.Clear();
        foreach (var code in new[] { "VBCS", "VBCPR", "VBCP", "VBCF", "VBGIRG", "VBGIRD" })
            EventManager.AddListener<VGO>(code, _ => announcements.Add(code));
    }
}
