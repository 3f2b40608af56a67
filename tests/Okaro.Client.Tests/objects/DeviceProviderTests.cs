/*
 * Answers provider requests on the client through the rule book and checks the raw response
 * arrays. Run looks the request up by name and arguments and passes one responder in two roles,
 * then returns what it collected.
 */
using Okaro.Logic.UserSystem;

namespace Okaro.Client.Tests.Objects;

public sealed class DeviceProviderTests : ClientTest
{
    [Fact]
    public void ADataSetIsAnsweredFromTheCache()
    {
        Assert.Equal([1, -1, ""], Run(nameof(LogicProxy.Get_VLayers), "me", 7));

        // From here version 7 is stored: asking with 7 gives a bare 0, and asking with 6 gives 1,
        // the stored version and its content.
        SubSystemDataManager.VLayers.SetContent(7, "{}");
        Assert.Equal([0], Run(nameof(LogicProxy.Get_VLayers), "me", 7));
        Assert.Equal([1, 7, "{}"], Run(nameof(LogicProxy.Get_VLayers), "me", 6));
        Assert.Equal("{}", new CommonDataProvider().Get_VLayers(version: 1));
    }

    [Fact]
    public void TheUsersOwnRecordIsKeptBetweenRuns()
    {
        Assert.Equal([""], Run(nameof(LogicProxy.Get_User_Info), "me"));
        Run(nameof(LogicProxy.Set_User_Info), "Ada", "", 4u, "me");
        // The relaunch lies between writing and reading, so the record has to outlast a run. It
        // was written for "me" and is also given to "other".
        Relaunch();

        var stored = new UserInfo();
        stored.Deserialize(Serialization.DeserializeData((string)Run(nameof(LogicProxy.Get_User_Info), "other")[0]!)!);
        Assert.Equal("Ada", $"{stored.Username}");
    }

    private static object?[] Run(string name, params object?[] arguments)
    {
        var responder = new ClientRequestResponder(RequestTable.Find(name, arguments)!, arguments);
        RuleBook.Run(
            responder.MetaData,
            arguments,
            responder,
            responder,
            new CommonDataProvider(),
            new GameDataProvider()
        );
        return responder.Response!;
    }
}
