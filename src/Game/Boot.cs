namespace Korvan;

/// <summary>Where the game begins. The host calls it once, with the settings loaded and the data folder chosen.</summary>
public static class Boot
{
    public const string FirstScene = "Title";

    public static void Start()
    {
        StartServices();
        Scenes.Load(FirstScene);
    }

    /// <summary>Everything but the first scene, for a tool or a test that opens a scene of its own.</summary>
    public static void StartServices()
    {
        Templates.Register(typeof(Boot).Assembly);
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
