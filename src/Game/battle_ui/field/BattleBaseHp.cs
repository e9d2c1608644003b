using Korvan.AppBattle.Units;

namespace Korvan;

/// <summary>Shows the hit points of a base or wall above it.</summary>
public sealed partial class BattleBaseHp : Component
{
    private float m_drawHp = -1;

    public UnitBase bastion { get; set; } = null!;

    public void Initialize(UnitBase iHomeUnitBase)
    {
        bastion = iHomeUnitBase;
        var body = bastion.SelfRectTransform;
        Node.SetParent(body.Parent);
        (Node.AnchorMin, Node.AnchorMax, Node.Pivot) = (body.AnchorMin, body.AnchorMax, new Vector2(0.5f));
        Node.AnchoredPosition = body.AnchoredPosition + body.Rect.Size * new Vector2(0.5f, 1);
        _fill.Color = bastion.unitData.IsAlly ? Palette.Sky : Palette.Rose;
    }

    protected override void OnStart() => Initialize(bastion);

    protected override void OnLateUpdate()
    {
        if (bastion.IsDead)
        {
            Node.Destroy();
        }
        else if (bastion.Hp != m_drawHp)
        {
            m_drawHp = bastion.Hp;
            _hpText.Value = $"{MathF.Ceiling(bastion.Hp)}/{MathF.Ceiling(bastion.MaxHp)}";
            _gauge.Value = bastion.Hp / bastion.MaxHp;
        }
    }
}
