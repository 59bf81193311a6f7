/*
 * Writes the game's sounds as WAV files and prints the length, loudness, peak and render time of
 * each. Create declares the arguments and hands their values to Run, which picks sounds by a
 * regular expression and handles them one at a time, calling DrawSpectrogram if asked. Run's
 * result is the exit code: 0 at the end, or 1 at the first spectrogram that fails, which leaves
 * the remaining sounds unwritten.
 */
using System.CommandLine;
using System.ComponentModel;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Duzezadur.Engine.Audio;
using Duzezadur.Engine.Storage;

namespace Duzezadur.Dev.Sounds;

public static class SoundsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("folder") { Description = "Where to write the files" };
        var only = new Option<string>("--only") { Description = "A regular expression over Category/Name", DefaultValueFactory = _ => "" };
        var pictures = new Option<bool>("--spectrograms") { Description = "Also draw a spectrogram of each sound (needs sox)" };
        var command = new Command("sounds", "Write sounds as WAV files and list their levels") { folder, only, pictures };
        command.SetAction(result => Run(result.GetRequiredValue(folder), result.GetRequiredValue(only), result.GetValue(pictures)));
        return command;
    }

    private static int Run(string folder, string pattern, bool spectrograms)
    {
        var sounds = new SoundManager(ContentFolder.Locate(), new SilentAudioOutput());
        Directory.CreateDirectory(folder);
        Console.WriteLine($"{"sound",-40} seconds  level dB  peak dB  render ms");
        // The pattern may match anywhere in the name and is case-sensitive, so picking exactly one
        // sound takes ^ and $ around it.
        foreach (var sound in sounds.Names.Where(sound => Regex.IsMatch(sound.ToString(), pattern)))
        {
            var clip = sounds.GetClip(sound)!;
            var file = Path.Combine(folder, $"{sound.Category}.{sound.Name}.wav");
            // Only getting the samples is timed; the measuring and the writing come after the
            // watch is read.
            var watch = Stopwatch.StartNew();
            var samples = clip.GetSamples();
            var milliseconds = watch.ElapsedMilliseconds;
            var (level, peak) = (Loudness.Measure(samples, clip.Channels), Decibels.FromGain(Loudness.Peak(samples)));
            Console.WriteLine($"{sound,-40} {clip.Length,7:0.00} {level,9:0.0} {peak,8:0.0} {milliseconds,10}");
            Wav.Write(clip, file);
            // The WAV must be on disk by now, because sox reads it from there.
            if (spectrograms && !DrawSpectrogram(file, sound.ToString()))
                return 1;
        }

        return 0;
    }

    /// <summary>
    /// Returns false both when sox ends with a nonzero code and when it cannot be started, which
    /// Process.Start reports as a Win32Exception.
    /// </summary>
    private static bool DrawSpectrogram(string wav, string title)
    {
        try
        {
            var png = Path.ChangeExtension(wav, "png");
            // The -n gives sox no sound file to write, and remix 1 keeps just the first channel,
            // so a stereo sound gives a single picture.
            using var sox = Process.Start("sox", [wav, "-n", "remix", "1", "spectrogram", "-y", "257", "-z", "80", "-t", title, "-o", png]);
            sox.WaitForExit();
            return sox.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            Console.Error.WriteLine("Spectrograms need sox, which is not installed.");
            return false;
        }
    }
}
