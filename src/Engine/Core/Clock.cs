/*
 * Time is read through a replaceable provider, and the callback registered with Statics puts the
 * system's own back.
 */
namespace Korvan.Engine;

/// <summary>The device's calendar clock.</summary>
public static class Clock
{
    static Clock() => Statics.OnReset(() => Provider = TimeProvider.System);

    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTime Now => Provider.GetLocalNow().DateTime;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
}
