namespace Deepbite.Engine;

/// <summary>Kind of a log message; the numbers are stable and may be stored or compared.</summary>
public enum LogType
{
    /// <summary>An error message.</summary>
    Error = 0,
    /// <summary>A failed assertion.</summary>
    Assert = 1,
    /// <summary>A warning.</summary>
    Warning = 2,
    /// <summary>An ordinary message.</summary>
    Log = 3,
    /// <summary>An exception, with its stack trace.</summary>
    Exception = 4,
}
