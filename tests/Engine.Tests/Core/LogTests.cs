using CsCheck;

namespace Korvan.Engine.Tests;

public sealed class LogTests : EngineFixture
{
    // A listener that writes to a full disk throws, and so may the line that says so: the entry still reaches every other listener, the
    // caller never sees the failure, and the entries after it are published as before.
    [Fact]
    public void A_listener_that_fails_where_standard_error_fails_too_loses_no_later_entry_and_throws_nothing()
    {
        var standardError = Console.Error;
        try
        {
            Gen.Bool.Array[1, 12].Select(Gen.Bool).Sample(
                sample =>
                {
                    var (fails, errorWrites) = sample;
                    using var error = new FailingWriter(errorWrites);
                    Console.SetError(error);
                    Statics.Reset();
                    var entry = 0;
                    List<string> heard = [];
                    Log.Written += _ =>
                    {
                        if (fails[entry++])
                        {
                            throw new IOException("No space left on device");
                        }
                    };
                    Log.Written += written => heard.Add(written.Message);

                    var messages = fails.Select((_, index) => $"entry {index}").ToList();
                    messages.ForEach(Log.Info);

                    Assert.Equal(messages, heard);
                    var told = error.Lines.Count(line => line.StartsWith("A log listener failed"));
                    Assert.Equal(errorWrites ? fails.Count(failed => failed) : 0, told);
                },
                iter: 200,
                threads: 1);
        }
        finally
        {
            Console.SetError(standardError);
        }
    }

    private sealed class FailingWriter(bool writes) : StringWriter
    {
        public List<string> Lines { get; } = [];

        public override void WriteLine(string? value) => Lines.Add(writes ? value ?? "" : throw new IOException("No space left on device"));
    }
}
