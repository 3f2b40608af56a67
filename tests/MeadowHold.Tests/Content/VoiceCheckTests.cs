/*
 * Holds the voice check to Persian sentences from both sides: written forms must be reported, and
 * spoken sentences must give nothing.
 */
namespace MeadowHold.Tests.Content;

/// <summary>The game speaks as its people do: the written forms of Persian are found, the spoken ones are let be.</summary>
public sealed class VoiceCheckTests
{
    /// <summary>
    /// The first string is the sentence and the rest are the expected finds, compared in the order
    /// in which they stand in it.
    /// </summary>
    [Theory]
    [InlineData("گندم رسیده است. روی آن بزن.", "است", "آن")]
    [InlineData("کار بنّاها دارد تمام می‌شود…", "دارد", "می‌شود")]
    [InlineData("این کد را به کسی نده!", "را")]
    [InlineData("همسایه‌ها ساعت پنج می‌آیند.", "می‌آیند")]
    [InlineData("برگ‌ها زرد شده‌اند و می‌دانستم.", "شده‌اند", "می‌دانستم")]
    [InlineData("روی درخت بزن تا سیب‌هایش را بچینی.", "سیب‌هایش", "را")]
    [InlineData("اگر سکه کم داری، یک سفارش برسان.", "اگر", "یک", "برسان")]
    [InlineData("این مورد قابل استفاده نمی‌باشد.", "نمی‌باشد")]
    public void AWrittenFormIsFound(string persian, params string[] written) =>
        Assert.Equal(written, VoiceCheck.WrittenFormsIn(persian));

    [Theory]
    [InlineData("گندمِ طلایی رسیده. روش بزن تا دروش کنی.")]
    [InlineData("کار بنّاها داره تموم می‌شه…")]
    [InlineData("این کدو به کسی نده! همسایه‌ها ساعت پنج میان.")]
    [InlineData("مادرم ذرتو با دست آرد می‌کرد و مجسمه لبخند می‌زد.")]
    [InlineData("ماهی‌های اینجا عاشق نیلوفر آبی‌ان. یه کم شیر می‌خواد.")]
    [InlineData("راه درازه؛ مسافرا خوب پول می‌دن و تو دکه‌ت می‌مونه.")]
    public void ASpokenTextPasses(string persian) => Assert.Empty(VoiceCheck.WrittenFormsIn(persian));
}
