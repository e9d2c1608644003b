/*
 * Turns clicks, and holds if wanted, on two buttons into calls of one callback with 1 or -1. Init
 * wires both buttons and shows the first amount; after each step the owner calls SetAmountView
 * with the new total.
 */
namespace Korvan;

/// <summary>Minus and plus around a number. It only reports steps; its owner keeps the amount, limits it and shows it.</summary>
public class AmountSelector : Component
{
    private const int m_onePlus = 1;
    private const int m_oneMinus = -1;
    private const string PlainFormat = "{0}";

    public Text AmountText = null!;
    public Button plusButton = null!;
    public Button minusButton = null!;

    private Action<int>? _longAction;
    private string m_amountFormat = PlainFormat;

    /// <summary>With <paramref name="isLong"/>, holding a button repeats its step.</summary>
    public void Init(Action<int> updateAct, int defaultAmount = 0, string? amountFormat = null, bool isLong = false)
    {
        m_amountFormat = string.IsNullOrEmpty(amountFormat) ? PlainFormat : amountFormat;
        SetAmountView(defaultAmount);
        // Must be set before Wire runs, which reads it to decide whether to create a repeater.
        _longAction = isLong ? updateAct : null;
        Wire(plusButton, m_onePlus, updateAct);
        Wire(minusButton, m_oneMinus, updateAct);
    }

    public void SetAmountView(int amount) => AmountText.Value = string.Format(m_amountFormat, $"{amount:#,0}");

    private void Wire(Button button, int step, Action<int> updateAct)
    {
        button.Clicked.RemoveAdded();
        button.Clicked.Add(() => updateAct(step));
        // Without long press a repeater is only looked up, so one left by an earlier Init is
        // switched off.
        var repeater = _longAction is null ? button.Node.Get<LongPressButton>() : button.Node.GetOrAdd<LongPressButton>();
        if (repeater is not null)
        {
            repeater.Enabled = _longAction is not null;
            repeater.ClearOnLongPress();
            repeater.onLongPress.Add(() => _longAction?.Invoke(step));
        }
    }
}
