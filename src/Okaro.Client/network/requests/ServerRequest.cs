namespace Okaro.Data.LogicRequestSystem;

/// <summary>The side of a request that goes to the game server.</summary>
public sealed class ServerRequest(RequestMetaData metaData, object?[] arguments) : RequestBase(metaData, arguments)
{
    /// <summary>The signature code and the running number come before the arguments.</summary>
    public const int EXTRA_ARGUMENT_COUNT = 2;
    internal const int NUMBER_POSITION = 1;

    public override void Send()
    {
        ServerRequestManager.Instance.Send(CreateMessage(), OnResponseHandler);
        State = States.Sent;
    }

    public void OnResponseHandler(Message message)
    {
        if (message.Parameters is { } values)
            Response = [.. values];
        State = States.Respond;
    }

    private Message CreateMessage()
    {
        var values = new object?[EXTRA_ARGUMENT_COUNT + Arguments.Length];
        values[0] = MetaData.SignatureCode;
        values[NUMBER_POSITION] = Number;
        for (var i = 0; i < Arguments.Length; i++)
            values[EXTRA_ARGUMENT_COUNT + i] = Arguments[i] is WString text ? text.Value : Arguments[i];
        return new Message(MetaData.Type, values);
    }
}
