namespace Korvan.Platform;

/// <summary>What a phone and its outside services would supply. The stand-ins keep everything on this machine.</summary>
public static class PlatformServices
{
    static PlatformServices()
    {
        UseStandIns();
        Statics.OnReset(UseStandIns);
    }

    public static Journal Journal { get; private set; } = null!;

    public static IAnalytics Analytics { get; set; } = null!;

    public static ICrashReports CrashReports { get; set; } = null!;

    public static IAttribution Attribution { get; set; } = null!;

    public static ILocalNotifications Notifications { get; set; } = null!;

    public static IPushMessaging Push { get; set; } = null!;

    public static INativeBridge Native { get; set; } = null!;

    public static IShareSheet ShareSheet { get; set; } = null!;

    public static IStore Store { get; set; } = null!;

    public static DisplayRequests Display { get; private set; } = null!;

    private static void UseStandIns()
    {
        // Must come first, since the services below receive this instance in their constructors. A
        // service kept from before a reset still writes to the earlier Journal.
        Journal = new Journal();
        Analytics = new JournalAnalytics(Journal);
        CrashReports = new JournalCrashReports(Journal);
        Attribution = new JournalAttribution(Journal);
        Notifications = new RecordedNotifications(Journal);
        Push = new RecordedPushMessaging(Journal);
        Native = new InAppMessages();
        ShareSheet = new FolderShareSheet();
        Store = new PracticeStore();
        Display = new DisplayRequests();
    }
}
