using System.Collections.Concurrent;
using Duzezadur.Game.Persistence;

namespace Duzezadur.Tests.Persistence;

/// <summary>
/// A full save costs the main loop a snapshot and nothing more, whatever the save holds: its text is made and written on the disk's
/// writer thread. How long either takes on this machine is measured by './dev bench'.
/// </summary>
public sealed class SaveWriterTests : IDisposable
{
    // Named values and the preferences are small, and may be written where they change.
    private const int SmallWrite = 64 << 10;

    private readonly TempFolder folder = new();

    [Fact]
    public void AFullSaveOfABigProfileLeavesItsTextAndItsWritingToTheWriterThreadAndWritesItAsItWasWhenSaved()
    {
        using var disk = new DiskFiles(folder.Path);
        var files = new ThreadRecordingFiles(disk);
        using var game = GameDriver.AtHub(new DriverOptions { Files = files });
        var save = game.Get<SaveManager>();
        var page = new string('x', 2500);
        for (var entry = 0; entry < 2000; entry++)
            save.SetData("Test", $"Page{entry}", "Text", page);
        save.ForceSave();
        files.Flush();
        files.Writes.Clear();

        var loop = Environment.CurrentManagedThreadId;
        for (var round = 0; round < 6; round++)
        {
            save.SetData("Player", "GoldManager", "Gold", round);
            if (round % 2 == 0)
                save.ForceSave();
            else
                PlayerData.PlayerExperience.Set(round);
        }

        // Changed after the last full save and before the disk caught up: the file holds what was saved.
        save.SetData("Player", "GoldManager", "Gold", 999_999);
        var newest = ProfileFiles.FileNames[save.FileIndex];
        files.Flush();

        var writes = files.Writes.ToList();
        Assert.Contains(writes, write => write.Name == newest);
        Assert.Contains(writes, write => write.Name == DuzezadurCloudSaving.FileName);
        Assert.All(writes.Where(write => ProfileFiles.FileNames.Contains(write.Name) || write.Name == DuzezadurCloudSaving.FileName),
            write => Assert.NotEqual(loop, write.Thread));
        Assert.All(writes.Where(write => write.Thread == loop), write => Assert.InRange(write.Bytes, 0, SmallWrite));
        Assert.True(writes.Max(write => write.Bytes) > 5_000_000, "the profile was not written whole");
        Assert.Equal(5, SaveRig.GoldIn(File.ReadAllText(folder[newest])));
        Assert.Equal(4, SaveRig.GoldIn(File.ReadAllText(folder[DuzezadurCloudSaving.FileName])));
    }

    public void Dispose() => folder.Dispose();

    /// <summary>Which thread made the content of each file that reached the disk, and how big it was.</summary>
    private sealed class ThreadRecordingFiles(IUserFiles inner) : IUserFiles
    {
        public ConcurrentQueue<(string Name, int Thread, long Bytes)> Writes { get; } = [];

        public StorageTrouble Trouble => inner.Trouble;

        public byte[]? Read(string name) => inner.Read(name);

        public bool Exists(string name) => inner.Exists(name);

        public IReadOnlyList<string> List(string folder = "") => inner.List(folder);

        public void Write(string name, byte[] content)
        {
            Writes.Enqueue((name, Environment.CurrentManagedThreadId, content.Length));
            inner.Write(name, content);
        }

        public void Write(string name, Action<Stream> write) => inner.Write(name, stream =>
        {
            var counting = new CountingStream(stream);
            write(counting);
            Writes.Enqueue((name, Environment.CurrentManagedThreadId, counting.Written));
        });

        public void Delete(string name) => inner.Delete(name);

        public void Rename(string name, string newName) => inner.Rename(name, newName);

        public void Flush() => inner.Flush();
    }

    private sealed class CountingStream(Stream inner) : Stream
    {
        public long Written { get; private set; }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => Written; set => throw new NotSupportedException(); }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            inner.Write(buffer);
            Written += buffer.Length;
        }
    }
}
