using Korvan.AppBattle.Units;
using Korvan.Lumagen;

namespace Korvan.AppBattle.UI;

/// <summary>The button that buys the next battle-point level.</summary>
public sealed class BattleAp : Component
{
    private Button _levelupButton = null!;
    private ISortieCost _sortieCost = null!;
    private IBattleJudge _judge = null!;

    /// <summary>Makes a picture the button. The component lies on its parent, so the tutorial's copy of the button stays inert.</summary>
    public static Node Dress(Node picture) => picture.Parent!.With<BattleAp>(ap =>
    {
        picture.TappableLayer(ap.TouchApLevelup).TutorialTarget().Bind(out ap._levelupButton);
        ap._levelupButton.DisabledSprite = Kit.BuiltInSprite($"{Layer.ArtFolder}/levelup_button_off");
        ap._levelupButton.Colors = ap._levelupButton.Colors with { Disabled = Color.White };
    });

    public void TouchApLevelup() => _sortieCost.LevelUp();

    public void UpdateActiveApButton() => _levelupButton.Interactable = _sortieCost.CanLevelUp && !_judge.IsJudged;

    protected override void OnCreated() => _levelupButton.Interactable = false;

    protected override void OnStart()
    {
        _sortieCost = Locator.Current.Resolve<ISortieCost>(Affiliation.Ally);
        _judge = Locator.Current.Resolve<IBattleJudge>();
        _sortieCost.OnUpdate.Subscribe(_ => UpdateActiveApButton()).AddTo(this);
        _judge.OnJudged.Subscribe(_ => UpdateActiveApButton()).AddTo(this);
    }
}
