/*
 * Holds the battle while one side's cut-in plays over a dimmed field. OnStart prepares the cut-in,
 * decodes the pictures for the team's active skills and registers this player with the side's
 * skill manager. Play raises the hold, and the cut-in's end callback releases it.
 */
using Korvan.App;
using Korvan.AppBattle.Units;
using Korvan.Domain.MasterModel;

namespace Korvan.AppBattle.Skills.UI;

/// <summary>Stops the battle for one side's skill cut-in.</summary>
public sealed class SkillAnimationPlayer : Component, ISkillAnimationPlayer
{
    private SkillAeAnimationScenelet skillAnimation = null!;
    private Affiliation affiliation;
    private Image _dim = null!;

    public static Node Build(Affiliation side) => Ui.Part<SkillAnimationPlayer>(player =>
    {
        player.affiliation = side;
        return Ui.Layer($"{side}SkillCutin",
            Ui.Image("Dim", Palette.Dim.WithAlpha(0)).Untouchable().Stretch().Bind(out player._dim),
            SkillAeAnimationScenelet.Build(side).Bind(out player.skillAnimation));
    });

    public void Play(int iUnitId, Skill iSkillData, Action? iAction)
    {
        SoundManager.Instance.SoundVoice.PlayBattleVoice(iUnitId, SoundManager.BattleVoice.Skill);
        SoundManager.PlaySe(SoundManager.SE.Skill);
        HoldBattle(true);
        // Reset clears the callback, so it is set anew for each cut-in. The caller's action runs
        // first, while the battle is still held.
        skillAnimation.SetEndCallback(() =>
        {
            iAction?.Invoke();
            skillAnimation.Reset();
            HoldBattle(false);
        });
        skillAnimation.Play(iUnitId, iSkillData);
    }

    protected override void OnStart()
    {
        skillAnimation.Initialize();
        // A unit without an active skill yields null here, which OfType then drops.
        var skills = Locator.Current.Resolve<ITeam>(affiliation).Members().Select(unit => unit.GetActiveSkillData()?.SkillMaster);
        skillAnimation.DecodeAhead(skills.OfType<ISkill>());
        Locator.Current.Resolve<ISkillManager>(affiliation).SetSkillAnimationPlayer(this);
    }

    /// <summary>
    /// The flag changes at once, while the dimming takes 0.12 seconds to follow.
    /// </summary>
    private void HoldBattle(bool isHeld)
    {
        BattleSceneManager.Instance?.isPlayingSkillAnimation = isHeld;
        _dim.TweenFade(isHeld ? Palette.Dim.A : 0, 0.12f);
    }
}
