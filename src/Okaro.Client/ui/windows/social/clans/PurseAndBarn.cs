namespace Okaro.UI.Windows;

/// <summary>The player's coins, gems and barn, as the server has them.</summary>
internal static class PurseAndBarn
{
    /// <summary>After a refusal of what the device had already done: the server's purse and barn replace the device's.</summary>
    public static void Fetch()
    {
        if (!UserManager.HasInstance)
            return;
        LogicProxy
            .Get_Resources_Data(CurrentPlayer.UUID)
            .OnFinalized(result =>
            {
                if (result.Data is { } purse)
                    ResourcesManager.Instance.LoadData(purse, result.Version);
            });
        if (Barn.ObjectID is { } barn)
            LogicProxy
                .Get_VGO_Data(CurrentPlayer.UUID, barn)
                .OnFinalized(result =>
                {
                    if (result.Data is { } data && MapLoader.Instance.FindVGO(barn) is { } found)
                        found.DeserializeInstance(data);
                });
    }
}
