/*
 * Shows stamina as text and as a gauge, and keeps its regeneration going. OnStart subscribes to
 * the maximum and the current value together, so a change of either redraws both displays, while
 * OnUpdate ticks the countdown each frame, and Tick grants the points that are due.
 */
using Korvan.Domain.User;

namespace Korvan.GlobalHeader;

/// <summary>The header's stamina gauge, which also drives the regeneration while it is shown.</summary>
public sealed class Stamina : Component
{
    private Text _staminaText = null!;
    private Slider _staminaGauge = null!;
    private StaminaTimeView _staminaTimeView = null!;

    public void SetStaminaText(int iMax, int iNow) => _staminaText.Value = $"{iNow.ToStringComma()}/{iMax.ToStringComma()}";

    public void SetStaminaGauge(float fillAmount) => _staminaGauge.Value = fillAmount;

    protected override void OnStart()
    {
        var holder = UserAttribute.Instance;
        holder.Init();
        holder.StaminaMax.CombineLatest(holder.Stamina, (max, now) => (Max: max, Now: now)).Subscribe(stamina =>
        {
            SetStaminaText(stamina.Max, stamina.Now);
            // The cast avoids whole-number division: 30 of 120 gives 0.25, not 0. Math.Max keeps a
            // maximum of 0 from dividing by zero.
            SetStaminaGauge((float)stamina.Now / Math.Max(stamina.Max, 1));
        }).AddTo(this);
    }

    protected override void OnUpdate() => _staminaTimeView.Tick(isFull: UserAttribute.Instance.CheckStaminaMax());

    private Node Layout() =>
        GlobalHeader.Plate("Stamina", 264, MenuScreen.Emblem("stamina", 38),
            Ui.Column("Meter", 0,
                Kit.Gauge("Gauge", Palette.Green, 192, 24).Bind(out _staminaGauge)
                    .Containing(Kit.Label("StaminaText", "", Style.Light).FontSize(18).Stretch(0, 0, 0, 1).Bind(out _staminaText)),
                GlobalHeader.Countdown(out _staminaTimeView)).Width(192));
}
