namespace Korvan.Engine;

/// <summary>The device that the game runs on: its folders, its facts, and the services that the host plugs in.</summary>
public static class Device
{
    private static string? _dataPath;
    private static string? _temporaryPath;
    private static string _ownClipboard = "";

    static Device()
    {
        Statics.OnReset(Reset);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => DeleteTemporaryFolder();
    }

    /// <summary>Raised for each address that the game opens. The desktop starts the browser; a test just listens.</summary>
    public static event Action<string>? UrlOpened;

    /// <summary>
    /// Shows a folder to the user, and tells whether it could. The desktop asks the system, which may have nothing to show one with.
    /// </summary>
    public static Func<string, bool>? FolderViewer { get; set; }

    /// <summary>The system's clipboard, where the host has one.</summary>
    public static (Func<string> Read, Action<string> Write)? SystemClipboard { get; set; }

    public static DeviceFacts Facts { get; set; } = new();

    /// <summary>The kind of device that the desktop stands in for, as content hosts name their folders.</summary>
    public static string PlatformName => "Android";

    public static string AppVersion => Settings.Get("AppVersion");

    public static string ProductName => Settings.Get("ProductName");

    public static string CompanyName => Settings.Get("CompanyName");

    /// <summary>The root of everything that is stored. Until the host sets it, it is a folder that is thrown away at the end.</summary>
    public static string DataPath
    {
        get => _dataPath ??= _temporaryPath = Directory.CreateTempSubdirectory("korvan-").FullName;
        set => _dataPath = Path.GetFullPath(value);
    }

    /// <summary>The name of <see cref="PersistentPath"/> inside <see cref="DataPath"/>.</summary>
    public const string PersistentFolderName = "files";

    /// <summary>Where the game keeps its downloads. It may empty this folder, so preferences and logs live beside it.</summary>
    public static string PersistentPath => Folder(PersistentFolderName);

    public static string Clipboard
    {
        get => SystemClipboard?.Read() ?? _ownClipboard;
        set
        {
            _ownClipboard = value;
            SystemClipboard?.Write(value);
        }
    }

    /// <summary>A folder inside <see cref="DataPath"/>, created when it is missing, or when a file stands in its place.</summary>
    public static string Folder(string name) => PathEntry.Folder(Path.Combine(DataPath, name));

    /// <summary>Opens an absolute http or https address in the browser. Anything else could start a program, and is refused.</summary>
    public static bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Not a web address, so not opened: {url}");
            return false;
        }

        UrlOpened?.Invoke(address.AbsoluteUri);
        return true;
    }

    /// <summary>False where the folder could not be shown, as on a device without a <see cref="FolderViewer"/>.</summary>
    public static bool OpenFolder(string path) => FolderViewer?.Invoke(Path.GetFullPath(path)) ?? false;

    private static void Reset()
    {
        DeleteTemporaryFolder();
        (_dataPath, _temporaryPath, _ownClipboard) = (null, null, "");
        (UrlOpened, FolderViewer, SystemClipboard, Facts) = (null, null, null, new DeviceFacts());
    }

    private static void DeleteTemporaryFolder()
    {
        if (Directory.Exists(_temporaryPath))
        {
            Directory.Delete(_temporaryPath, recursive: true);
        }
    }
}
