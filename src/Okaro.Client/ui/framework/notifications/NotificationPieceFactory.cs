namespace Okaro.UI;

/// <summary>Makes the pooled pieces of one template under "Items/", which is named after their class.</summary>
internal abstract class NotificationPieceFactory<T> : IPoolObjectFactory<T>
    where T : Component
{
    public T Instantiate(object? userData) => AssetsManager.Instance.CreateFromPrefab<T>("Items/" + typeof(T).Name)!;

    public void BeforeGetFromPool(T item, object? userData) { }

    public void AfterSendToPool(T item) { }

    public void Destroy(T item) => item.Node.Destroy();
}

internal sealed class CollectedNotificationItemFactory : NotificationPieceFactory<CollectedNotificationItem>;

internal sealed class CollectedNotificationTextFactory : NotificationPieceFactory<CollectedNotificationText>;
