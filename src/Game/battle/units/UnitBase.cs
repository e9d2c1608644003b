using Korvan.AppBattle.Configs;
using Korvan.Chara;

namespace Korvan.AppBattle.Units;

using HpChange = (UnitBase Unit, float HpBefore, float Amount);

/// <summary>Anything on the battlefield that has hit points: a fighting unit of either side, the enemy base or a wall.</summary>
public sealed partial class UnitBase : Component, IInterruptible
{
    private const float PowerUpRate = 1.5f;

    private readonly Subject<HpChange> damageSubject = new();
    private readonly Subject<HpChange> recoverSubject = new();
    private readonly Subject<HpChange> attachHpUpSkillSubject = new();
    private readonly Subject<HpChange> detachHpUpSkillSubject = new();
    private readonly Subject<Unit> deadSubject = new();
    private readonly Subject<Unit> destroyingSubject = new();
    private readonly Subject<UnitBase> updateSubject = new();
    private float attackRate = 1;
    private IStatistics statistics = null!;

    public UnitData unitData { get; private set; } = null!;

    /// <summary>Its number among the units that its side has spawned, which chooses its lane.</summary>
    public int Index { get; private set; }

    /// <summary>The slot it was sortied from; 0 for stage enemies, bases and walls.</summary>
    public int SlotNo { get; private set; }

    public float Hp { get; set; }

    public float MaxHpBase { get; private set; }

    /// <summary>The hit points that skills have added.</summary>
    public float MaxHpAdd { get; private set; }

    public float MaxHp => MaxHpBase + MaxHpAdd;

    /// <summary>False for a base or a wall.</summary>
    public bool IsUnit => !unitData.IsBastion && !unitData.IsWall;

    /// <summary>Whether it can be hit and can start an attack.</summary>
    public bool IsActive { get; private set; }

    public bool IsDead => unitState == UnitState.STATE_DEAD;

    /// <summary>Opponents wind up against a unit that is sliding back, although they cannot hit it.</summary>
    public bool IsAttackTarget => IsActive || unitState == UnitState.STATE_KNOCK_BACK;

    /// <summary>Its lower left corner. The rules read this, not the object, which may shake or be lifted by the tutorial.</summary>
    public Vector2 Position
    {
        get;
        set
        {
            field = value;
            FieldObject.AnchoredPosition = value + FieldObject.SizeDelta * FieldObject.Pivot;
        }
    }

    /// <summary>The object that stands in a lane: the unit's own, or the one above a base or wall.</summary>
    public Node FieldObject => IsUnit ? Node : Node.Parent!;

    public Node SelfRectTransform => Node;

    public Canvas? RootCanvas { get; private set; }

    /// <summary>Every hit: the hit points before it, and the damage.</summary>
    public Observable<HpChange> OnDamage => damageSubject;

    /// <summary>Every recovery: the hit points before it, and its full amount.</summary>
    public Observable<HpChange> OnRecover => recoverSubject;

    /// <summary>The hit points and their maximum before a skill raised them.</summary>
    public Observable<HpChange> OnAttachHpUpSkill => attachHpUpSkillSubject;

    /// <summary>The hit points and their maximum before that skill ended.</summary>
    public Observable<HpChange> OnDetachHpUpSkill => detachHpUpSkillSubject;

    public Observable<Unit> OnDead => deadSubject;

    /// <summary>The last chance to take a child off the object before <see cref="Remove"/> destroys it.</summary>
    public Observable<Unit> OnDestroying => destroyingSubject;

    /// <summary>The start of each of its ticks.</summary>
    public new Observable<UnitBase> OnUpdate => updateSubject;

    private float Margin => (Node.Rect.Width - unitData.Width) * 0.5f;

    private float LeftPoint => Position.X + Margin;

    private float RightPoint => Position.X + Node.Rect.Width - Margin;

    public void SetData(UnitData data, int index, int slotNo)
    {
        (unitData, Index, SlotNo) = (data, index, slotNo);
        statistics = Locator.Current.Resolve<IStatistics>();
        var hpRate = attackRate = data.IsAlly && ItemUsageConfig.IsUsePowerUp ? PowerUpRate : 1;
        Hp = MaxHpBase = data.MaxHp.Value * hpRate;
    }

    /// <summary>Readies and sizes the object for its place on the field.</summary>
    public void Init()
    {
        IsActive = true;
        knockBackedCount = unitData.KnockBackNumber - 1;
        RootCanvas = Node.GetInParent<Canvas>();
        Resize();
    }

    public float GetCenterPoint() => Position.X + Node.Rect.Width * 0.5f;

    /// <summary>The edge of its body that faces the other side.</summary>
    public float GetFrontPoint() => unitData.IsAlly ? RightPoint : LeftPoint;

    public float GetRearPoint() => unitData.IsAlly ? LeftPoint : RightPoint;

    /// <summary>Destroys its object at once.</summary>
    public void Remove()
    {
        destroyingSubject.OnNext(Unit.Default);
        FieldObject.DestroyImmediate();
    }

    public void AddShowCollision()
    {
        if (Node.Get<BattleDebug.BattleCollision>() is null)
        {
            Node.Add<BattleDebug.BattleCollision>().SetData(this);
        }
    }

    public void DeleteShowCollision() => Node.Get<BattleDebug.BattleCollision>()?.Destroy();

    protected override void OnStart() => Locator.Current.Resolve<IUpdater>().OnUpdate.Subscribe(OnTimeUpdate).AddTo(this);
}
