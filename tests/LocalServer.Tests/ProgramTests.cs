using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using CsCheck;
using Microsoft.Data.Sqlite;

namespace Korvan.LocalServer.Tests;

/// <summary>The server run as its own program: the settings file that an operator names, which may be anything at all, and its end.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("korvan-settings-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    // A pipe would wait for a writer, and a device, a folder or a file of any length would be read until memory ran out.
    [Fact]
    public async Task Anything_but_a_plain_file_of_at_most_64_KB_is_refused_at_once_in_one_line_that_names_it()
    {
        var pipe = Path.Combine(_root, "pipe");
        using (var making = Process.Start("mkfifo", pipe))
        {
            await making.WaitForExitAsync();
        }

        var tooLong = Path.Combine(_root, "too-long.json");
        await File.WriteAllTextAsync(tooLong, Shipped.PadRight(64 * 1024 + 1));
        (string Path, string Reason)[] cases =
        [
            (_root, "it is a folder, not a file"),
            (pipe, "it is a pipe or a device, not a file"),
            ("/dev/zero", "it is a pipe or a device, not a file"),
            (tooLong, "it is longer than the 64 KB that it may take"),
        ];
        var data = Path.Combine(_root, "data");
        foreach (var (path, reason) in cases)
        {
            var (exitCode, output, error) = await ServerProgram.RunAsync(data, "--settings", path).WaitAsync(TimeSpan.FromSeconds(30));
            Assert.Equal((1, "", $"Cannot read the settings in {path}: {reason}"), (exitCode, output, error.TrimEnd()));
        }

        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public async Task A_plain_file_or_a_link_to_one_is_read_up_to_64_KB_with_or_without_a_byte_order_mark()
    {
        var file = Path.Combine(_root, "settings.json");
        var link = Path.Combine(_root, "link");
        File.CreateSymbolicLink(link, file);
        await Gen.Int[Shipped.Length, 3 * 64 * 1024].Select(Gen.Bool, Gen.Bool).SampleAsync(
            async sample =>
            {
                var (length, throughLink, marked) = sample;
                byte[] mark = marked ? [0xEF, 0xBB, 0xBF] : [];
                await File.WriteAllBytesAsync(file, [.. mark, .. Encoding.UTF8.GetBytes(Shipped.PadRight(length - mark.Length))]);
                var refusal = Record.Exception(() => ServerOptions.FromSettings(_root, throughLink ? link : file));
                Assert.Equal(length > 64 * 1024, refusal is IOException);
                Assert.True(refusal is null or IOException, refusal?.ToString());
            },
            iter: 40,
            threads: 1);
    }

    // What the file holds comes from outside as much as what it is: it is taken only as a JSON object with each setting that the server
    // needs as a text, and refused otherwise in the same one line that names it, with the code of a refusal.
    [Fact]
    public async Task A_file_that_is_not_an_object_of_the_needed_texts_is_refused_in_one_line_that_names_it()
    {
        var file = Path.Combine(_root, "settings.json");
        string[] keys = ["CheckSalt", "AppVersion", "DebugKeyLong", "DebugKeyShort"];
        string[] values = ["\"s\"", "5", "null", "{}", "[\"s\"]", "true"];
        // A pick past the values leaves the key out.
        var settings = Gen.Int[0, values.Length].Array[keys.Length].Select(picks =>
        {
            var members = keys.Zip(picks).Where(kv => kv.Second < values.Length).Select(kv => $"\"{kv.First}\":{values[kv.Second]}");
            return "{" + string.Join(",", members) + "}";
        });
        string[] others = ["", "nope", "[]", "\"text\"", "7", "{\"CheckSalt\":", Shipped.Replace("{", "[")];
        var other = Gen.Int[0, others.Length - 1].Select(pick => others[pick]);
        await Gen.Frequency((3, settings), (1, other)).SampleAsync(
            async text =>
            {
                await File.WriteAllTextAsync(file, text);
                var isWhole = text.StartsWith('{') && keys.All(key => text.Contains($"\"{key}\":\"s\""));
                var refusal = Record.Exception(() => ServerOptions.FromSettings(_root, file));
                Assert.Equal(isWhole, refusal is null);
                Assert.True(refusal is null or IOException, refusal?.ToString());
                Assert.StartsWith($"Cannot read the settings in {file}: ", refusal?.Message ?? $"Cannot read the settings in {file}: ");
            },
            iter: 200,
            threads: 1);

        await File.WriteAllTextAsync(file, "[]");
        var (exitCode, output, error) = await ServerProgram.RunAsync(Path.Combine(_root, "data"), "--settings", file);
        Assert.Equal((1, "", $"Cannot read the settings in {file}: it is not a JSON object"), (exitCode, output, error.TrimEnd()));
    }

    // Left to the runtime, a failure that the server does not foresee would abort it, with a code of a signal and many lines.
    [Fact]
    public async Task A_failure_that_the_server_does_not_foresee_ends_it_in_one_line_with_a_code_of_its_own()
    {
        var (exitCode, output, error) = await ServerProgram.RunAsync(Path.Combine(_root, "data"), "--urls", "nowhere");

        Assert.Equal((2, "", "The server stopped: Invalid url: 'nowhere'"), (exitCode, output, error.TrimEnd()));
    }

    // An operator's "> server.log 2>&1" on a disk that has filled: the refusal's line is dropped, and the code is the one it would have
    // had.
    [Fact]
    public async Task A_line_that_cannot_be_written_leaves_the_exit_code_as_it_was()
    {
        var data = Path.Combine(_root, "data");
        (string[] Arguments, int ExitCode)[] cases = [(["--fast"], 1), (["--settings", "/dev/zero"], 1), (["--urls", "nowhere"], 2)];
        foreach (var (arguments, exitCode) in cases)
        {
            using var program = ServerProgram.StartInto("/dev/full", ["--data", data, .. arguments]);
            await program.WaitForExitAsync();
            Assert.True(program.ExitCode == exitCode, $"{string.Join(' ', arguments)} ended with {program.ExitCode}");
        }
    }

    // The machine's zone at each start, summer time and all, moves nothing: the player's time is the time that really passed, in the
    // standard offset of the zone in which the database was made, here Los Angeles's eight hours behind UTC.
    [Fact]
    public async Task A_program_restarted_in_another_zone_each_time_counts_the_time_that_really_passed()
    {
        var (data, settings, output) = await FolderAsync();
        var client = new TestClient(() => throw new InvalidOperationException("The server runs as a program of its own."));
        foreach (var zone in new[] { "America/Los_Angeles", "Asia/Tokyo", "America/Los_Angeles", "Europe/Berlin" })
        {
            var address = ServerProgram.FreeAddress();
            File.Delete(output);
            using var program = ServerProgram.StartInZone(zone, output, "--data", data, "--settings", settings, "--urls", address);
            try
            {
                await ServerProgram.ListeningAsync(program, output);
                client.Program = (address, ServerOptions.FromSettings(data, settings));
                await client.LoginAsync();
                var before = DateTime.UtcNow.AddHours(-8);
                var read = DateTime.Parse((await client.SendAsync("User")).Text("ServerTime"));
                Assert.InRange(read, Calendar.WholeSeconds(before), DateTime.UtcNow.AddHours(-8));
            }
            finally
            {
                Assert.Equal(0, await ServerProgram.StopAsync(program));
            }
        }
    }

    // The clock set right after it ran a year ahead: the start says so in its line, naming the latest time counted, and serves, telling
    // the player until when their time stands.
    [Fact]
    public async Task A_start_a_year_behind_the_time_counted_for_a_player_names_that_time_and_serves()
    {
        var (data, settings, output) = await FolderAsync();
        var options = ServerOptions.FromSettings(data, settings);
        var ahead = new ManualTime(Calendar.WholeSeconds(DateTime.UtcNow.AddYears(1)));
        var client = new TestClient(() => throw new InvalidOperationException("The server runs as a program of its own."));
        await using (var server = await LocalGameServer.StartAsync(options with { Time = ahead }))
        {
            client.Program = (server.Address, options);
            await client.LoginAsync();
        }

        var address = ServerProgram.FreeAddress();
        using var program = ServerProgram.StartInZone("Asia/Tokyo", output, "--data", data, "--settings", settings, "--urls", address);
        try
        {
            var lines = (await ServerProgram.ListeningAsync(program, output)).TrimEnd().Split('\n');
            var latest = Calendar.Format(ahead.Now);
            Assert.Equal(2, lines.Length);
            Assert.Equal($"Listening on {address}", lines[0]);
            var behind = $@"^The clock reads [-\d]+ [:\d]+, 36[45] day\(s\) [:\d]+ behind the latest time counted for 1 player\(s\), {latest}: ";
            Assert.Matches(behind, lines[1]);
            client.Program = (address, options);
            Assert.StartsWith($"{latest} より前には戻れません。", (await client.LoginAsync()).Text("ClockNotice"));
        }
        finally
        {
            Assert.Equal(0, await ServerProgram.StopAsync(program));
        }
    }

    // What the database keeps comes from outside too: an offset further than any zone lies refuses the start, with the file as it was.
    [Fact]
    public async Task A_database_that_keeps_a_zone_that_no_zone_has_is_refused_in_one_line()
    {
        var (data, settings, _) = await FolderAsync();
        await (await LocalGameServer.StartAsync(ServerOptions.FromSettings(data, settings))).DisposeAsync();
        var database = Path.Combine(data, "korvan.db");
        foreach (var minutes in new[] { 14 * 60 + 1, -14 * 60 - 1 })
        {
            using (var connection = new SqliteConnection($"Data Source={database};Pooling=False"))
            {
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = $"UPDATE documents SET json = '{{\"UtcOffsetMinutes\":{minutes}}}' WHERE key = 'calendar'";
                Assert.Equal(1, command.ExecuteNonQuery());
            }

            var bytes = await File.ReadAllBytesAsync(database);
            var (exitCode, said, error) = await ServerProgram.RunAsync(data, "--settings", settings).WaitAsync(TimeSpan.FromSeconds(60));
            var line = $"{database} holds a calendar zone {minutes} minutes from UTC, further than any zone lies; the server leaves it as it is.";
            Assert.Equal((1, "", line), (exitCode, said, error.TrimEnd()));
            Assert.Equal(bytes, await File.ReadAllBytesAsync(database));
        }
    }

    private async Task<(string Data, string Settings, string Output)> FolderAsync()
    {
        var settings = Path.Combine(_root, "settings.json");
        await File.WriteAllTextAsync(settings, Shipped);
        return (Path.Combine(_root, "data"), settings, Path.Combine(_root, "output"));
    }

    // The settings that the server needs, and room after them as a case draws.
    private static string Shipped => """{"CheckSalt":"s","AppVersion":"1.0.0","DebugKeyLong":"l","DebugKeyShort":"k"}""";
}
