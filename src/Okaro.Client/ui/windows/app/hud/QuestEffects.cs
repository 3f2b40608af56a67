/*
 * Plays short tween effects on the nodes it is given, chaining the steps through OnComplete so
 * that each begins when the one before has ended. The helpers at the end write absolute scales,
 * positions and colours, so a node is expected to rest at position zero and scale one.
 */
namespace Okaro.UI.Windows;

/// <summary>The little dances by which the HUD's quest button asks for attention.</summary>
internal static class QuestEffects
{
    private const float JUMP_SHARE_OF_SCREEN = 0.05f;
    private const float STEP_TIME = 0.2f;
    private const float FADE_TIME = 0.1f;

    /// <summary>The badge leaps, lands flat, and comes up with its new number.</summary>
    public static void Jump(Node badge, TextExtension text, string number)
    {
        // A twentieth of the screen's height: on a screen 1080 high, the badge leaps by 54.
        var height = Screen.Height * JUMP_SHARE_OF_SCREEN;
        Stretch(badge, 1, 1.5f, 0.4f);
        Lift(badge, 0, height, 0.4f).OnComplete(Land);

        void Land()
        {
            // The fall and the squash last equally long, so the badge is flat just as it lands.
            Lift(badge, height, 0, 0.3f);
            Stretch(badge, 1.5f, 0.5f, 0.3f).OnComplete(Recover);
        }

        void Recover()
        {
            Stretch(badge, 0.5f, 1, STEP_TIME);
            Fade(text, 1, 0).OnComplete(Renumber);
        }

        void Renumber()
        {
            // The number changes while the text is fully transparent, so the swap is not seen.
            text.Text = number;
            Fade(text, 0, 1);
        }
    }

    /// <summary>The icon rises, rocks, and settles.</summary>
    public static void Wiggle(Node icon, Node rect)
    {
        // Both follow the size of the rect: one 100 wide and 120 high gives a turn of 4 degrees
        // and a rise of 20.
        var (turn, height) = (rect.Size.X / 25, rect.Size.Y / 6);
        Grow(icon, 1, 1.5f);
        Lift(icon, 0, height, STEP_TIME).OnComplete(Rock);

        void Rock() => Tween.Value(icon, 0, turn, 0.3f, Turn).PingPong(1).Eased(Ease.Shake).OnComplete(Settle);

        void Turn(float degrees) => icon.LocalEulerAngles = new Vector3(0, 0, degrees);

        void Settle()
        {
            // Sets the icon upright, whatever angle the rocking ended on.
            Turn(0);
            Lift(icon, height, 0, STEP_TIME);
            Grow(icon, 1.5f, 1);
        }
    }

    public static void Shake(Node alert, Node rect)
    {
        Grow(alert, 1, 1.2f);
        // The shift is a fiftieth of the width, applied to both axes, so the alert shakes along a
        // diagonal.
        Tween.Value(alert, 0, rect.Size.X / 50, STEP_TIME, Shift).PingPong(2).Eased(Ease.Shake).OnComplete(Settle);

        void Shift(float offset) => alert.AnchoredPosition = Vector2.One * offset;

        void Settle()
        {
            Shift(0);
            Grow(alert, 1.1f, 1);
        }
    }

    /// <summary>
    /// Writes x as zero too, so a node with a sideways offset would lose it.
    /// </summary>
    private static Tween Lift(Node node, float from, float to, float seconds) =>
        Tween.Value(node, from, to, seconds, height => node.AnchoredPosition = new Vector2(0, height));

    private static Tween Stretch(Node node, float from, float to, float seconds) =>
        Tween.Value(node, from, to, seconds, scale => node.LocalScale = new Vector3(1, scale, 1));

    private static void Grow(Node node, float from, float to) =>
        Tween.Value(node, from, to, STEP_TIME, scale => node.LocalScale = Vector3.One * scale);

    /// <summary>
    /// Sets the whole colour, so the text turns white whatever it was before.
    /// </summary>
    private static Tween Fade(TextExtension text, float from, float to) =>
        Tween.Value(text.Node, from, to, FADE_TIME, alpha => text.Color = new Color(1, 1, 1, alpha));
}
