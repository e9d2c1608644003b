/*
 * Shows one chapter as a tab and passes its number to a single callback when tapped. Initialize
 * sets both number and label; until SetButtonEvent has supplied a callback, a tap does nothing.
 */
namespace Korvan.QuestSelect.UI;

/// <summary>The tab of one chapter.</summary>
public sealed class QuestTab : Component
{
    private Button _button = null!;
    private Text _text = null!;
    private Action<int>? m_buttonEvent;

    public int EpisodeId { get; private set; }

    public void Initialize(int iEpisodeId)
    {
        EpisodeId = iEpisodeId;
        _text.Value = $"{iEpisodeId}章";
    }

    public void SetButtonEvent(Action<int> action) => m_buttonEvent = action;

    public void ChangeImageColor(bool iIsSelected) => _button.SetSelected(iIsSelected);

    private Node Layout() => Kit.Tab("QuestTab", "", () => m_buttonEvent?.Invoke(EpisodeId)).Width(136).Bind(out _button).Bind(out _text);
}
