/*
 * Lights one emblem per battle point, following GuildBattlePoint from OnStart on.
 */
using Korvan.Domain.User;

namespace Korvan;

/// <summary>The battle points in a start confirmation.</summary>
public sealed class StartConfirmBp : Component
{
    private const int Sockets = 5;

    private Image[] _pointImages = [];

    public void UpdateBattlePointImage(int points)
    {
        // A count above the maximum is only logged, and the emblems keep their last state.
        if (points > GuildBattlePoint.Instance.PointMax.Value)
        {
            Debug.LogError("バトルポイントがMaxの値超えているので不備があるはず");
            return;
        }

        foreach (var (index, image) in _pointImages.Index())
        {
            // With 3 points, indexes 0 to 2 are lit, while 3 and 4 show just the empty emblem that
            // contains them.
            image.Enabled = index < points;
        }
    }

    protected override void OnStart() => GuildBattlePoint.Instance.Point.Subscribe(UpdateBattlePointImage).AddTo(this);

    private Node Layout() =>
        Kit.Plate("BattlePoints", Kit.Label("Caption", "BP", Style.Gold))
            .Containing(Ui.Repeat(Sockets, _ => MenuScreen.Emblem("point", 30).Named("Point")).BindAll(out _pointImages)
                .Select(point => MenuScreen.Emblem("point_empty", 30).Containing(point)))
            .AsRow(Kit.Gap).Size(272, 52);
}
