using System.Diagnostics;
using CsCheck;

namespace Korvan.Engine.Tests;

public sealed class PlainFileTests : EngineFixture
{
    private readonly string _root = Directory.CreateTempSubdirectory("korvan-plain-").FullName;

    public override void Dispose()
    {
        Directory.Delete(_root, recursive: true);
        base.Dispose();
    }

    // The file may grow after it was opened and before it is read, as one that another program writes: it is read on, never past the
    // bound and one byte, whole or not at all, the same way as a stream as all at once.
    [Fact]
    public void AFileIsReadWholeUpToItsBoundAndRefusedPastIt()
    {
        var path = Path.Combine(_root, "file");
        Gen.Select(Gen.Int[0, 20_000], Gen.Int[0, 40_000], Gen.Int[0, 40_000], Gen.Bool).Sample((bound, length, growth, asStream) =>
        {
            var bytes = new byte[length + growth];
            new Random(length).NextBytes(bytes);
            File.WriteAllBytes(path, bytes[..length]);
            using var file = PlainFile.Open(path, followLink: false);
            using (var writer = new FileStream(path, FileMode.Append))
            {
                writer.Write(bytes, length, growth);
            }

            var read = Record.Exception(() =>
                Assert.Equal(bytes, asStream ? ReadToEnd(PlainFile.Stream(file, bound)) : PlainFile.ReadAll(file, bound)));

            var isRefused = read is IOException { Message: var refusal } && refusal.StartsWith("it is longer than the ");
            Assert.Equal(length + growth > bound, isRefused);
            Assert.True(read is null or IOException);
        }, iter: 200, threads: 1);
    }

    [Fact]
    public void AFileFarPastItsBoundIsRefusedWithoutReadingIt()
    {
        var path = Path.Combine(_root, "sparse");
        using (var sparse = new FileStream(path, FileMode.CreateNew))
        {
            sparse.SetLength(4L << 30);
        }

        using var file = PlainFile.Open(path, followLink: false);
        var before = GC.GetAllocatedBytesForCurrentThread();

        var refusal = Assert.Throws<IOException>(() => PlainFile.ReadAll(file, 64 << 20));
        Assert.Equal("it is longer than the 64 MB that it may take", refusal.Message);
        Assert.Throws<IOException>(() => PlainFile.Stream(file, 64 << 20));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024);
    }

    [Fact]
    public void AFileWhoseLengthSaysNothingIsReadToItsEndOrToTheBound()
    {
        using var maps = PlainFile.Open("/proc/self/maps", followLink: false);
        Assert.Equal(0, RandomAccess.GetLength(maps));

        Assert.Contains("[stack]", System.Text.Encoding.UTF8.GetString(PlainFile.ReadAll(maps, 16 << 20)));
        Assert.Throws<IOException>(() => PlainFile.ReadAll(maps, 16));
    }

    [Fact]
    public async Task WhatWasOpenedIsJudgedAndAPipeIsNeverWaitedFor()
    {
        var (file, pipe) = (Path.Combine(_root, "file"), await PipeAsync("pipe"));
        File.WriteAllText(file, "text");
        var (toFile, toPipe, dangling) = (Path.Combine(_root, "to-file"), Path.Combine(_root, "to-pipe"), Path.Combine(_root, "dangling"));
        File.CreateSymbolicLink(toFile, file);
        File.CreateSymbolicLink(toPipe, pipe);
        File.CreateSymbolicLink(dangling, Path.Combine(_root, "nothing"));
        (string Path, bool FollowLink, string? Refusal)[] cases =
        [
            (file, false, null),
            (toFile, true, null),
            (toFile, false, $"it is a link to {file}, not a file"),
            (dangling, false, $"it is a link to {Path.Combine(_root, "nothing")}, not a file"),
            (_root, false, "it is a folder, not a file"),
            (pipe, false, "it is a pipe or a device, not a file"),
            (toPipe, true, "it is a pipe or a device, not a file"),
            ("/dev/zero", false, "it is a pipe or a device, not a file"),
        ];
        foreach (var (path, followLink, refusal) in cases)
        {
            var opening = await Bounded.RunAsync(() => Record.Exception(() => PlainFile.Open(path, followLink).Dispose()), pipes: pipe);
            Assert.Equal(refusal, opening?.Message);

            // What stands at a path is told in the same words without opening it.
            if (!followLink)
            {
                Assert.Equal(refusal, PlainFile.ProblemAt(path));
            }
        }

        // A file that may not be read is still a file.
        var unreadable = Path.Combine(_root, "unreadable");
        File.WriteAllText(unreadable, "text");
        File.SetUnixFileMode(unreadable, UnixFileMode.None);
        Assert.Null(PlainFile.ProblemAt(unreadable));
        Assert.Null(PlainFile.ProblemAt(Path.Combine(_root, "nothing")));

        Assert.Throws<FileNotFoundException>(() => PlainFile.Open(Path.Combine(_root, "nothing"), followLink: true));
        Assert.Throws<FileNotFoundException>(() => PlainFile.Open(Path.Combine(file, "below-a-file"), followLink: false));
    }

    // A link that someone turns between a file and a pipe while the file is read: each read takes the file or refuses the pipe, and
    // none waits. Judged by the path before it is opened, a read now and then opens the pipe and waits for good.
    [Fact]
    public async Task AReadNeverWaitsOnALinkThatTurnsBetweenAFileAndAPipe()
    {
        var link = Path.Combine(_root, "link");
        var outcomes = new HashSet<string>();
        await TurningPath.WhileTurningAsync(link, "text"u8.ToArray(), asLink: true, () =>
        {
            for (var read = 0; read < 2_000 || (outcomes.Count < 2 && read < 100_000); read++)
            {
                try
                {
                    outcomes.Add(PlainFile.ReadText(link, 64));
                }
                catch (IOException refusal)
                {
                    outcomes.Add(refusal.Message);
                }
            }
        });

        Assert.Equal(["it is a pipe or a device, not a file", "text"], outcomes.Order());
    }

    private static async Task<string> MakePipeAsync(string path)
    {
        Assert.Equal(0, await ChildProcess.RunAsync("mkfifo", path));
        return path;
    }

    private Task<string> PipeAsync(string name) => MakePipeAsync(Path.Combine(_root, name));

    private static byte[] ReadToEnd(Stream stream)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
