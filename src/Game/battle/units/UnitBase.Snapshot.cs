/*
 * Saves a unit as JSON for an interrupted battle and puts the changing part of it back.
 * MakeInterruption writes state, timers, hit points, place and identity; FromInterruption applies
 * the state, timers, index, hit points and knock-back, but not the position, slot or unit data.
 * unitData must therefore be set before it is called, because Resize reads it.
 */
namespace Korvan.AppBattle.Units;

public sealed partial class UnitBase
{
    /// <summary>Hit points are kept without what skills added, because resuming executes those skills again.</summary>
    public string MakeInterruption() => Json.Write(new Interruption
    {
        Position = new() { x = Position.X, y = Position.Y },
        UnitState = unitState,
        AnimationState = AnimationState,
        Index = Index,
        AnimeWaitTime = animeTime,
        WaitTime = waitTime,
        SlotNo = SlotNo,
        UnitId = unitData.UnitId,
        UnitLevel = unitData.Level,
        UnitMaxLevel = unitData.MaxLv,
        Hp = Hp - MaxHpAdd,
        MaxHp = MaxHpBase,
        AnimeCounter = animeCounter,
        NockBackTargetX = nockBackTargetX,
        NockBackStartX = nockBackStartX,
        DropCost = unitData.DropCost,
        IsBastion = unitData.IsBastion,
        IsWall = unitData.IsWall,
    });

    /// <summary>Sets the state directly, without the jitter, events and voices of entering it.</summary>
    public void FromInterruption(string json)
    {
        var saved = Json.Parse<Interruption>(json);
        (unitState, waitTime, Index) = (saved.UnitState, saved.WaitTime, saved.Index);
        (AnimationState, animeTime, animeCounter) = (saved.AnimationState, saved.AnimeWaitTime, saved.AnimeCounter);
        (Hp, MaxHpBase) = (saved.Hp, saved.MaxHp);
        (nockBackStartX, nockBackTargetX) = (saved.NockBackStartX, saved.NockBackTargetX);
        // Comes last because a unit's picture follows from the restored AnimationState and
        // animeCounter.
        Resize();
    }

    internal sealed class Interruption
    {
        public Point Position = new();
        public UnitState UnitState;
        public UnitAnimationState AnimationState;
        public int Index;
        public WaitGameTimeObject AnimeWaitTime = new();
        public WaitGameTimeObject WaitTime = new();
        public int SlotNo;
        public int UnitId;
        public int UnitLevel;
        public int UnitMaxLevel;
        /// <summary>
        /// May be below 0 until the skills run again: 100 left with 200 added is saved as -100, and
        /// repeating the boost brings it back to 100.
        /// </summary>
        public float Hp;
        public float MaxHp;
        public int AnimeCounter;
        public float NockBackTargetX;
        public float NockBackStartX;
        public int DropCost;
        public bool IsBastion;
        public bool IsWall;

        internal sealed class Point
        {
            public float x;
            public float y;
        }
    }
}
