/*
 * Lets saving and logging run into a disk that is really full, and then go on once there is room.
 * SmallDisk moves a folder aside, mounts a small tmpfs in its place and copies the files onto it;
 * Fill takes up the rest with a ballast file whose deletion makes room again. Dispose undoes the
 * mount and moves the folder back. Where no tmpfs can be mounted, SmallDiskFact skips the tests.
 */
using Larkspur.Playtest.Hardship;

namespace Larkspur.Core.Tests.Saves;

/// <summary>
/// The save folder on a real file system of 200 kB, filled to the brim: mounted by root, or else in a namespace of the
/// test's own where the kernel allows one.
/// </summary>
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
        // The second failure must stay silent: the player is told when the state changes, not at
        // each attempt.
        Saves.SaveGame();

        Assert.Equal([SaveNotices.WriteFailed], told);
        // The record has to stay dirty, because the save after the ballast is gone writes only
        // dirty records.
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
        // The event is static and would keep the list beyond this test. A new delegate for the
        // same list and method equals the one added, so it is found and removed.
        SaveNotices.Told -= told.Add;
    }

    [SmallDiskFact]
    public void The_log_keeps_the_first_lines_the_disk_refused_and_writes_them_once_there_is_room()
    {
        // The log is closed before its folder is moved and opened after the mount, so that its
        // file lies on the small disk.
        Log.Close();
        var disk = SmallDisk.MountOver(OnDisk("logs"));
        try
        {
            Log.Open(Host.DataDirectory);
            var ballast = disk.Fill();
            // Of these 300 lines the first 256 are kept in memory and the other 44 only counted.
            for (var line = 0; line < 300; line++)
                Log.Info($"refused {line}");
            File.Delete(ballast);
            Log.Info("room again");
            Log.Close();

            var lines = File.ReadAllLines(OnDisk("logs/game.log"));
            Assert.Equal(Enumerable.Range(0, 256).Select(line => $"refused {line}"), lines[..256].Select(Message));
            Assert.Equal(["44 lines were left out while the disk refused them", "room again"], lines[256..].Select(Message));
        }
        finally
        {
            // An open log would keep the disk busy and block the unmounting. After a pass this is
            // the second Close in a row, which must do no harm.
            Log.Close();
            disk.Dispose();
            Log.Open(Host.DataDirectory);
        }

        static string Message(string line) => line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..];
    }

    private sealed class SmallDiskFactAttribute : FactAttribute
    {
        public SmallDiskFactAttribute()
        {
            if (!SmallDisk.CanMount.Value)
                Skip = $"Needs a tmpfs: {Tmpfs.Way}.";
        }
    }

    private sealed class SmallDisk(string kept, Tmpfs disk) : IDisposable
    {
        private const int Size = 200 << 10;

        /// <summary>
        /// Tries a mount once, at a path of its own, and unmounts it at once. Lazy keeps the answer
        /// for the tests that ask later.
        /// </summary>
        public static readonly Lazy<bool> CanMount = new(() =>
        {
            var trial = Path.Combine(Path.GetTempPath(), $"larkspur-mount-{Guid.NewGuid():N}");
            using var disk = Tmpfs.Mount(trial, Size);
            return disk is not null;
        });

        /// <summary>
        /// Cuts off the suffix that MountOver appended, so the two must agree on it.
        /// </summary>
        private string Folder => kept[..^".kept".Length];

        /// <summary>Mounts the disk where the folder is, with the folder's files copied onto it.</summary>
        public static SmallDisk MountOver(string folder)
        {
            var kept = folder + ".kept";
            // The move comes first, because a mount over the folder would hide its files from the
            // copying.
            Directory.Move(folder, kept);
            var disk = Tmpfs.Mount(folder, Size);
            Assert.NotNull(disk);
            CopyTree(kept, folder);
            return new SmallDisk(kept, disk);
        }

        /// <summary>Takes up all the room that is left, and returns the file that does.</summary>
        public string Fill()
        {
            var ballast = Path.Combine(Folder, "ballast");
            using var stream = File.Create(ballast);
            var block = new byte[4096];
            try
            {
                // Ends only by the exception that a full disk raises.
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
            // Writes still under way must end before the disk goes. The folder can be moved back
            // only after the unmounting, as Directory.Move refuses a target that exists.
            SaveSystem.AwaitDisk();
            disk.Dispose();
            Directory.Move(kept, Folder);
        }

        private static void CopyTree(string from, string to)
        {
            // Goes by files, so a folder without any is not copied.
            foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(to, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }
    }
}
