/*
 * Severity handed to listeners with each message; Log itself filters nothing by it.
 */
namespace Hexpop.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
