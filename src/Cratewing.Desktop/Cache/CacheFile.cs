using System.Buffers.Binary;
using System.IO.Hashing;

namespace Cratewing.Desktop.Cache;

/// <summary>
/// One cached result on disk: a header (a mark that also names the layout, the recipe's key, the length and
/// a checksum of the contents) and the contents. A file that does not match in every part, cut short,
/// altered, of another layout or another recipe, reads as missing, so the caller makes the result afresh.
/// </summary>
public static class CacheFile
{
    public const int HeaderSize = 40;

    private const int KeyAt = 8;
    private const int LengthAt = 24;
    private const int ChecksumAt = 32;

    private static ReadOnlySpan<byte> Mark => "CWCACHE1"u8;

    /// <summary>The contents, or null when the file is missing, unreadable, damaged or made for another key.</summary>
    public static byte[]? Read(string path, UInt128 key)
    {
        try
        {
            using var file = File.OpenHandle(path);
            var length = RandomAccess.GetLength(file);
            Span<byte> header = stackalloc byte[HeaderSize];
            if (length < HeaderSize || !ReadFully(file, header, 0))
                return null;
            var contentLength = BinaryPrimitives.ReadInt64LittleEndian(header[LengthAt..]);
            if (!header[..Mark.Length].SequenceEqual(Mark) || BinaryPrimitives.ReadUInt128LittleEndian(header[KeyAt..]) != key
                || contentLength != length - HeaderSize || contentLength > Array.MaxLength)
            {
                return null;
            }

            var contents = new byte[contentLength];
            if (!ReadFully(file, contents, HeaderSize) || XxHash3.HashToUInt64(contents) != BinaryPrimitives.ReadUInt64LittleEndian(header[ChecksumAt..]))
                return null;
            return contents;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes the parts one after another as the contents. They go to a temporary file renamed over the
    /// old one, so another copy of the game reading at the same time never sees half a file; nothing is
    /// flushed to disk, because a file a crash cuts short fails its checksum and is simply made again.
    /// </summary>
    public static void Write(string path, UInt128 key, params ReadOnlySpan<ReadOnlyMemory<byte>> parts)
    {
        var checksum = new XxHash3();
        long length = 0;
        foreach (var part in parts)
        {
            checksum.Append(part.Span);
            length += part.Length;
        }
        var header = new byte[HeaderSize];
        Mark.CopyTo(header);
        BinaryPrimitives.WriteUInt128LittleEndian(header.AsSpan(KeyAt), key);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(LengthAt), length);
        BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(ChecksumAt), checksum.GetCurrentHashAsUInt64());

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(header);
                foreach (var part in parts)
                    stream.Write(part.Span);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write has failed already; a stray temporary file is harmless.
        }
    }

    private static bool ReadFully(Microsoft.Win32.SafeHandles.SafeFileHandle file, Span<byte> into, long offset)
    {
        while (into.Length > 0)
        {
            var read = RandomAccess.Read(file, into, offset);
            if (read <= 0)
                return false;
            into = into[read..];
            offset += read;
        }
        return true;
    }
}
