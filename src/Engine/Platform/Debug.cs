using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Deepbite.Engine;

/// <summary>
/// Static logging facade over the current runtime's <see cref="LogHub"/>. With no runtime current,
/// messages go straight to the console.
/// </summary>
[StackTraceHidden]
public static class Debug
{
    /// <summary>True in a development build of the current runtime; false when none is current.</summary>
    public static bool isDebugBuild => Runtime.CurrentOrNull?.Options.DevelopmentBuild ?? false;

    /// <summary>Logs a message.</summary>
    public static void Log(object? message, object? context = null) => Write(LogType.Log, message, context);

    /// <summary>Logs a warning.</summary>
    public static void LogWarning(object? message, object? context = null) => Write(LogType.Warning, message, context);

    /// <summary>Logs an error.</summary>
    public static void LogError(object? message, object? context = null) => Write(LogType.Error, message, context);

    /// <summary>Logs a message of type <see cref="LogType.Assert"/>.</summary>
    public static void LogAssertion(object? message, object? context = null) => Write(LogType.Assert, message, context);

    /// <summary>Logs an exception with its stack trace.</summary>
    public static void LogException(Exception exception, object? context = null)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var log = Runtime.CurrentOrNull?.Log;
        if (log != null)
            log.LogException(exception, context);
        else
            LogHub.WriteToConsole(LogType.Exception, exception.GetType().Name + ": " + exception.Message, exception.ToString());
    }

    /// <summary>Logs a composite-format message (invariant culture).</summary>
    public static void LogFormat(string format, params object?[] args) => Write(LogType.Log, Format(format, args), null);

    /// <summary>Logs a composite-format warning (invariant culture).</summary>
    public static void LogWarningFormat(string format, params object?[] args) => Write(LogType.Warning, Format(format, args), null);

    /// <summary>Logs a composite-format error (invariant culture).</summary>
    public static void LogErrorFormat(string format, params object?[] args) => Write(LogType.Error, Format(format, args), null);

    /// <summary>Logs a message of type <see cref="LogType.Assert"/> when <paramref name="condition"/> is false.</summary>
    public static void Assert(bool condition, object? message = null, object? context = null)
    {
        if (!condition) Write(LogType.Assert, message ?? "Assertion failed", context);
    }

    /// <summary>Debug line drawing; the engine draws no debug lines, so this does nothing.</summary>
    public static void DrawLine(Vector3 start, Vector3 end) { }

    /// <summary>Debug line drawing with colour and duration; does nothing.</summary>
    public static void DrawLine<TColor>(Vector3 start, Vector3 end, TColor color, float duration = 0f, bool depthTest = true) { }

    /// <summary>Debug ray drawing; does nothing.</summary>
    public static void DrawRay(Vector3 start, Vector3 direction) { }

    /// <summary>Debug ray drawing with colour and duration; does nothing.</summary>
    public static void DrawRay<TColor>(Vector3 start, Vector3 direction, TColor color, float duration = 0f, bool depthTest = true) { }

    static string Format(string format, object?[] args)
    {
        ArgumentNullException.ThrowIfNull(format);
        return string.Format(CultureInfo.InvariantCulture, format, args);
    }

    static void Write(LogType type, object? message, object? context)
    {
        var log = Runtime.CurrentOrNull?.Log;
        string text = LogHub.MessageText(message);
        if (log != null)
            log.Write(type, text, log.HasListeners ? LogHub.CaptureStackTrace() : "", context);
        else
            LogHub.WriteToConsole(type, text, "");
    }
}
