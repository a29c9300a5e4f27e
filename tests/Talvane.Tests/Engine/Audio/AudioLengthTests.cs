/*
 * Checks the clip lengths that AudioLength reads from sound files, directly and through
 * AudioClip.FromFile. The OGG test has sox make real files and is skipped where SoxFactAttribute
 * finds that sox does not run. The WAV tests write their headers by hand, so the expected length
 * follows from the same numbers that go into the file. What the tests generate goes into a
 * TempFolder that is disposed when the test ends.
 */
using System.Diagnostics;
using Talvane.Engine.Audio;
using Talvane.Tests.Engine.Content;

namespace Talvane.Tests.Engine.Audio;

public class AudioLengthTests
{
    /// <summary>Runs only where sox can write OGG Vorbis files.</summary>
    public sealed class SoxFactAttribute : FactAttribute
    {
        /// <summary>
        /// A test with a Skip text is reported as skipped, and one whose Skip stays null runs, so
        /// the probe has to happen here, before the test body.
        /// </summary>
        public SoxFactAttribute()
        {
            if (!SoxAvailable()) Skip = "sox is not installed";
        }
    }

    /// <summary>
    /// Starting a program that cannot be found throws Win32Exception, which counts as absent here,
    /// as does a non-zero exit code.
    /// </summary>
    static bool SoxAvailable()
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("sox", "--version") { RedirectStandardOutput = true, RedirectStandardError = true });
            if (p == null) return false;
            p.WaitForExit(5000);
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    static void Sox(string arguments)
    {
        using var p = Process.Start(new ProcessStartInfo("sox", arguments) { RedirectStandardError = true })!;
        p.WaitForExit(30000);
        Assert.True(p.ExitCode == 0, p.StandardError.ReadToEnd());
    }

    [SoxFact]
    public void Ogg_lengths_come_from_the_last_granule_and_the_sample_rate()
    {
        using var folder = new TempFolder();
        // Rates and lengths that a wrong rate field or a first-page granule would get wrong.
        foreach (var (rate, seconds) in new[] { (22050, 1.5), (44100, 0.25), (48000, 7.0), (8000, 3.2) })
        {
            string file = Path.Combine(folder.Path, $"tone{rate}.ogg");
            // With -n there is no input file and synth makes the tone. The invariant culture keeps
            // 1.5 from being written as "1,5".
            Sox($"-n -r {rate} -c 1 \"{file}\" synth {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} sine 440");
            var length = AudioClip.FromFile("tone", file).LengthSeconds;
            Assert.NotNull(length);
            Assert.Equal(seconds, length!.Value, 0.01);
        }
    }

    [Theory]
    [InlineData(44100, 2, 16, 1.0)]
    [InlineData(22050, 1, 16, 2.5)]
    [InlineData(8000, 1, 8, 0.5)]
    public void Wav_lengths_come_from_the_data_size_and_byte_rate(int rate, int channels, int bits, double seconds)
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, "tone.wav");
        // One frame holds a sample for each channel: 2 channels of 16 bits give 4 bytes, so one
        // second at 44100 is 176400 bytes.
        int blockAlign = channels * bits / 8;
        int dataSize = (int)(rate * seconds) * blockAlign;
        // The block closes the writer, and with it the file, before AudioLength opens it.
        using (var w = new BinaryWriter(File.Create(file)))
        {
            // The RIFF size counts what follows its own 8 bytes: 4 for WAVE, 24 for the fmt chunk
            // and 8 for the data header make 36, and the LIST chunk adds 12.
            w.Write("RIFF"u8); w.Write(36 + 12 + dataSize); w.Write("WAVE"u8);
            w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels);
            w.Write(rate); w.Write(rate * blockAlign); w.Write((short)blockAlign); w.Write((short)bits);
            // An extra chunk before the data, as some tools write.
            w.Write("LIST"u8); w.Write(4); w.Write("INFO"u8);
            w.Write("data"u8); w.Write(dataSize); w.Write(new byte[dataSize]);
        }
        Assert.Equal(seconds, AudioLength.Read(file)!.Value, 0.001);
    }

    [Fact]
    public void Unknown_cut_short_or_missing_files_have_no_length()
    {
        using var folder = new TempFolder();
        string text = Path.Combine(folder.Path, "notes.ogg");
        File.WriteAllText(text, "not a sound");
        string truncated = Path.Combine(folder.Path, "cut.ogg");
        File.WriteAllBytes(truncated, "OggS"u8.ToArray());
        // A whole clip cut in half still has good pages; its last one does not end the stream.
        var clip = File.ReadAllBytes(Path.Combine(Support.TestApp.AssetsRoot, "Audio/Sfx/Click.ogg"));
        string half = Path.Combine(folder.Path, "half.ogg");
        File.WriteAllBytes(half, clip[..(clip.Length / 2)]);
        string halfWav = Path.Combine(folder.Path, "half.wav");
        using (var w = new BinaryWriter(File.Create(halfWav)))
        {
            // The header promises 8000 bytes at 8000 bytes a second, but only 4000 follow, so
            // neither 1 nor 0.5 seconds may come back.
            w.Write("RIFF"u8); w.Write(36 + 8000); w.Write("WAVE"u8);
            w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
            w.Write(8000); w.Write(8000); w.Write((short)1); w.Write((short)8);
            w.Write("data"u8); w.Write(8000); w.Write(new byte[4000]);
        }

        // The whole clip must have a length, or the null for its half would prove nothing.
        Assert.NotNull(AudioLength.Read(Path.Combine(Support.TestApp.AssetsRoot, "Audio/Sfx/Click.ogg")));
        Assert.Null(AudioLength.Read(text));
        Assert.Null(AudioLength.Read(truncated));
        Assert.Null(AudioLength.Read(half));
        Assert.Null(AudioLength.Read(halfWav));
        Assert.Null(AudioLength.Read(Path.Combine(folder.Path, "missing.ogg")));
    }
}
