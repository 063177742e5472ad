using System.Globalization;

namespace Larkspur.Engine.Hosting;

/// <summary>The system's language on Linux and macOS, read from the environment as the system itself reads it.</summary>
public static class SystemLocale
{
    /// <summary>
    /// The culture that the first of LC_ALL, LC_MESSAGES and LANG that is set and not empty names, such as "ja-JP" for
    /// "ja_JP.UTF-8"; none for "C", "POSIX" or no locale at all. A variable that is set but empty counts as unset, which
    /// .NET does not do: with "LC_ALL=" in a profile it takes the invariant culture and the player would lose the language.
    /// </summary>
    public static CultureInfo? Read(Func<string, string?> variable)
    {
        var locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(variable)
            .FirstOrDefault(value => !string.IsNullOrEmpty(value));
        var name = locale?.Split('.', '@')[0].Replace('_', '-');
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

    /// <summary>Where .NET found no culture in what the environment names, takes the one it names.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsWindows() && CultureInfo.CurrentUICulture.Name == "" &&
            Read(Environment.GetEnvironmentVariable) is { } culture)
        {
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = culture;
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, culture);
        }
    }
}
