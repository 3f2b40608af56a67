using Okaro.UI.Windows;

namespace Okaro.Testing;

// The devices on which the scenario is played, one after the other.
public sealed partial class Game
{
    private readonly List<(string DeviceId, string PlayerId)> devices = [];
    private int device;

    public string DeviceId { get; private set; } = "";

    /// <summary>Which of the kept devices is in hand: 0 for the first.</summary>
    public int DeviceNumber => device;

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

    /// <summary>
    /// Gives another player a device of their own beside the first, with a profile that is kept while the others are
    /// played. The device in hand stays as it is; <see cref="TakeDevice"/> changes hands.
    /// </summary>
    /// <returns>The new device's number.</returns>
    public int AddDevice()
    {
        Remember();
        var (held, id, player) = (device, DeviceId, PlayerId);
        device = devices.Count;
        OpenAccount(new Guid(device, 1, 1, new byte[8]).ToString());
        Server.Arrange(PlayerId, SkipTutorial);
        Remember();
        (device, DeviceId, PlayerId) = (held, id, player);
        return devices.Count - 1;
    }

    /// <summary>Takes up another kept device. The client of the one in hand must have ended.</summary>
    public void TakeDevice(int number)
    {
        if (host is not null)
            throw new ScenarioException("The client of the device in hand is still running.");
        Remember();
        device = number;
        (DeviceId, PlayerId) = devices[number];
    }

    private void Remember()
    {
        while (devices.Count <= device)
            devices.Add(("", ""));
        devices[device] = (DeviceId, PlayerId);
    }

    private string DeviceFolder(string name) => device == 0 ? name : $"{name}-{device}";

    private void OpenAccount(string deviceId)
    {
        DeviceId = deviceId;
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Profile).FullName, Device.ID_FILE_NAME), deviceId);
        PlayerId = Server.Register(deviceId);

        // The news of this version would otherwise cover the farm in every scenario.
        Server.Arrange(PlayerId, player => player.Flag(ChangeLogWindow.SeenKey));
    }
}
