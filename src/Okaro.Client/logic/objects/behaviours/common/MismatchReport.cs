namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>What to do when the server refuses a change that the device has already made.</summary>
internal static class MismatchReport
{
    private const string Window = "MisMatchWindow";

    /// <summary>Tells the server what the device believed when it asked, and offers the player a restart.</summary>
    public static void SendIfRestricted(UserOperationStatus finalStatus, RequestCodes code, ISerializeObject snapshot)
    {
        if (finalStatus != UserOperationStatus.Restricted)
            return;

        LogicProxy.Send_MisMatch_Data(CurrentPlayer.UUID, code, snapshot.Content);
        WindowsManager.Instance.Load2DWindow(Window)?.Show();
    }
}
