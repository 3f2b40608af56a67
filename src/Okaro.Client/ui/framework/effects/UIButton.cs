namespace Okaro.UI;

/// <summary>The button of every window: it shrinks while it is held, and its clicks are heard and broadcast.</summary>
public class UIButton : Button
{
    private bool pressedFirstTime = true;
    private float updateGap;
    private readonly float refreshTime = 0.33f;
    private Tween? shrinking;

    /// <summary>Empty for a silent button.</summary>
    public string OnButtonClickAudioPath { get; set; } = "ButtonClick";
    public float RescaleValue { get; set; } = 1.06f;
    public float AnimateTime { get; set; } = 0.1f;
    public bool EnableEffect { get; set; } = true;

    /// <summary>When a poll first saw the press; 0 while the button is not held.</summary>
    public float HeldDownStartTime { get; set; }

    public bool isHeldDown => IsPressed && IsInteractable && HeldDownStartTime != 0;

    /// <summary>A disabled button still sounds and broadcasts.</summary>
    public override void OnPointerClick(PointerEvent pointer)
    {
        base.OnPointerClick(pointer);
        PlayAudioClip();
        OnButtonClick();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        Release();
    }

    // A press that turns into a drag gets no release.
    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        Release();
    }

    public void PlayAudioClip()
    {
        if (!string.IsNullOrEmpty(OnButtonClickAudioPath))
            AudioManager.Instance.PlayOnce(OnButtonClickAudioPath);
    }

    public void OnButtonClick() => EventManager.BroadcastAll(HudEvents.BUTTON_CLICKED);

    protected override void OnFrame()
    {
        if (Time.Now < updateGap)
            return;
        updateGap = Time.Now + refreshTime;
        if (!IsPressed)
            RestoreSize();
        else if (EnableEffect && IsInteractable)
            Hold();
    }

    private void Hold()
    {
        if (pressedFirstTime)
            shrinking = UIEffectBase.SettingElementsSmaller(Node, RescaleValue, AnimateTime);
        pressedFirstTime = false;
        if (HeldDownStartTime == 0)
            HeldDownStartTime = Time.Now;
    }

    private void Release()
    {
        RestoreSize();
        HeldDownStartTime = 0;
    }

    private void RestoreSize()
    {
        if (pressedFirstTime)
            return;
        pressedFirstTime = true;

        // Left running, the shrink would outlast this and the button would stay small.
        shrinking?.Cancel();
        UIEffectBase.SettingElementsDefaultSize(Node, AnimateTime / 2);
    }
}
