/*
 * Parse reads the status at index 0, and only when an update is available goes on to the
 * identifier at index 1 and the tree at index 2.
 */
namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>Another version of a data set, or word that the offered one is current.</summary>
    public sealed class GetVersionedDataResult(ResultCollector? collector)
        : AnswerResult<GetVersionedDataResult>(collector)
    {
        public VersionedDataStatus Status { get; private set; }
        public int Identifier { get; private set; }
        public ISerializeObject? Data { get; private set; }

        protected override void Parse(ResultCollector collector)
        {
            Status = collector.GetResponseAsEnum<VersionedDataStatus>(0);
            // With any other status Identifier stays 0 and Data null, so neither means anything
            // until Status has been checked.
            if (Status != VersionedDataStatus.UpdateAvailable)
                return;

            Identifier = collector.GetResponseAs<int>(1);
            Data = collector.GetResponseAsSerializeObject(2);
        }
    }
}
