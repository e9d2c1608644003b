using Korvan.AppBattle.Units;

namespace Korvan;

/// <summary>
/// Shows the hit points of a base or wall above it. The label lies in the field's own layer over every unit, so that a boss
/// standing in front of the base does not hide it, and it follows a mark that the structure carries.
/// </summary>
public sealed partial class BattleBaseHp : Component
{
    private float m_drawHp = -1;
    private Node? _mark;

    public UnitBase bastion { get; set; } = null!;

    public void Initialize(UnitBase iHomeUnitBase)
    {
        bastion = iHomeUnitBase;
        var body = bastion.SelfRectTransform;
        _mark ??= Ui.Node("HpMark");
        _mark.SetParent(body.Parent);
        (_mark.AnchorMin, _mark.AnchorMax, _mark.Pivot) = (body.AnchorMin, body.AnchorMax, new Vector2(0.5f));
        _mark.AnchoredPosition = body.AnchoredPosition + body.Rect.Size * new Vector2(0.5f, 1);
        if (UnitManager.Instance is { } field)
        {
            Node.SetParent(field.HitPointLayer);
        }

        _fill.Color = bastion.unitData.IsAlly ? Palette.Sky : Palette.Rose;
        Follow();
    }

    protected override void OnStart() => Initialize(bastion);

    protected override void OnLateUpdate()
    {
        if (!bastion.IsAlive() || bastion.IsDead)
        {
            Node.Destroy();
            return;
        }

        Follow();
        if (bastion.Hp != m_drawHp)
        {
            m_drawHp = bastion.Hp;
            _hpText.Value = $"{MathF.Ceiling(bastion.Hp):#,##0}/{MathF.Ceiling(bastion.MaxHp):#,##0}";
            _gauge.Value = bastion.Hp / bastion.MaxHp;
        }
    }

    private void Follow() => Node.Position = _mark!.Position;
}
