namespace Korvan.DebugInitialize;

/// <summary>The frame for preparing a scene that is started on its own, without the title before it.</summary>
public sealed class InitializeProcessor
{
    private App.InitializeProcessor? m_Processor;

    public void Initialize()
    {
        m_Processor = new App.InitializeProcessor();
        m_Processor.AddInitializeData(new InitializeDontDestroyObject());
        m_Processor.AddInitializeData(new InitializeMasterData());
        m_Processor.AddInitializeData(new InitializeUserData());
    }

    public void StartInitialize(Component host) => m_Processor?.StartInitializeData(host);

    public bool IsInitialized() => m_Processor?.IsInitialized() ?? false;
}
