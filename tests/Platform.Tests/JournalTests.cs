/*
 * Checks that a journal bounds its files on disk, and that a write to a pipe or a folder neither
 * waits nor throws.
 */
namespace Korvan.Platform.Tests;

public sealed class JournalTests
{
    [Fact]
    public void KeepsTheNewestEntriesWithinItsSizeLimit()
    {
        Statics.Reset();
        var journal = new Journal(sizeLimit: 1000);
        for (var i = 0; i < 500; i++)
        {
            journal.Write("test", $"entry {i}");
        }

        Assert.EndsWith("test entry 499\n", File.ReadAllText(journal.FilePath));
        // Even with nothing added to them, 500 lines of 13 to 15 bytes come to 7390, so a folder
        // of at most 2100 shows that old entries were dropped.
        Assert.InRange(new FileInfo(journal.FilePath).Directory!.GetFiles().Sum(file => file.Length), 1000, 2100);
    }

    // A pipe or a folder in the journal's place loses the entry, as a full disk does, and never holds up the game.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AJournalThatIsNoFileLosesTheEntryWithoutWaiting(bool isPipe)
    {
        Statics.Reset();
        var journal = new Journal();
        Directory.CreateDirectory(Path.GetDirectoryName(journal.FilePath)!);
        if (isPipe)
        {
            Assert.Equal(0, await ChildProcess.RunAsync("mkfifo", journal.FilePath));
        }
        else
        {
            Directory.CreateDirectory(journal.FilePath);
        }

        await Bounded.RunAsync(() => journal.Write("test", "entry"), pipes: journal.FilePath);

        // File.Exists is true for a pipe and false for a folder, so a deleted pipe fails here.
        Assert.Equal(isPipe, File.Exists(journal.FilePath));
    }
}
