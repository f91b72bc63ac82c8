/*
 * Builds the whole file in memory, a 44-byte header followed by two little-endian bytes per
 * sample, and hands it to the stream in a single write, so the stream needs no seeking and stays
 * open for the caller.
 */
using System.Buffers.Binary;

namespace Romork.Engine.Audio;

/// <summary>Mono 16-bit PCM WAV files.</summary>
public static class WavFile
{
    /// <summary>Writes the samples (−1 to 1; beyond is clipped, not-a-number is silence) as one file a player or sox can open.</summary>
    public static void Write(Stream stream, IReadOnlyList<float> samples, int sampleRate)
    {
        var data = samples.Count * 2;
        var bytes = new byte[44 + data];
        var b = bytes.AsSpan();
        "RIFF"u8.CopyTo(b);
        // Counts the bytes after this field: three samples give 6 data bytes, a size of 42 and a
        // 50-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(b[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], data);
        for (var i = 0; i < samples.Count; i++)
        {
            var s = samples[i];
            // Infinities become silence too, since the test precedes the clamp. Scaling by 32767
            // maps −1 to −32767, and 0.5 to 16384.
            var value = float.IsFinite(s) ? (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue) : (short)0;
            BinaryPrimitives.WriteInt16LittleEndian(b[(44 + i * 2)..], value);
        }
        stream.Write(bytes);
    }
}
