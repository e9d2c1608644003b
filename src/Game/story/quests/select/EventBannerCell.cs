/*
 * Shows one event as a banner card and reports a tap on it with the event's id. The layout binds
 * the controls, OnCreated wires the tap, and Initialize fills the card from the event data. The
 * owner supplies the tap action through SetTouchAction, separately from Initialize. Both the tap
 * and the bonus button read m_eventData, so Initialize must have run before either is used.
 */
using Korvan.Domain.Event;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;
using Korvan.MedalUp;

namespace Korvan.QuestSelect.UI;

/// <summary>An event's banner with its description, its end and the button that shows its bonus units.</summary>
public sealed class EventBannerCell : Component
{
    private Button _button = null!;
    private Image _eventBanner = null!;
    private Text _description = null!;
    private Text _endDateTimeText = null!;
    private Node _newObject = null!;
    private Node _clearObject = null!;
    private Button _medalUpButton = null!;
    private EventData.Data m_eventData = null!;
    /// <summary>
    /// Stays null until the owner sets it, and a tap then does nothing.
    /// </summary>
    private Action<int>? m_touchAction;

    public void SetTouchAction(Action<int> action) => m_touchAction = action;

    public void Initialize(EventData.Data eventData)
    {
        m_eventData = eventData;
        Node.Name = $"event_{eventData.EventId}";
        ModalEventDetail.ShowBanner(eventData, _eventBanner);
        _description.Value = eventData.Description;
        _endDateTimeText.Value = EventSettings.Get(eventData.EventId)?.EndDateText;
        // The parent is the whole end tag, so the "まで" label and the background disappear together
        // with an empty date.
        _endDateTimeText.Node.Parent!.SetActive(_endDateTimeText.Value != "");
        // New is shown until IsClearedStage reports true, while Clear waits for IsClearedStageAll.
        // Between the two neither tag is shown. Both stand at the same anchor.
        _newObject.SetActive(!StageList.Instance.IsClearedStage(eventData.EventId));
        _clearObject.SetActive(StageList.Instance.IsClearedStageAll(eventData.EventId));
        _medalUpButton.Node.SetActive(eventData.IsOpenResultEffect);
    }

    /// <summary>
    /// The handler reads the fields when tapped, so it can be wired here before the event and the
    /// action are known.
    /// </summary>
    protected override void OnCreated() => _button.Clicked.Add(() => m_touchAction?.Invoke(m_eventData.EventId));

    /// <summary>
    /// Reachable through the bonus button, which Initialize shows only when IsOpenResultEffect is
    /// set.
    /// </summary>
    private void ShowBonusUnits() => ModalMedalUpCharacter.Open(m_eventData.ResultEffectUnits);

    private Node Layout() =>
        Kit.Card("EventBannerCell",
                Ui.Node("Banner", Kit.Picture("Picture").With<FitParent>().Bind(out _eventBanner)).DockTop(220, 12, 12),
                Kit.Tag("New", "NEW", Palette.Rose).Anchored(Anchor.UpperLeft, 4, -2).Bind(out _newObject),
                Kit.Tag("Clear", "CLEAR", Palette.DeepGreen, 88).Anchored(Anchor.UpperLeft, 4, -2).Bind(out _clearObject),
                Kit.Shape("End", "tag",
                        Kit.Label("EndDate", "", Style.LightSmall).Bind(out _endDateTimeText),
                        Kit.Label("Until", "まで", Style.LightSmall))
                    .Tint(Palette.Navy).AsRow(4).Width(176).Anchored(Anchor.UpperRight, -4, -2),
                Ui.Row("Footer", Kit.Gap * 2,
                    Kit.Paragraph("Description", "", Style.Small).Align(Anchor.MiddleLeft).Size(1, 68).FlexibleWidth()
                        .Bind(out _description),
                    Kit.GlyphButton("MedalUpButton", "star", "ボーナス", ShowBonusUnits, Tone.Gold).Bind(out _medalUpButton))
                    .DockBottom(68, 12, 20))
            .Height(316).Pressable().Bind(out _button);
}
