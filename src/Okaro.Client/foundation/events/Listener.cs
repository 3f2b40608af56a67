namespace Okaro.Utilities.EventSystem;

/// <summary>One registration of a handler, with its place in the order of registration.</summary>
internal readonly record struct Listener(Delegate Handler, long Order, LinkedListNode<Delegate>? Link = null);
