/*
 * Opens a named window for the owner, either on a tap or by itself with the trigger type Always.
 * Taps, OpenAsTapped and the first allowed mode all lead to DoOpenWindow, which does nothing while
 * the owner's window is still open. The window field remembers the last one opened and is cleared
 * by the WINDOW_CLOSED event, which is heard only while the action is on. The flag alreadyStarted
 * limits the automatic opening to once in each life of a pooled owner.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorGenericActions
{
    /// <summary>Opens a window for the object: on a tap, or once, when the action's mode first comes.</summary>
    public sealed class OpenWindow(VGO target) : UserActionFilter(target)
    {
        private const string KEY_WINDOW_TYPE = "WT";
        private const string KEY_WINDOW_NAME = "WN";
        private const string KEY_ARGUMENTS = "A";

        private WindowBase? window;
        private bool alreadyStarted;

        public enum SpaceTypes
        {
            TwoD,
            ThreeD,
        }

        public string? WindowName { get; set; }

        public SpaceTypes SpaceType { get; set; }

        public string[]? Arguments { get; set; }

        // A window that closed while the action was off is still remembered, but must not keep the next one away.
        private bool HasOpenWindow => window.IsAlive && window!.Node.ActiveSelf && window.OwnerVGO == Target;

        public override void Serialize(ISerializeObject data)
        {
            base.Serialize(data);
            data.AddEnum(KEY_WINDOW_TYPE, SpaceType);
            if (!string.IsNullOrEmpty(WindowName))
                data.AddString(KEY_WINDOW_NAME, WindowName);
            if (Arguments is { Length: > 0 })
                data.AddArray(KEY_ARGUMENTS).AddRange(Arguments);
        }

        public override void Deserialize(ISerializeObject data)
        {
            base.Deserialize(data);
            // Unlike settings that keep their value when a key is absent, these three fall back to
            // a 2D window, no name and no arguments.
            SpaceType = data.Contains(KEY_WINDOW_TYPE) ? data.GetEnum<SpaceTypes>(KEY_WINDOW_TYPE) : SpaceTypes.TwoD;
            WindowName = data.Contains(KEY_WINDOW_NAME) ? data.GetString(KEY_WINDOW_NAME) : null;
            Arguments = data.Contains(KEY_ARGUMENTS) ? data.GetArray(KEY_ARGUMENTS).GetRange<string>() : null;
        }

        public override void OnActivate()
        {
            base.OnActivate();
            // The name decides here and in OnDeactivate alike, so it must not change in between.
            // ActionBase.Read switches the listening off before it reads a new name.
            if (!string.IsNullOrEmpty(WindowName))
                EventManager.AddListener<WindowBase>(WindowEvents.WINDOW_CLOSED, OnWindowClosed);
        }

        public override void OnDeactivate()
        {
            base.OnDeactivate();
            if (!string.IsNullOrEmpty(WindowName))
                EventManager.RemoveListener<WindowBase>(WindowEvents.WINDOW_CLOSED, OnWindowClosed);
        }

        public override void OnChangeState(GameControllerBase.States state)
        {
            // The base call comes first because it sets Enabled for the new mode, which the next
            // check relies on.
            base.OnChangeState(state);
            if (alreadyStarted || !Enabled || TriggerType != TriggerTypes.Always)
                return;
            // Set before opening, so that a mode change caused by the window itself cannot open a
            // second one.
            alreadyStarted = true;
            DoOpenWindow();
        }

        // The window of the owner's last life was closed when that ended.
        internal override void OnReuse() => alreadyStarted = false;

        /// <summary>Opens the window as a tap on the object would, in the modes where a tap would.</summary>
        public void OpenAsTapped()
        {
            // Enabled alone is not enough: a new action counts as on before any mode has been set,
            // so the owner's present mode is checked as well.
            if (Enabled && IsStateAllowed(Target.State))
                DoOpenWindow();
        }

        protected override void OnTapSelf(Vector2 position, TouchState.Layers layer, float holdTime) => DoOpenWindow();

        private void DoOpenWindow()
        {
            if (string.IsNullOrEmpty(WindowName) || HasOpenWindow || Target.IsLogicOnly)
                return;
            // The local variable keeps hold of the window for the lines below, even if a closing
            // event clears the field meanwhile.
            var opened = window =
                SpaceType == SpaceTypes.TwoD
                    ? WindowsManager.Instance.Load2DWindow(WindowName, false, null)
                    : WindowsManager.Instance.Load3DWindow(WindowName, null);
            // The owner is set before Show, so the window knows its object when it appears;
            // HasOpenWindow compares it too. If loading gives null, nothing is shown.
            opened?.OwnerVGO = Target;
            opened?.Show([.. Arguments ?? []]);
        }

        private void OnWindowClosed(WindowBase closed) => window = null;
    }
}
