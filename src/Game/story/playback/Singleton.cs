namespace Korvan.Adventure;

/// <summary>A single component that lives for the process and removes any second copy of itself.</summary>
public abstract class Singleton<T> : SingletonScenelet<T>
    where T : Singleton<T>, new()
{
    protected override void OnCreated() => KeepOne();
}
