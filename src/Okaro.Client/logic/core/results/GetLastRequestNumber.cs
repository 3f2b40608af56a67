namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The last running number that the server has seen from this device.</summary>
    public sealed class GetLastRequestNumber(ResultCollector? collector) : ResultBase<GetLastRequestNumber>(collector)
    {
        public int Number { get; private set; }

        protected override void OnFinalized(ResultCollector collector) => Number = collector.GetResponseAs<int>(0);
    }
}
