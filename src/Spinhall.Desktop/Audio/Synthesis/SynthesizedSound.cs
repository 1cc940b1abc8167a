using System.Buffers.Binary;

namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>A finished effect: 16-bit signed mono PCM, ready to be handed to the audio device.</summary>
public sealed class SynthesizedSound(string name, short[] samples, int sampleRate, bool loop)
{
    private const int HeaderBytes = 44;
    private const short BytesPerSample = 2;

    public string name { get; } = name;
    public short[] samples { get; } = samples;
    public int sampleRate { get; } = sampleRate;

    /// <summary>True when the clip is meant to repeat until stopped; its end joins its start.</summary>
    public bool loop { get; } = loop;

    public double seconds => samples.Length / (double)sampleRate;

    /// <summary>The clip as a canonical RIFF/WAVE PCM file held in memory.</summary>
    public byte[] ToWav()
    {
        int dataBytes = samples.Length * BytesPerSample;
        var wav = new byte[HeaderBytes + dataBytes];
        Span<byte> span = wav;
        WriteTag(span[0..], "RIFF");
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        WriteTag(span[8..], "WAVE");
        WriteTag(span[12..], "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 8 * BytesPerSample);
        WriteTag(span[36..], "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + i * BytesPerSample)..], samples[i]);
        return wav;
    }

    private static void WriteTag(Span<byte> target, string tag)
    {
        for (int i = 0; i < tag.Length; i++)
            target[i] = (byte)tag[i];
    }
}
