using System.Diagnostics;

namespace Larkspur.Core.Framework.Support;

/// <summary>
/// The game's log. Calls of a level exist only when its symbol or DEBUG is defined; a release keeps the errors.
/// </summary>
public static class Dbg
{
    [Conditional("DBG_LOG"), Conditional("DEBUG")]
    public static void Log(object? message) => Engine.Hosting.Log.Info($"{message}");

    [Conditional("DBG_LOG"), Conditional("DEBUG")]
    public static void LogT(object target, object? message) => Log(TypeFormat(target, message));

    [Conditional("DBG_LOG"), Conditional("DEBUG")]
    public static void LogT<T>(object? message) => Log(message);

    [Conditional("DBG_LOG"), Conditional("DEBUG")]
    public static void LogO(object target, object? message) => Log(TypeFormatO(target, message));

    [Conditional("DBG_WARNING"), Conditional("DEBUG")]
    public static void Warning(object? message) => Engine.Hosting.Log.Warning($"{message}");

    [Conditional("DBG_WARNING"), Conditional("DEBUG")]
    public static void WarningT(object target, object? message) => Warning(TypeFormat(target, message));

    [Conditional("DBG_WARNING"), Conditional("DEBUG")]
    public static void WarningT<T>(object? message) => Warning(message);

    [Conditional("DBG_WARNING"), Conditional("DEBUG")]
    public static void WarningO(object target, object? message) => Warning(TypeFormatO(target, message));

    [Conditional("DBG_ERROR"), Conditional("DEBUG")]
    public static void Error(object? message) => Engine.Hosting.Log.Error($"{message}");

    [Conditional("DBG_ERROR"), Conditional("DEBUG")]
    public static void ErrorT(object target, object? message) => Error(TypeFormat(target, message));

    [Conditional("DBG_ERROR"), Conditional("DEBUG")]
    public static void ErrorO(object target, object? message) => Error(TypeFormatO(target, message));

    /// <summary>The message after the target's class name. A type or a text stands for the name itself.</summary>
    public static string TypeFormat(object? target, object? message) => $"{ClassName(target)}: {message}";

    /// <summary>The message after the class name of a scene object or component, and the object's name.</summary>
    public static string TypeFormatO(object? target, object? message) =>
        $"{ClassName(target)}: {((target as Component)?.SceneObject ?? target as SceneObject)?.Name}: {message}";

    /// <summary>Makes the exception; the caller throws it.</summary>
    public static Exception Exception(object target, object? message) =>
        new InvalidOperationException(TypeFormat(target, message));

    internal static string? ClassName(object? target) => target as string ?? (target as Type ?? target?.GetType())?.Name;
}
