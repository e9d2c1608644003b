/*
 * Runs the state machine of a unit: OnTimeUpdate decides on each tick whether the state ends, and
 * ChangeUnitState does what entering the new one needs. The usual round is walk, wind-up, strike,
 * attack pose and pause, then wind-up or walk again, depending on DamageCalculator.IsAttackable.
 * Damage can break in with STATE_KNOCK_BACK or STATE_DEAD. The timed states share waitTime, so
 * entering one overwrites the countdown of the last.
 */
using static Korvan.UnitAnimationState;
using static Korvan.UnitState;

namespace Korvan.AppBattle.Units;

using Voice = SoundManager.BattleVoice;

public sealed partial class UnitBase
{
    /// <summary>Keeps units of one kind from striking in step.</summary>
    private const float JitterSeconds = 0.3f;

    /// <summary>
    /// The pose has one frame, so when this runs out the same picture is merely set again; Slide,
    /// not this time, ends the knock-back.
    /// </summary>
    private const float KnockBackPoseSeconds = 10;

    /// <summary>The share of the remaining way that a knock-back covers in a tick, however long the tick is.</summary>
    private const float SlideFactor = 0.1f;

    private float nockBackStartX;
    private float nockBackTargetX;

    public UnitState unitState { get; private set; }

    /// <summary>The countdown of the current state.</summary>
    public WaitGameTimeObject waitTime { get; private set; } = new();

    public void OnTimeUpdate(float deltaTime)
    {
        updateSubject.OnNext(this);
        // Taken before the switch, which may change the state. The two attack poses hold their
        // picture instead of starting over.
        var loops = unitState is not (STATE_ATTACK_BEFORE or STATE_ATTACK);
        switch (unitState)
        {
            // Entering STATE_WAIT starts no countdown: the wait lasts for whatever waitTime
            // already holds.
            case STATE_WAIT when waitTime.checkWaitTime():
                ChangeUnitState(STATE_WALK);
                break;
            case STATE_WALK when DamageCalculator.IsAttackable(this):
                ChangeUnitState(STATE_ATTACK_BEFORE);
                break;
            case STATE_WALK:
                Move(GetMoveSpeed(), deltaTime);
                break;
            case STATE_ATTACK_BEFORE when waitTime.checkWaitTime():
                Strike();
                break;
            case STATE_ATTACK when waitTime.checkWaitTime():
                ChangeUnitState(STATE_ATTACK_AFTER);
                break;
            case STATE_ATTACK_AFTER when waitTime.checkWaitTime():
                AttackOrWalk();
                break;
            case STATE_KNOCK_BACK:
                Slide();
                break;
        }

        Animate(loops);
    }

    public void ChangeUnitState(UnitState state)
    {
        unitState = state;
        // A base time of 1 second comes out between 0.7 and 1.3 seconds.
        var jitter = Rng.Range(-JitterSeconds, JitterSeconds);
        switch (state)
        {
            case STATE_WAIT:
                ChangeAnimationState(ANIME_WAIT);
                break;
            case STATE_WALK:
                StartAnimation(ANIME_WALK, unitData.WalkAnimeSpeed);
                // Walking is the only state that makes a unit active, so one that was knocked back
                // can be hit again once it walks.
                IsActive = true;
                break;
            case STATE_ATTACK_BEFORE:
                StartAnimation(ANIME_ATTACK_BEFORE, unitData.StanceAnimeSpeed);
                waitTime.startTime(jitter + GetAttackWaitTime());
                break;
            case STATE_ATTACK:
                StartAnimation(ANIME_ATTACK, unitData.AttackAnimeSpeed);
                waitTime.startTime(jitter + unitData.AttackSpeed);
                break;
            case STATE_ATTACK_AFTER:
                ChangeAnimationState(ANIME_WAIT);
                waitTime.startTime(jitter + unitData.AttackWait);
                break;
            case STATE_KNOCK_BACK:
                StartAnimation(ANIME_DAMAGE, KnockBackPoseSeconds);
                (nockBackStartX, nockBackTargetX) = (Position.X, Position.X + GetKnockBackRange().X);
                IsActive = false;
                break;
            case STATE_DEAD:
                Die();
                break;
        }

        // Hides a unit that waits to set out and one that has died; the pause after an attack also
        // uses ANIME_WAIT but stays visible.
        animeSprite.Enabled = state is not (STATE_WAIT or STATE_DEAD);
    }

    public Vector2 GetKnockBackRange() => new(unitData.IsAlly ? -unitData.Weight : unitData.Weight, 0);

    public void Move(float speed, float deltaTime)
    {
        if (IsUnit)
        {
            Position += new Vector2(speed * deltaTime, 0);
        }
    }

    internal void PlayVoice(Voice voice)
    {
        if (IsUnit)
        {
            SoundManager.Instance.SoundVoice.PlayBattleVoice(unitData.UnitId, voice);
        }
    }

    private void AttackOrWalk() => ChangeUnitState(DamageCalculator.IsAttackable(this) ? STATE_ATTACK_BEFORE : STATE_WALK);

    private void Strike()
    {
        if (DamageCalculator.Attack(this, attackRate))
        {
            PlayVoice(Voice.Attack);
            ChangeUnitState(STATE_ATTACK);
        }
        else
        {
            ChangeUnitState(STATE_WALK);
        }
    }

    /// <summary>
    /// Each tick closes a tenth of the gap at gameSpeed 1, so the target is approached but not
    /// reached, and a gap under 1 counts as arrival. From 100 away the gap goes to 90, 81 and so
    /// on, and the slide ends after 44 ticks.
    /// </summary>
    private void Slide()
    {
        Position = Position with { X = float.Lerp(Position.X, nockBackTargetX, BattleDataController.Instance.gameSpeed * SlideFactor) };
        if (Math.Abs(nockBackTargetX - Position.X) >= 1)
        {
            return;
        }

        if (Hp <= 0)
        {
            PlayVoice(Voice.Fall);
            ChangeUnitState(STATE_DEAD);
        }
        else
        {
            AttackOrWalk();
        }
    }

    private void Die()
    {
        // Listeners run while IsActive still has its old value, but unitState is already
        // STATE_DEAD, so IsDead is true for them.
        deadSubject.OnNext(Unit.Default);
        IsActive = false;
        // A base or wall leaves here, so it enters no statistics and plays no voice.
        if (!IsUnit)
        {
            Node.GetOrAdd<HomeDeadAnimation>().Play(this);
            return;
        }

        if (unitData.IsAlly)
        {
            statistics.AddDeadAllyGroupId(unitData.GroupId);
        }
        else
        {
            statistics.AddDeadEnemy(unitData.UnitId);
        }

        Node.GetOrAdd<UnitDeadAnimation>().Play(this);
        PlayVoice(Voice.Fall);
    }
}
