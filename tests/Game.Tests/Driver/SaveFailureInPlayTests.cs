/*
 * Fills the disk under a running game and checks that a profile save which cannot be written
 * closes the game through its shut-down window. The small file system is mounted over the server's
 * folder before the game starts, so the database is created inside it. The test then logs in,
 * takes up the remaining space, saves a profile and reads the database file directly to see that
 * the new name is absent. Dispose stops the game first and unmounts afterwards.
 */
using System.Diagnostics;
using Korvan.Api;
using Microsoft.Data.Sqlite;

namespace Korvan.Tests;

using File = System.IO.File;

/// <summary>
/// The game's own server on a small file system in memory, which a test fills while the game runs. Making one needs the superuser; the
/// test shows as skipped without.
/// </summary>
public sealed class SaveFailureInPlayTests() : GameFixture(server: true, beforeStart: MountSmallFileSystem)
{
    /// <summary>
    /// Static because the mounting runs inside the base constructor, through a delegate that cannot
    /// reach the instance. Null means nothing was mounted.
    /// </summary>
    private static string? _mounted;

    private static string Folder => Path.Combine(Device.DataPath, "server");

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            // Comes after the base Dispose, since a mount with files still open is busy and umount
            // would fail. The finally runs it even when the base's check for unexpected errors
            // throws, and the exchange clears the field for the next test.
            if (Interlocked.Exchange(ref _mounted, null) is { } mounted)
            {
                Run("umount", mounted);
            }
        }
    }

    [FactNeeding(Need.Mount)]
    public void A_request_whose_save_cannot_be_written_ends_the_game_in_the_shut_down_window_that_names_the_file_and_is_not_kept()
    {
        Assert.NotNull(_mounted);

        LogIn();
        var save = Path.Combine(Folder, "korvan.db");
        AllowError($"Local server: {save} could not be written");
        using (Fill())
        {
            UserApi.SaveProfile("ほしぞら", "", null);
            RunUntil(() => Texts.Any(text => text.Contains(save)));
        }

        Assert.Contains($"サーバーのセーブデータに書き込めません。\n{save}\nゲームを続けられないため、アプリを終了します。", Texts);
        Assert.Contains(Driver.Problems.Entries, entry => entry.Message.StartsWith($"Local server: {save} could not be written (the disk is full; SQLite"));
        Assert.Equal(0L, Scalar(save, "SELECT count(*) FROM documents WHERE json LIKE '%ほしぞら%'"));
        Tap("ModalShutDown/ButtonOk");
        Assert.True(Application.IsQuitting);
    }

    private static object? Scalar(string path, string sql)
    {
        using var database = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void MountSmallFileSystem()
    {
        var folder = Directory.CreateDirectory(Folder).FullName;
        var isMounted = !OperatingSystem.IsWindows() && Environment.UserName == "root"
            && Run("mount", "-t", "tmpfs", "-o", "size=4m,mode=700", "tmpfs", folder);
        if (isMounted)
        {
            _mounted = folder;
        }
    }

    // Takes all of the file system until disposed.
    private static FileStream Fill()
    {
        var path = Path.Combine(Folder, "filler");
        // A buffer size of 1 turns off buffering, so a full disk shows up in Write itself. Closing
        // the stream deletes the file and gives the space back.
        var filler = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            return filler;
        }
    }

    private static bool Run(string program, params string[] arguments)
    {
        using var run = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        run.StandardError.ReadToEnd();
        run.WaitForExit();
        return run.ExitCode == 0;
    }
}
