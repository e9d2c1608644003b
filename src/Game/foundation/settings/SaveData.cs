namespace Korvan;

/// <summary>Boolean access to plain preferences.</summary>
public static class SaveData
{
    public static bool GetBool(string key, bool defalutValue = false) => Prefs.GetInt(key, defalutValue ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);
}
