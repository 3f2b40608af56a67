namespace Okaro.Data.Network;

/// <summary>Fetches what happened to the player unseen, whenever their map has loaded or the server pushes.</summary>
public abstract class OperationManagerBase : Singleton<OperationManager>
{
    public const string KEY_DATA = "data";
    public const string KEY_DATA_TYPE = "dataType";

    protected OperationManagerBase()
    {
        NetworkManager.Instance.OnEvent = OnEvent;
        EventManager.AddListener(MapEvents.USER_MAP_LOADED, OnUserMapLoaded);
    }

    /// <summary>A push only says that there is something to fetch.</summary>
    public virtual void OnEvent(Message message) => ReloadOperations();

    public void ReloadOperations() => GetOperation(CurrentPlayer.UUID, HandleOperations);

    public void GetOperation(UUID uuid, Action<ISerializeObject?> onResult) =>
        LogicProxy.Get_Operation(uuid).OnFinalized(result => onResult(result.Data));

    protected abstract void HandleOperation(int dataType, ISerializeObject data);

    protected virtual void OnUserMapLoaded() => ReloadOperations();

    private void HandleOperations(ISerializeObject? answer)
    {
        if (answer is null || !answer.Contains(KEY_DATA))
            return;

        var operations = answer.GetArray(KEY_DATA);
        for (var i = 0; i < operations.Count; i++)
        {
            var operation = operations.GetObject(i);
            if (!operation.Contains(KEY_DATA_TYPE))
                return;
            HandleOperation(operation.GetInt32(KEY_DATA_TYPE), operation);
        }
    }
}
