/*
 * Spoils the files of a preferences save, reopens the folder and checks what the store falls back
 * to. The tests that need a backup call SaveFolder.Store twice, with Cash at 100 and then at 200,
 * so that the second save leaves the first one as the backup. Reading 100 afterwards therefore
 * proves that the backup was used. Spoil returns the bytes it wrote, which lets a test compare
 * them with the file kept aside under a .bad-N name.
 */
using Slipangle.Engine.Storage;
using Slipangle.Tests;

namespace Slipangle.Engine.Tests.Storage;

public sealed class DamagedSaveTests
{
    /// <summary>
    /// Half of a JSON object, rounded down, has lost its closing brace, so it can't be read as a
    /// whole document.
    /// </summary>
    private static readonly Func<byte[], byte[]> cutShort = whole => whole[..(whole.Length / 2)];

    /// <summary>Ways a save can be found spoiled: each turns the whole file into the bad one.</summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "cut short mid-write", cutShort },
        { "empty", _ => [] },
        { "garbage", _ => [0x4D, 0x5A, 0x90, 0x00, 0xFF, 0xFE, 0x13, 0x37] },
        { "text that is not JSON", _ => "Cash=100\nDiamond=3\n"u8.ToArray() },
        { "JSON that is not ours", _ => "[1, 2, 3]"u8.ToArray() },
        { "a wrong type inside", _ => """{"version":1,"ints":{"Cash":"lots"}}"""u8.ToArray() },
        { "a float among the ints", _ => """{"version":1,"ints":{"Cash":1.5}}"""u8.ToArray() },
        { "a float too large", _ => """{"version":1,"floats":{"Km":1e39}}"""u8.ToArray() },
        { "a key stored twice", _ => """{"version":1,"ints":{"Cash":1},"strings":{"Cash":"1"}}"""u8.ToArray() },
        { "no version", _ => """{"ints":{"Cash":1}}"""u8.ToArray() },
        { "a version from the future", _ => """{"version":2,"ints":{"Cash":1}}"""u8.ToArray() },
        { "something after the end", _ => """{"version":1}{"version":1}"""u8.ToArray() },
    };

    /// <summary>
    /// The cases carry delegates, which can't be serialised when tests are discovered, so they are
    /// enumerated at run time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage), DisableDiscoveryEnumeration = true)]
    public void A_damaged_save_loads_the_backup_and_is_kept_aside(string how, Func<byte[], byte[]> damage)
    {
        using var folder = new SaveFolder();
        using var log = new LogCapture();
        folder.Store(("Cash", PreferenceValue.Of(100)));
        // After this second save the main file holds 200 and the backup holds 100.
        folder.Store(("Cash", PreferenceValue.Of(200)));
        byte[] bad = Spoil(folder.Main, damage);

        // Store has closed its own store by now, so the folder's lock is free and this open is not
        // refused as a second copy.
        using var store = PreferenceStore.Open(folder.Path);

        Assert.Equal(OpenOutcome.RestoredFromBackup, store.Outcome);
        Assert.Equal(100, store.GetInt("Cash"));
        string aside = folder.File("preferences.bad-1.json");
        Assert.Equal(bad, File.ReadAllBytes(aside));
        // The log must give the full path of the kept file as well as the word; the case's name
        // serves only to label a failure.
        Assert.True(log.Has("damaged") && log.Has(aside), $"{how}: {string.Join('\n', log.Lines)}");
        // The recovered values go back under the main name without waiting for a change.
        Assert.True(store.Flush(SaveFolder.Patience));
        Assert.Equal(PreferenceValue.Of(100), folder.Read(folder.Main)["Cash"]);
        // The backup must still hold the good 100: writing the recovered save must not push the
        // damaged bytes into its place.
        Assert.Equal(PreferenceValue.Of(100), folder.Read(folder.Backup)["Cash"]);
    }

    [Fact]
    public void With_no_good_backup_the_game_starts_fresh_and_keeps_both_damaged_files()
    {
        using var folder = new SaveFolder();
        using var log = new LogCapture();
        folder.Store(("Cash", PreferenceValue.Of(100)));
        folder.Store(("Cash", PreferenceValue.Of(200)));
        byte[] badMain = Spoil(folder.Main, cutShort);
        // The two files are spoiled in different ways, so keeping one under the other's name would
        // fail the comparisons below.
        byte[] badBackup = Spoil(folder.Backup, _ => [0xFF, 0x00]);

        using var store = PreferenceStore.Open(folder.Path);

        Assert.Equal(OpenOutcome.StartedFresh, store.Outcome);
        Assert.Equal(0, store.Count);
        Assert.Equal(badMain, File.ReadAllBytes(folder.File("preferences.bad-1.json")));
        Assert.Equal(badBackup, File.ReadAllBytes(folder.File("preferences.backup.bad-1.json")));
        Assert.True(log.Has("starts from the beginning"));
    }

    [Fact]
    public void Damage_found_again_later_does_not_overwrite_a_file_kept_before()
    {
        using var folder = new SaveFolder();
        File.WriteAllText(folder.Main, "first");
        // Closing matters here: a store left open would hold the folder's lock, and the next open
        // would be refused instead of finding the damage.
        PreferenceStore.Open(folder.Path).Close();
        File.WriteAllText(folder.Main, "second");
        PreferenceStore.Open(folder.Path).Close();

        Assert.Equal("first", File.ReadAllText(folder.File("preferences.bad-1.json")));
        // The number moves on when a name is taken: bad-1 already holds the first file, so this
        // one becomes bad-2.
        Assert.Equal("second", File.ReadAllText(folder.File("preferences.bad-2.json")));
    }

    [Fact]
    public void A_missing_save_beside_its_backup_loads_the_backup()
    {
        using var folder = new SaveFolder();
        folder.Store(("Cash", PreferenceValue.Of(100)));
        folder.Store(("Cash", PreferenceValue.Of(200)));
        // Only the main file goes; the backup with 100 stays.
        File.Delete(folder.Main);

        using var store = PreferenceStore.Open(folder.Path);

        Assert.Equal(OpenOutcome.RestoredFromBackup, store.Outcome);
        Assert.Equal(100, store.GetInt("Cash"));
    }

    [Fact]
    public void A_save_edited_by_hand_and_given_a_byte_order_mark_is_not_damaged()
    {
        using var folder = new SaveFolder();
        folder.Store(("Cash", PreferenceValue.Of(100)));
        // These three bytes are the UTF-8 byte order mark. The old content is read in full before
        // the write replaces it.
        File.WriteAllBytes(folder.Main, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(folder.Main)]);

        using var store = PreferenceStore.Open(folder.Path);

        // Loaded, rather than RestoredFromBackup, shows that the marked main file itself was
        // accepted.
        Assert.Equal(OpenOutcome.Loaded, store.Outcome);
        Assert.Equal(100, store.GetInt("Cash"));
    }

    /// <summary>Damages a file and returns what it now holds.</summary>
    private static byte[] Spoil(string path, Func<byte[], byte[]> damage)
    {
        byte[] bad = damage(File.ReadAllBytes(path));
        File.WriteAllBytes(path, bad);
        return bad;
    }
}
