/*
 * Draws translucent boxes over a battle unit, both hung under one root node so that they can be
 * removed together.
 */
using Korvan.AppBattle.Units;

namespace Korvan.BattleDebug;

/// <summary>Shows a unit's body as a green box and, if it fights, its reach as a red one.</summary>
public sealed class BattleCollision : Component
{
    private const float BodyHeight = 200;
    private const float ReachHeight = 150;
    private const float Opacity = 0.3f;

    private Node? m_root;

    public static void CreateCollisionImage(Node iObject, string iObjectName, Vector2 iPosition, Vector2 iSizeDelta, Color iColor) =>
        Ui.Image(iObjectName, iColor.WithAlpha(Opacity)).Untouchable()
            .Anchored(Anchor.LowerCenter, iPosition.X, iPosition.Y).Size(iSizeDelta.X, iSizeDelta.Y)
            .SetParent(iObject);

    public void SetData(UnitBase iUnitBase)
    {
        var data = iUnitBase.unitData;
        // Half the node's width from its lower-left corner, where the root sits, puts the boxes at
        // the unit's bottom centre.
        var feet = new Vector2(iUnitBase.Node.Rect.Width / 2, 0);
        m_root = Node.Create("root", iUnitBase.Node).Anchored(Anchor.LowerLeft).Size(0);
        CreateCollisionImage(m_root, "front", feet, new Vector2(data.Width, BodyHeight), new Color(0, 1, 0));
        if (iUnitBase.IsUnit)
        {
            // The range counts on both sides of the body: width 100 and range 50 give a box 200
            // wide.
            CreateCollisionImage(m_root, "attack", feet, new Vector2(data.Width + 2 * data.FiringRange, ReachHeight), new Color(1, 0, 0));
        }
    }

    /// <summary>
    /// The root hangs under the unit's node, so it is destroyed explicitly here; nothing happens if
    /// SetData never made one.
    /// </summary>
    protected override void OnDestroy() => m_root.OrNull()?.Destroy();
}
