using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using CsCheck;

namespace Korvan.LocalServer.Tests;

/// <summary>The server run as its own program: the settings file that an operator names, which may be anything at all, and its end.</summary>
public sealed class ProgramTests : IDisposable
{
    private const int WriteWithoutWaiting = 0x1 | 0x800;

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

    // An operator's link that someone turns between the settings and a pipe while the server starts: each start takes the settings or
    // refuses the pipe, and none waits for a writer.
    [Fact]
    public async Task A_link_that_turns_between_a_file_and_a_pipe_never_holds_up_a_start()
    {
        var (file, pipe) = (Path.Combine(_root, "settings.json"), Path.Combine(_root, "pipe"));
        var (link, next) = (Path.Combine(_root, "link"), Path.Combine(_root, "next"));
        await File.WriteAllTextAsync(file, Shipped);
        using (var making = Process.Start("mkfifo", pipe))
        {
            await making.WaitForExitAsync();
        }

        File.CreateSymbolicLink(link, file);
        using var stop = new CancellationTokenSource();
        var turning = Task.Run(() =>
        {
            for (var turn = 0; !stop.IsCancellationRequested; turn++)
            {
                File.CreateSymbolicLink(next, turn % 2 == 0 ? pipe : file);
                Assert.Equal(0, rename(next, link));
            }
        });
        var outcomes = new HashSet<string>();
        var starting = Task.Run(() =>
        {
            for (var start = 0; start < 1_000 || (outcomes.Count < 2 && start < 100_000); start++)
            {
                outcomes.Add(Record.Exception(() => ServerOptions.FromSettings(_root, link))?.Message ?? "read");
            }
        });

        try
        {
            await starting.WaitAsync(TimeSpan.FromMinutes(1));
        }
        finally
        {
            await stop.CancelAsync();
            await turning;
            // A writer lets a start that waits on the pipe go; where none waits, this opens nothing.
            while (!starting.IsCompleted && open(pipe, WriteWithoutWaiting) is var writer && writer >= 0)
            {
                close(writer);
                await Task.Delay(100);
            }
        }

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

    // The settings that the server needs, and room after them as a case draws.
    private static string Shipped => """{"CheckSalt":"s","AppVersion":"1.0.0","DebugKeyLong":"l","DebugKeyShort":"k"}""";

    [DllImport("libc")]
    private static extern int open(string path, int flags);

    [DllImport("libc")]
    private static extern int close(int descriptor);

    // In one step, where a move of .NET's may leave the path empty for a moment.
    [DllImport("libc")]
    private static extern int rename(string from, string to);
}
