/*
 * Shows a group's title in a pooled cell and keeps the same string in TabTypeName, so that the
 * group can be read back.
 */
namespace Okaro.UI.Windows;

/// <summary>The title of a group of stored goods.</summary>
public sealed class InventoryTabItem : PooledCell<InventoryTabItem>
{
    private TextExtension tabTitleText = null!;

    public string TabTypeName { get; private set; } = "";

    public void SetTabData(string name) => tabTitleText.Text = TabTypeName = name;

    protected override void OnCreate()
    {
        base.OnCreate();
        tabTitleText = Child<TextExtension>("TabTitle_Text");
    }
}
