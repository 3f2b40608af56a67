/*
 * Compresses a block of bytes in a single forward pass. Encode rents the hash table and drives
 * EncodeItems, which at each position either writes a back reference to an earlier match or counts
 * one more literal. Literals are only counted, not copied, so they are the bytes just before
 * position until FlushLiterals writes them. Encode does not reset the fields, so an instance
 * serves for one call.
 */
using System.Buffers;
using static Okaro.Utilities.Comperssion.Compressor;

namespace Okaro.Utilities.Comperssion;

/// <summary>One pass of LZF compression, with one hash probe for each position.</summary>
internal ref struct LzfEncoder(ReadOnlySpan<byte> input, Span<byte> output)
{
    private const int MinMatch = 3;

    private readonly ReadOnlySpan<byte> input = input;
    private readonly Span<byte> output = output;
    private int position;
    private int written;
    private int literals;
    private uint hash;

    /// <returns>The number of bytes written, or 0 when they do not fit.</returns>
    public int Encode()
    {
        // The last position at which each hash was seen; 0 stands for none.
        int[] table = ArrayPool<int>.Shared.Rent(HSIZE);
        // A rented array can hold old contents, and a leftover position could lie ahead of the
        // current one.
        Array.Clear(table);
        bool fits = EncodeItems(table) && FlushLiterals();
        ArrayPool<int>.Shared.Return(table);
        return fits ? written : 0;
    }

    private bool EncodeItems(int[] table)
    {
        if (input.Length >= 2)
            hash = (uint)(input[0] << 8 | input[1]);

        while (position < input.Length)
        {
            // Remember reads three bytes, so the last two positions are not looked up and become
            // literals.
            int earlier = position < input.Length - 2 ? Remember(table, position) : 0;
            if (!(IsMatch(earlier) ? WriteMatch(table, earlier) : TakeLiteral()))
                return false;
        }
        return true;
    }

    /// <summary>Enters a position in the table, and returns the one it displaces.</summary>
    private int Remember(int[] table, int at)
    {
        // Rolls one byte in, so the hash must already hold the two bytes at this position and the
        // next.
        hash = hash << 8 | input[at + 2];
        int shift = unchecked((int)(3 * 8 - HLOG - 5 * hash));
        ref int slot = ref table[(hash ^ hash << 5) >> shift & HSIZE - 1];
        int earlier = slot;
        slot = at;
        return earlier;
    }

    private readonly bool IsMatch(int earlier) =>
        earlier > 0
        && position - earlier - 1 < MAX_OFF
        && position + MinMatch + 1 < input.Length
        && input.Slice(earlier, MinMatch).SequenceEqual(input.Slice(position, MinMatch));

    private bool WriteMatch(int[] table, int earlier)
    {
        const int MaxOverhead = 4;
        // Pending literals take literals + 1 bytes and the reference up to three, hence 4. The
        // flush must come before position moves.
        if (written + literals + MaxOverhead >= output.Length || !FlushLiterals())
            return false;

        int longest = Math.Min(input.Length - position - 2, MAX_REF);
        int length = input.Slice(position, longest).CommonPrefixLength(input[earlier..]);
        // Stored as distance minus one: a match starting one byte back gives 0.
        int offset = position - earlier - 1;
        int field = length - LENGTH_BIAS;

        output[written++] = (byte)((offset >> 8) + (Math.Min(field, LONG_LENGTH) << LENGTH_SHIFT));
        if (field >= LONG_LENGTH)
            output[written++] = (byte)(field - LONG_LENGTH);
        output[written++] = (byte)offset;

        position += length;
        // The match skipped positions, so the hash is seeded anew. Because longest stops two bytes
        // short of the end, both calls below can read ahead.
        hash = (uint)(input[position - 2] << 8 | input[position - 1]);
        Remember(table, position - 2);
        Remember(table, position - 1);
        return true;
    }

    private bool TakeLiteral()
    {
        position++;
        return ++literals < MAX_LIT || FlushLiterals();
    }

    private bool FlushLiterals()
    {
        if (literals == 0)
            return true;
        if (written + literals + 1 >= output.Length)
            return false;

        output[written++] = (byte)(literals - 1);
        input.Slice(position - literals, literals).CopyTo(output[written..]);
        written += literals;
        literals = 0;
        return true;
    }
}
