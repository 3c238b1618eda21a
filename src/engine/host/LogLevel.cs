/*
 * Reaches Log.Written's subscribers with each message; logged exceptions arrive as Error.
 */
namespace Brindlemoor.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
