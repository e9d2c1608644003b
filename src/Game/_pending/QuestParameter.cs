/*
 * Static setter for an event id, callable without an instance.
 */
namespace Korvan;

public static class QuestParameter
{
    public static void SetData(int eventId)
    {
    }
}
