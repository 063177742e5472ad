/*
 * Follows LocalizationManager through its three states, before the texts are loaded, after, and on
 * a second preload, and checks that it answers at once in each.
 */
namespace Larkspur.Core.Tests.Shell;

public sealed class LocalizationTests : EngineTest
{
    [Fact]
    public void Game_logic_reads_the_loaded_texts_at_once_and_a_missing_key_as_the_key_itself()
    {
        // The list keeps these very loads, to be checked again at the end.
        var loads = LocalizationManager.Preload().ToList();
        // Asked before the step that finishes the loads, so the key comes back and the first error
        // is logged.
        Assert.Equal("Day", LocalizationManager.Day);
        Step();

        var (gems, missing, bare) = (LocalizationManager.NewException("NoMoreGems"), LocalizationManager.NewException("Nope"),
            LocalizationManager.NewException(null));
        Assert.Equal(("Not enough gems", "NoMoreGems", true), (gems.Message, gems.key, gems.showToast));
        Assert.Equal(("Nope", "Nope", true), (missing.Message, missing.key, missing.showToast));
        Assert.Equal((null, true), (bare.key, bare.showToast));
        // The null key logs nothing; only Day and Nope do.
        Assert.Equal(["LocalizationCache: StringNotFound:Day", "LocalizationCache: StringNotFound:Nope"], Errors);

        // Loaded once a process: a second preload has nothing to wait for, and the texts stay as they were.
        Assert.True(loads.TrueForAll(load => load.IsValid));
        Assert.True(LocalizationManager.Preload().All(load => !load.IsValid));
        Assert.Equal("d", LocalizationManager.Day.Trim());
    }
}
