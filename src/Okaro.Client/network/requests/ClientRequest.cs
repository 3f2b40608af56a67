namespace Okaro.Data.LogicRequestSystem;

/// <summary>The side of a request that runs its rule on the device's copy of the player's state.</summary>
public abstract class ClientRequest(RequestMetaData metaData, object?[] arguments) : RequestBase(metaData, arguments)
{
    public override void Send()
    {
        State = States.Sent;
        RunRule();
    }

    /// <summary>Runs the rule to its end, and leaves the answer in <see cref="RequestBase.Response"/>.</summary>
    protected abstract void RunRule();
}
