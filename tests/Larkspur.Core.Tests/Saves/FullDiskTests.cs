using System.Diagnostics;

namespace Larkspur.Core.Tests.Saves;

/// <summary>The save folder on a real file system of 200 kB, filled to the brim. Mounting it takes the right to.</summary>
public sealed class FullDiskTests : SaveTest
{
    [SmallDiskFact]
    public void A_full_disk_is_told_once_keeps_the_records_dirty_and_leaves_no_stumps()
    {
        List<string> told = [];
        SaveNotices.Told += told.Add;
        using var disk = SmallDisk.MountOver(OnDisk("Save"));
        var ballast = disk.Fill();

        HotelData.Coin.SetCoin(7346, true);
        Saves.SaveGame();
        Saves.SaveGame();

        Assert.Equal([SaveNotices.WriteFailed], told);
        Assert.True(HotelData.Coin.IsDirty);
        Assert.Contains(Errors, error => error.Contains("No space left"));
        Assert.Empty(Directory.GetFiles(OnDisk("Save"), "*.partial", SearchOption.AllDirectories));
        File.Delete(ballast);
        Saves.SaveDirtyGameData();
        SaveSystem.AwaitDisk();
        Assert.Equal([SaveNotices.WriteFailed, SaveNotices.WriteWorks], told);
        Assert.Empty(Directory.GetFiles(OnDisk("Save"), "*.partial", SearchOption.AllDirectories));

        KillAndLoad();
        Assert.Equal(7346, Hotel.GetCoin);
        SaveNotices.Told -= told.Add;
    }

    private sealed class SmallDiskFactAttribute : FactAttribute
    {
        public SmallDiskFactAttribute()
        {
            if (!SmallDisk.CanMount.Value)
                Skip = "Needs the right to mount a tmpfs.";
        }
    }

    private sealed class SmallDisk(string folder, string kept) : IDisposable
    {
        public static readonly Lazy<bool> CanMount = new(() =>
        {
            if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
                return false;
            var trial = Directory.CreateTempSubdirectory("larkspur-mount-");
            try
            {
                return Run("mount", "-t", "tmpfs", "-o", "size=200k", "tmpfs", trial.FullName) && Run("umount", trial.FullName);
            }
            finally
            {
                trial.Delete();
            }
        });

        /// <summary>Mounts the disk where the folder is, with the folder's files copied onto it.</summary>
        public static SmallDisk MountOver(string folder)
        {
            var kept = folder + ".kept";
            Directory.Move(folder, kept);
            Directory.CreateDirectory(folder);
            Assert.True(Run("mount", "-t", "tmpfs", "-o", "size=200k", "tmpfs", folder));
            CopyTree(kept, folder);
            return new SmallDisk(folder, kept);
        }

        /// <summary>Takes up all the room that is left, and returns the file that does.</summary>
        public string Fill()
        {
            var ballast = Path.Combine(folder, "ballast");
            using var stream = File.Create(ballast);
            var block = new byte[4096];
            try
            {
                while (true)
                    stream.Write(block);
            }
            catch (IOException)
            {
                // Full.
            }

            return ballast;
        }

        public void Dispose()
        {
            SaveSystem.AwaitDisk();
            Run("umount", folder);
            Directory.Delete(folder);
            Directory.Move(kept, folder);
        }

        private static void CopyTree(string from, string to)
        {
            foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(to, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }

        private static bool Run(string program, params string[] arguments)
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
    }
}
