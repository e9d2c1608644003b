/*
 * Ties the ally side's automatic skills to a header button; ModeButton handles the tap and the
 * picture.
 */
using Korvan.AppBattle.AutoMode;
using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.UI;

/// <summary>Switches automatic skills, which a continue also switches off.</summary>
public sealed class AutoSkillButton : ModeButton
{
    protected override bool IsOn => PlayModeConfig.IsAutoSkill;

    protected override string Picture => "skill";

    protected override void SwitchMode() => Locator.Current.Resolve<IAutoSkill>(Affiliation.Ally).SwitchMode();

    protected override void OnStart()
    {
        base.OnStart();
        // A continue involves no tap on this button, so ModeButton would not redraw it by itself.
        Locator.Current.Resolve<IBattleJudge>().OnContinue.Subscribe(_ => Redraw()).AddTo(this);
    }
}
