/*
 * Builds the overlay's nodes and gives them their motion and size. Layout binds the fields that
 * the rest of the class fills, OnStart starts the opening and looping tweens, and OnLateUpdate
 * keeps the halo around the button. FitBalloon is called for each new line of text. OnStart reads
 * m_button and m_isTouchClose, so Initialize must have set them by then.
 */
namespace Korvan;

public sealed partial class TutorialObject
{
    private const float GuideHeight = 192;
    /// <summary>
    /// The balloon starts at 216 and is 656 wide, which ends exactly at the guide's width of 872;
    /// change the three together.
    /// </summary>
    private const float BalloonLeft = 216;
    private const float BalloonPadding = 52;
    private const float HaloMargin = 56;

    private Node _shade = null!;
    private Node _halo = null!;
    private Node _balloon = null!;
    private Node _readOnMark = null!;

    protected override void OnStart()
    {
        // With nothing lifted the shade stops at 0.6, so the screen that the guide talks about
        // shows through more.
        _shade.Group(alpha: 0).TweenFade(m_button is null ? 0.6f : 1, 0.2f);
        _halo.TweenFade(0.45f, 0.76f).WithEase(Ease.InOutQuad).Repeat(yoyo: true);
        _balloon.Scaled(0.4f).TweenScale(1, 0.3f).WithEase(Ease.OutBack);
        _pindleImage.Node.Scaled(0).TweenScale(1, 0.35f).WithEase(Ease.OutBack);
        _pindleImage.Node.TweenMoveY(_pindleImage.Node.AnchoredPosition.Y + 8, 1.1f).WithEase(Ease.InOutQuad).Repeat(yoyo: true);
        _readOnMark.SetActive(m_isTouchClose);
        _readOnMark.TweenFade(0.55f, 0.6f).Repeat(yoyo: true);
    }

    protected override void OnLateUpdate()
    {
        var pressed = m_button?.Button.OrNull()?.Node;
        _halo.SetActive(pressed is not null);
        if (pressed is not null)
        {
            _halo.Position = pressed.WorldRect.Center;
            // A button of 200 by 100 in the overlay's units gets a halo of 392 by 252: 1.4 times
            // its size plus 56 on each side. Abs keeps the size positive when a scale is negative.
            _halo.SetSize((Vector2.Abs(pressed.WorldRect.Size / Node.WorldScale) * 1.4f) + new Vector2(HaloMargin * 2));
        }
    }

    // The balloon is no taller than its text and keeps to the screen's edge, to leave the middle to what Pindle talks about.
    private void FitBalloon(bool top) => _balloon
        .Height(_messageText.PreferredHeight + BalloonPadding)
        .Anchored(top ? Anchor.UpperLeft : Anchor.LowerLeft, BalloonLeft, top ? -24 : 0);

    private static Node Art(string name) => Ui.Image(name, Kit.BuiltInSprite($"ui/tutorial/{name}")).Untouchable();

    /// <summary>
    /// Lifted comes last so that the object lies above the shade, which takes taps itself. Top and
    /// Bottom have their middles 112 from the screen's edge: half the guide's height of 192 plus a
    /// gap of 16.
    /// </summary>
    [Template(TemplatePath)]
    private Node Layout() =>
        Ui.Layer("TutorialObject",
            Ui.Image("Shade", Palette.Shade).Stretch().OnTap(() => m_button.OrNull()?.Insist())
                .Set<Button>(shade => shade.TintScope = TintScope.None).Bind(out _shade),
            Kit.Shape("Halo", "glow").Tint(Palette.PaleGold).Additive().Bind(out _halo),
            Ui.Node("Top").CenteredOn(Anchor.UpperCenter, 0, -GuideHeight / 2 - 16).Bind(out _tobObject),
            Ui.Node("Bottom", Guide().Bind(out _pindleObject))
                .CenteredOn(Anchor.LowerCenter, 0, GuideHeight / 2 + 16).Bind(out _bottomObject),
            Ui.Node("Lifted").Bind(out _duplicatesParent));

    private Node Guide() =>
        Ui.Node("Pindle",
                Art("speech").Size(656, 152).Bind(out _balloon).Containing(
                    Art("speech_tail").Anchored(Anchor.MiddleLeft, -28, 0),
                    Kit.Heading("ピンドル", 152).Anchored(Anchor.UpperLeft, 32, 16),
                    Kit.Paragraph("Message", "", Style.Message).Align(Anchor.MiddleLeft).Stretch(40, 22, 24, 22).Bind(out _messageText),
                    Kit.Tag("ReadOn", "タップでつぎへ", Palette.Rose, 144).Anchored(Anchor.LowerRight, -32, -6).Bind(out _readOnMark)),
                Kit.Picture("Picture").CenteredOn(Anchor.MiddleLeft, 96, 0).Bind(out _pindleImage))
            .Size(872, GuideHeight);
}
