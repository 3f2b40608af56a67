namespace Okaro.Data.SubSystemManager;

/// <summary>A manager whose content comes from the server. Each read of a list may build new descriptions.</summary>
public interface IUpdatableSubSystem
{
    /// <summary>The subsystems whose answers must be delivered before this one's.</summary>
    IReadOnlyList<IUpdatableSubSystem>? LoadDataPrerequisites { get; }
    IReadOnlyList<DataRequestsInfo>? DataRequests { get; }
    IReadOnlyList<StateRequestsInfo>? StateRequests { get; }
    bool DataLoaded { get; }
    bool StateLoaded { get; }
}
