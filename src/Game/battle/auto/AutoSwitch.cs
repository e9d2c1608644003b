using System.Runtime.ExceptionServices;

namespace Korvan.AppBattle.AutoMode;

/// <summary>An automatic mode's switch, which can be fed from a stream. The stream's end or failure turns it off.</summary>
public abstract class AutoSwitch : IObserver<bool>
{
    public bool IsAuto { get; private set; }

    public virtual void OnNext(bool isAuto) => IsAuto = isAuto;

    public void OnCompleted() => IsAuto = false;

    public void OnError(Exception error)
    {
        IsAuto = false;
        ExceptionDispatchInfo.Throw(error);
    }
}
