/*
 * Fills the record from the first entry of the answer, by the same parse for the device's own
 * answer and for the final one.
 */
namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>A player's public record; an empty one when the answer held none.</summary>
    public sealed class GetUserInfoResult(ResultCollector? collector) : ResultBase<GetUserInfoResult>(collector)
    {
        public UserInfo Info { get; private set; } = new();

        protected override void OnClientRespond(ResultCollector collector) => OnFinalized(collector);

        protected override void OnFinalized(ResultCollector collector)
        {
            // A fresh record drops what the earlier parse filled in before the new tree is read.
            Info = new UserInfo();
            if (collector.GetResponseAsSerializeObject(0) is { } data)
                Info.Deserialize(data);
        }
    }
}
