/*
 * Gives the guild battle result windows their shared frame and behaviour. Init hides the window on
 * opening; a subclass reports the result and calls Reveal once the answer is in, which picks the
 * winning or losing look and starts the opening animation. ResultLayout binds the nodes that
 * Reveal and Close work with, so a subclass has to build its layout through it.
 */
using Korvan.Domain.User;

namespace Korvan.AppBattle.Result.UI;

/// <summary>The end of a guild battle: hidden until the server has taken the result, and left for the guild scene.</summary>
public abstract class GuildResultWindow : ModalBase
{
    private Node win = null!;
    private Node lose = null!;
    private Node _radiance = null!;
    private Image _leader = null!;

    protected Button buttonOk = null!;

    public override void Close()
    {
        if (!IsDuringCloseAnimation && !APIConnector.Instance.IsConnecting)
        {
            SoundManager.PlaySe(SoundManager.SE.YesOk);
            // Set by hand as a latch: base.Close is not called here, and without the flag a second
            // press would load the scene again.
            IsDuringCloseAnimation = true;
            OnCloseAll();
        }
    }

    protected override void Init(Node? other)
    {
        base.Init(other);
        Window.SetActive(false);
        BackPanelClear();
    }

    protected override void OnCloseAll() => SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Guild);

    protected void Reveal(bool isWin)
    {
        win.SetActive(isWin);
        lose.SetActive(!isWin);
        _radiance.SetActive(isWin);
        // Slots that hold 0 are passed over, so 0, 0, 7 gives 7; with nothing but zeros the id is
        // 0.
        var leaderId = GuildBattleTeam.Instance.Slot.Values.FirstOrDefault(unitId => unitId != 0);
        if (isWin)
        {
            AsyncSpriteLoadHelper.AsyncGetCharaBustUpNewSprite(leaderId, _leader);
            AnalyticsLogsSender.WinPvP();
        }
        else
        {
            AsyncSpriteLoadHelper.AsyncGetCharaBustUpSprite(leaderId, _leader);
            _leader.Color = Palette.Grey;
            AnalyticsLogsSender.LosePvP();
        }

        Window.KillTweens();
        // The height is flattened before the window is activated, so it does not show at full size
        // ahead of its opening animation. Older tweens are stopped first, or they could overwrite
        // this scale.
        Window.Scale = new Vector2(1, 0);
        Window.SetActive(true);
        PlayOpenAnimation();
    }

    protected Node ResultLayout(string title, float height, params IEnumerable<Node?> contents) =>
        Kit.BareWindow(
            Ui.Node("Radiance", Kit.Shape("Glow", "glow").Tint(Palette.PaleGold).Size(800), Kit.Rays(720).Tint(Palette.Paper))
                .At(-352, 40).Bind(out _radiance),
            Ui.Node("Leader", Kit.Picture("Portrait").With<FitParent>().Bind(out _leader)).Size(496).At(-352, 24),
            GuildKit.Outcome(out win, out lose, 384).At(-352, -200),
            Kit.Panel("Earnings",
                Kit.TitleBar(title),
                Ui.Layer("Body", contents).AsColumn(Kit.Gap).Stretch(32, 48, 32, 108),
                Kit.ButtonRow(Kit.PrimaryButton("ButtonOk", "OK", Close).AnswersBackKey().Bind(out buttonOk)))
                .Size(696, height).Anchored(Anchor.MiddleRight, -24, -16));
}
