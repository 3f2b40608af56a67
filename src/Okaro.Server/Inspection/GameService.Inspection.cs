namespace Okaro.Server;

public sealed partial class GameService
{
    /// <summary>Every account, oldest first.</summary>
    public IReadOnlyList<string> PlayerIds => Transact(World.Accounts.AllIds);

    public PlayerSnapshot Inspect(string playerId) =>
        Transact(() => new PlayerSnapshot(PlayerNamed(playerId), Content));

    /// <summary>Sets up a farm for a test or a benchmark. A running client sees it only after its next start.</summary>
    public PlayerSnapshot Arrange(string playerId, Action<PlayerArranger> arrange) =>
        Transact(() =>
        {
            var player = PlayerNamed(playerId);
            arrange(new PlayerArranger(player, World));
            return new PlayerSnapshot(player, Content);
        });

    /// <summary>Opens the device's account ahead of its first login, so that it can be arranged.</summary>
    public string Register(string deviceId) => Transact(() => World.Admit(deviceId)!.Value.Player.Id);

    private Player PlayerNamed(string playerId) =>
        World.Accounts.Find(playerId) ?? throw new KeyNotFoundException($"There is no player '{playerId}'.");
}
