namespace Korvan.AppBattle;

/// <summary>Publishes game time on the frames that pass a gate.</summary>
public sealed class Updater : IUpdater
{
    private readonly Subject<float> updateSubject = new();

    public Updater(Func<bool> condition) => FrameSignal.Every(nameof(Updater), () =>
    {
        if (condition())
        {
            updateSubject.OnNext(BattleDataController.GameDeltaTime);
        }
    });

    public Observable<float> OnUpdate => updateSubject;
}
