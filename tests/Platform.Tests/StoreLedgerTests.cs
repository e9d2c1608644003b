namespace Korvan.Platform.Tests;

public sealed class StoreLedgerTests
{
    private static string FilePath => Path.Combine(Device.DataPath, "store", "orders.json");

    [Fact]
    public void AMissingLedgerIsAnEmptyOneAndAnOrderIsReadBack()
    {
        Statics.Reset();
        Assert.Empty(StoreLedger.Load()!.Orders);

        StoreLedger.Load()!.Add("gems_100", "payload", "10000001");

        Assert.Equal("gems_100", Assert.Single(StoreLedger.Load()!.Orders).ProductId);
    }

    // Each keeps the purchases still owed from being written over by an empty ledger, and none holds up the start, a pipe least of all.
    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("past its bound")]
    [InlineData("not JSON")]
    public async Task ALedgerThatCannotBeReadIsNoneAndIsLeftAsItWas(string kind)
    {
        Statics.Reset();
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        switch (kind)
        {
            case "pipe":
                Assert.Equal(0, await ChildProcess.RunAsync("mkfifo", FilePath));
                break;
            case "folder":
                Directory.CreateDirectory(FilePath);
                break;
            case "past its bound":
                // A ledger that reads whole, but only after more than any device writes.
                File.WriteAllText(FilePath, "{ \"Orders\": [] }" + new string(' ', 16 * 1024 * 1024));
                break;
            default:
                File.WriteAllText(FilePath, "{ \"Orders\": [");
                break;
        }

        var ledger = await Bounded.RunAsync(StoreLedger.Load, pipes: FilePath);

        Assert.Null(ledger);
        Assert.True(File.Exists(FilePath) || Directory.Exists(FilePath));
    }
}
