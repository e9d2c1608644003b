namespace Korvan;

/// <summary>Asks the next visit of quest selection to open on an event.</summary>
public sealed class QuestParameter
{
    private static QuestParameter? instance;

    private readonly Data m_data = new();

    static QuestParameter() => Statics.OnReset(Delete);

    public static void SetData(int eventId) => (instance ??= new QuestParameter()).m_data.EventId = eventId;

    public static Data? GetData() => instance?.m_data;

    public static void Delete() => instance = null;

    /// <summary>What was asked for.</summary>
    public sealed class Data
    {
        public int EventId;
    }
}
