namespace Korvan.AppBattle;

/// <summary>Decides when the battle is won or lost.</summary>
public interface IBattleJudge
{
    bool IsWin { get; }

    bool IsLose { get; }

    bool IsJudged { get; }

    /// <summary>The verdict: true when the player has won.</summary>
    Observable<bool> OnJudged { get; }

    Observable<Unit> OnContinue { get; }

    /// <summary>Takes the verdict back and arms every condition again.</summary>
    void Continue();
}
