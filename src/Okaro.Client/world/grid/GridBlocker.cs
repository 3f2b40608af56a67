namespace Okaro.Logic.GamePlay;

/// <summary>Keeps the cells under a piece of fixed scenery blocked. The server has them from the starting farm's roads.</summary>
public sealed class GridBlocker : WorldMonoBehavior
{
    /// <summary>In world units, around the object's position.</summary>
    public Vector3 Size = Vector3.One;

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.AddListener(MapEvents.USER_MAP_LOADED, Block);
    }

    protected override void OnRemove() => EventManager.RemoveListener(MapEvents.USER_MAP_LOADED, Block);

    private void Block()
    {
        Grid.Instance.GetSharingArea(Node.Position, Size, out var position, out var bound);
        Grid.Instance.SetBlockStateArea(position, bound, Grid.CellState.States.Blocked);
    }
}
