/*
 * Shows one debug text on a node that the pool switches on and off. OnCreate fetches the TextView
 * once, so the node must already have it, and SetData then overwrites text, colour and position at
 * each reuse.
 */
using Okaro.Engine.UI;

namespace Okaro.UI.Items;

/// <summary>A pooled label of the debug drawing.</summary>
public sealed class DebugTextInfo : UIMonoBehavior, IPoolObject
{
    public TextView DebugText { get; private set; } = null!;

    public Node DebugTextTransform => Node;

    public void SetData(string debugText, Color color, Vector3 position)
    {
        DebugText.Text = debugText;
        DebugText.Color = color;
        DebugTextTransform.LocalPosition = position;
    }

    public void GoOutOfPool() => Node.SetActive(true);

    public void GoInPool() => Node.SetActive(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        DebugText = Node.Get<TextView>()!;
    }
}
