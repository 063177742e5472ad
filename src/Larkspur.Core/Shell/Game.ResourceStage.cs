using System.Globalization;

namespace Larkspur.Core.Shell;

// The player's language, and the first loading stage, run once: the asset system.
public sealed partial class Game
{
    private const string DownloadLabel = "Download";

    public static string GetLocaleCode(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese => "zh-Hans",
        SystemLanguage.Japanese => "ja",
        _ => "en",
    };

    /// <summary>Both Chinese scripts count as one language.</summary>
    public static SystemLanguage ParseLanguage(string cultureName) => cultureName.Split('-', '_')[0] switch
    {
        "zh" => SystemLanguage.Chinese,
        "ja" => SystemLanguage.Japanese,
        "en" => SystemLanguage.English,
        _ => SystemLanguage.Other,
    };

    /// <summary>The locale for a system culture such as "ja-JP", unless the game forces a language.</summary>
    public static string LocaleOfSystem(string cultureName) =>
        GetLocaleCode(GameConst.Language != SystemLanguage.None ? GameConst.Language : ParseLanguage(cultureName));

    /// <summary>
    /// Chosen before the loading screen is made, so that its first picture is in the player's language. A language that
    /// the game does not have leaves the selection as it is. So does one that no font on this machine shows, and the log
    /// says why.
    /// </summary>
    public static void SelectSystemLanguageLocale()
    {
        var locale = LocaleOfSystem(App.Language);
        if (!Locales.Select(locale) && Locales.Translated.Contains(locale))
        {
            Log.Warning($"The system's language is {EnglishName(locale)}, but no font on this machine shows it, so the game "
                + $"speaks {EnglishName(Locales.Selected)}. With a font for {EnglishName(locale)} installed, it speaks that.");
        }
    }

    private static string EnglishName(string locale) => CultureInfo.GetCultureInfo(locale).EnglishName;

    public void InitializeResources(GameLoading loading)
    {
        var check = AssetHandle<IReadOnlyList<string>>.Empty;
        var update = AssetHandle.Empty;
        long downloadBytes = 0;

        loading.AddTask<AsyncHandleWork>("Initialize", 0.1f, work =>
            work.InitHandles(Locales.InitializeAsync(), ContentUpdates.InitializeAsync()));
        loading.AddTask<AsyncHandleWork>("CheckUpgrade", 0.1f, work =>
            work.InitHandles(check = ContentUpdates.CheckCatalogsAsync()));
        loading.AddTask<AsyncHandleWork>("UpdateCatalog", 0.1f, work =>
        {
            if (check.Result is { Count: > 0 } catalogs)
                work.InitHandles(update = ContentUpdates.UpdateCatalogsAsync(catalogs));
            check.Release();
        });
        loading.AddTask<AsyncHandleWork>("GetDownloadSize", 0.1f, work =>
            WaitAndRelease(work, ContentUpdates.GetDownloadSizeAsync(DownloadLabel).OnSuccess(bytes => downloadBytes += bytes)));
        loading.AddTask<AsyncHandleWork>("DownloadResources", 1, work =>
        {
            if (downloadBytes > 0)
                WaitAndRelease(work, ContentUpdates.DownloadAsync(DownloadLabel));
        });
        loading.AddTask<AsyncHandleWork>("CompleteResources", 0.2f, work =>
            work.InitHandles(AssetManager.Instance.GetAsync<SpriteAtlas>(AssetHelper.UIAtlasName, AssetHelper.UIAtlasName)));
        loading.Complete += () => update.Release();
    }

    private static void WaitAndRelease(AsyncHandleWork work, AssetHandle handle)
    {
        work.InitHandles(handle);
        work.complete = handle.Release;
    }
}
