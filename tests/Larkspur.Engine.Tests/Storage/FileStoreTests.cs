/*
 * Exercises FileStore against a real temporary folder: its encrypted format, listings, single
 * writes, batches and refused paths. A single write goes through a ".partial" name before it takes
 * the file's place. WriteTogether collects the writes made inside its callback and lands them as
 * one, later if an error handler is given and within the call if not. AwaitLanding waits for that
 * work, and MainThread.Drain then delivers a failure to the handler.
 */
namespace Larkspur.Engine.Tests.Storage;

public sealed class FileStoreTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("larkspur").FullName;

    /// <summary>
    /// Makes a new store at each use, so a value read back through it cannot come from the memory
    /// of the instance that wrote it.
    /// </summary>
    private FileStore Store => new(_root, "Lümox");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_file_encrypted_by_another_implementation_is_read()
    {
        File.WriteAllBytes(
            _root + "/a", Convert.FromHexString("000102030405060708090a0b0c0d0e0f46e71946f24d05b10bd6f2a91765ef11"));

        Assert.Equal("""{"a":"é"}""", Store.Read("a"));
    }

    /// <summary>
    /// A stored file is a 16-byte vector and the padded text. Padding adds at least one byte: 15
    /// characters fill one block (16 + 16 = 32), while 16 need a second (16 + 32 = 48).
    /// </summary>
    [Theory]
    [InlineData(0, 32), InlineData(15, 32), InlineData(16, 48)]
    public void Each_write_draws_a_new_vector_and_pads_to_whole_blocks(int length, int storedBytes)
    {
        var text = new string('x', length);
        Store.Write("a", text);
        Store.Write("b", text);

        Assert.Equal(text, Store.Read("a"));
        Assert.Equal(storedBytes, File.ReadAllBytes(_root + "/a").Length);
        Assert.NotEqual(File.ReadAllBytes(_root + "/a"), File.ReadAllBytes(_root + "/b"));
    }

    [Fact]
    public void Listings_are_ordered_and_hide_work_that_was_cut_short()
    {
        // The expected 2, -7, 10 is neither numeric nor plain text order. It fits shorter names
        // first, then character order, with '-' before '1'.
        foreach (var name in new[] { "10", "2", "-7", "sub/1" })
            Store.Write("f/" + name, "");
        File.WriteAllText(_root + "/f/3.partial", "half");
        Directory.CreateDirectory(_root + "/f/half-deleted.partial");
        Store.DeleteFile("missing/file");

        Assert.Equal(["2", "-7", "10"], Store.GetFiles("f"));
        Assert.Equal(["sub"], Store.GetFolders("f"));
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_whole()
    {
        Store.Write("a", "old");
        // A folder under the working name makes the write fail before it reaches the old file.
        Directory.CreateDirectory(_root + "/a.partial");

        Assert.NotNull(Record.Exception(() => Store.Write("a", "new")));
        Assert.Equal("old", Store.Read("a"));
    }

    [Fact]
    public void Files_written_together_read_as_new_at_once_and_a_later_write_of_one_wins()
    {
        var store = Store;
        store.Write("a", "old");
        store.WriteTogether(() =>
        {
            store.Write("a", "together");
            store.Write("b", "together");
        });
        store.Write("b", "after");

        // The batch may not have landed yet, and these reads go through other instances than the
        // writer, so waiting writes must be visible beyond the store that took them.
        Assert.Equal(("together", "after"), (Store.Read("a"), Store.Read("b")));
        FileStore.AwaitLanding();
        Assert.Equal(["a", "b"], Directory.GetFiles(_root).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_batch_that_cannot_take_its_files_places_is_heard_of_on_the_main_thread_and_leaves_them_old()
    {
        var (store, heard) = (Store, (Exception?)null);
        store.Write("b", "old");
        store.WriteTogether(
            () =>
            {
                // Inside the callback the write does not yet create "a", which is why a folder of
                // that name can still be made below.
                store.Write("a", "new");
                store.Write("b", "new");

                // A folder in the first file's place, which no rename can replace.
                Directory.CreateDirectory(_root + "/a/in-the-way");
            },
            error => heard = error);

        FileStore.AwaitLanding();
        // The batch has already failed here, but its error waits for the main thread and reaches
        // the handler only in Drain.
        Assert.Null(heard);
        MainThread.Drain();
        Assert.NotNull(heard);
        Assert.Equal("old", Store.Read("b"));
    }

    [Fact]
    public void A_batch_that_no_one_would_hear_of_later_lands_within_the_call_and_its_failure_is_the_callers()
    {
        var store = Store;
        store.Write("b", "old");
        // With no handler to tell, the failure has to come out of WriteTogether itself, as an
        // exception.
        Assert.NotNull(Record.Exception(() => store.WriteTogether(() =>
        {
            store.Write("a", "new");
            store.Write("b", "new");
            Directory.CreateDirectory(_root + "/a/in-the-way");
        })));

        Assert.Equal("old", Store.Read("b"));
    }

    [Fact]
    public void A_batch_that_fails_as_the_game_ends_is_heard_of_before_it_ends_and_only_once()
    {
        var (store, heard) = (Store, 0);
        store.WriteTogether(
            () =>
            {
                store.Write("a", "new");
                Directory.CreateDirectory(_root + "/a/in-the-way");
            },
            _ => heard++);

        // Settle both finishes the batch and calls the handler, and the Drain that follows must
        // not deliver the same error again.
        FileStore.Settle();
        Assert.Equal(1, heard);
        MainThread.Drain();
        Assert.Equal(1, heard);
    }

    /// <summary>
    /// On Unix a backslash and "C:" are ordinary characters in a name, yet these paths must be
    /// refused there too, as must the empty one.
    /// </summary>
    [Theory]
    [InlineData("../x"), InlineData("a/../../x"), InlineData("/etc/x"), InlineData(@"a\..\x"), InlineData("C:x"), InlineData("")]
    public void A_path_that_could_leave_the_root_is_refused(string path) =>
        Assert.Throws<ArgumentException>(() => Store.Write(path, ""));
}
