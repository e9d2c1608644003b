using System.Diagnostics;
using System.Net;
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
        Assert.Equal(0, await ChildProcess.RunAsync("mkfifo", pipe));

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
            var (exitCode, output, error) = await ServerProgram.RunAsync(TimeSpan.FromSeconds(30), data, "--settings", path);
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

    // An operator's link that someone turns between the settings and a pipe while the server starts: each start takes the settings or
    // refuses the pipe, and none waits for a writer.
    [Fact]
    public async Task A_link_that_turns_between_a_file_and_a_pipe_never_holds_up_a_start()
    {
        var link = Path.Combine(_root, "link");
        var outcomes = new HashSet<string>();
        await TurningPath.WhileTurningAsync(link, Encoding.UTF8.GetBytes(Shipped), asLink: true, () =>
        {
            for (var start = 0; start < 1_000 || (outcomes.Count < 2 && start < 100_000); start++)
            {
                outcomes.Add(Record.Exception(() => ServerOptions.FromSettings(_root, link))?.Message ?? "read");
            }
        });

        Assert.Equal([$"Cannot read the settings in {link}: it is a pipe or a device, not a file", "read"], outcomes.Order());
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

    // Left to the runtime, a failure that the server does not foresee would abort it, with a code of a signal and many lines. Content
    // whose list of versions is null is one, since the content builder never writes it.
    [Fact]
    public async Task A_failure_that_the_server_does_not_foresee_ends_it_in_one_line_with_a_code_of_its_own()
    {
        var content = await UnforeseenContentAsync();

        var (exitCode, output, error) = await ServerProgram.RunAsync(Path.Combine(_root, "data"), "--content", content);

        const string Line = "The server stopped: Object reference not set to an instance of an object.";
        Assert.Equal((2, "", Line), (exitCode, output, error.TrimEnd()));
    }

    // An operator's "> server.log 2>&1" on a disk that has filled: the refusal's line is dropped, and the code is the one it would have
    // had.
    [Fact]
    public async Task A_line_that_cannot_be_written_leaves_the_exit_code_as_it_was()
    {
        var data = Path.Combine(_root, "data");
        (string[] Arguments, int ExitCode)[] cases =
        [
            (["--fast"], 1), (["--settings", "/dev/zero"], 1), (["--urls", "nowhere"], 1), (["--content", await UnforeseenContentAsync()], 2),
        ];
        foreach (var (arguments, exitCode) in cases)
        {
            using var program = ServerProgram.StartInto("/dev/full", ["--data", data, .. arguments]);
            await program.WaitForExitAsync();
            Assert.True(program.ExitCode == exitCode, $"{string.Join(' ', arguments)} ended with {program.ExitCode}");
        }
    }

    // An address that is none would have the listener take every interface, and the debug grants would reach whoever connects.
    [Fact]
    public async Task An_address_that_is_none_or_off_the_loopback_unasked_is_refused_in_one_line_and_nothing_is_served()
    {
        var data = Path.Combine(_root, "data");
        var port = new Uri(ServerProgram.FreeAddress()).Port;
        (string[] Arguments, string Line)[] cases =
        [
            (["--urls", $"http://256.0.0.1:{port}"], $"http://256.0.0.1:{port} does not name an address: 256.0.0.1 is no IPv4 address "
                + "of four numbers to 255, nor an IPv6 one in brackets"),
            (["--urls", $"http://0.0.0.0:{port}"], $"http://0.0.0.0:{port} is not a loopback address: plain http is served off the "
                + "loopback only with --plain-http-off-loopback, as behind a TLS proxy"),
            (["--debug", "--urls", $"http://0.0.0.0:{port}", "--plain-http-off-loopback"],
                $"--debug is refused on http://0.0.0.0:{port}: the debug grants are served on loopback addresses only"),
            (["--urls", $"http://[::ffff:127.0.0.1]:{port}"],
                $"http://[::ffff:127.0.0.1]:{port} names an IPv4 address in IPv6 form: write it as http://127.0.0.1:{port}"),
            (["--urls", "http://localhost:0"],
                "http://localhost:0 asks for a free port on localhost, which has two addresses: name a port, or use http://127.0.0.1:0"),
        ];
        foreach (var (arguments, line) in cases)
        {
            Assert.Equal((1, "", line), await RunRefusedAsync(data, arguments, port));
        }

        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public async Task Plain_http_off_the_loopback_is_served_where_it_is_asked_for_and_the_start_line_says_so()
    {
        var port = new Uri(ServerProgram.FreeAddress()).Port;
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var loopback = ServerProgram.FreeAddress();
        string[] arguments =
            [typeof(LocalGameServer).Assembly.Location, "--data", Path.Combine(_root, "data"), "--urls", $"{loopback};http://0.0.0.0:{port}"];
        var start = new ProcessStartInfo(host, [.. arguments, "--plain-http-off-loopback"]) { RedirectStandardOutput = true };
        using var server = ChildProcess.Start(start, TimeSpan.FromMinutes(1));

        var line = await server.Process.StandardOutput.ReadLineAsync(server.TimeUp);
        Assert.Equal(
            $"Listening on {loopback} and http://0.0.0.0:{port}, plain http off the loopback as --plain-http-off-loopback asks", line);
        foreach (var address in (string[])[loopback, $"http://127.0.0.1:{port}"])
        {
            Assert.True((await TestClient.Http.GetAsync($"{address}/v1/webview/help")).IsSuccessStatusCode, address);
        }

        Assert.Equal(0, await ChildProcess.RunAsync("kill", "-TERM", $"{server.Process.Id}"));
        await server.WaitForExitAsync();
        Assert.Equal(0, server.ExitCode);
    }

    // Addresses as an operator may mistype them. Whatever is given, the server binds only what the text names, read as a URL reads it,
    // only on the loopback unless plain http off it was asked for and debug was not; and it takes every address written as one.
    [Fact]
    public void Every_address_that_is_served_is_the_one_written_and_on_the_loopback_unless_asked()
    {
        var number = Gen.Frequency((4, Gen.Int[0, 255].Select(value => $"{value}")), (1, Gen.Int[0, 999].Select(value => $"0{value}")));
        var first = Gen.Frequency((3, Gen.Const("127")), (2, number));
        var quad = Gen.Select(first, number.Array[0, 4], (one, rest) => string.Join('.', [one, .. rest]));
        string[] named =
            ["localhost", "LocalHost", "*", "+", "[::1]", "[::]", "[::ffff:127.0.0.1]", "[fe80::1]", "example.com", "", "[::1", "1.2.3.4.5"];
        var host = Gen.Frequency((4, quad), (2, Gen.OneOf<string>(named)), (1, Gen.String[0, 6]));
        var port = Gen.Frequency((4, Gen.Int[0, 70_000].Select(value => $":{value}")), (1, Gen.OneOf("", ":", ":x", ":-1")));
        var scheme = Gen.OneOf("http://", "http://", "HTTP://", "https://", "ftp://", "");
        var tail = Gen.OneOf("", "", "/", "/x", "?q", " ");
        var entry = Gen.Select(scheme, host, port, tail, (begin, name, number, end) => begin + name + number + end);
        Gen.Select(entry.Array[1, 2].Select(entries => string.Join(';', entries)), Gen.Bool, Gen.Bool).Sample(
            (urls, offLoopback, debug) =>
            {
                var given = new ServerOptions { DataFolder = "", CheckSalt = "", Urls = urls };
                var options = given with { PlainHttpOffLoopback = offLoopback, Debug = debug };
                var refusal = Record.Exception(() => ServedAddresses.Checked(options));
                Assert.True(refusal is null or ArgumentException, refusal?.ToString());
                Assert.DoesNotContain('\n', refusal?.Message ?? "");
                var written = urls.Split(';');
                if (refusal is null)
                {
                    var served = ServedAddresses.Checked(options).Split(';');
                    Assert.Equal(written.Length, served.Length);
                    foreach (var (asked, bound) in written.Zip(served))
                    {
                        var isLoopback = IsLoopbackAsBound(bound);
                        Assert.True(isLoopback || (offLoopback && !debug), $"{asked} is served as {bound}");
                        var isEveryInterface = asked.Contains('*') || asked.Contains('+');
                        Assert.True(isEveryInterface || SameAddress(asked, bound), $"{asked} is served as {bound}");
                    }
                }

                Assert.True(refusal is null || !written.All(IsPlainLoopbackQuad), $"{urls} is refused: {refusal?.Message}");
            },
            iter: 2_000);
    }

    // Killed once its time is up, with the processes that it started, so that a failed test leaves nothing running for long after it.
    [Fact]
    public async Task A_program_that_a_test_runs_ends_with_the_test_when_its_time_is_up()
    {
        var address = ServerProgram.FreeAddress();
        var run = ServerProgram.RunAsync(TimeSpan.FromSeconds(5), Path.Combine(_root, "data"), "--urls", address);
        await Assert.ThrowsAsync<TimeoutException>(() => run.WaitAsync(TimeSpan.FromSeconds(60)));
        await Assert.ThrowsAsync<HttpRequestException>(() => TestClient.Http.GetAsync($"{address}/v1/webview/help"));

        int child;
        using (var shell = ChildProcess.Start(new ProcessStartInfo("sh", ["-c", "sleep 300 & wait"]), TimeSpan.FromSeconds(1)))
        {
            Assert.True(SpinWait.SpinUntil(() => ChildrenOf(shell.Process.Id).Length > 0, TimeSpan.FromSeconds(10)));
            child = ChildrenOf(shell.Process.Id)[0];
            await Assert.ThrowsAsync<TimeoutException>(() => shell.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60)));
        }

        Assert.True(SpinWait.SpinUntil(() => !IsRunning(child), TimeSpan.FromSeconds(10)), $"{child} still runs");
    }

    private static async Task<(int ExitCode, string Output, string Error)> RunRefusedAsync(string data, string[] arguments, int port)
    {
        var (exitCode, output, error) = await ServerProgram.RunAsync(data, arguments);
        await Assert.ThrowsAsync<HttpRequestException>(() => TestClient.Http.GetAsync($"http://127.0.0.1:{port}/v1/webview/help"));
        return (exitCode, output, error.TrimEnd());
    }

    private async Task<string> UnforeseenContentAsync()
    {
        var content = Directory.CreateDirectory(Path.Combine(_root, "content")).FullName;
        await File.WriteAllTextAsync(Path.Combine(content, "versions.json"), "null");
        return content;
    }

    // As the listener reads a host: an address, the loopback by name, or else every interface.
    private static bool IsLoopbackAsBound(string url)
    {
        var host = url["http://".Length..url.LastIndexOf(':')].Trim('[', ']');
        return host == "localhost" || (IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address));
    }

    private static bool SameAddress(string asked, string bound) =>
        Uri.TryCreate(asked.Trim(), UriKind.Absolute, out var written) && new Uri(bound) is var served && written.Port == served.Port
        && (written.Host == served.Host || (AddressOf(written) is { } one && one.Equals(AddressOf(served))));

    private static IPAddress? AddressOf(Uri url) => IPAddress.TryParse(url.Host.Trim('[', ']'), out var address) ? address : null;

    private static bool IsPlainLoopbackQuad(string url) =>
        System.Text.RegularExpressions.Regex.Match(url, @"^http://127(\.(0|[1-9][0-9]?|1[0-9][0-9]|2[0-4][0-9]|25[0-5])){3}:(?<port>[0-9]{1,5})$")
            is { Success: true } match && int.Parse(match.Groups["port"].Value) <= 65_535;

    private static int[] ChildrenOf(int id) =>
        [.. File.ReadAllText($"/proc/{id}/task/{id}/children").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    // A child whose parent was killed may be left unreaped where nothing on the machine collects it: it runs no more.
    private static bool IsRunning(int id) => File.Exists($"/proc/{id}/stat") && File.ReadAllText($"/proc/{id}/stat").Split(' ')[2] != "Z";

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
            Assert.Equal(3, lines.Length);
            Assert.Equal($"Listening on {address}", lines[0]);
            Assert.Equal($"The calendar's zone is UTC+00:00, which {Path.Combine(data, "korvan.db")} keeps.", lines[1]);
            var behind = $@"^The clock reads [-\d]+ [:\d]+, 36[45] day\(s\) [:\d]+ behind the latest time counted for 1 player\(s\), {latest}: ";
            Assert.Matches(behind, lines[2]);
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
            var (exitCode, said, error) = await ServerProgram.RunAsync(data, "--settings", settings);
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
