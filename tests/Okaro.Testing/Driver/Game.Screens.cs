using Okaro.Data.Localization;

namespace Okaro.Testing;

public sealed partial class Game
{
    private const int PictureHeight = 720;

    /// <summary>
    /// Leaves artifacts/screens/NAME-LANGUAGE.png, of the screen's shape, and then fails on any text that is cut off or
    /// missing.
    /// </summary>
    public void Screenshot(string name)
    {
        Engine.Desktop.Screenshot.Save(
            Path.Combine(ContentFolder.Root, "..", "artifacts", "screens", $"{name}-{Language}.png"),
            (int)MathF.Round(PictureHeight * Screen.Aspect),
            PictureHeight
        );
        AssertTextsFit();
    }

    public void AssertTextsFit()
    {
        string[] faults =
        [
            .. VisibleTexts()
                .Where(text => text.Overflows || text.Text.Contains(StringID.Empty.Value))
                .Select(text =>
                    $"{PathOf(text.Node)} {(text.Overflows ? "has no room for" : "shows")} \"{text.Text}\""
                ),
        ];
        if (faults.Length > 0)
            throw new ScenarioException(string.Join('\n', faults));
    }
}
