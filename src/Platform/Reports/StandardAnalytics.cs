/*
 * Names to pass to IAnalytics.LogEvent: first events, then parameters. Constants are compiled into
 * the assemblies that use them, so a changed value reaches those only when they are rebuilt.
 */
namespace Korvan.Platform;

/// <summary>The event and parameter names that the analytics service defines itself.</summary>
public static class StandardAnalytics
{
    public const string AppOpenEvent = "AppOpen";
    public const string TutorialBeginEvent = "TutorialBegin";
    public const string TutorialCompleteEvent = "TutorialComplete";
    public const string LevelUpEvent = "LevelUp";
    public const string SpendVirtualCurrencyEvent = "SpendVirtualCurrency";

    public const string Character = "Character";
    public const string Currency = "Currency";
    public const string ItemName = "ItemName";
    public const string Level = "Level";
    public const string Value = "Value";
    public const string VirtualCurrencyName = "VirtualCurrencyName";
}
