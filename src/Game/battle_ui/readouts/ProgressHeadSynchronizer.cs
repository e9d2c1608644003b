/*
 * Keeps a mark on the tip node it was built with, and shows either the unit's picture or the
 * struggle picture. The owner calls OnValueChanged after moving the tip and SetVisibleState to
 * choose the picture.
 */
namespace Korvan.AppBattle.UI;

/// <summary>The mark at the tip of a side's progress bar, which turns into a spark while the fronts clash.</summary>
public sealed class ProgressHeadSynchronizer : Component
{
    private Node? m_RectTransformSynchronizeFrom;
    private Node? m_HeadUnit;
    private Node? m_Struggle;

    public Node SelfRectTransform => Node;

    public static Node Following(Node tip, string side) => Ui.Part<ProgressHeadSynchronizer>(head =>
    {
        head.m_RectTransformSynchronizeFrom = tip;
        return Ui.Node("Head",
            BattleArt.Picture("Unit", $"battle_gauge_head_{side}").Bind(out head.m_HeadUnit),
            BattleArt.Picture("Struggle", "battle_gauge_struggle").Size(44).Bind(out head.m_Struggle));
    });

    public void SetVisibleState(bool iIsSortie, bool iIsStruggle)
    {
        // A struggle wins over a sortie: with both true only the spark shows, and with both false
        // neither picture does.
        m_Struggle?.SetActive(iIsStruggle);
        m_HeadUnit?.SetActive(iIsSortie && !iIsStruggle);
    }

    public void OnValueChanged(float value)
    {
        if (m_RectTransformSynchronizeFrom is { } tip)
        {
            SelfRectTransform.Position = tip.Position;
        }
    }
}
