namespace Korvan.LocalServer;

/// <summary>
/// The start cannot tell which zone the calendar is in: the stated zone is not the one that the database keeps, or the machine's zone,
/// which a database that keeps none would take, cannot be read. It has kept nothing.
/// </summary>
public sealed class CalendarZoneException(string message) : ArgumentException(message);
