/*
 * Supplies the window pool and the widget pool with their parts, which the manager's OnCreate
 * installs before anything is loaded. For each pool, a holder reduces both an idle object and a
 * request to a string key, and a factory builds an object from its prefab. The user data record is
 * the request: it tells the holder which key is wanted and the factory what to build and where to
 * attach it.
 */
using Okaro.UI.Widgets;

namespace Okaro.UI;

// How windows and widgets are made, and kept while they are not in use.
public sealed partial class WindowsManager
{
    private const string WINDOWS_FOLDER = "Windows/";
    private const string WIDGETS_FOLDER = "Windows/Widgets/";

    public sealed record WindowUserData(string Name, Node Parent);

    public sealed record WidgetUserData(
        WidgetBase.WidgetTypes Type,
        WidgetBase.Alignments Align,
        Node Transform,
        WidgetInfo? WidgetData,
        Vector2 PositionOffset,
        bool IsSCActive,
        bool IsHCActive,
        bool IsLActive
    );

    public sealed class WindowObjectHolder : KeyedObjectHolder<WindowBase, WindowUserData, string>
    {
        /// <summary>
        /// The key is the node's current name, which the factory sets to the requested name.
        /// Renaming a window's node later would part it from requests for that name, and from
        /// FindWindow too.
        /// </summary>
        protected override string KeyOf(WindowBase item) => item.Node.Name;

        protected override string KeyWanted(WindowUserData userData) => userData.Name;
    }

    // Kinds go by name: a key of the kind's own type would leave the first widgets' lookups to the runtime's compiler.
    public sealed class WidgetObjectHolder : KeyedObjectHolder<WidgetBase, WidgetUserData, string>
    {
        protected override string KeyOf(WidgetBase item) => item.WidgetType.ToString();

        protected override string KeyWanted(WidgetUserData userData) => userData.Type.ToString();
    }

    public sealed class WindowFactory : SceneObjectFactory<WindowBase>
    {
        public override WindowBase Instantiate(object? userData)
        {
            var (name, parent) = (WindowUserData)userData!;
            if (AssetsManager.Instance.CreateFromPrefab<WindowBase>(WINDOWS_FOLDER + name) is not { } window)
            {
                Log.Warning($"Window [{name}] doesn't exists or couldn't load");
                return null!;
            }
            window.Node.Name = name;
            window.Node.SetParent(parent, keepWorld: false);
            // The window is handed over inactive, so loading alone puts nothing on the screen.
            window.Node.SetActive(false);
            return window;
        }
    }

    public sealed class WidgetFactory : SceneObjectFactory<WidgetBase>
    {
        public override WidgetBase Instantiate(object? userData)
        {
            var widget = AssetsManager.Instance.CreateFromPrefab<WidgetBase>(
                WIDGETS_FOLDER + ((WidgetUserData)userData!).Type
            )!;
            // A new widget goes through the same set-up as one taken from the pool, so both end
            // with the same parent, type and data.
            BeforeGetFromPool(widget, userData);
            return widget;
        }

        public override void BeforeGetFromPool(WidgetBase item, object? userData)
        {
            // WidgetType must be set here because the holder derives the widget's key from it.
            var wanted = (WidgetUserData)userData!;
            (item.ParentTransform, item.WidgetType) = (wanted.Transform, wanted.Type);
            wanted.WidgetData?.WidgetBase = item;
            item.Node.SetParent(wanted.Transform, keepWorld: false);
            item.Node.SetAsLastSibling();
            // The widget's class and its record are matched together. UserStatInfoWidget needs no
            // record, while the other two need one of their own kind. A CloseWidget requested with
            // null WidgetData, for example, reaches the default case: an error is logged, and the
            // widget stays attached but gets no data.
            switch (item, wanted.WidgetData)
            {
                case (UserStatInfoWidget stats, _):
                    stats.SetData(
                        wanted.Align,
                        wanted.PositionOffset,
                        wanted.IsHCActive,
                        wanted.IsSCActive,
                        wanted.IsLActive
                    );
                    break;
                case (ToolTipWidget toolTip, ToolTipWidgetInfo info):
                    toolTip.HideToolTip();
                    toolTip.SetData(info.TitleText, info.ContentText, info.Size, wanted.Align, wanted.PositionOffset);
                    break;
                case (CloseWidget close, CloseWidgetInfo info):
                    close.SetData(info.OnCloseTap, info.Size, wanted.Align, wanted.PositionOffset);
                    break;
                default:
                    Log.Error($"The {wanted.Type} under {wanted.Transform} was asked for without its record");
                    break;
            }
        }
    }
}
