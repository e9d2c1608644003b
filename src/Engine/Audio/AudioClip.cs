/*
 * Holds decoded sound in memory and reads it from WAV bytes. FromWav checks the RIFF header, finds
 * the format and data chunks through FindChunk, and builds a clip only for a format it accepts.
 * Destroy empties the samples but leaves the other properties as they were.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Korvan.Engine;

/// <summary>A sound held as 16-bit samples, mono or interleaved stereo, at any rate.</summary>
public sealed class AudioClip : EngineObject
{
    public AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        // The array is kept, not copied, so the caller shares it with the clip.
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        // Whole-number division counts frames, one sample per channel: 88200 stereo samples at
        // 44100 Hz make 44100 frames, or 1 second.
        Length = (float)(samples.Length / channels) / sampleRate;
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    internal short[] Samples { get; private set; }

    /// <summary>Reads a 16-bit PCM WAV file; null for any other bytes.</summary>
    public static AudioClip? FromWav(ReadOnlySpan<byte> bytes, string name = "")
    {
        if (bytes.Length < 12 || !bytes.StartsWith("RIFF"u8) || !bytes[8..].StartsWith("WAVE"u8))
        {
            return null;
        }

        var format = FindChunk(bytes[12..], "fmt "u8);
        // The fields read below reach up to byte 16; a missing chunk comes back empty and ends
        // here too.
        if (format.Length < 16)
        {
            return null;
        }

        var isPcm16 = BinaryPrimitives.ReadUInt16LittleEndian(format) == 1 && BinaryPrimitives.ReadUInt16LittleEndian(format[14..]) == 16;
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        // The cast drops an odd last byte. Without a data chunk the clip has no samples.
        var samples = MemoryMarshal.Cast<byte, short>(FindChunk(bytes[12..], "data"u8));
        return isPcm16 && channels is 1 or 2 && sampleRate > 0 ? new AudioClip(name, samples.ToArray(), channels, sampleRate) : null;
    }

    /// <summary>Frees the samples. Whatever plays the clip falls silent.</summary>
    public void Destroy()
    {
        Samples = [];
        IsDestroyed = true;
    }

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> chunks, ReadOnlySpan<byte> id)
    {
        while (chunks.Length >= 8)
        {
            // A size larger than what is left, as in a file cut short, is trimmed to the remaining
            // bytes.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(chunks[4..]), chunks.Length - 8);
            if (chunks.StartsWith(id))
            {
                return chunks.Slice(8, size);
            }

            // Chunks are padded to even length: size 5 advances 8 + 5 + 1 = 14 bytes. The minimum
            // allows for a missing last pad byte.
            chunks = chunks[Math.Min(8 + size + size % 2, chunks.Length)..];
        }

        return [];
    }
}
