/*
 * Tests the byte compressor against fixed streams, generated input, damaged input and size limits.
 * Failure is reported by an empty array or a length of 0 instead of an exception.
 */
using CsCheck;
using Okaro.Utilities.Comperssion;

namespace Okaro.Shared.Tests;

public class CompressorTests
{
    /// <summary>
    /// A literal run starts with its length minus one, so 02 announces three bytes. The ten equal
    /// bytes become two literals, a copy of six and two literals.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("61", "0061")]
    [InlineData("616263", "02616263")]
    [InlineData("61616161616161616161", "0161618000016161")]
    public void KnownStreams(string plain, string packed)
    {
        Assert.Equal(packed, Convert.ToHexString(Compressor.Compress(Convert.FromHexString(plain))));
        Assert.Equal(plain, Convert.ToHexString(Compressor.Decompress(Convert.FromHexString(packed))));
    }

    /// <summary>
    /// The small alphabet and the constant runs provoke copies, which random bytes rarely do.
    /// </summary>
    [Fact]
    public void AnyBytesComeBack() =>
        Gen.OneOf(Gen.Byte.Array[0, 100], Gen.Byte[0, 3].Array[0, 20_000], Gen.Const((byte)7).Array[0, 900])
            .Sample(bytes => Compressor.Decompress(Compressor.Compress(bytes)).SequenceEqual(bytes), iter: 500);

    [Theory]
    [InlineData("2000")]
    [InlineData("056162")]
    [InlineData("0061E005")]
    public void ABrokenStreamGivesNothing(string packed) =>
        Assert.Empty(Compressor.Decompress(Convert.FromHexString(packed)));

    [Fact]
    public void TheOutputIsSizedByNeedAndBounded()
    {
        var noise = new byte[3_000_000];
        new Random(1).NextBytes(noise);
        byte[] packed = Compressor.Compress(noise);

        long before = GC.GetAllocatedBytesForCurrentThread();
        byte[] unpacked = Compressor.Decompress(packed);
        Assert.Empty(Compressor.Decompress(packed, noise.Length - 1));
        // The sum covers both calls, so the refused one can't have allocated a full-sized buffer
        // too.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, noise.Length, noise.Length + 100_000);
        Assert.True(unpacked.AsSpan().SequenceEqual(noise));
        // Three literals need a fourth byte for their length, so a destination of three is too
        // small.
        Assert.Equal(0, Compressor.Compress([1, 2, 3], 3, new byte[3], 3));
    }
}
