namespace Okaro.Engine.UI;

/// <summary>Delivers one kind of event to the running components that handle it. A missing node hears nothing.</summary>
public sealed class EventKind<THandler, TEvent>(Action<THandler, TEvent> deliver)
    where THandler : class
{
    /// <summary>Sends to the node's own handlers, and tells whether it had any.</summary>
    public bool Send(Node? node, TEvent data)
    {
        var handled = false;
        for (var i = 0; node.IsAlive && i < node!.Components.Count; i++)
        {
            if (node.Components[i] is not ({ IsRunning: true } and THandler handler))
                continue;
            handled = true;
            try
            {
                deliver(handler, data);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        return handled;
    }

    /// <summary>Sends to the nearest node at or above this one that handles the event, and returns that node.</summary>
    public Node? SendUp(Node? node, TEvent data)
    {
        var target = FindHandler(node);
        Send(target, data);
        return target;
    }

    /// <summary>The nearest node at or above this one that handles the event.</summary>
    public Node? FindHandler(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is { IsRunning: true } and THandler)
                    return node;
            }
        }
        return null;
    }
}
