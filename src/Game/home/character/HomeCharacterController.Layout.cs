/*
 * Builds the character's node trees: a breathing bust-up with a small framed figure, in a plain
 * form and a home form, and the unit list for exchanging her. Both forms go through Portrait,
 * which puts its overlays beside the animated picture. The builders also bind the fields that the
 * rest of the class draws into, so a field is set only after the builder that creates its node has
 * run.
 */
using Korvan.Home;
using Korvan.Pelvro;

namespace Korvan;

public sealed partial class HomeCharacterController
{
    private const float BreathSeconds = 3.6f;
    private const float HopHeight = 10;

    /// <summary>The home screen's form: she shows the home unit, answers a tap and can be exchanged through <see cref="Picker"/>.</summary>
    internal Node HomeLayout(Action onTap)
    {
        // Only the home form sets this; the plain Layout leaves the flag alone.
        _showOnStart = true;
        return Portrait(
            Ui.Node("LeaderVoiceButton").Size(320, 480).Pressable(onTap).Silent(),
            Ui.Part<SpeechBubble>().Anchored(Anchor.LowerCenter, 72, 96).Bind(out _bubble),
            Figure().Containing(Kit.RoundButton("ChangeCharacterButton", "swap", TouchChangeCharacter, Tone.Blue, 48)
                .CenteredOn(Anchor.UpperRight, -2, -4)).Tappable(TouchChangeCharacter));
    }

    /// <summary>The list of owned units, to be laid over the scene.</summary>
    internal Node Picker() =>
        Ui.Image("UnitListBackground", Palette.Dim,
                Ui.Part<Common.UI.UnitList>().Height(544).Padding(32, 36, 32, 28).At(0, -16).Bind(out _unitList).Containing(
                    Kit.TitleBar("ホームキャラ変更").IgnoreLayout(),
                    Kit.CloseCorner("CloseUnitListButton", TouchCloseUnitList).IgnoreLayout()))
            .Stretch().Bind(out _unitListBackground).Inactive();

    /// <summary>
    /// No speech bubble is made here, so _bubble stays unbound in this form.
    /// </summary>
    private Node Layout() => Portrait(Figure());

    private Node Portrait(params IEnumerable<Node?> overlays)
    {
        // A node without size scales about a single point, here the bottom centre, so the breath
        // stretches her upward from there. The picture's own 1.06 scale sits on the child, where
        // the clip does not overwrite it.
        var chest = Ui.Node("Breath", Kit.Picture("BustUp").Anchored(Anchor.LowerCenter, 0, -HopHeight).Scaled(1.06f).Bind(out _zoomImage))
            .Size(0).Anchored(Anchor.LowerCenter);
        // She grows 1.4 % taller and 0.5 % narrower over 1.8 seconds, then returns over the next
        // 1.8. First and last keys are equal, so the loop has no jump.
        var breathing = new Clip(loop: true).Track(chest, track => track
            .ScaleY((0, 1), (BreathSeconds / 2, 1.014f, Ease.InOutSine), (BreathSeconds, 1, Ease.InOutSine))
            .ScaleX((0, 1), (BreathSeconds / 2, 0.995f, Ease.InOutSine), (BreathSeconds, 1, Ease.InOutSine)));
        return Ui.Node("HomeCharacter", chest.With(new Director { Clip = breathing, PlayOnEnable = true }))
            .Containing(overlays).Size(560, 600);
    }

    /// <summary>
    /// Both Bind calls on the full-body picture take from the same node, so moving or replacing it
    /// affects _fullBodyImage and _pivotAttachImage together.
    /// </summary>
    private Node Figure() =>
        Ui.Node("Figure",
                Kit.Plate("Mount").Stretch(-7),
                Kit.Picture("Frame").Stretch().Bind(out _frameImage),
                Kit.Picture("FullBody").With<TextureAtlasPivotAttach>().Anchored(Anchor.LowerCenter, 0, 14).Scaled(0.58f)
                    .Bind(out _fullBodyImage).Bind(out _pivotAttachImage))
            .Size(100, 110).Anchored(Anchor.LowerLeft, 24, 102);
}
