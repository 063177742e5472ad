namespace Larkspur.Core.Framework.Support;

/// <summary>Small functions used all over the game.</summary>
public static partial class Utility
{
    /// <summary>Logs a caught exception: the one place where they are turned into text.</summary>
    public static void Error(Exception exception, string? title = null) =>
        Dbg.Error($"{ExceptionTitle(title)}{exception.Message}\n{exception.StackTrace}\n{exception.InnerException}");

    public static void Error(Exception exception, object target) => Error(exception, Dbg.ClassName(target));

    /// <summary>
    /// Notes an expected exception, such as a price the player cannot pay. Only a build with DBG_WARNING writes it.
    /// </summary>
    [System.Diagnostics.Conditional("DBG_WARNING")]
    public static void Warning(Exception exception, string? title = null) =>
        Dbg.Warning(ExceptionTitle(title) + exception.Message);

    public static string ExceptionTitle(string? title) => title is null ? "" : title + " 异常\n";

    /// <summary>One of the two, by the toss of a coin.</summary>
    public static T Select<T>(T first, T second) => Rng.Range(0f, 1f) <= 0.5f ? first : second;

    /// <summary>True with a chance in percent.</summary>
    public static bool Happen(float chance) => chance >= Rng.Range(0f, 100f);

    public static T? CastTo<T>(object? value) => value is null ? default : (T)value;

    /// <summary>Ends a name with "_id:" and the id, in place of any id it had.</summary>
    public static string AppendId(string name, object id)
    {
        var cut = name.IndexOf("_id", StringComparison.Ordinal);
        return $"{(cut < 0 ? name : name[..cut])}_id:{id}";
    }
}
