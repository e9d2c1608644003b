/*
 * Supplies ModeButton with the ally side's automatic sortie: a tap calls SwitchMode, then the
 * picture is redrawn from PlayModeConfig.
 */
using Korvan.AppBattle.AutoMode;
using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.UI;

/// <summary>Switches automatic sortie.</summary>
public sealed class AutoSortieButton : ModeButton
{
    protected override bool IsOn => PlayModeConfig.IsAutoSortie;

    protected override string Picture => "sortie";

    protected override void SwitchMode() => Locator.Current.Resolve<IAutoSortie>(Affiliation.Ally).SwitchMode();
}
