/*
 * Pins rounding, flag tests, hashes and random numbers to exact values. The generator draws its
 * words from the ChaCha stream, so the tests tie the two together and then check the ranges drawn
 * from it. Fixed seeds make those draws repeatable.
 */
using Okaro.Utilities;
using Okaro.Utilities.Extensions;

namespace Okaro.Shared.Tests;

public class ArithmeticTests
{
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-0.9f, 1)]
    [InlineData(1.5f, 1)]
    [InlineData(2.5f, 2)]
    [InlineData(2.51f, 3)]
    [InlineData(10f, 10)]
    [InlineData(-3.7f, -3)]
    public void PricesRoundHalvesDownAndAreNeverFree(float value, int expected) =>
        Assert.Equal(expected, value.RoundToNearestNatural());

    /// <summary>
    /// The remainder is compared with 0.5 whatever the step. For 2.6 and step 2 it is 0.6, so the
    /// result is 4 although 2 is nearer.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 1f, 3f)]
    [InlineData(3.6f, 1f, 4f)]
    [InlineData(2.6f, 2f, 4f)]
    [InlineData(-2.7f, 1f, -2f)]
    public void SnappingComparesTheRemainderWithAFixedHalf(float value, float step, float expected) =>
        Assert.Equal(expected, value.GetNearestMultipleOf(step));

    /// <summary>
    /// One shared bit is enough: 5 and 6 share bit 4, while 5 and 2 share none.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(5, 0, false)]
    [InlineData(5, 6, true)]
    [InlineData(5, 2, false)]
    public void AZeroFlagMatchesOnlyTheZeroMask(int mask, int bit, bool expected) =>
        Assert.Equal(expected, mask.IsEnabled(bit));

    [Fact]
    public void HashesAreTheSameInEveryRun()
    {
        Assert.Equal(0x363E99A9, HashUtitlites.GetHash("abc"u8.ToArray()));
        // Each step multiplies by 31 and adds the character: (97 * 31 + 98) * 31 + 99 = 96354.
        Assert.Equal(96354, HashUtitlites.GetStringHash("abc"));
    }

    [Fact]
    public void TheStreamIsChaChaWithEightRounds()
    {
        // The published key stream for an all-zero key and nonce.
        Assert.StartsWith(
            "3E00EF2F895F40D67F5BB8E81F09A5A1",
            Convert.ToHexString(ChachaCipher.GenStream(new byte[44], 0))
        );

        var generator = new CSPRNG(new byte[CSPRNG.SEED_LENGTH]);
        var words = Enumerable.Range(0, 17).Select(_ => generator.random()).ToArray();
        // The stream's first four bytes, 3E 00 EF 2F, read as a little-endian word.
        Assert.Equal(0x2FEF003Eu, words[0]);
        // A block has sixteen words, so the seventeenth comes from block 1.
        Assert.Equal(ChachaCipher.GenStream(new uint[8], 1, new uint[3])[0], words[16]);
        Assert.Throws<IndexOutOfRangeException>(() => new CSPRNG(new byte[47]));
    }

    [Fact]
    public void DrawsIncludeBothBoundsInEitherOrder()
    {
        var generator = new CSPRNG(new byte[CSPRNG.SEED_LENGTH]);
        Assert.Equal([3, 4, 5, 6, 7], Distinct(() => generator.random(7, 3)));
        // Float draws move in thousandths, and the bounds lose their fourth decimal.
        Assert.Equal([-0.001f, 0f, 0.001f], Distinct(() => generator.random(-0.0015f, 0.0015f)));
    }

    /// <summary>
    /// With five possible values, 200 draws leave little chance of missing one.
    /// </summary>
    private static T[] Distinct<T>(Func<T> draw) =>
        [.. Enumerable.Range(0, 200).Select(_ => draw()).Distinct().Order()];
}
