namespace Korvan.AppBattle;

/// <summary>The battle clock.</summary>
public interface IBattleTimer
{
    Times Times { get; }

    /// <summary>Published whenever the countdown crosses a whole second.</summary>
    Observable<Times> OnSecondsUpdate { get; }

    void Reset();
}
