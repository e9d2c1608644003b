/*
 * Turns the elapsed time into a medal number and lets an animator flip to the matching picture.
 * OnStart shows the current time at once and then follows the timer's second updates; without a
 * stage the number is left as it is.
 */
namespace Korvan.AppBattle.UI;

/// <summary>The medal that clearing the stage right now would earn. Guild battles have none.</summary>
public sealed class TimeMedal : Component
{
    private const string State = "State";

    /// <summary>
    /// The order is the contract with SetAnimatorState: the index of a metal is the number that
    /// selects it, so 0 is bronze and 2 is gold.
    /// </summary>
    private static readonly string[] Metals = ["bronze", "silver", "gold"];

    private Animator _animator = null!;

    public void SetAnimatorState(Times times)
    {
        if (BattleDataController.Instance.Stage is { } stage)
        {
            var elapsed = times.ElapsedSeconds.ToInt();
            // Gold is tested first and bronze needs no test, so a time too slow for silver still
            // shows bronze.
            _animator.SetNumber(State, stage.IsClearTimeMedalGold(elapsed) ? 2 : stage.IsClearTimeMedalSilver(elapsed) ? 1 : 0);
        }
    }

    protected override void OnCreated()
    {
        if (BattleDataController.Instance.IsPvP)
        {
            Node.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        var timer = Locator.Current.Resolve<IBattleTimer>();
        timer.OnSecondsUpdate.Subscribe(SetAnimatorState).AddTo(this);
        SetAnimatorState(timer.Times);
    }

    private Node Layout()
    {
        var medal = Kit.Picture("Medal").Size(44).Bind(out Image image).With<Animator>().Bind(out _animator);
        foreach (var (state, metal) in Metals.Index())
        {
            var flip = new Clip()
                .Mark(0, () => image.Sprite = BattleArt.Sprite($"battle_time_medal_{metal}"))
                .Track(medal, track => track.ScaleX((0, 0), (0.4f, 1, Ease.OutBack)));
            // Each pass has its own state variable, so every transition compares with its own
            // index. The sprite is swapped at time 0, while the width is 0.
            _animator.AddState(metal, flip).AddTransition(metal, animator => animator.GetNumber(State) == state);
        }

        return medal;
    }
}
