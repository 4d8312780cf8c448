using System.Globalization;
using System.Text;
using Cratewing.Desktop.Drawing;
using Cratewing.Platform.Services;

namespace Cratewing.Desktop.Launch;

/// <summary>
/// What the first frame of a scene asked for the last time the game started on it: pictures, sound clips
/// and font faces. The next start-up makes those first, on other cores while the window opens, and the
/// rest after its first frame. It is only a hint: a line that does not read is skipped, and anything
/// missing from it is still made the moment it is asked for.
/// </summary>
public sealed record StartupManifest(IReadOnlyList<string> Pictures, IReadOnlyList<string> Clips, IReadOnlyList<FaceSize> Faces)
{
    /// <summary>Larger files are not a manifest this game wrote.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>The manifest in the file, or null when there is none to read.</summary>
    public static StartupManifest? Read(string path)
    {
        string[] lines;
        try
        {
            if (!File.Exists(path) || BoundedFile.ReadWhole(path, MaxBytes) is not { Length: > 0 } bytes)
                return null;
            lines = Encoding.UTF8.GetString(bytes).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var (pictures, clips, faces) = (new List<string>(), new List<string>(), new List<FaceSize>());
        foreach (var line in lines)
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (parts)
            {
                case ["picture", var name]:
                    pictures.Add(name);
                    break;
                case ["clip", var name]:
                    clips.Add(name);
                    break;
                case ["face", "bold" or "regular", var size] when int.TryParse(size, NumberStyles.None, CultureInfo.InvariantCulture, out var pixels):
                    faces.Add(new FaceSize(parts[1] == "bold", pixels));
                    break;
            }
        }
        return new StartupManifest(pictures, clips, faces);
    }

    public string Text()
    {
        var text = new StringBuilder();
        foreach (var picture in Pictures)
            text.Append("picture ").Append(picture).Append('\n');
        foreach (var clip in Clips)
            text.Append("clip ").Append(clip).Append('\n');
        foreach (var face in Faces)
            text.Append("face ").Append(face.Bold ? "bold" : "regular").Append(' ').Append(face.Pixels.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return text.ToString();
    }

    /// <summary>Writes the manifest over the old one through a temporary file, so a reader never sees half of it.</summary>
    public void Write(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllText(temporary, Text(), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        File.Move(temporary, path, overwrite: true);
    }
}
