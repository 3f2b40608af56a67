/*
 * Holds on to one set of request objects, because these carry the progress of each request and a
 * second read of the subsystem's lists could return fresh ones. UpdateReferences replaces all
 * lists together and turns null into empty, so the updater can walk them unchecked.
 */
namespace Okaro.Data.SubSystemManager;

/// <summary>A registered subsystem, with the descriptions that it gave when it was last asked.</summary>
internal sealed class UpdatableSubSystemInstance(IUpdatableSubSystem instance) : IUpdatableSubSystem
{
    public IUpdatableSubSystem Instance { get; } = instance;
    public IReadOnlyList<DataRequestsInfo> DataRequests { get; private set; } = [];
    public IReadOnlyList<IUpdatableSubSystem> LoadDataPrerequisites { get; private set; } = [];
    public IReadOnlyList<StateRequestsInfo> StateRequests { get; private set; } = [];
    public bool DataLoaded { get; private set; }
    public bool StateLoaded { get; private set; }

    public void UpdateReferences()
    {
        DataRequests = Instance.DataRequests ?? [];
        LoadDataPrerequisites = Instance.LoadDataPrerequisites ?? [];
        StateRequests = Instance.StateRequests ?? [];
        // Says only that the descriptions were taken, not that any answer has arrived.
        DataLoaded = true;
        StateLoaded = true;
    }
}
