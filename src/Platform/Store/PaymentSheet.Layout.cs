/*
 * Builds the payment dialog: a dimming layer with a card on it, which holds the product's texts, a
 * notice and three choices. Bind stores the card and the texts that differ by product in fields,
 * which Show fills in afterwards. Each choice ends in Answer, with null for a payment or else the
 * reason for the refusal.
 */
namespace Korvan.Platform;

internal sealed partial class PaymentSheet
{
    private const int AboveTheGame = 1000;
    private const string FreeOfCharge = "これは体験用のストアです。\n実際のお金が請求されることはありません。";

    // It belongs to the device, and is meant not to look like the game.
    private static readonly Color Dim = Color.Hex("#000000A0");
    private static readonly Color Brand = Color.Hex("#2F5FA8");
    private static readonly Color Pale = Color.Hex("#E9EFF8");
    private static readonly TextStyle Strong = new(28, Color.Hex("#1F2530"), FontWeight.Bold);
    private static readonly TextStyle Plain = new(19, Color.Hex("#56606F"));

    private Node _card = null!;
    private Text _title = null!;
    private Text _kind = null!;
    private Text _price = null!;

    /// <summary>
    /// The fill stretches with the box, so callers set the size afterwards, and the clipping rounds
    /// the fill and the children together.
    /// </summary>
    private static Node Box(string name, Color color, float radius, params Node[] children) =>
        Ui.Node(name, Ui.Image("Fill", color).Stretch()).Containing(children).Clipped(radius);

    /// <summary>
    /// Three choices of 184 and two gaps of 12 make 576, which leaves 32 on either side of the 640
    /// wide card. A wider or further choice needs a wider card.
    /// </summary>
    private Node Layout() =>
        Ui.Canvas("PaymentSheet",
            Ui.Image("Dim", Dim).Stretch(),
            Box("Card", Color.White, 20,
                Ui.Image("Bar", Brand, Ui.Text("Store", "体験ストア", Strong with { Size = 22, Color = Color.White })).DockTop(56),
                Ui.Text("Title", "", Strong).Anchored(Anchor.UpperLeft, 32, -76).Bind(out _title),
                Ui.Text("Kind", "", Plain).Anchored(Anchor.UpperLeft, 32, -118).Bind(out _kind),
                Ui.Text("Price", "", Strong).Anchored(Anchor.UpperRight, -32, -76).Bind(out _price),
                Box("Notice", Pale, 12, Ui.Text("Text", FreeOfCharge, Plain with { Color = Brand, Weight = FontWeight.Bold })
                    .Align(Anchor.MiddleCenter)).DockTop(88, 164, 32),
                Ui.Row("Choices", 12,
                    Choice("Cancel", "キャンセル", PurchaseFailure.Cancelled),
                    Choice("Decline", "支払い失敗を試す", PurchaseFailure.Declined),
                    Choice("Pay", "支払う（無料）", null)).Anchored(Anchor.LowerCenter, 0, 28))
                .Size(640, 364).Bind(out _card))
            .SortOrder(AboveTheGame);

    /// <summary>
    /// The refusal also picks the colours: null, the payment, gets the strong one.
    /// </summary>
    private Node Choice(string name, string label, PurchaseFailure? refusal) =>
        Box(name, refusal is null ? Brand : Pale, 28,
            Ui.Text("Text", label, Strong with { Size = 19, Color = refusal is null ? Color.White : Brand }))
            .Size(184, 56).OnTap(() => Answer(refusal));
}
