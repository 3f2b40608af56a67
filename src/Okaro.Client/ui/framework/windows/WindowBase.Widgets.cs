namespace Okaro.UI;

// The standard panels that a window borrows while it is open.
public partial class WindowBase
{
    /// <summary>What the window asks for at every showing. A subclass fills it when it is created.</summary>
    protected readonly List<WidgetAttribute> requireWidgets = [];

    private readonly List<WidgetBase> currentWidgets = [];

    /// <summary>Asks for the player's level, coins and gems in a top corner.</summary>
    protected void RequireUserStats(WidgetBase.Alignments corner) =>
        requireWidgets.Add(
            new(
                WidgetBase.WidgetTypes.UserStatInfoWidget,
                corner,
                Node,
                new UserStatInfoWidgetInfo(),
                Vector2.Zero,
                true,
                true,
                true
            )
        );

    private void AddWidgets()
    {
        foreach (var wanted in requireWidgets)
        {
            var userData = new WindowsManager.WidgetUserData(
                wanted.WidgetType,
                wanted.Alignment,
                wanted.ParentTransform,
                wanted.WidgetData,
                wanted.PositionOffset,
                wanted.IsSCWidgetActive,
                wanted.IsHCWidgetActive,
                wanted.IsLWidgetActive
            );
            currentWidgets.Add(ObjectPool<WidgetBase>.Instance.GetFromPool(userData));
        }
    }

    private void ReturnWidgets() => currentWidgets.Resize(0);

    /// <summary>A window's request for one widget.</summary>
    public sealed class WidgetAttribute(
        WidgetBase.WidgetTypes type,
        WidgetBase.Alignments alignment,
        Node parentTransform,
        WidgetInfo? widgetData,
        Vector2 posOffset,
        bool isHCWidgetActive,
        bool isSCWidgetActive,
        bool isLWidgetActive
    )
    {
        public WidgetBase.WidgetTypes WidgetType { get; set; } = type;
        public WidgetBase.Alignments Alignment { get; set; } = alignment;
        public Node ParentTransform { get; set; } = parentTransform;
        public WidgetInfo? WidgetData { get; set; } = widgetData;
        public Vector2 PositionOffset { get; set; } = posOffset;
        public bool IsHCWidgetActive { get; set; } = isHCWidgetActive;
        public bool IsSCWidgetActive { get; set; } = isSCWidgetActive;
        public bool IsLWidgetActive { get; set; } = isLWidgetActive;
    }
}
