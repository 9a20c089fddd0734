/*
 * Converts between WAV bytes and the float samples of an AudioClip, keeping no state between
 * calls. Read walks the chunks in order, carries the layout from the format chunk to the data
 * chunk and returns at the first data chunk, so later chunks are not looked at. Refused input goes
 * through Fail, which logs the reason and gives null. Write puts a fixed 44-byte header before the
 * samples.
 */
using System.Buffers.Binary;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Audio;

/// <summary>Reads and writes PCM WAV data (8 or 16 bit, mono or stereo; stereo is mixed to mono).</summary>
public static class WavFile
{
    /// <summary>A clip from WAV bytes, or null (logged) when the data is not a PCM WAV this reader takes.</summary>
    public static AudioClip? Read(string name, ReadOnlySpan<byte> data, bool streamed = false)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            return Fail(name, "not a RIFF WAVE file");
        int channels = 0, rate = 0, bits = 0;
        var pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(pos + 4, 4));
            if (size < 0 || pos + 8 + size > data.Length) return Fail(name, "truncated chunk");
            var body = data.Slice(pos + 8, size);
            if (id.SequenceEqual("fmt "u8))
            {
                // The fields used end with the bit depth at bytes 14 and 15; a longer chunk is
                // accepted and its extra bytes ignored.
                if (size < 16) return Fail(name, "short format chunk");
                var format = BinaryPrimitives.ReadInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
                if (format != 1) return Fail(name, "compressed data");
                if (channels is < 1 or > 2 || bits is not (8 or 16) || rate <= 0) return Fail(name, "unsupported layout");
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Channels stays 0 until a format chunk is accepted, so this also keeps the
                // division by frameBytes from dividing by zero.
                if (channels == 0) return Fail(name, "data before format");
                var frameBytes = channels * bits / 8;
                // Integer division drops a partial last frame: 10 bytes of 16-bit stereo (4 per
                // frame) give 2 frames.
                var frames = size / frameBytes;
                var samples = new float[frames];
                for (var f = 0; f < frames; f++)
                {
                    var sum = 0f;
                    for (var c = 0; c < channels; c++)
                    {
                        var at = f * frameBytes + c * bits / 8;
                        // 16-bit samples are signed, 8-bit ones unsigned around 128, so bytes 0,
                        // 128 and 255 become -1, 0 and about 0.992.
                        sum += bits == 16 ? BinaryPrimitives.ReadInt16LittleEndian(body[at..]) / 32768f : (body[at] - 128) / 128f;
                    }
                    samples[f] = sum / channels;
                }
                return new AudioClip(name, samples, rate, streamed);
            }
            // Chunks start on even offsets, so an odd size has a pad byte it does not count: size
            // 5 advances 14.
            pos += 8 + size + (size & 1);
        }
        return Fail(name, "no data chunk");
    }

    /// <summary>16-bit mono PCM WAV bytes of a clip.</summary>
    public static byte[] Write(AudioClip clip)
    {
        var n = clip.Samples.Length;
        var bytes = new byte[44 + n * 2];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes: 100 samples give 236 in a 244-byte
        // array.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + n * 2);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], n * 2);
        // Scaling by 32767 maps 1 to the largest short; louder samples are clamped, as the cast
        // alone could wrap them to the opposite sign.
        for (var i = 0; i < n; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)Math.Clamp((int)MathF.Round(clip.Samples[i] * 32767f), -32768, 32767));
        return bytes;
    }

    private static AudioClip? Fail(string name, string why)
    {
        Log.Error("[WavFile] {0}: {1}", name, why);
        return null;
    }
}
