namespace Korvan.SimpleFiniteStateMachine;

/// <summary>One state of an <see cref="FSM{TID, TOwner}"/>.</summary>
public class FSMState<TID, TOwner>
    where TID : struct, Enum
{
    private TID mID;
    private FSM<TID, TOwner>? mFSM;

    public TID GetID() => mID;

    public FSM<TID, TOwner> GetFSM() => mFSM!;

    public TOwner GetThis() => GetFSM().GetThis();

    public virtual FSMState<TID, TOwner> Init(TID id, FSM<TID, TOwner> machine)
    {
        (mID, mFSM) = (id, machine);
        return this;
    }

    public virtual void Terminate() => (mID, mFSM) = (default, null);

    public virtual void Enter()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void Exit()
    {
    }
}
