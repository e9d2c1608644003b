namespace Korvan.Gallery.UI.Scenario;

/// <summary>The button in a list's upper right corner that turns the list round.</summary>
public sealed class OrderButton : Component
{
    private const string TemplatePath = "Prefabs/Gallery/OrderButton";

    private Text label = null!;
    private Button button = null!;

    public static OrderButton Create(Node parent) =>
        Templates.Require(TemplatePath).Instantiate(parent).Named(nameof(OrderButton)).Require<OrderButton>();

    public void ChangeState(bool isAscending) => label.Value = isAscending ? "▲ 昇順" : "▼ 降順";

    /// <summary>Makes a tap reverse this list, in place of any earlier one.</summary>
    public void Bind<T>(ReversibleList<T> list, Action redraw)
    {
        button.Clicked.RemoveAdded();
        button.Clicked.Add(() =>
        {
            SoundManager.PlaySe(SoundManager.SE.Tap);
            list.Reverse();
            redraw();
        });
    }

    [Template(TemplatePath)]
    private Node Layout() =>
        Kit.SmallButton(nameof(OrderButton), "", tone: Tone.Navy).Anchored(Anchor.UpperRight).IgnoreLayout()
            .Bind(out label).Bind(out button);
}
