/*
 * Puts unusable override files of many kinds in the data folder and checks that loading the menu
 * settings falls back to the shipped values quickly, with one log line naming the file.
 */
using Cratewing.Menus;
using Cratewing.Platform.Services;
using Cratewing.Tests.Platform;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Menus;

public sealed class MenuSettingsTests : IDisposable
{
    private readonly TempDataFolder _temp = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _temp.Dispose();

    public static TheoryData<string> OddFileKinds()
    {
        var kinds = OddFiles.Kinds();
        kinds.Add("file over 64 KB");
        kinds.Add("not UTF-8");
        return kinds;
    }

    [Theory]
    [MemberData(nameof(OddFileKinds))]
    public void An_override_that_is_no_small_settings_file_is_ignored_at_once(string kind)
    {
        // Loaded before any override exists, to serve as the expected value.
        var shipped = MenuSettings.Load(_temp.Folder, _log);
        var path = _temp.Folder.PathOf(MenuSettings.OverrideFileName);
        // 70,000 letters exceed 64 KB, which is 65,536 bytes; the bytes 0xFF and 0xFE never occur
        // in valid UTF-8.
        if (kind == "file over 64 KB")
            File.WriteAllText(path, $$"""{ "application_id": "org.example.{{new string('w', 70_000)}}" }""");
        else if (kind == "not UTF-8")
            File.WriteAllBytes(path, [.. """{ "application_id": "org."""u8, 0xFF, 0xFE, .. "\" }"u8]);
        else
            OddFiles.Make(kind, path);

        var loaded = OddFiles.WithinSeconds(() => MenuSettings.Load(_temp.Folder, _log), seconds: 10);

        Assert.Equal(shipped, loaded);
        // Both loads share this log, so a single line also shows that the first one logged
        // nothing.
        Assert.Contains(path, Assert.Single(_log.Lines));
    }
}
