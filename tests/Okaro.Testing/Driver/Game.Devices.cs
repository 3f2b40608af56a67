using Okaro.UI.Windows;

namespace Okaro.Testing;

// The devices on which the scenario is played, one after the other.
public sealed partial class Game
{
    public string DeviceId { get; private set; } = "";

    /// <summary>Goes on with an empty profile on the same server: as a new player, or as the one of that device.</summary>
    public void SwitchDevice(Action<PlayerArranger>? arrange = null, string? deviceId = null)
    {
        Quit();
        Directory.Delete(Profile, recursive: true);
        OpenAccount(deviceId ?? Guid.NewGuid().ToString());
        if (deviceId is null)
            Server.Arrange(PlayerId, SkipTutorial);
        if (arrange is not null)
            Server.Arrange(PlayerId, arrange);
        Launch();
        ReachFarm();
    }

    private void OpenAccount(string deviceId)
    {
        DeviceId = deviceId;
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Profile).FullName, Device.ID_FILE_NAME), deviceId);
        PlayerId = Server.Register(deviceId);

        // The news of this version would otherwise cover the farm in every scenario.
        Server.Arrange(PlayerId, player => player.Flag(ChangeLogWindow.SeenKey));
    }
}
