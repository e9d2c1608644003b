/*
 * Shows the remaining time as a clock and switches an animator between a calm and an alert state.
 * OnStart fills in the current time at once, then each second update from the timer goes through
 * SetRemainLimitTime.
 */
using Korvan.AppBattle.Configs;

namespace Korvan.AppBattle.UI;

/// <summary>The remaining time, which throbs red when it runs short.</summary>
public sealed class Timer : Component
{
    private const string IsAlert = "IsAlert";

    private Text limit = null!;
    private Animator _animator = null!;

    public void SetRemainLimitTime(Times times)
    {
        // Held at 0 or above because TimeOnly rejects negative spans; it also rejects 24 hours or
        // more. For example, 75 seconds gives "00:01:15".
        var seconds = Math.Max(times.RemainLimitSeconds.ToInt(), 0);
        limit.Value = TimeOnly.FromTimeSpan(TimeSpan.FromSeconds(seconds)).ToString("HH:mm:ss");
        // The comparison is strict, so a remaining time equal to AlertSeconds is still calm.
        _animator.SetBool(IsAlert, StageConfig.AlertSeconds > seconds);
    }

    protected override void OnStart()
    {
        var timer = Locator.Current.Resolve<IBattleTimer>();
        timer.OnSecondsUpdate.Subscribe(SetRemainLimitTime).AddTo(this);
        SetRemainLimitTime(timer.Times);
    }

    private Node Layout()
    {
        var text = Kit.Label("Limit", "", Style.Title).FontSize(34).Size(192, 44).At(0, 1).Bind(out limit);
        // Sets white and full scale again, as the alert may end at any tint or size.
        var calm = new Clip().Track(text, track => track.Tint((0, Color.White)).Scale((0, 1)));
        var alert = new Clip(loop: true).Track(text, track => track
            .Tint((0, Palette.Red), (0.5f, Palette.PaleGold), (1, Palette.Red))
            .Scale((0, 1.1f), (0.3f, 1, Ease.OutCubic)));
        return Ui.Node("Timer", text)
            .With<Animator>(animator => animator
                .AddState("Calm", calm).AddTransition("Calm", each => !each.GetBool(IsAlert))
                .AddState("Alert", alert).AddTransition("Alert", each => each.GetBool(IsAlert)))
            .Bind(out _animator);
    }
}
