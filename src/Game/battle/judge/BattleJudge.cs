/*
 * Merges the win and loss conditions into a single verdict. The conditions test themselves on the
 * ticks, and Observe only polls their flags on the same ticks. Continue clears the verdict and
 * resets the conditions, after which judging resumes.
 */
using Korvan.AppBattle.VictoryConditions;

namespace Korvan.AppBattle;

/// <summary>Announces the first condition that is met. A win outranks a loss of the same tick.</summary>
public sealed class BattleJudge : IBattleJudge
{
    private readonly List<IVictoryCondition> winConditions;
    private readonly List<IVictoryCondition> loseConditions;
    private readonly Subject<bool> judgedSubject = new();
    private readonly Subject<Unit> continueSubject = new();

    public BattleJudge(Observable<Unit> ticks)
    {
        winConditions = VictoryConditionBuilder.BuildWinConditions(ticks);
        loseConditions = VictoryConditionBuilder.BuildLoseConditions(ticks);
        // Polling stops while a verdict stands, so OnJudged fires once and not again until
        // Continue.
        ticks.Where(_ => !IsJudged).Subscribe(_ => Observe());
    }

    public bool IsWin { get; private set; }

    public bool IsLose { get; private set; }

    public bool IsJudged => IsWin || IsLose;

    public Observable<bool> OnJudged => judgedSubject;

    public Observable<Unit> OnContinue => continueSubject;

    public void Continue()
    {
        IsWin = IsLose = false;
        // A met condition keeps its flag, so without this reset the next tick would bring the old
        // verdict straight back.
        winConditions.Concat(loseConditions).ForEach(condition => condition.Reset());
        continueSubject.OnNext(Unit.Default);
    }

    private void Observe()
    {
        IsWin = winConditions.Exists(static condition => condition.IsJudged);
        IsLose = !IsWin && loseConditions.Exists(static condition => condition.IsJudged);
        if (IsJudged)
        {
            judgedSubject.OnNext(IsWin);
        }
    }
}
