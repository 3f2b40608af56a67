/*
 * Joins the player's record to the experience bundle held by XPManager. Creating a User installs a
 * fresh bundle there, and experience states are later read into it, whether the updater or the
 * user manager asked for them.
 */
namespace Okaro.Logic.UserSystem;

/// <summary>The logged-in player. The user manager feeds it; the updater knows it only as a prerequisite.</summary>
public sealed class User : UserBase, IUpdatableSubSystem
{
    public User() => XPManager.Instance.CurrentBundle = XPManager.Instance.CreateBundle();

    /// <summary>The version of the last experience state received.</summary>
    public long Version { get; private set; }

    public IReadOnlyList<IUpdatableSubSystem>? LoadDataPrerequisites => null;
    public IReadOnlyList<DataRequestsInfo>? DataRequests => null;
    public IReadOnlyList<StateRequestsInfo> StateRequests =>
        [
            new(
                SubSystemDataManager.XPState,
                UpdatingStages.Loading,
                LogicProxy.Get_XP_State,
                Info.UUID,
                OnXPStateReady,
                OnXPStateReady
            ),
        ];
    /// <summary>
    /// There are no data requests, so there is nothing to wait for.
    /// </summary>
    public bool DataLoaded => true;
    public bool StateLoaded { get; private set; }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        _ = ResourcesManager.Instance;
    }

    /// <summary>
    /// Null data leaves the bundle and Version as they were but still sets StateLoaded, so an empty
    /// answer counts as loaded.
    /// </summary>
    public void OnXPStateReady(ISerializeObject? data, long version)
    {
        if (data is not null)
        {
            XPManager.Instance.CurrentBundle?.Deserialize(data);
            Version = version;
        }
        StateLoaded = true;
    }
}
