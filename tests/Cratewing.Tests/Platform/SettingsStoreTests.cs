/*
 * Checks the settings stores, which keep ints and floats by key. The rules on types, deletion and
 * fallbacks run against both the in-memory and the JSON store; the rest concern the JSON file.
 * Those tests place something in the temporary folder, open a store on it, and often write and
 * open again to see what reached the disk. Content that cannot be read is set aside under a
 * stamped name with one log line, and the store starts empty and usable.
 */
using System.Text;
using Cratewing.Platform.Services;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test, so every test has its
    /// own folder and log.
    /// </summary>
    private readonly TempDataFolder _temp = new();
    private readonly MemoryLog _log = new();
    /// <summary>
    /// Fixes the time, so the stamp in the names of set-aside files can be written out in the
    /// tests.
    /// </summary>
    private readonly FixedClock _clock = new();

    public void Dispose() => _temp.Dispose();

    public static TheoryData<string> Stores => ["memory", "json"];

    /// <summary>
    /// Each JSON store opened here uses the same folder, so a second call acts as a restart of the
    /// game. A second memory store starts blank.
    /// </summary>
    private ISettingsStore Open(string kind) =>
        kind == "memory" ? new InMemorySettingsStore() : new JsonSettingsStore(_temp.Folder, _log, _clock);

    /// <summary>
    /// Reading a key as the other type gives the fallback and not a converted number, while HasKey
    /// answers for either type.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public void Ints_and_floats_are_kept_apart(string kind)
    {
        var store = Open(kind);

        store.SetFloat("input_sensor", 3.5f);
        store.SetInt("laser_co", 5);

        Assert.Equal(7, store.GetInt("input_sensor", 7));
        Assert.Equal(3.5f, store.GetFloat("input_sensor"));
        Assert.Equal(1.5f, store.GetFloat("laser_co", 1.5f));
        Assert.Equal(5, store.GetInt("laser_co"));
        Assert.True(store.HasKey("input_sensor"));
        Assert.True(store.HasKey("laser_co"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Writing_a_key_as_the_other_type_replaces_it(string kind)
    {
        var store = Open(kind);
        store.SetInt("score", 4);

        // A key has one type at a time, so the int must disappear instead of living on beside the
        // float.
        store.SetFloat("score", 0.25f);

        Assert.Equal(-1, store.GetInt("score", -1));
        Assert.Equal(0.25f, store.GetFloat("score"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Missing_and_deleted_keys_read_as_the_fallback(string kind)
    {
        var store = Open(kind);
        store.SetInt("laser_co", 9);

        store.DeleteKey("laser_co");

        Assert.False(store.HasKey("laser_co"));
        Assert.Equal(5, store.GetInt("laser_co", 5));
        Assert.Equal(0, store.GetInt("rate_us"));
        Assert.Equal(0f, store.GetFloat("input_sensor"));
    }

    [Fact]
    public void A_new_instance_reads_what_the_last_one_wrote()
    {
        var first = Open("json");
        first.SetFloat("input_sensor", 0.1f);
        first.SetInt("rate_us", -1);
        first.SetInt("laser_co", 3);
        first.DeleteKey("laser_co");

        var second = Open("json");

        Assert.Equal(0.1f, second.GetFloat("input_sensor"));
        Assert.Equal(-1, second.GetInt("rate_us"));
        Assert.False(second.HasKey("laser_co"));
        // The type survives the file too: a key stored as a float is still missing when read as an
        // int.
        Assert.Equal(0, second.GetInt("input_sensor", 0));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Deleting a key that does not exist is no change, so it must not create a file.
    /// </summary>
    [Fact]
    public void Nothing_is_written_until_something_changes()
    {
        var store = Open("json");
        store.DeleteKey("score");

        Assert.Empty(_temp.FileNames());
        Assert.False(store.HasKey("score"));
    }

    /// <summary>
    /// The rows cover broken or cut-off JSON, a root that is no object, values of the wrong kind,
    /// an unknown section and a key present under both types. Two numbers are out of range:
    /// 99999999999 is above the int limit of 2147483647, and 1e99 is beyond any finite float. One
    /// bad entry rejects the whole file, so no part of it is kept.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("{\"int\": {\"laser_co\": 1.5}}")]
    [InlineData("{\"int\": {\"laser_co\": \"5\"}}")]
    [InlineData("{\"int\": {\"laser_co\": 99999999999}}")]
    [InlineData("{\"float\": {\"input_sensor\": 1e99}}")]
    [InlineData("{\"strings\": {}}")]
    [InlineData("{\"int\": {\"score\": 1}, \"float\": {\"score\": 2.0}}")]
    [InlineData("{\"int\": {\"score\": 1}")]
    public void A_damaged_file_reads_as_empty_and_is_copied_aside(string content)
    {
        var path = _temp.Folder.PathOf(JsonSettingsStore.DefaultFileName);
        File.WriteAllText(path, content);

        var store = Open("json");

        Assert.False(store.HasKey("laser_co") || store.HasKey("score") || store.HasKey("input_sensor"));
        var copy = path + ".damaged-20260101T120000Z";
        Assert.Equal(content, File.ReadAllText(copy));
        var line = Assert.Single(_log.Lines);
        Assert.Contains(path, line);
        Assert.Contains(copy, line);

        store.SetInt("rate_us", 0);
        // The fallback of -5 differs from the stored 0, so a lost write cannot pass for a good
        // one.
        Assert.Equal(0, Open("json").GetInt("rate_us", -5));
        Assert.Equal(content, File.ReadAllText(copy));
    }

    /// <summary>
    /// JSON has no number for NaN, so the write is dropped with a log line and the key stays
    /// absent.
    /// </summary>
    [Fact]
    public void A_float_that_cannot_be_stored_is_refused_and_logged()
    {
        var store = Open("json");

        store.SetFloat("input_sensor", float.NaN);

        Assert.False(store.HasKey("input_sensor"));
        Assert.Single(_log.Lines);
    }

    /// <summary>
    /// Given as bytes because the last two rows are not valid UTF-8 and could not be carried by a
    /// string. The first two are plain ASCII, but their escapes name half of a surrogate pair.
    /// </summary>
    public static TheoryData<byte[]> BadKeyText => new()
    {
        Encoding.UTF8.GetBytes("{\"int\": {\"a\\uD800b\": 1}}"),
        Encoding.UTF8.GetBytes("{\"int\": {\"\\uDC00\": 1}}"),
        (byte[])[.. "{\"int\": {\""u8, 0xC3, 0x28, .. "\": 1}}"u8],
        (byte[])[.. "{\"float\": {\""u8, 0xFF, .. "\": 1.5}}"u8],
    };

    [Theory]
    [MemberData(nameof(BadKeyText))]
    public void A_key_that_is_not_valid_text_sets_the_file_aside_instead_of_ending_the_game(byte[] content)
    {
        var path = _temp.Folder.PathOf(JsonSettingsStore.DefaultFileName);
        File.WriteAllBytes(path, content);

        var store = Open("json");
        // Opening must get past the bad key without an exception, and a later write must then
        // start a new file.
        store.SetInt("rate_us", 1);

        Assert.Equal(content, File.ReadAllBytes(path + ".damaged-20260101T120000Z"));
        Assert.Equal(1, Open("json").GetInt("rate_us"));
        Assert.Contains("unreadable", Assert.Single(_log.Lines));
    }

    /// <summary>
    /// The first start moves the file away, so the next two find nothing to complain about. The
    /// listing also shows that the damaged file is moved, not left behind as well.
    /// </summary>
    [Fact]
    public void A_damaged_file_is_set_aside_once_however_often_the_game_starts()
    {
        File.WriteAllText(_temp.Folder.PathOf(JsonSettingsStore.DefaultFileName), "not json");

        for (var start = 0; start < 3; start++)
            Open("json");

        Assert.Equal(["settings.json.damaged-20260101T120000Z"], _temp.FileNames());
        Assert.Single(_log.Lines);
    }

    /// <summary>
    /// The mark comes before the JSON text and must be skipped, not taken for damage.
    /// </summary>
    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read()
    {
        File.WriteAllBytes(_temp.Folder.PathOf(JsonSettingsStore.DefaultFileName), [.. "\uFEFF{\"int\": {\"rate_us\": 4}}"u8]);

        Assert.Equal(4, Open("json").GetInt("rate_us"));
        Assert.Empty(_log.Lines);
    }

    public static TheoryData<string> OddFileKinds => OddFiles.Kinds();

    [Theory]
    [MemberData(nameof(OddFileKinds))]
    public void A_settings_file_that_is_no_small_file_is_set_aside_without_reading_it_all(string kind)
    {
        var path = _temp.Folder.PathOf(JsonSettingsStore.DefaultFileName);
        OddFiles.Make(kind, path);

        var store = OddFiles.WithinSeconds(() => Open("json"));
        store.SetInt("rate_us", 2);

        Assert.Contains("unreadable", Assert.Single(_log.Lines));
        // Looks for the name among others, since the write above has already put a new settings
        // file beside it.
        Assert.Contains("settings.json.damaged-20260101T120000Z", _temp.FileNames());
        Assert.Equal(2, Open("json").GetInt("rate_us"));
    }

    /// <summary>
    /// Unlike a damaged file, a folder is not moved, and what is inside it stays. The written value
    /// is read back from the same store, because with the folder there the settings file cannot
    /// take its place.
    /// </summary>
    [Fact]
    public void A_folder_in_the_settings_file_s_place_is_logged_and_left_alone()
    {
        var path = _temp.Folder.PathOf(JsonSettingsStore.DefaultFileName);
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "mine.txt"), "the player's");

        var store = Open("json");
        store.SetInt("rate_us", 3);

        Assert.Equal(3, store.GetInt("rate_us"));
        Assert.Contains("is a folder", Assert.Single(_log.Lines));
        Assert.Equal("the player's", File.ReadAllText(Path.Combine(path, "mine.txt")));
    }

    /// <summary>
    /// Covers a leftover file, a folder under the same name, and a leftover whose name carries an
    /// extra identifier. The files are deleted, while the folder is renamed out of the way.
    /// </summary>
    [Theory]
    [InlineData(".tmp", false)]
    [InlineData(".tmp", true)]
    [InlineData(".0f8fad5bd9cb469fa16570867728950e.tmp", false)]
    public void What_an_unfinished_write_left_is_cleared_so_writing_works(string temporarySuffix, bool folderInTheWay)
    {
        var temporary = _temp.Folder.PathOf(JsonSettingsStore.DefaultFileName) + temporarySuffix;
        if (folderInTheWay)
            Directory.CreateDirectory(temporary);
        else
            File.WriteAllText(temporary, "{\"int\": {");

        // Opening and writing must get past the leftover, and the next open confirms that the
        // value reached the disk.
        Open("json").SetInt("rate_us", 5);

        Assert.Equal(5, Open("json").GetInt("rate_us"));
        Assert.False(Path.Exists(temporary));
        Assert.Equal(folderInTheWay ? ["settings.json", "settings.json.tmp.in-the-way-20260101T120000Z"] : ["settings.json"], _temp.FileNames());
        // The leftover is reported once, even though the store is opened twice.
        Assert.Single(_log.Lines);
    }
}
