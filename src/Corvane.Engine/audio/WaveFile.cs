/*
 * Turns clips into wave bytes and back, using the same scale both ways so that a sample survives
 * the round trip to within 16-bit rounding. Writing builds the fixed header and all samples in one
 * buffer and hands it to the stream in a single call. Reading loads the whole stream, then walks
 * its chunks, skipping unknown ones, until the first data chunk yields a clip.
 */
using System.Buffers.Binary;
using System.Text;

namespace Corvane.Engine.Audio;

/// <summary>Writes and reads clips as 16-bit PCM wave files, so that sounds can be checked and listened to.</summary>
public static class WaveFile
{
    private const int HeaderBytes = 44;
    private const float FullScale = 32767f;

    /// <summary>Writes a clip; samples beyond full scale are clamped (a check should have caught them before).</summary>
    public static void Write(AudioClip clip, Stream output)
    {
        var samples = clip.Samples;
        var dataBytes = samples.Length * 2;
        var buffer = new byte[HeaderBytes + dataBytes];
        var span = buffer.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        // The RIFF size leaves out the first 8 bytes: 100 stereo frames give 400 data bytes and a
        // size of 436.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping comes before the cast so that loud samples cannot overflow a short; 1
            // becomes 32767 and -1 becomes -32767.
            var value = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * FullScale);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], value);
        }

        output.Write(buffer);
    }

    /// <summary>Reads a 16-bit PCM wave file written by <see cref="Write"/> (or any plain one like it).</summary>
    public static AudioClip Read(string name, Stream input)
    {
        using var memory = new MemoryStream();
        input.CopyTo(memory);
        // GetBuffer may return an array longer than what was written, so the span is cut to the
        // stream's length.
        var bytes = memory.GetBuffer().AsSpan(0, (int)memory.Length);
        if (bytes.Length < HeaderBytes || Encoding.ASCII.GetString(bytes[..4]) != "RIFF")
            throw new InvalidDataException($"{name} is not a wave file.");
        int channels = 0,
            rate = 0,
            bits = 0;
        // Chunks start after the 12 bytes of RIFF tag, size and form type.
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = Encoding.ASCII.GetString(bytes.Slice(at, 4));
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
            var body = at + 8;
            if (size < 0 || body + size > bytes.Length)
                throw new InvalidDataException($"{name} has a damaged '{id}' chunk.");
            if (id == "fmt ")
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 14)..]);
            }
            else if (id == "data")
            {
                // Bits stay 0 until a format chunk is read, so data that comes before it is
                // refused here too.
                if (bits != 16)
                    throw new InvalidDataException($"{name} is not 16-bit PCM.");
                var samples = new float[size / 2];
                for (var i = 0; i < samples.Length; i++)
                    samples[i] =
                        BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 2 * i)..]) / FullScale;
                // The AudioClip constructor checks channels and rate, and throws ArgumentException
                // for values it refuses.
                return new AudioClip(name, samples, channels, rate);
            }

            // Chunks are padded to even length: a 5-byte body moves on by 6.
            at = body + size + (size & 1);
        }

        throw new InvalidDataException($"{name} has no sound data.");
    }
}
