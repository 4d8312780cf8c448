using System.Buffers.Binary;
using Cratewing.Platform.Services;
using Microsoft.Win32.SafeHandles;

namespace Cratewing.Desktop.Cache;

/// <summary>
/// One cached result on disk: a header (a mark that also names the layout, the recipe's key, the length and
/// a checksum of the contents) and the contents. A file that does not match in every part, cut short,
/// altered, of another layout or another recipe, reads as missing, so the caller makes the result afresh.
/// The contents are read straight into the caller's arrays, in parts, so a start-up touches its memory once.
/// </summary>
public sealed class CacheFile : IDisposable
{
    public const int HeaderSize = 36;

    private const int KeyAt = 8;
    private const int LengthAt = 24;
    private const int ChecksumAt = 32;

    private readonly SafeFileHandle _file;
    private readonly uint _checksum;
    private Crc32C _crc = new();
    private long _at = HeaderSize;
    private bool _failed;

    private CacheFile(SafeFileHandle file, long contentLength, uint checksum)
    {
        _file = file;
        ContentLength = contentLength;
        _checksum = checksum;
    }

    public long ContentLength { get; }

    private static ReadOnlySpan<byte> Mark => "CWCACHE2"u8;

    /// <summary>The file with its header checked, or null when it is missing, unreadable or made for another key or layout.</summary>
    public static CacheFile? Open(string path, UInt128 key)
    {
        SafeFileHandle? file = null;
        try
        {
            // Opened only when it is a regular file of at least a header: a pipe would hang the opening, a device never end.
            if (BoundedFile.Length(path) is not >= HeaderSize)
                return null;
            file = File.OpenHandle(path);
            Span<byte> header = stackalloc byte[HeaderSize];
            var length = RandomAccess.GetLength(file);
            if (length >= HeaderSize && ReadFully(file, header, 0) && header[..Mark.Length].SequenceEqual(Mark)
                && BinaryPrimitives.ReadUInt128LittleEndian(header[KeyAt..]) == key
                && BinaryPrimitives.ReadInt64LittleEndian(header[LengthAt..]) == length - HeaderSize && length - HeaderSize <= Array.MaxLength)
            {
                var opened = new CacheFile(file, length - HeaderSize, BinaryPrimitives.ReadUInt32LittleEndian(header[ChecksumAt..]));
                file = null;
                return opened;
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        finally
        {
            file?.Dispose();
        }
    }

    /// <summary>Reads the next part of the contents; false when the file ends first or cannot be read.</summary>
    public bool Read(Span<byte> into)
    {
        try
        {
            _failed |= _at - HeaderSize + into.Length > ContentLength || !ReadFully(_file, into, _at);
        }
        catch (IOException)
        {
            _failed = true;
        }
        if (_failed)
            return false;
        _crc.Append(into);
        _at += into.Length;
        return true;
    }

    /// <summary>Every byte of the contents has been read, and they match their checksum.</summary>
    public bool ReadWhole => !_failed && _at - HeaderSize == ContentLength && _crc.Value == _checksum;

    public void Dispose() => _file.Dispose();

    /// <summary>
    /// Writes the parts one after another as the contents. They go to a temporary file renamed over the
    /// old one, so another copy of the game reading at the same time never sees half a file; nothing is
    /// flushed to disk, because a file a crash cuts short fails its checksum and is simply made again.
    /// </summary>
    public static void Write(string path, UInt128 key, params ReadOnlySpan<ReadOnlyMemory<byte>> parts)
    {
        var checksum = new Crc32C();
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
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(ChecksumAt), checksum.Value);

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

    private static bool ReadFully(SafeFileHandle file, Span<byte> into, long offset)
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
}
