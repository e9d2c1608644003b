using Korvan.Domain.User;

namespace Korvan.GlobalHeader;

/// <summary>The countdown to the next point of stamina.</summary>
public sealed class StaminaTimeView : TimeViewBase
{
    protected override HealBase Holder => UserAttribute.Instance;

    public void UpdateAllHealTime() => _timeText.Value = "全回復まで" + MinutesAndSeconds(UserAttribute.Instance.GetMaxHealTimeToSecond());
}
