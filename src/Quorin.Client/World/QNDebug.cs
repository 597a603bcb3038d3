using System.Globalization;
using Quorin.Engine.Diagnostics;
using Quorin.Network;
using Serilog;
using Serilog.Core;

namespace Quorin.Client.World;

/// <summary>Levels of the lines the debug log hands to its listeners (the in-game debug console).</summary>
public enum QNDebugLevel
{
    Log,
    Warning,
    Error,
    Exception,
}

/// <summary>
/// The client's debug log. Every call returns at once while <see cref="EnableDebug"/> is off (the
/// start-up object switches it off), so catch-all handlers cost nothing and show nothing. When on,
/// lines go to a rolling file in the data folder (once <see cref="OpenLogFile"/> was called) and to
/// <see cref="LineWritten"/>. Callers never pass secrets: the log is readable by whoever has the machine.
/// </summary>
public static class QNDebug
{
    private static Logger? _file;

    public static bool EnableDebug { get; set; }

    /// <summary>Raised for every line written while logging is on (main thread or not: listeners must cope).</summary>
    public static event Action<QNDebugLevel, string>? LineWritten;

    /// <summary>Starts writing the log to a daily rolling file under <paramref name="folder"/>.</summary>
    public static void OpenLogFile(string folder)
    {
        CloseLogFile();
        Directory.CreateDirectory(folder);
        _file = new LoggerConfiguration()
            .MinimumLevel.Verbose()
            .WriteTo.File(
                Path.Combine(folder, "quorin-.log"),
                rollingInterval: RollingInterval.Day,
                retainedFileCountLimit: 7,
                formatProvider: CultureInfo.InvariantCulture,
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:l}{NewLine}{Exception}")
            .CreateLogger();
    }

    public static void CloseLogFile()
    {
        _file?.Dispose();
        _file = null;
    }

    /// <summary>Routes the engine's and the network layer's logs into this one.</summary>
    public static void AttachLayers()
    {
        EngineLog.Sink = (level, message, exception) =>
        {
            switch (level)
            {
                case EngineLogLevel.Warning:
                    LogWarning(message);
                    break;
                case EngineLogLevel.Error:
                    Write(QNDebugLevel.Error, message, null);
                    break;
                case EngineLogLevel.Exception:
                    Write(QNDebugLevel.Exception, message, exception);
                    break;
                default:
                    Log(message);
                    break;
            }
        };
        NetworkLog.Sink = (level, message, exception) =>
        {
            switch (level)
            {
                case NetworkLogLevel.Warning:
                    LogWarning(message);
                    break;
                case NetworkLogLevel.Error:
                    Write(QNDebugLevel.Error, message, null);
                    break;
                case NetworkLogLevel.Exception:
                    Write(QNDebugLevel.Exception, message, exception);
                    break;
                default:
                    Log(message);
                    break;
            }
        };
    }

    public static void Log(string message) => Write(QNDebugLevel.Log, message, null);

    public static void Log(string format, params object?[] parameters)
    {
        if (EnableDebug)
        {
            Write(QNDebugLevel.Log, Format(format, parameters), null);
        }
    }

    public static void LogWarning(string message) => Write(QNDebugLevel.Warning, message, null);

    public static void LogWarning(string format, params object?[] parameters)
    {
        if (EnableDebug)
        {
            Write(QNDebugLevel.Warning, Format(format, parameters), null);
        }
    }

    /// <summary>The one-argument error log writes nothing, on purpose: callers that want a line use the format form.</summary>
    public static void LogError(string message)
    {
    }

    public static void LogError(string format, params object?[] parameters)
    {
        if (EnableDebug)
        {
            Write(QNDebugLevel.Error, Format(format, parameters), null);
        }
    }

    public static void LogException(Exception? exception)
    {
        if (exception is not null)
        {
            Write(QNDebugLevel.Exception, exception.GetType().FullName + ": " + exception.Message, exception);
        }
    }

    private static string Format(string format, object?[] parameters)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, parameters);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    private static void Write(QNDebugLevel level, string message, Exception? exception)
    {
        if (!EnableDebug)
        {
            return;
        }

        try
        {
            switch (level)
            {
                case QNDebugLevel.Warning:
                    _file?.Warning(message);
                    break;
                case QNDebugLevel.Error:
                    _file?.Error(message);
                    break;
                case QNDebugLevel.Exception:
                    _file?.Error(exception, message);
                    break;
                default:
                    _file?.Information(message);
                    break;
            }

            var line = exception is null ? message : message + Environment.NewLine + exception.StackTrace;
            LineWritten?.Invoke(level, line);
        }
        catch
        {
            // The log never takes its caller down.
        }
    }
}
