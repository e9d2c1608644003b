namespace Korvan;

/// <summary>Where the game begins. The host calls it once, with the settings loaded and the data folder chosen.</summary>
public static class Boot
{
    /// <summary>The scene that the host loads once the services run; a tool or a test may open another.</summary>
    public const string FirstScene = "Title";

    public static void StartServices()
    {
        Templates.Register(typeof(Boot).Assembly);
        UnsavedPreferences.Watch();
        if (Debug.isDebugBuild)
        {
            Config.Debug.ReplacedApiBaseUrl.Load();
        }

        OrvaneAppInitializer.Initialize();
        Place<OrvaneExceptionReporter>();
        Place<KestrumInitializer>();
        Place<GameStrings>();
        Place<NotificationSystem>();
        Place<SoundManager>();
        Place<BackKey>();
        Ui.Part<Common.Effect.TapEffectManager>().Spawn();
    }

    private static void Place<T>()
        where T : Component, new() => Node.Create(typeof(T).Name).Add<T>();
}
