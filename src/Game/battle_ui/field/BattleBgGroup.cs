using Korvan.Common.Utility;

namespace Korvan.AppBattle.UI;

/// <summary>The layers of scenery behind the battlefield.</summary>
public sealed class BattleBgGroup : Component
{
    /// <summary>How much of the field's movement the sky, the distance, the middle ground and the road follow.</summary>
    private static readonly float[] Parallax = [0.1f, 0.3f, 0.6f, 1];

    private Node _gameArea = null!;
    private BattleBg[] _battleBgs = [];
    private Node _bgBasePosition = null!;
    private Vector2 initialGameAreaLocalPos;

    public static Node Behind(Node field) => Ui.Part<BattleBgGroup>(group =>
    {
        group._gameArea = field.Containing(Ui.Node("BgBasePosition").CenteredOn(Anchor.MiddleLeft).Bind(out group._bgBasePosition));
        return Ui.Layer("BattleBgGroup", Ui.Repeat(Parallax.Length, i => BattleBg.Following(group._bgBasePosition, Parallax[i]))
            .BindAll(out group._battleBgs));
    });

    public void Initialize()
    {
        var battle = BattleDataController.Instance;
        SetSprite(battle.Stage?.BattleBgName, $"battle_bg_{battle.Stage?.EventId}");

        // On a screen wider than the field the scenery still reaches the edge.
        Adjust(Vector2.Zero, MathF.Max(battle.StageSize + 100, Node.Rect.Width * 4));
        _ = _battleBgs.Reverse().Aggregate(0f, (hidden, layer) => layer.Trim(hidden));
        UpdateBgGroupBasePosition();
    }

    public void SetSprite(string? iFirstBattleBgName, string iSecondBattleBgName)
    {
        foreach (var (i, layer) in _battleBgs.Index())
        {
            layer.SetSprite(iFirstBattleBgName, iSecondBattleBgName, i + 1);
        }
    }

    public void Adjust(Vector2 iAnchoredPosition, float iImageWidth) =>
        Array.ForEach(_battleBgs, layer => layer.Adjust(iAnchoredPosition, iImageWidth));

    public void SetBasePosition(float iBasePosition) => Array.ForEach(_battleBgs, layer => layer.SetBasePosition(iBasePosition));

    /// <summary>Measures the base where the field first stood, wherever it has been scrolled to since.</summary>
    public void UpdateBgGroupBasePosition()
    {
        var place = _bgBasePosition.LocalPosition;
        _bgBasePosition.LocalPosition += initialGameAreaLocalPos - _gameArea.LocalPosition;
        SetBasePosition(_bgBasePosition.Position.X);
        _bgBasePosition.LocalPosition = place;
    }

    protected override void OnStart()
    {
        initialGameAreaLocalPos = _gameArea.LocalPosition;
        BattleSceneManager.Instance?.InitializedAsync.Subscribe(_ => Initialize()).AddTo(this);
        ScreenSizeUpdateDetecter.Instance.OnUpdatedScreenSize.Subscribe(_ => UpdateBgGroupBasePosition()).AddTo(this);
    }
}
