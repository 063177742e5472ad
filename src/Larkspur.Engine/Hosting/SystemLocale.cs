using System.Globalization;

namespace Larkspur.Engine.Hosting;

/// <summary>The system's language on Linux and macOS, read from the environment as the system itself reads it.</summary>
public static class SystemLocale
{
    /// <summary>
    /// The culture that the first of LC_ALL, LC_MESSAGES and LANG that is set and not empty names, such as "ja-JP" for
    /// "ja_JP.UTF-8", or "en-US" for a list such as "en_US:fr_FR"; none for "C", "POSIX", no locale at all, or a name that
    /// is no culture. A variable that is set but empty counts as unset, which .NET does not do: with "LC_ALL=" in a profile
    /// it takes the invariant culture and the player would lose the language.
    /// </summary>
    public static CultureInfo? Read(Func<string, string?> variable)
    {
        var name = Named(variable)?.Split('.', '@', ':')[0].Replace('_', '-');
        if (name is null or "" or "C" or "POSIX")
            return null;
        try
        {
            return CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Takes the culture that the environment names, or the invariant one where that is no culture, before .NET looks for
    /// one itself: a name that it cannot take, such as "x" or "en_US:fr_FR", ends the process at the first text it looks
    /// up, since the message that it cannot take the name is a text too. Where the environment names nothing, the system's
    /// own choice stands. Runs before anything else.
    /// </summary>
    public static void Apply()
    {
        if (OperatingSystem.IsWindows() || Named(Environment.GetEnvironmentVariable) is null)
            return;

        // Whatever the reading below looks up, it must not be the user's culture, which is what it is finding.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        var culture = Read(Environment.GetEnvironmentVariable) ?? CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = culture;
        (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, culture);
    }

    private static string? Named(Func<string, string?> variable) =>
        new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(variable).FirstOrDefault(value => !string.IsNullOrEmpty(value));
}
