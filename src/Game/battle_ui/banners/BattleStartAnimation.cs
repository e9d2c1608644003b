namespace Korvan.AppBattle;

/// <summary>Brings in the head-up display and shows the start banner.</summary>
public sealed class BattleStartAnimation : BannerAnimation, IBattleStartAnimation
{
    /// <summary>
    /// The display starts out shown, under the scene's cover, so that its parts start and follow the battle from its first tick.
    /// </summary>
    public static Node Of(Node composition) =>
        Ui.Part<BattleStartAnimation>(banner => Ui.Layer("BattleStartAnimation", composition.Bind(out banner.m_animation)));

    public void InitializeResumeStart()
    {
        Initialize();
        Play();
        Adapter.ForceEnd();
    }

    protected override void OnCreated() => m_animation._enablePlay = false;
}
