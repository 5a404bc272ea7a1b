using System.Text;

namespace Corvane.Engine.Storage;

/// <summary>
/// A 64-bit FNV-1a sum over a record's key, type and value. SQLite's own check finds broken pages but not a value whose
/// bytes were changed inside a sound page; the sum finds that.
/// </summary>
internal static class RecordChecksum
{
    private const ulong OffsetBasis = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    /// <summary>The sum of one record, as SQLite stores a 64-bit integer.</summary>
    public static long Of(string key, PrefValue value)
    {
        var hash = OffsetBasis;
        hash = Add(hash, Encoding.UTF8.GetBytes(key));
        hash = Add(hash, 0);
        hash = Add(hash, (byte)value.Kind);
        switch (value.Kind)
        {
            case PrefKind.Int:
                hash = AddInt(hash, value.Int);
                break;
            case PrefKind.Float:
                hash = AddInt(hash, BitConverter.SingleToInt32Bits(value.Float));
                break;
            default:
                hash = Add(hash, Encoding.UTF8.GetBytes(value.Text ?? ""));
                break;
        }

        return unchecked((long)hash);
    }

    private static ulong AddInt(ulong hash, int value)
    {
        for (var shift = 0; shift < 32; shift += 8)
            hash = Add(hash, (byte)(value >> shift));
        return hash;
    }

    private static ulong Add(ulong hash, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
            hash = Add(hash, b);
        return hash;
    }

    private static ulong Add(ulong hash, byte b) => unchecked((hash ^ b) * Prime);
}
