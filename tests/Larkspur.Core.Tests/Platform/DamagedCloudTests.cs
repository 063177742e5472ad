using Larkspur.Core.Tests.Shell;

namespace Larkspur.Core.Tests.Platform;

/// <summary>The stand-in backend's file, spoiled between two runs.</summary>
public sealed class DamagedCloudTests : RealGameTest
{
    [Theory]
    [InlineData("empty"), InlineData("truncated"), InlineData("random")]
    public void A_damaged_cloud_file_is_set_aside_the_player_is_told_and_the_local_save_plays_on(string damage)
    {
        StartGame();
        PlayerData.Data.AddGems(41, true);
        var (id, gems) = (PlayerData.Data.id, PlayerData.Data.GetGems);
        Runtime.Stop();
        var file = Path.Combine(Host.DataDirectory, "cloud.db");
        var bytes = File.ReadAllBytes(file);
        bytes = damage switch
        {
            "empty" => [],
            "truncated" => bytes[..(bytes.Length / 2)],
            _ => [.. Enumerable.Range(0, 8192).Select(i => (byte)(i * 7919 % 251))],
        };
        File.WriteAllBytes(file, bytes);
        Restart();
        List<string> told = [];
        SaveNotices.Told += told.Add;

        StartGame();
        SaveNotices.Told -= told.Add;

        Assert.Equal((id, gems), (PlayerData.Data.id, PlayerData.Data.GetGems));
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(Path.Combine(Host.DataDirectory, "Damaged")))));
        Assert.Contains(SaveNotices.CloudSetAside, told);
        Assert.Contains("cloud.db is damaged", Assert.Single(Errors));
        Errors.Clear();

        // It asks the player to link again, so it waits in a box until read rather than passing as a toast.
        StepUntil(() => UIMessage.IsUIOpen, 5);
        Run(0.5f);
        Assert.Contains("link your account again", UIMessage.Instance!.message.Text);
    }

    // A folder in its place is no database either; it kept the account out of reach without a word to the player.
    [Fact]
    public void A_folder_in_the_cloud_files_place_is_moved_aside_whole_and_the_player_is_told()
    {
        StartGame();
        var id = PlayerData.Data.id;
        Runtime.Stop();
        var file = Path.Combine(Host.DataDirectory, "cloud.db");
        foreach (var part in Directory.GetFiles(Host.DataDirectory, "cloud.db*"))
            File.Delete(part);
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(file).FullName, "inner"), "kept");
        Restart();
        List<string> told = [];
        SaveNotices.Told += told.Add;

        StartGame();
        SaveNotices.Told -= told.Add;

        var inner = Directory.GetFiles(Path.Combine(Host.DataDirectory, "Damaged"), "inner", SearchOption.AllDirectories);
        Assert.Equal(("kept", id), (File.ReadAllText(Assert.Single(inner)), PlayerData.Data.id));
        Assert.True(File.Exists(file));
        Assert.Contains(SaveNotices.CloudSetAside, told);
    }
}
