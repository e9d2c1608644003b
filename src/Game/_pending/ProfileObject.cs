/*
 * Static entry that takes the user's id as a string, not a number.
 */
namespace Korvan;

public static class ProfileObject
{
    public static void Open(string iUserId)
    {
    }
}
