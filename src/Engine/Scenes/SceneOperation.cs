namespace Korvan.Engine;

/// <summary>A scene load or unload, which happens at the start of a later frame.</summary>
[NotCopied]
public sealed class SceneOperation : IOperation
{
    private readonly Action _work;

    internal SceneOperation(Action work) => _work = work;

    public bool IsDone { get; private set; }

    /// <summary>While false, the operation and all that were asked for after it are held back.</summary>
    public bool AllowActivation { get; set; } = true;

    internal void Run()
    {
        Guard.Run(_work);
        IsDone = true;
    }
}
