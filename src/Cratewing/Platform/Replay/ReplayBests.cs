using Cratewing.Platform.Services;

namespace Cratewing.Platform.Replay;

/// <summary>
/// The player's best run of each level, by score, kept in <c>replays/best/</c> under the name it was written
/// with, one per scene. The shelf keeps only its newest replays; a best run stays however many come after it.
/// </summary>
public sealed class ReplayBests(string shelfPath)
{
    public const string FolderName = "best";

    public string Path { get; } = System.IO.Path.Combine(shelfPath, FolderName);

    /// <summary>Keeps <paramref name="file"/> (just written to the shelf) if it scores more than the level's best so far.</summary>
    public void Offer(LevelReplay replay, string file)
    {
        if (ReplaySummary.Of(replay.Outcome).Score is not { } score)
            return;
        var folder = new DiskDataFolder(Path);
        Directory.CreateDirectory(Path);
        var held = Of(replay.Scene);
        if (held != null && ScoreOf(held, replay.GameVersion) is { } best && best >= score)
            return;
        var name = System.IO.Path.GetFileName(file);
        folder.WriteAtomically(name, File.ReadAllBytes(file));
        if (held != null && System.IO.Path.GetFileName(held) != name)
            File.Delete(held);
    }

    /// <summary>The best runs kept, one file per level.</summary>
    public IReadOnlyList<string> Files() =>
        Directory.Exists(Path)
            ? Directory.EnumerateFiles(Path, "*" + ReplayShelf.Extension).Order(StringComparer.Ordinal).ToArray()
            : [];

    private string? Of(int scene) =>
        Files().LastOrDefault(f => ReplayShelf.SceneOf(System.IO.Path.GetFileName(f)) == scene);

    // A best file that has become unreadable, or that another build of the game made (so it can no longer be
    // watched), gives way to the next scored run.
    private static int? ScoreOf(string file, string version)
    {
        try
        {
            var bytes = new DiskDataFolder(System.IO.Path.GetDirectoryName(file)!).ReadWhole(System.IO.Path.GetFileName(file), ReplayFormat.MaxFileBytes);
            var held = ReplayFormat.Read(bytes);
            return held.GameVersion == version ? ReplaySummary.Of(held.Outcome).Score : null;
        }
        catch (Exception e) when (e is ReplayFormatException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
