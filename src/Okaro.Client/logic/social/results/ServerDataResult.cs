namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>A record that is read from the tree in the server's final answer. An unreadable answer counts as none.</summary>
    public abstract class ServerDataResult<T>(ResultCollector? collector) : ResultBase<T>(collector)
        where T : ServerDataResult<T>
    {
        public GetDataStatus Status { get; private set; } = GetDataStatus.NotAvaialable;

        /// <summary>The other properties mean something only while this is true.</summary>
        public bool IsAvailable => Status == GetDataStatus.Avaialable;

        /// <summary>Runs on a worker, and may raise for a key that is missing or of the wrong type.</summary>
        protected abstract void Read(ISerializeObject data);

        protected sealed override void OnFinalized(ResultCollector collector)
        {
            try
            {
                if (collector.GetResponseStatus(GetDataStatus.NotAvaialable) != GetDataStatus.Avaialable)
                    return;
                if (collector.Response is not [_, _, ..] || collector.GetResponseAsSerializeObject(1) is not { } data)
                    return;

                Read(data);
                Status = GetDataStatus.Avaialable;
            }
            catch (SystemException error)
            {
                Log.Warning($"The answer to {collector.Name} cannot be read: {error.Message}");
            }
        }
    }
}
