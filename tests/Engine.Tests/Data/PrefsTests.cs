namespace Korvan.Engine.Tests;

public sealed class PrefsTests : EngineFixture
{
    [Fact]
    public void GoingToTheBackgroundFlushesAPrivateFileThatKeepsEachKind()
    {
        Prefs.SetInt("int", 3);
        Prefs.SetFloat("float", 1);
        Prefs.SetString("text", "星\"灯");
        Application.SetPaused(true);
        Prefs.SetInt("unsaved", 1);
        Reopen();

        Assert.Equal((3, 1f, "星\"灯"), (Prefs.GetInt("int"), Prefs.GetFloat("float"), Prefs.GetString("text")));
        Assert.Equal(-1, Prefs.GetInt("float", -1));
        Assert.False(Prefs.HasKey("unsaved"));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Prefs.FilePath));
        }
    }

    [Fact]
    public void ADamagedFileIsSetAsideRatherThanWrittenOver()
    {
        File.WriteAllText(Prefs.FilePath, """[{"Key":"USER""");
        Prefs.SetInt("fresh", 1);
        Prefs.Save();

        Assert.Equal("""[{"Key":"USER""", File.ReadAllText(Prefs.FilePath + ".damaged"));
    }

    private static void Reopen()
    {
        var folder = Device.DataPath;
        Device.DataPath = Device.Folder("elsewhere");
        Assert.False(Prefs.HasKey("int"));
        Device.DataPath = folder;
    }
}
