namespace Okaro.UI.Windows;

/// <summary>A comment on the wall. It holds nothing of its own yet.</summary>
public sealed class CommentItem : PooledCell<CommentItem>;
