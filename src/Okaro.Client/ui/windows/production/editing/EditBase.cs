/*
 * Gathers what windows for editing the map have in common: optional button slots, the setup hooks
 * that fill them, and listeners that follow the window's activation. OnCreate calls SetReferences
 * and then AddListenerToButtons, so the buttons can be found before they are bound. OnActivate
 * puts GameController into the Edit state and subscribes to the selection and gesture events. The
 * selection event arrives in OnSelectionChanged, which sets Selected, and that setter shows or
 * hides the remove and rotate buttons.
 */
namespace Okaro.UI.Windows;

/// <summary>The base of windows that edit the map: it enters the edit mode, and follows the selection and the gestures.</summary>
public abstract class EditBase : WindowBase
{
    protected virtual Button? EraseAllButton { get; set; }
    protected virtual Button? CancelEditButton { get; set; }
    protected virtual Button? SaveEditButton { get; set; }
    protected virtual Node? CardsContentPanel { get; set; }
    protected virtual ScrollView? CardsPanelScrollRect { get; set; }
    protected virtual Button? RemoveItemButton { get; set; }
    protected virtual Button? RotateItemButton { get; set; }

    /// <summary>
    /// Follows GameController's selection through BUILDING_VGO_SELECTED. Setting it changes only
    /// this window's buttons, so code that wants to change the real selection sets
    /// GameController.Instance.Selected.
    /// </summary>
    protected virtual VGO? Selected
    {
        get;
        set
        {
            field = value;
            ShowItemButtons(value is not null);
        }
    }

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        // Hides the buttons without touching Selected, so they stay hidden until Selected is next
        // set to a building.
        ShowItemButtons(false);
    }

    protected abstract void OnTapAndHold(Vector2 position, TouchState.Layers layer, float holdTime);

    protected abstract void OnDragBegin(Vector2 position, TouchState.Layers layer, int fingerID);

    protected abstract void OnDragEnd(Vector2 position, TouchState.Layers layer, int fingerID);

    protected abstract void OnDrag(Vector2 direction, float magnitude, TouchState.Layers layer, int fingerID);

    protected abstract void SetReferences();

    protected abstract void AddListenerToButtons();

    /// <summary>
    /// Saving just leaves the window unless a subclass overrides it with something to store.
    /// </summary>
    protected virtual void OnSaveEditButtonClick() => OnCancelEditButtonClick();

    protected virtual void OnEraseAllButtonClick() => GameController.Instance.Selected = null;

    protected virtual void OnCancelEditButtonClick()
    {
        GameController.Instance.Selected = null;
        Close();
        GameController.Instance.GoToMainMenu();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetReferences();
        AddListenerToButtons();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // OnDeactivate removes the listeners but leaves this state as it is.
        GameController.Instance.State = GameControllerBase.States.Edit;
        EventManager.AddListener<VGO>(GameEvents.BUILDING_VGO_SELECTED, OnSelectionChanged);
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_BEGIN, OnDragBegin);
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, OnDragEnd);
        EventManager.AddListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP_AND_HOLD, OnTapAndHold);
        EventManager.AddListener<Vector2, float, TouchState.Layers, int>(InputEvents.ON_DRAG, OnDrag);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // Each removal must repeat the type arguments and the method of its AddListener call, so a
        // listener added above needs its twin here.
        EventManager.RemoveListener<VGO>(GameEvents.BUILDING_VGO_SELECTED, OnSelectionChanged);
        EventManager.RemoveListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_BEGIN, OnDragBegin);
        EventManager.RemoveListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, OnDragEnd);
        EventManager.RemoveListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP_AND_HOLD, OnTapAndHold);
        EventManager.RemoveListener<Vector2, float, TouchState.Layers, int>(InputEvents.ON_DRAG, OnDrag);
    }

    private void OnSelectionChanged(VGO? building) => Selected = building;

    private void ShowItemButtons(bool shown)
    {
        // A subclass without these buttons may leave the properties null, and the call is then
        // skipped.
        RemoveItemButton?.Node.SetActive(shown);
        RotateItemButton?.Node.SetActive(shown);
    }
}
