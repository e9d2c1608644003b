/*
 * Inherits its behaviour from ServiceLocatorBase and adds nothing of its own.
 */
namespace Korvan.AppBattle;

public sealed class Locator : ServiceLocator.ServiceLocatorBase;
