namespace Okaro.UI.Windows;

/// <summary>A tool that clearing a plot asks for.</summary>
public sealed class UnlockExpansionItem : RequiredItemCell<UnlockExpansionItem>;
