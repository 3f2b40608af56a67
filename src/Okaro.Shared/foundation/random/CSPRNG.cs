using System.Security.Cryptography;

namespace Okaro.Utilities;

/// <summary>Random numbers read from a ChaCha key stream. The same seed replays the same draws. Not thread-safe.</summary>
public sealed class CSPRNG(byte[] seed)
{
    public const int SEED_LENGTH = 48;

    private const float THOUSANDTHS = 1000f;

    private readonly uint[] _key = ChachaCipher.ExtractKey(seed);
    private readonly uint[] _nonce = ChachaCipher.ExtractNonce(seed);
    private readonly uint[] _curr_gen_block = new uint[ChachaCipher.BLOCK_WORDS];
    private uint _block_number = ChachaCipher.Slice(seed, SEED_LENGTH - sizeof(uint));
    private int _curr_used = ChachaCipher.BLOCK_WORDS;

    public CSPRNG()
        : this(MakeRandomSeed()) { }

    public static byte[] MakeRandomSeed() => RandomNumberGenerator.GetBytes(SEED_LENGTH);

    /// <summary>The next word of the stream.</summary>
    public uint random()
    {
        if (_curr_used >= ChachaCipher.BLOCK_WORDS)
            refill();
        return _curr_gen_block[_curr_used++];
    }

    /// <summary>A uniform draw from 0 up to, but not including, the bound.</summary>
    public int random(uint upperBound)
    {
        // Words beyond the last whole multiple of the bound would favour the small results.
        var limit = uint.MaxValue - uint.MaxValue % upperBound;
        uint word;
        do word = random();
        while (word >= limit);
        return unchecked((int)(word % upperBound));
    }

    /// <summary>A uniform draw that includes both bounds, given in either order.</summary>
    public int random(int loInclusive, int hiInclusive)
    {
        var low = Math.Min(loInclusive, hiInclusive);
        var high = Math.Max(loInclusive, hiInclusive);
        return unchecked(low + random((uint)(high - low) + 1));
    }

    /// <summary>A draw in whole thousandths that includes both bounds, each cut toward zero.</summary>
    public float random(float min, float max) =>
        random((int)(min * THOUSANDTHS), (int)(max * THOUSANDTHS)) / THOUSANDTHS;

    public void refill()
    {
        ChachaCipher.FillBlock(_curr_gen_block, _key, _block_number++, _nonce);
        _curr_used = 0;
    }
}
