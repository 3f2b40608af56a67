/*
 * Adds post-processing effects to the shared chain, captures a 320 by 180 picture and judges the
 * result by its pixels. One test samples four spots for colour, the other compares whole pictures
 * with a plain one. Effects are taken out again, because a leftover would alter the next picture.
 */
using Okaro.Engine.Desktop;
using Okaro.Engine.UI;
using Okaro.Shaders.PostProcessEffectSystem;
using SkiaSharp;

namespace Okaro.Client.Tests;

public sealed class ImageEffectTests : InterfaceTest
{
    private static PostProcessEffectManager Chain => PostProcessEffectManager.Instance;

    [Fact]
    public void GreyLeavesOnlyItsAreasInColourAndOnlyWhileItIsAdded()
    {
        var button = Piece("RedButton");
        var grey = new GrayScaleEffect();
        grey.SetParameters(0.5f, 0.5f, 0.5f, 0.5f);
        grey.AddExceptionUIArea().SetElement(button);
        grey.AddExceptionRectangleArea().SetBounds(0.7f, 0.1f, 0.9f, 0.3f);
        var circle = grey.AddExceptionCircleArea();
        circle.SetCenter(new Vector2(0.2f, 0.8f));
        circle.SetRadius(0.1f);
        Chain.AddEffect(grey);
        // Adding an effect a second time must change nothing: one RemoveEffect below brings all
        // colour back.
        Chain.AddEffect(grey);
        Assert.Equal([true, true, true, false], Coloured());

        grey.RemoveExceptionArea(circle);
        Assert.Equal([true, true, false, false], Coloured());

        Chain.RemoveEffect(grey);
        Assert.Equal([true, true, true, true], Coloured());
        Assert.False(Camera.Node.Get<PostProcessBehavior>()!.Enabled);
    }

    [Fact]
    public void TheOtherEffectsEachChangeThePicture()
    {
        // The tilt gives the button slanted edges, where antialiasing has something to smooth.
        Piece("RedButton").LocalEulerAngles = new Vector3(0, 0, 10);
        var plain = Picture();
        Assert.All(
            (PostProcessEffect[])
                [new ContrastCorrectionEffect(100), new CameraShakeEffect { Amount = 5 }, new FXAAEffect()],
            effect =>
            {
                Chain.AddEffect(effect);
                var changed = Picture();
                Assert.False(plain.SequenceEqual(changed));
                // The corner must still show the background's colour, so a picture that merely
                // went black or grey does not pass as changed.
                Assert.True(IsColoured(changed[0]));
                Chain.RemoveEffect(effect);
            }
        );
    }

    /// <summary>
    /// Grey has equal channels. The camera's background 7cbf3f gives |124 - 191| = 67.
    /// </summary>
    private static bool IsColoured(SKColor pixel) => Math.Abs(pixel.Red - pixel.Green) > 30;

    private SKColor[] Picture()
    {
        Host.Step(2);
        using var picture = Screenshot.Capture(320, 180);
        return picture.Pixels;
    }

    /// <summary>
    /// Samples the button, the rectangle, the circle and a spot outside them all. Areas count
    /// upwards and pixels downwards: the circle's centre (0.2, 0.8) is pixel (0.2 * 320, 0.2 * 180)
    /// = (64, 36).
    /// </summary>
    private bool[] Coloured()
    {
        var picture = Picture();
        (int X, int Y)[] spots = [(160, 90), (256, 144), (64, 36), (256, 36)];
        return [.. spots.Select(spot => IsColoured(picture[spot.Y * 320 + spot.X]))];
    }
}
