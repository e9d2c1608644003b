using Korvan.Domain.User;

namespace Korvan.GlobalHeader;

/// <summary>The countdown to the next regenerated point, written into the text on the same object.</summary>
public abstract class TimeViewBase : Component
{
    protected abstract HealBase Holder { get; }

    protected float HealInterval => Holder.HealInterval;

    protected long LastHealDiffToSecond => Holder.GetLastHealDiffToSecond();

    protected Text _timeText => Node.Require<Text>();

    /// <summary>One frame: counts down and grants the points that are due, or hides while there is no room for any.</summary>
    public void Tick(bool isFull)
    {
        Node.SetActive(!isFull);
        if (!isFull)
        {
            UpdateOnceHealTime();
            Holder.CalculationHealTime();
        }
    }

    public void UpdateOnceHealTime()
    {
        var intoInterval = LastHealDiffToSecond % HealInterval;
        ShowText(intoInterval > 0 ? HealInterval - intoInterval : 0);
    }

    protected static string MinutesAndSeconds(float seconds) => $"{(int)(seconds / 60):D2}:{(int)(seconds % 60):D2}";

    protected virtual void ShowText(float drawTime) => _timeText.Value = $"次の回復まであと<size=17>{MinutesAndSeconds(drawTime)}</size>";
}
