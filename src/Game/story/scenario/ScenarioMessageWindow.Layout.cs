/*
 * Lays out the two kinds of message window, spoken and narrated. Both go through Frame, which
 * gives them the same size and anchor and leaves them inactive. The layouts also bind the fields
 * that the rest of the class works with; narration binds no face icon, so that field stays null
 * there.
 */
namespace Korvan.Adventure.UI;

public sealed partial class ScenarioMessageWindow
{
    public const float Height = 152;

    private const float Width = 704;
    private const float FaceRoom = 152;

    /// <summary>A speech card with the speaker's face at one end.</summary>
    public static Node Spoken(string name) => Ui.Part<ScenarioMessageWindow>(window => window.SpokenLayout(name));

    public static Node Narration() => Ui.Part<ScenarioMessageWindow>(window => window.NarrationLayout());

    private static Node Frame(string name, params IEnumerable<Node?> parts) =>
        Ui.Node(name, parts).Size(Width, Height).Anchored(Anchor.LowerCenter).Group().Inactive();

    private Node SpokenLayout(string name)
    {
        var isRight = name.Contains(RightSideMark);
        // Leaves 152 units for the face at its own end and 24 at the other: "Window1_Right" gives
        // left 24 and right 152, "Window1_Left" the reverse.
        var (left, right) = isRight ? (24f, FaceRoom) : (FaceRoom, 24f);
        // The sign turns an offset towards the middle of the card, so the face is centred at 76
        // from the left corner or -76 from the right one.
        var (faceCorner, inwards) = isRight ? (Anchor.LowerRight, -1) : (Anchor.LowerLeft, 1);
        return Frame(name,
            Kit.Shape("Card", "card").Stretch(0, 20, 0, 0),
            Ui.Node("FaceIcon").Scaled(0.85f).CenteredOn(faceCorner, inwards * 76, 8).With<AdventureFaceIcon>().Bind(out faceIcon),
            Kit.Shape("NamePlate", "plate", Kit.Label("Name", "", Style.Light).Stretch(12, 0, 12, 0).With<KeepsLegible>().Bind(out _nameText))
                .Size(184, 40).Anchored(isRight ? Anchor.UpperRight : Anchor.UpperLeft, inwards * FaceRoom, 0),
            Kit.Paragraph("Text", "", Style.Message).FontSize(22).Stretch(left, 48, right, 12).Bind(out _text),
            WaitIcon().Anchored(Anchor.LowerRight, -right + 8, 14),
            Ui.Node("TextureLayer").CenteredOn(faceCorner, inwards * 124, 128).Bind(out textureLayer));
    }

    /// <summary>
    /// Has to carry FullWindowName, because IsFullWindow compares the name and ChatLog skips the
    /// windows that match.
    /// </summary>
    private Node NarrationLayout() =>
        Frame(FullWindowName,
            Kit.Shape("Card", "card_dark").Stretch(-64, 20, -64, 0),
            Kit.Paragraph("Text", "", Style.Light).FontSize(22).Align(Anchor.MiddleCenter).Stretch(-32, 28, -32, 12).Bind(out _text),
            WaitIcon().Anchored(Anchor.LowerRight, 48, 14),
            Ui.Node("TextureLayer").Bind(out textureLayer));

    private Node WaitIcon() => Kit.Icon("pointer", 24).Named("WaitIcon").Bind(out _waitIcon);
}
