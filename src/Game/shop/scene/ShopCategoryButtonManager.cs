/*
 * Builds the category buttons and passes a tap on to the action given to Init. The tapped button
 * is lit before the action runs.
 */
using static Korvan.ShopSceneManager;

namespace Korvan;

/// <summary>The row of the shop's four categories.</summary>
public sealed class ShopCategoryButtonManager : Component
{
    private ShopCategoryButton[] _buttons = [];
    private Action<ShopState>? _categoryAction;

    /// <summary>
    /// Adds a click handler to each button, so a second call would make every tap act twice.
    /// </summary>
    public void Init(Action<ShopState> categoryAction)
    {
        _categoryAction = categoryAction;
        _buttons.ForEach(button => button.SetAction(OnClickCategory));
    }

    /// <summary>
    /// Only lights the button and does not run the action, so the scene can use it to mark its
    /// opening category.
    /// </summary>
    public void ChangeCategory(ShopState iState) => _buttons.ForEach(button => button.ChangeTabImage(button.State == iState));

    public void OnClickCategory(ShopState iState)
    {
        ChangeCategory(iState);
        _categoryAction?.Invoke(iState);
    }

    private Node Layout() =>
        Ui.Row("Categories", Kit.Gap, new[]
        {
            ShopCategoryButton.Build(ShopState.Shop, "ショップ", "diamond_pack_4_2"),
            ShopCategoryButton.Build(ShopState.Exchange, "交換所", "prize_icon_2"),
            ShopCategoryButton.Build(ShopState.Event, "イベント", "medal_icon_2_2"),
            ShopCategoryButton.Build(ShopState.GachaPoint, "ガチャPT", "gacha_point_icon_1"),
        }.BindAll(out _buttons));
}
