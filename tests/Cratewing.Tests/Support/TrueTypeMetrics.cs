/*
 * Parses a font file once, in the constructor, into a map from code point to glyph and an array of
 * advances; Covers and Measure then only read these. The constructor finds the tables first,
 * because the other reads start from their offsets. Numbers in the file are big-endian, and
 * offsets are used without checks of their own, so a damaged font surfaces as an exception while
 * loading.
 */
using System.Buffers.Binary;

namespace Cratewing.Tests.Support;

/// <summary>
/// The advance widths and the character map of a TrueType font, read from its head, hhea, hmtx and cmap tables
/// (cmap format 4 or 12), so tests measure text the way the window lays it out: the sum of each character's advance.
/// </summary>
internal sealed class TrueTypeMetrics
{
    private readonly Dictionary<int, int> _glyphOf = [];
    /// <summary>
    /// Indexed by glyph, in font units. It may be shorter than the number of glyphs: later glyphs
    /// share the last advance.
    /// </summary>
    private readonly ushort[] _advances;
    private readonly int _unitsPerPixelSize;

    private TrueTypeMetrics(byte[] font)
    {
        var tables = Tables(font);
        // Faces are rasterized so that ascent to descent spans the pixel size, as stb_truetype scales them.
        var ascent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(tables["hhea"] + 4));
        var descent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(tables["hhea"] + 6));
        // Descent is negative below the baseline, so subtracting it adds: 800 and -200 give 1000
        // units.
        _unitsPerPixelSize = ascent - descent;
        var metrics = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(tables["hhea"] + 34));
        _advances = new ushort[metrics];
        // Each hmtx record is four bytes, the advance and then a side bearing that is skipped.
        for (var i = 0; i < metrics; i++)
            _advances[i] = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(tables["hmtx"] + (4 * i)));
        ReadCharacterMap(font, tables["cmap"]);
    }

    public static TrueTypeMetrics Load(string path) => new(File.ReadAllBytes(path));

    /// <summary>The bundled faces, as the desktop ships them.</summary>
    public static TrueTypeMetrics Regular { get; } = Load(FontPath("Comfortaa-Regular.ttf"));

    public static TrueTypeMetrics Bold { get; } = Load(FontPath("Comfortaa-Bold.ttf"));

    public bool Covers(int codepoint) => _glyphOf.ContainsKey(codepoint);

    /// <summary>
    /// Width of one line of <paramref name="text"/> at <paramref name="size"/> canvas units, in the full-size window:
    /// the face is rasterized at the whole pixel size nearest, each advance cut to whole pixels as the rasterizer does.
    /// </summary>
    public float Measure(string text, float size)
    {
        // Round takes a half to the even number, so 12.5 becomes 12; the floor of 1 keeps the
        // division below from failing at size 0.
        var pixels = Math.Max(1, (int)MathF.Round(size));
        var scale = (float)pixels / _unitsPerPixelSize;
        var width = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            // An uncovered character is measured as '?', or as glyph 0 if the font lacks that too.
            var glyph = _glyphOf.GetValueOrDefault(rune.Value, _glyphOf.GetValueOrDefault('?'));
            width += (int)(_advances[Math.Min(glyph, _advances.Length - 1)] * scale);
        }
        // Scales the whole-pixel sum back to the size asked for: 100 pixels at size 20.4,
        // rasterized at 20, give 102.
        return width * size / pixels;
    }

    private static string FontPath(string name)
    {
        // Climbs from the test binaries towards the drive root until a parent holds the source
        // tree, so the build's output depth doesn't matter.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "src", "Cratewing.Desktop", "Fonts", name);
            if (File.Exists(candidate))
                return candidate;
        }
        throw new FileNotFoundException($"The bundled font {name} was not found above {AppContext.BaseDirectory}.");
    }

    private static Dictionary<string, int> Tables(byte[] font)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var tables = new Dictionary<string, int>();
        for (var i = 0; i < count; i++)
        {
            // The directory starts after a 12-byte header; in each 16-byte record the tag comes
            // first and the table's offset from the file start at byte 8.
            var record = 12 + (16 * i);
            var tag = System.Text.Encoding.ASCII.GetString(font, record, 4);
            tables[tag] = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }
        return tables;
    }

    private void ReadCharacterMap(byte[] font, int cmap)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        int? format4 = null, format12 = null;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (8 * i);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record));
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            var format = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset));
            // Platforms 0 and 3 are Unicode and Windows; the first subtable of each format wins.
            if (platform is 0 or 3 && format == 4)
                format4 ??= offset;
            if (platform is 0 or 3 && format == 12)
                format12 ??= offset;
        }
        // Format 12 is preferred because it can also map characters above U+FFFF, which format 4
        // cannot.
        if (format12 is { } twelve)
            ReadFormat12(font, twelve);
        else if (format4 is { } four)
            ReadFormat4(font, four);
        else
            throw new InvalidDataException("The font has no Unicode character map of format 4 or 12.");
    }

    private void ReadFormat4(byte[] font, int table)
    {
        // The field holds twice the segment count. Four parallel arrays follow, with two padding
        // bytes after the first.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(table + 6)) / 2;
        var ends = table + 14;
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var ranges = deltas + (2 * segments);
        for (var s = 0; s < segments; s++)
        {
            var end = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ends + (2 * s)));
            var start = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(starts + (2 * s)));
            var delta = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(deltas + (2 * s)));
            var rangeAt = ranges + (2 * s);
            var range = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(rangeAt));
            // The 0xFFFF test also ends the loop: c is a ushort and would wrap to 0 when a segment
            // ends there.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts from its own position in the file, not from the
                    // table start.
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(rangeAt + range + (2 * (c - start))));
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    _glyphOf[c] = glyph;
            }
        }
    }

    private void ReadFormat12(byte[] font, int table)
    {
        var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(table + 12));
        for (var g = 0; g < groups; g++)
        {
            var group = table + 16 + (12 * g);
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(group));
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(group + 4));
            var glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(group + 8));
            for (var c = start; c <= end; c++)
                _glyphOf[c] = glyph + (c - start);
        }
    }
}
