using Cratewing.Platform.Audio;
using Cratewing.Sound.Synth;

namespace Cratewing.Tests.Sound.Synth;

/// <summary>Every clip, built once for the whole test run; building them is the slow part.</summary>
internal static class BuiltClips
{
    public static IReadOnlyDictionary<string, SoundClip> All { get; } = ClipLibrary.CreateAll();

    public static TheoryData<string> Names => [.. ClipLibrary.Names];

    public static TheoryData<string> Loops => [.. ClipLibrary.Loops];

    public static TheoryData<string> OneShots => [.. ClipLibrary.Names.Except(ClipLibrary.Loops)];

    public static bool IsMusic(string name) => name is "background_music" or "ui_background_music" || ClipLibrary.WorldMusic.Contains(name);
}
