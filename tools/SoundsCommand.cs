/*
 * Renders audio clips and writes each as a mono 16-bit WAV file named after the clip. Create
 * declares the arguments, Run picks the clips and renders them one after another, and Save writes
 * the header and samples by hand. The exit code is 1 when no clip matches.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Daywage.Engine.Audio;

namespace Daywage.Tools;

/// <summary>`./dev sounds`: renders clips into WAV files, to be heard without finding them in the game.</summary>
internal sealed class SoundsCommand : IDevCommand
{
    public Command Create()
    {
        Argument<string> folder = new("dir") { Description = "Where the files go" };
        Argument<string[]> names = new("name") { Description = "Clips, by any part of their name; all when none is given" };
        Command command = new("sounds", "Render sounds and tunes as WAV files") { folder, names };
        command.SetAction(parsed => Run(parsed.GetValue(folder)!, parsed.GetValue(names) ?? []));
        return command;
    }

    private static int Run(string folder, string[] names)
    {
        Directory.CreateDirectory(folder);
        // Matching is case-sensitive, and a clip that fits two of the names is still rendered
        // once.
        var clips = AudioClip.All.Where(clip => names.Length == 0 || names.Any(clip.Name.Contains)).ToList();
        foreach (var clip in clips)
        {
            var file = Path.Combine(folder, $"{clip.Name}.wav");
            Save(clip.Render().Result, file);
            Console.WriteLine(file);
        }

        return clips.Count > 0 ? 0 : 1;
    }

    private static void Save(short[] samples, string file)
    {
        const short Pcm = 1, Channels = 1, BytesPerSample = 2;
        // HeaderBytes is what the RIFF size counts besides the samples: 4 for "WAVE", 8 + 16 for
        // the format chunk, 8 for the data chunk's head. So 1000 samples give 2000 bytes and a
        // RIFF size of 2036.
        const int FormatBytes = 16, HeaderBytes = 36;
        var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
        using var wav = new BinaryWriter(File.Create(file));
        wav.Write("RIFF"u8);
        wav.Write(HeaderBytes + bytes.Length);
        wav.Write("WAVEfmt "u8);
        wav.Write(FormatBytes);
        wav.Write(Pcm);
        wav.Write(Channels);
        wav.Write(Mixer.SampleRate);
        wav.Write(Mixer.SampleRate * BytesPerSample);
        wav.Write(BytesPerSample);
        // BinaryWriter picks the field's width from the argument's type; without the cast the
        // product is an int and would take four bytes, shifting all that follows.
        wav.Write((short)(BytesPerSample * 8));
        wav.Write("data"u8);
        wav.Write(bytes.Length);
        wav.Write(bytes);
    }
}
