/*
 * Moves a component through its life: created once, switched on and off any number of times, begun
 * once and finally removed. Refresh compares the wanted state with the present one and calls
 * Create and SetRunning as needed; Shutdown ends it for good. Hooks may re-enter this code, so
 * each state flag is set before the hook that announces it. Every hook goes through Call, which
 * contains exceptions.
 */
namespace Okaro.Engine;

public abstract partial class Component
{
    /// <summary>
    /// The component's index in each HookList, kept up to date by that list, so that Remove finds
    /// the entry without a search.
    /// </summary>
    internal RecurringHooks.Slots HookSlots;

    private bool creating;
    private bool removing;

    internal bool IsCreated { get; private set; }
    internal bool HasBegun { get; private set; }

    /// <summary>Runs whichever of create, activate and deactivate brings the component in line with its node.</summary>
    internal void Refresh()
    {
        // If OnCreate sets Enabled to false, the nested Refresh stops here; the outer one then
        // reads the new value and never activates the component.
        if (creating || IsDestroyed)
            return;
        if (!IsCreated && !removing && Node.ActiveInHierarchy)
            Create();

        SetRunning(IsCreated && enabled && !removing && Node.ActiveInHierarchy);
    }

    internal void Begin()
    {
        if (HasBegun || !IsRunning)
            return;
        // Set before the call, so OnBegin is not repeated even if it throws.
        HasBegun = true;
        Call(Hook.Begin);
    }

    internal void Shutdown()
    {
        if (removing)
            return;
        // Set before the hooks run, so that nothing OnDeactivate does can switch the component on
        // again or start a second shutdown.
        removing = true;
        SetRunning(false);
        if (IsCreated)
            Call(Hook.Remove);
    }

    /// <summary>
    /// Only the frame hook can be declined, through SkipsFrames.
    /// </summary>
    internal bool Wants(Hook hook) => hook != Hook.Frame || !SkipsFrames;

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Calls a hook. One that throws is logged, and the frame goes on.</summary>
    internal void Call(Hook hook, bool flag = false)
    {
        try
        {
            Dispatch(hook, flag);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"On{hook} of {this}");
        }
    }

    private void Create()
    {
        IsCreated = creating = true;
        Call(Hook.Create);
        // Reached even when OnCreate throws, because Call swallows the exception; otherwise
        // Refresh would stay blocked.
        creating = false;
    }

    private void SetRunning(bool running)
    {
        if (IsRunning == running)
            return;
        // Changed ahead of the hook: an OnActivate that disables its component gets OnDeactivate
        // at once, nested inside it.
        IsRunning = running;
        if (running)
            Scene.Enlist(this);
        else
            Scene.Dismiss(this);
        Call(running ? Hook.Activate : Hook.Deactivate);
    }

    private void Dispatch(Hook hook, bool flag)
    {
        // A new Hook member needs a case here, or calling it silently does nothing. Only Pause and
        // Focus use the flag.
        switch (hook)
        {
            case Hook.Frame:
                OnFrame();
                break;
            case Hook.LateFrame:
                OnLateFrame();
                break;
            case Hook.Animate:
                OnAnimate();
                break;
            case Hook.ImmediateGui:
                OnImmediateGui();
                break;
            case Hook.Create:
                OnCreate();
                break;
            case Hook.Activate:
                OnActivate();
                break;
            case Hook.Begin:
                OnBegin();
                break;
            case Hook.Deactivate:
                OnDeactivate();
                break;
            case Hook.Remove:
                OnRemove();
                break;
            case Hook.Pause:
                OnPause(flag);
                break;
            case Hook.Focus:
                OnFocus(flag);
                break;
            case Hook.Quit:
                OnQuit();
                break;
            case Hook.RectResized:
                OnRectResized();
                break;
            case Hook.ChildrenChanged:
                OnChildrenChanged();
                break;
            case Hook.ParentChanged:
                OnParentChanged();
                break;
            case Hook.CameraRendered:
                OnCameraRendered();
                break;
        }
    }
}
