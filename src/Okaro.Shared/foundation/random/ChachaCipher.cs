/*
 * Turns a key, a block number and a nonce into 64 bytes of key stream, as sixteen words or as
 * little-endian bytes. Both GenStream forms end in FillBlock, which lays out the input, runs the
 * rounds on a copy and adds the input back. Nothing is kept between calls, so the same three
 * inputs give the same block, and a caller moves along the stream by changing the block number.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Okaro.Utilities;

/// <summary>The ChaCha block function in the layout of RFC 7539, with 8 rounds in place of 20.</summary>
public static class ChachaCipher
{
    public const int RoundPairs = 4;
    public const int BLOCK_WORDS = 16;

    private const int KEY_WORDS = 8;
    private const int NONCE_WORDS = 3;

    /// <summary>
    /// Read as little-endian words, just like key and nonce, so "expa" becomes 0x61707865.
    /// </summary>
    private static readonly uint[] Constants = ReadWords("expand 32-byte k"u8.ToArray(), 0, 4);

    public static uint[] GenStream(uint[] key, uint blockNumber, uint[] nonce)
    {
        var block = new uint[BLOCK_WORDS];
        FillBlock(block, key, blockNumber, nonce);
        return block;
    }

    /// <summary>
    /// Takes the key from bytes 0 to 31 and the nonce from bytes 32 to 43. A shorter array raises;
    /// bytes past 43 are ignored.
    /// </summary>
    public static byte[] GenStream(byte[] keyAndNonce, uint blockNumber) =>
        SerializeKeyStream(GenStream(ExtractKey(keyAndNonce), blockNumber, ExtractNonce(keyAndNonce)));

    public static uint[] ExtractKey(byte[] bytes) => ReadWords(bytes, 0, KEY_WORDS);

    public static uint[] ExtractNonce(byte[] bytes) => ReadWords(bytes, KEY_WORDS * sizeof(uint), NONCE_WORDS);

    /// <summary>The little-endian word at a byte offset.</summary>
    public static uint Slice(byte[] bytes, int i) =>
        (uint)(bytes[i] | bytes[i + 1] << 8 | bytes[i + 2] << 16 | bytes[i + 3] << 24);

    public static byte[] SerializeKeyStream(uint[] words)
    {
        var bytes = new byte[words.Length * sizeof(uint)];
        for (var i = 0; i < words.Length; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(i * sizeof(uint)), words[i]);
        return bytes;
    }

    public static uint ROL(uint x, int shift) => BitOperations.RotateLeft(x, shift);

    public static void quarterround(Span<uint> state, int a, int b, int c, int d)
    {
        AddXorRotate(state, a, b, d, 16);
        AddXorRotate(state, c, d, b, 12);
        AddXorRotate(state, a, b, d, 8);
        AddXorRotate(state, c, d, b, 7);
    }

    /// <summary>A round over the columns, then one over the diagonals.</summary>
    public static void roundpair(Span<uint> state)
    {
        quarterround(state, 0, 4, 8, 12);
        quarterround(state, 1, 5, 9, 13);
        quarterround(state, 2, 6, 10, 14);
        quarterround(state, 3, 7, 11, 15);
        // From here each index moves one column to the right per row and wraps within its row, so
        // the next call takes 1, 6, 11 and then 12, not 16.
        quarterround(state, 0, 5, 10, 15);
        quarterround(state, 1, 6, 11, 12);
        quarterround(state, 2, 7, 8, 13);
        quarterround(state, 3, 4, 9, 14);
    }

    /// <summary>Adds the working state to the input, which becomes the block.</summary>
    public static void mix(Span<uint> input, ReadOnlySpan<uint> workingState)
    {
        for (var i = 0; i < BLOCK_WORDS; i++)
            input[i] += workingState[i];
    }

    /// <summary>
    /// The block must be exactly 16 words, since the nonce is placed from its end. Words 0 to 3
    /// take the constants, 4 to 11 the key, 12 the block number and 13 to 15 the nonce.
    /// </summary>
    internal static void FillBlock(Span<uint> block, uint[] key, uint blockNumber, uint[] nonce)
    {
        Constants.CopyTo(block);
        key.CopyTo(block[Constants.Length..]);
        block[Constants.Length + KEY_WORDS] = blockNumber;
        nonce.CopyTo(block[^NONCE_WORDS..]);

        Span<uint> workingState = stackalloc uint[BLOCK_WORDS];
        block.CopyTo(workingState);
        for (var i = 0; i < RoundPairs; i++)
            roundpair(workingState);
        // Without this addition the rounds could be run backwards from the output to the key.
        mix(block, workingState);
    }

    private static void AddXorRotate(Span<uint> state, int sum, int addend, int rotated, int shift)
    {
        state[sum] += state[addend];
        state[rotated] = ROL(state[rotated] ^ state[sum], shift);
    }

    private static uint[] ReadWords(byte[] bytes, int offset, int count) =>
        [.. Enumerable.Range(0, count).Select(word => Slice(bytes, offset + word * sizeof(uint)))];
}
