namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>A record that reads the device's answer and the server's in the same way.</summary>
    public abstract class AnswerResult<T>(ResultCollector? collector) : ResultBase<T>(collector)
        where T : AnswerResult<T>
    {
        protected abstract void Parse(ResultCollector collector);

        protected sealed override void OnClientRespond(ResultCollector collector) => Parse(collector);

        protected sealed override void OnServerRespond(ResultCollector collector) => Parse(collector);

        protected sealed override void OnFinalized(ResultCollector collector) => Parse(collector);
    }
}
