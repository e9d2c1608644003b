/*
 * Shows a bonus unit at level one over its rate, such as "+ 20%" for 20, and passes taps on the
 * card to the action last given to SetData.
 */
using Korvan.Chara;
using Korvan.Common.UI;

namespace Korvan.MedalUp;

/// <summary>A bonus unit's icon over its rate.</summary>
public sealed class MedalUpCharaIcon : Component
{
    private CharaIcon _charaIcon = null!;
    private Button _charaButton = null!;
    private Text _addRateText = null!;
    private Action? OnClick;

    public void SetData(IMedalUpUnit unit, Action onClick)
    {
        OnClick = onClick;
        // Without a master row the icon gets null, but the rate is still written.
        var shown = unit.Master is null ? null : new UnitData(unit.Master, iLevel: 1, iMaxLevel: 1, iOverLimit: 0);
        _charaIcon.SetData(shown, iShowDetail: false);
        _addRateText.Value = $"+ {unit.EffectRate}%";
    }

    /// <summary>
    /// The listener reads OnClick at each tap, so it is added once and a reused cell runs its
    /// newest action.
    /// </summary>
    protected override void OnStart() => _charaButton.Clicked.Add(() => OnClick?.Invoke());

    private Node Layout() =>
        Ui.Node("MedalUpCharaIcon",
            Kit.Card("Card",
                    Kit.UnitIcon("Icon").Anchored(Anchor.UpperCenter, 0, -10).Bind(out _charaIcon),
                    Kit.Label("Rate", "", Style.Accent).DockBottom(40, 10).Bind(out _addRateText))
                .Stretch().Tappable().Bind(out _charaButton));
}
