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
        Assert.InRange(new FileInfo(journal.FilePath).Directory!.GetFiles().Sum(file => file.Length), 1000, 2100);
    }
}
