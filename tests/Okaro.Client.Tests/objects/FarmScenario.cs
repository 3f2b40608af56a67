using Okaro.Logic.VGOSystem;
using Okaro.Server.Content;
using Okaro.Testing;

namespace Okaro.Client.Tests.Objects;

/// <summary>The real client against the real server, on the server tests' small farm with a few more buildings.</summary>
public abstract class FarmScenario : IDisposable
{
    private const string MoreDefinitions = """
        Hall:
          id: 900
          level: 1
          counts: { 1: 3 }
          prices: [10, 25]
          use: landmark
          with: { size: "3,2,2" }
          N: !text name.Mill
          Bhvrs:
            VBehaviorConstructible: { IA: FreezeAll, PT: 600, HP: true, CS: !cost { coins: 3 } }
            VBehaviorGridItem: { IM: true, RL: 0, SLC: 0 }
        """;

    private static readonly Lazy<GameContent> Content = new(LoadContent);

    private readonly List<string> announcements = [];

    protected FarmScenario()
    {
        Farm = Game.Start(content: Content.Value);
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

    private static GameContent LoadContent()
    {
        var fixture = ContentFolder.Of("../tests/Okaro.Server.Tests/Fixture");
        var copy = Directory.CreateTempSubdirectory("meadowhold").FullName;
        foreach (var file in Directory.GetFiles(fixture, "*.yaml", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(fixture, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        File.WriteAllText(Path.Combine(copy, "data", "definitions", "more.yaml"), MoreDefinitions);
        var content = GameContent.Load(copy);
        Directory.Delete(copy, recursive: true);
        return content;
    }

    private void Listen()
    {
        announcements.Clear();
        foreach (var code in new[] { "VBCS", "VBCPR", "VBCP", "VBCF", "VBGIRG", "VBGIRD" })
            EventManager.AddListener<VGO>(code, _ => announcements.Add(code));
    }
}
