namespace Korvan.SimpleFiniteStateMachine;

/// <summary>A state machine whose states are objects, named by the members of an enumeration.</summary>
public class FSM<TID, TOwner>
    where TID : struct, Enum
{
    private readonly Dictionary<TID, FSMState<TID, TOwner>> mStateDictionary = [];
    private TOwner? mThis;
    private FSMState<TID, TOwner>? mState;
    private TID mCurrentID;

    public FSM<TID, TOwner> Init(TOwner owner)
    {
        mThis = owner;
        mStateDictionary.Clear();
        mState = null;
        return this;
    }

    /// <summary>Terminates every state. The current one does not exit.</summary>
    public void Terminate()
    {
        mStateDictionary.Values.ForEach(state => state.Terminate());
        Init(default!);
    }

    public void AddState(TID id, FSMState<TID, TOwner> state)
    {
        mStateDictionary.Add(id, state.Init(id, this));
        mCurrentID = id;
    }

    /// <summary>Adds a state that needs no class of its own.</summary>
    public void AddState(TID id, Action enter, Action? exit = null) => AddState(id, new ActionState(enter, exit));

    public FSMState<TID, TOwner> GetState(TID id)
    {
        var state = mStateDictionary[id];
        mCurrentID = id;
        return state;
    }

    /// <summary>The identifier last added, fetched or changed to.</summary>
    public TID GetID() => mCurrentID;

    /// <inheritdoc cref="GetID"/>
    public TID GetCurrentID() => mCurrentID;

    public TOwner GetThis() => mThis!;

    /// <summary>Changing to the current state exits it and enters it again.</summary>
    public void ChangeState(TID id)
    {
        mState?.Exit();
        mState = GetState(id);
        mState.Enter();
    }

    public void Update() => mState?.Update();

    private sealed class ActionState(Action enter, Action? exit) : FSMState<TID, TOwner>
    {
        public override void Enter() => enter();

        public override void Exit() => exit?.Invoke();
    }
}
