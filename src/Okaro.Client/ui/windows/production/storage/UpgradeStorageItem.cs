namespace Okaro.UI.Windows;

/// <summary>A material that the barn's next step asks for.</summary>
public sealed class UpgradeStorageItem : RequiredItemCell<UpgradeStorageItem>;
