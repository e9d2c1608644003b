/*
 * Shows the guild battle points as lit sockets and keeps their countdown running. Layout builds
 * the sockets and fills _pointImages, OnStart subscribes to the points, and OnUpdate calls Tick
 * each frame, which also grants the points that are due.
 */
using Korvan.Domain.User;

namespace Korvan.GlobalHeader;

/// <summary>The header's row of guild battle points, which also drives their regeneration while it is shown.</summary>
public sealed class BattlePoint : Component
{
    private const int Sockets = 5;

    private readonly List<Node> _pointImages = [];
    private BattlePointTimeView _battlePointView = null!;

    public void UpdateBattlePointImage(int currentPoint)
    {
        // Everything goes dark first, so that a fall from 5 points to 3 puts out the last two. A
        // count above the number of sockets lights them all.
        HideAllPointImage();
        foreach (var image in _pointImages.Take(currentPoint))
        {
            image.SetActive(true);
        }
    }

    public void HideAllPointImage() => _pointImages.ForEach(image => image.SetActive(false));

    protected override void OnStart()
    {
        var holder = GuildBattlePoint.Instance;
        holder.Init();
        holder.Point.Subscribe(points =>
        {
            // A count above the maximum is logged, and the row stays as it was.
            if (points > holder.PointMax.Value)
            {
                Debug.LogError("バトルポイントがMaxの値超えているので不備があるはず");
                return;
            }

            UpdateBattlePointImage(points);
        }).AddTo(this);
    }

    protected override void OnUpdate() => _battlePointView.Tick(isFull: GuildBattlePoint.Instance.IsMaxBattlePoint());

    private Node Layout() =>
        GlobalHeader.Plate("BattlePoint", 256, MenuScreen.Emblem("battle", 38),
            Ui.Column("Meter", -2,
                Ui.Row("Points", Kit.Gap, Ui.Repeat(Sockets, _ => Socket())),
                GlobalHeader.Countdown(out _battlePointView)).Width(184));

    /// <summary>
    /// The lit point lies inside the empty socket, so hiding it uncovers the empty picture. Points
    /// join the list in the order the sockets are built, which is the order they light up.
    /// </summary>
    private Node Socket()
    {
        _pointImages.Add(MenuScreen.Emblem("point", 28).Named("Point"));
        return MenuScreen.Emblem("point_empty", 28).Containing(_pointImages[^1]);
    }
}
