/*
 * Turns a failed request's collector into plain text for a debug window. Show hides the text node
 * while Describe fills it, then a delayed call brings the node back.
 */
using System.Globalization;

namespace Okaro.UI;

/// <summary>Shows the details of a refused request to a player who asked for debug information.</summary>
public sealed class RestrictedWindow : WindowBase
{
    private const float REVEAL_DELAY = 0.1f;

    private TextExtension titleText = null!;
    private UIButton restartButton = null!;

    /// <param name="arguments">The request's collector.</param>
    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        if (arguments is [ResultCollector collector, ..])
        {
            titleText.Node.SetActive(false);
            titleText.Text = Describe(collector);
        }
        // This runs for other arguments too, in which case the text keeps what it last held.
        DelayedCall(() => titleText.Node.SetActive(true), REVEAL_DELAY);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        titleText = Child<TextExtension>("ReasonText");
        restartButton = Bind("RestartButton", Close);
    }

    private static string Describe(ResultCollector collector)
    {
        // Empty pieces are dropped and a comma is put back before the rest, so "a,,b" becomes ",a"
        // and ",b" on two lines.
        var pieces = collector
            .UniqueNameByArguments.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(piece => $",{piece}\n");
        // A null response lists nothing, and the first value is left out: [7, "x", 3] gives "x , 3
        // , ".
        var errors = (collector.Response ?? [])
            .Skip(1)
            .Select(value => Convert.ToString(value, CultureInfo.InvariantCulture) + " , ");
        return $"Name: {collector.Name}\n{string.Concat(pieces)}\nErrors: \n{string.Concat(errors)}";
    }
}
