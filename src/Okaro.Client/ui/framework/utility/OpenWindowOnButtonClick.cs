namespace Okaro.UI;

/// <summary>Makes the button on its object open a window.</summary>
public sealed class OpenWindowOnButtonClick : UIMonoBehavior
{
    public string WindowName { get; set; } = "";

    /// <summary>Handed to the window manager, which does nothing with it.</summary>
    public bool CloseCurrentWindow { get; set; }

    public void OpenWindow()
    {
        var window = WindowsManager.Instance.Load2DWindow(WindowName, CloseCurrentWindow);
        Development.Assert(
            window is not null,
            $"Can Not Open Window {WindowName}, Window is null or not in asset files"
        );
        window?.Show();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (WindowName.Length > 0)
            Node.Get<UIButton>()!.Clicked.Add(OpenWindow);
    }
}
