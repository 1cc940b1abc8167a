/*
 * Writes sounds out with ToWav and reads them back with Parse, a small WAV reader that asserts
 * each header field as it goes. One test covers chosen sample values at several rates, the other
 * the length of a real sound from the bank.
 */
using System.Buffers.Binary;
using System.Text;
using Spinhall.Desktop.Audio.Synthesis;

namespace Spinhall.Desktop.Tests.Audio.Synthesis;

public class WavTests
{
    [Theory]
    [InlineData(8000)]
    [InlineData(44100)]
    [InlineData(48000)]
    public void The_file_reads_back_as_the_same_mono_16_bit_samples(int rate)
    {
        // Zero, the smallest steps and both ends of the range: a wrong byte order or a lost sign
        // changes at least one of them.
        short[] samples = [0, 1, -1, short.MaxValue, short.MinValue, 12345, -12345];
        var wav = Parse(new SynthesizedSound("x", samples, rate, loop: false).ToWav());
        Assert.Equal(rate, wav.rate);
        Assert.Equal(samples, wav.samples);
    }

    [Fact]
    public void A_synthesized_sound_keeps_its_length_in_the_file()
    {
        var sound = SoundBank.CreateAll().Single(s => s.name == "Win_0");
        var wav = Parse(sound.ToWav());
        Assert.Equal(sound.sampleRate, wav.rate);
        Assert.Equal(sound.samples.Length, wav.samples.Length);
    }

    // A reader in the manner of a strict decoder: walks the chunks instead of trusting fixed offsets.
    private static (int rate, short[] samples) Parse(byte[] file)
    {
        Assert.Equal("RIFF", Tag(file, 0));
        // The RIFF size leaves out the tag and the size field itself, 8 bytes together.
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        Assert.Equal("WAVE", Tag(file, 8));
        int? rate = null;
        for (int at = 12; at + 8 <= file.Length;)
        {
            string id = Tag(file, at);
            int size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
            var body = file.AsSpan(at + 8, size);
            if (id == "fmt ")
            {
                Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(body));
                Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(body[2..]));
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                // Bytes per second: one channel of 2 bytes a sample, so 44100 Hz gives 88200.
                Assert.Equal(rate * 2, BinaryPrimitives.ReadInt32LittleEndian(body[8..]));
                Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(body[12..]));
                Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(body[14..]));
            }
            else if (id == "data")
            {
                Assert.NotNull(rate);
                // Data has to be the last chunk and end exactly with the file, with no bytes after
                // it.
                Assert.Equal(file.Length, at + 8 + size);
                var samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
                return (rate.Value, samples);
            }
            // Chunks start on even offsets, so an odd size is followed by one pad byte: a size of
            // 5 moves on by 14.
            at += 8 + size + (size & 1);
        }
        throw new Xunit.Sdk.XunitException("no data chunk");
    }

    private static string Tag(byte[] file, int at) => Encoding.ASCII.GetString(file, at, 4);
}
