using System.Diagnostics;
using Duzezadur.Desktop;
using Duzezadur.Dev.Bench;

namespace Duzezadur.Tests.Desktop;

/// <summary>A crowd of moving sprites and outlined labels in the real window, drawn frame after frame without allocating.</summary>
[Collection(nameof(Timing))]
public sealed class CrowdTests : IDisposable
{
    private const int Sprites = 300;
    private const int Labels = 20;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;

    // Zombies at the size that they walk in a wave, which holds at most as many as there are sprites here.
    private const float ZombieScale = 0.3f;

    private static readonly string[] Looks = [.. Enumerable.Range(0, 5).SelectMany(level => new[] { $"zombies/0/{level}/walk0", $"zombies/1/{level}/walk1" })];

    private readonly VirtualDisplay display = new();
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("duzezadur-crowd");

    /// <summary>
    /// Plays the crowd in a window and prints the frame times, the frame rate and what the frames allocated. How fast it goes
    /// depends on the machine and on what else runs on it, so the rate is only printed; './dev bench' measures it.
    /// </summary>
    internal static void PlayCrowd(string folder)
    {
        using var game = new DesktopGame(folder, start: platform => BareGame.Start(platform, new Crowd()));

        // Drawn straight into the frame and then at a lower share of the resolution, as the benchmark can hold it, each once all is
        // warm.
        var (times, allocated, rate) = (new double[MeasuredFrames], 0L, 0.0);
        foreach (var share in (ReadOnlySpan<float>)[1, 0.7f])
        {
            game.FixedWorldShare = share;
            for (var frame = 0; frame < WarmUpFrames; frame++)
                game.PlayFrame();

            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var began = Stopwatch.GetTimestamp();
            for (var frame = 0; frame < MeasuredFrames; frame++)
            {
                game.PlayFrame();
                times[frame] = game.LastFrame.Whole.TotalMilliseconds;
            }

            rate = MeasuredFrames / Stopwatch.GetElapsedTime(began).TotalSeconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        }

        Array.Sort(times);
        Console.WriteLine(FormattableString.Invariant(
            $"{game.Window.Pixels.Width}x{game.Window.Pixels.Height} {rate:0.0} {times[MeasuredFrames / 2]:0.00} {times[MeasuredFrames * 99 / 100]:0.00} {times[^1]:0.00} {allocated}"));
    }

    [Fact]
    public void ThreeHundredMovingSpritesAndTwentyLabelsAreDrawnWithoutAllocating()
    {
        using var child = display.Start("dotnet", typeof(Program).Assembly.Location, nameof(CrowdTests), data.FullName);
        var report = child.StandardOutput.ReadToEnd();
        Assert.True(child.WaitForExit(TimeSpan.FromMinutes(2)), report);
        Assert.True(child.ExitCode == 0, child.StandardError.ReadToEnd());

        // The size, the frames a second, the median, 99th centile and worst frame in milliseconds, and the bytes allocated.
        var figures = report.Trim().Split(' ');
        Console.WriteLine($"crowd at {figures[0]}: {figures[1]} frames a second; median {figures[2]} ms, 99% {figures[3]} ms, worst {figures[4]} ms; {figures[5]} bytes");
        Assert.Equal("540x960", figures[0]);
        Assert.Equal("0", figures[5]);
        Assert.DoesNotContain("Critical", File.ReadAllText(Path.Combine(data.FullName, "game.log")));
    }

    public void Dispose()
    {
        display.Dispose();
        data.Delete(recursive: true);
    }

    private sealed class Crowd : Component, IInstaller
    {
        private readonly SceneObject[] walkers = new SceneObject[Sprites];
        private readonly SceneObject[] captions = new SceneObject[Labels];

        public void Install(SceneBuilder scene)
        {
            var world = scene.Place(new SceneObject("Crowd"));
            for (var index = 0; index < Sprites; index++)
                walkers[index] = SpriteRenderer.Create("Walker", Looks[index % Looks.Length], index).Scaled(ZombieScale).Under(world).Object;
            scene.Place(new SceneObject("Camera").Also(new Camera { World = world, Background = Palette.Night }));
            var canvas = scene.Place(Canvas.OnScreen("Labels", 0).Also(this));
            for (var index = 0; index < Labels; index++)
                captions[index] = Caption(size: TextSize.Large).Showing($"Chopper {index + 1}").Size(420, 90).Under(canvas).Object;
        }

        protected override void OnFrame()
        {
            var now = Time.Now;
            for (var index = 0; index < Sprites; index++)
            {
                walkers[index].LocalPosition = new(4.5f * MathF.Sin(now * 0.7f + index), 8.5f * MathF.Cos(now * 0.45f + index * 1.3f));
                walkers[index].Rotation = 6 * MathF.Sin(now * 5 + index);
            }
            for (var index = 0; index < Labels; index++)
                captions[index].LocalPosition = new(540 + 300 * MathF.Sin(now + index), 90 * index + 60);
        }
    }
}
