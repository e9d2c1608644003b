namespace Korvan.App;

/// <summary>Runs set-up steps one after another, with their host component switched off until all have finished.</summary>
public sealed class InitializeProcessor
{
    private readonly List<IInitializeData> m_initializeDataList = [];
    private Component? m_mono;

    public void AddInitializeData(IInitializeData step) => m_initializeDataList.Add(step);

    public void StartInitializeData(Component host)
    {
        m_mono = host;
        host.StartRoutine(RunSteps(host));
    }

    public bool IsInitialized() => m_mono is { IsDestroyed: false, Enabled: true };

    private IEnumerator RunSteps(Component host)
    {
        host.Enabled = false;
        foreach (var step in m_initializeDataList)
        {
            yield return step.CoroutineInitializeData();
        }

        host.Enabled = true;
    }
}
