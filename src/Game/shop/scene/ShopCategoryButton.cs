using static Korvan.ShopSceneManager;

namespace Korvan;

/// <summary>The button of one of the shop's categories. The selected one cannot be tapped.</summary>
public sealed class ShopCategoryButton : Component
{
    private Button _button = null!;

    public ShopState State { get; private set; }

    public static Node Build(ShopState state, string label, string icon) =>
        Ui.Part<ShopCategoryButton>(self => self.Face(state, label, icon));

    public void SetAction(Action<ShopState> action) => _button.Clicked.Add(() => action(State));

    public void ChangeTabImage(bool isSelect) => _button.SetChosen(isSelect);

    private Node Face(ShopState state, string label, string icon)
    {
        State = state;
        // A tab like those beneath it, so that the selected category and the selected tab are lit alike.
        var face = Kit.Tab($"Category{state}", label).Size(192, 56).Bind(out _button);
        face.Child("Text")!.Stretch(52, 0, 12, 2).FontSize(20);
        return face.Containing(Kit.ItemPicture(icon, 48).Anchored(Anchor.MiddleLeft, Kit.Gap, 4)).Choosable();
    }
}
