/*
 * Builds the title's node tree and binds its nodes to the fields that the scene's routines use.
 * The front layer holds the scrolling backdrop, the opening, the start area, the labels and the
 * menu button, and stays inactive until Introduce has played the splash beside it. The backdrop is
 * chosen while the tree is built, so a newly downloaded picture appears only when the scene is
 * loaded again.
 */
using Korvan.TitleScene.UI;

namespace Korvan.TitleScene;

public sealed partial class TitleSceneManager
{
    /// <summary>
    /// The name that a sprite in the title bundle must have to be used; without a match, the
    /// built-in picture is shown.
    /// </summary>
    private const string DownloadedBackdrop = "title_bg";

    /// <summary>
    /// An offset from the middle of the lower edge, shared by the prompt and the loading plate
    /// because they take turns there: a tap hides the prompt, Steps raises the plate, and
    /// ShowDetails swaps them back after a failure.
    /// </summary>
    private static readonly Vector2 UnderLogo = new(306, 136);

    private static readonly ParticleSettings Embers = new()
    {
        Loops = true,
        Rate = 5,
        Area = new Vector2(Screen.BaseWidth, Screen.BaseHeight),
        Lifetime = (3, 6),
        Direction = (80, 120),
        Speed = (12, 36),
        Size = (12, 30),
        Colors = [Palette.PaleGold, Color.White],
        FadeIn = 0.3f,
    };

    /// <summary>The picture of the season, once an asset check has brought one, and otherwise the one that ships with the game.</summary>
    /// <remarks>The bundle is not kept open: loading the title again releases none, and would find the old picture in it.</remarks>
    private static Sprite BackdropPicture() =>
        AssetManager.GetAssetAllFromBundleAndPackingFileNoCache<Sprite>(TitleResourceLoadChecker.TitleBundle)
            ?.FirstOrDefault(picture => picture.Name == DownloadedBackdrop)
        ?? Kit.BuiltInSprite("ui/backdrops/title");

    /// <summary>
    /// Only a picture: the tap belongs to the whole StartButton layer around it, so hiding the
    /// prompt does not by itself stop taps. TakeTouches switches both.
    /// </summary>
    private static Node Prompt() =>
        Kit.Picture("Prompt", Kit.BuiltInSprite("ui/title/tap_to_start"))
            .CenteredOn(Anchor.LowerCenter, UnderLogo.X, UnderLogo.Y).With<Breathing>();

    /// <summary>
    /// The scene's name comes from the enum member through nameof, so renaming the member keeps
    /// this layout and LoadLevel in step.
    /// </summary>
    [Scene(nameof(SceneTransition.eSceneName.Title))]
    private Node Layout() =>
        Ui.Canvas("Canvas",
            Ui.Layer("Front",
                BGScroller.Build(BackdropPicture()),
                Ui.Particles("Embers", Kit.Sprite("glow"), Embers),
                Ui.Part<OpeningAnimation>().Bind(out opening),
                Ui.Layer("StartButton", Prompt().Bind(out _prompt)).OnTap(TouchStart).Bind(out startButton),
                Kit.Label("UserId", "", Style.Light).Anchored(Anchor.UpperLeft, 16, -12).Bind(out _userIdText),
                Kit.Label("Version", "", Style.LightSmall).Anchored(Anchor.UpperLeft, 16, -42).Bind(out _versionText),
                Kit.Label("Rights", $"© {Device.CompanyName}", Style.LightSmall).Anchored(Anchor.LowerRight, -16, 12),
                Kit.GlyphButton("MenuButton", "menu", "メニュー", TouchSimpleMenu, Tone.Navy)
                    .Anchored(Anchor.UpperRight, -16, -16).Bind(out menuButton),
                Ui.Part<DebugButton.DebugButton>(button => button.TitleLayout()).Anchored(Anchor.UpperRight, -176, -16),
                Kit.Plate("TitleLoading", Kit.Spinner(40), Kit.Label("Text", "読み込み中…", Style.Light))
                    .AsRow(Kit.Gap * 2).Size(248, 72).CenteredOn(Anchor.LowerCenter, UnderLogo.X, UnderLogo.Y)
                    .Inactive().Bind(out _titleLoadingObj))
            .Inactive().Bind(out _front),
            Ui.Part<Splash>().Bind(out splash))
        .With<ScreenScale>();

    /// <summary>Fades a picture gently out and in.</summary>
    private sealed class Breathing : Component
    {
        /// <summary>
        /// One way takes 0.9 seconds, so a full breath down to 0.45 and back takes 1.8.
        /// </summary>
        protected override void OnStart() => Node.Require<Graphic>().TweenFade(0.45f, 0.9f).WithEase(Ease.InOutSine).Repeat(-1, yoyo: true);
    }
}
