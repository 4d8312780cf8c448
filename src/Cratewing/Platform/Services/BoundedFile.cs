namespace Cratewing.Platform.Services;

/// <summary>
/// How the game reads any file it did not just write: only a regular file, and only up to a limit. A
/// device, a pipe or a socket (or a link to one) reports no length and is never opened, since opening or
/// reading it could hang or never end; a file over the limit is refused before a byte is read.
/// </summary>
public static class BoundedFile
{
    /// <summary>
    /// The length of the file at <paramref name="path"/> (of a link's final target), or null when there is
    /// no file there or it reports no length: nothing to read, and nothing that may be opened.
    /// </summary>
    public static long? Length(string path)
    {
        var file = new FileInfo(path);
        var target = file.LinkTarget == null ? file : file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
        return target is { Exists: true, Length: > 0 } ? target.Length : null;
    }

    /// <summary>
    /// The whole content of a file of at most <paramref name="maxBytes"/> bytes; empty for a file that
    /// reports no length. Throws <see cref="FileNotFoundException"/> when there is no file, an
    /// <see cref="IOException"/> when it is larger than the limit, and what opening it throws.
    /// </summary>
    public static byte[] ReadWhole(string path, int maxBytes)
    {
        var file = new FileInfo(path);
        var target = file.LinkTarget == null ? file : file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
        if (target is not { Exists: true })
            throw new FileNotFoundException($"{path} is missing or a link to nothing readable", path);
        if (target.Length == 0)
            return [];
        if (target.Length > maxBytes)
            throw new IOException($"it is larger than {maxBytes} bytes");
        // The file may grow while it is read; what is past the limit is never taken in.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var content = new MemoryStream((int)target.Length);
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (content.Length + read > maxBytes)
                throw new IOException($"it is larger than {maxBytes} bytes");
            content.Write(chunk, 0, read);
        }
        return content.ToArray();
    }
}
