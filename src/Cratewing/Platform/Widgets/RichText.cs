using System.Buffers;
using System.Globalization;
using System.Text;
using Cratewing.Platform.Visuals;

namespace Cratewing.Platform.Widgets;

/// <summary>
/// The rich-text markup of labels: <c>&lt;color=#rrggbb&gt;</c> or <c>&lt;color=#rrggbbaa&gt;</c>,
/// <c>&lt;b&gt;</c> and <c>&lt;size=N&gt;</c> (N in canvas units), each closed by its own end tag and
/// freely nested; an end tag closes the innermost open tag of its name. A malformed or unknown tag, an
/// end tag with nothing to close and a tag left open (at the end, or when a tag around it closes first)
/// are shown as text, so a typo in a label never hides words.
/// </summary>
public static class RichText
{
    private const string ColourName = "color";
    private const string BoldName = "b";
    private const string SizeName = "size";

    private static readonly SearchValues<char> HexDigits = SearchValues.Create("0123456789abcdefABCDEF");

    /// <summary>Appends the runs of <paramref name="markup"/>; <paramref name="style"/> gives the style outside every tag.</summary>
    public static void Parse(string markup, TextRun style, List<TextRun> into)
    {
        var tags = FindTags(markup);
        Pair(tags);
        var outer = new Stack<TextRun>();
        var current = style with { Text = "" };
        var text = new StringBuilder();
        var at = 0;
        foreach (var tag in tags)
        {
            if (!tag.Paired)
                continue;
            _ = text.Append(markup, at, tag.Start - at);
            at = tag.End;
            TextRun next;
            if (tag.Closing)
            {
                next = outer.Pop();
            }
            else
            {
                outer.Push(current);
                next = Apply(tag, current);
            }
            if (next == current)
                continue;
            Flush(text, current, into);
            current = next;
        }
        _ = text.Append(markup, at, markup.Length - at);
        Flush(text, current, into);
    }

    private static List<MarkupTag> FindTags(string markup)
    {
        var tags = new List<MarkupTag>();
        var i = markup.IndexOf('<');
        while (i >= 0)
        {
            var end = markup.IndexOf('>', i + 1);
            if (end < 0)
                break;
            if (TryRead(markup.AsSpan(i + 1, end - i - 1), i, end + 1, out var tag))
            {
                tags.Add(tag);
                i = markup.IndexOf('<', end + 1);
            }
            else
            {
                // "<<b>" is a stray bracket followed by a tag, so look again from the next bracket.
                i = markup.IndexOf('<', i + 1);
            }
        }
        return tags;
    }

    private static bool TryRead(ReadOnlySpan<char> inside, int start, int end, out MarkupTag tag)
    {
        tag = default;
        if (inside.StartsWith("/"))
        {
            if (KnownName(inside[1..]) is not { } name)
                return false;
            tag = new MarkupTag(start, end, name, true, default, 0);
        }
        else if (inside.SequenceEqual(BoldName))
        {
            tag = new MarkupTag(start, end, BoldName, false, default, 0);
        }
        else if (inside.StartsWith(ColourName + "=#"))
        {
            var digits = inside[(ColourName.Length + 2)..];
            if (digits.ContainsAnyExcept(HexDigits) || !Rgba.TryParseHex(digits, out var colour))
                return false;
            tag = new MarkupTag(start, end, ColourName, false, colour, 0);
        }
        else if (inside.StartsWith(SizeName + "="))
        {
            if (!float.TryParse(inside[(SizeName.Length + 1)..], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var size)
                || !(size > 0) || !float.IsFinite(size))
            {
                return false;
            }

            tag = new MarkupTag(start, end, SizeName, false, default, size);
        }
        else
        {
            return false;
        }

        return true;
    }

    private static string? KnownName(ReadOnlySpan<char> name) =>
        name.SequenceEqual(BoldName) ? BoldName
        : name.SequenceEqual(ColourName) ? ColourName
        : name.SequenceEqual(SizeName) ? SizeName
        : null;

    /// <summary>
    /// Pairs each end tag with the innermost open tag of its name; tags opened inside that one and
    /// still open are never closed, and an end tag with no open partner stays unpaired.
    /// </summary>
    private static void Pair(List<MarkupTag> tags)
    {
        var open = new List<int>();
        for (var i = 0; i < tags.Count; i++)
        {
            if (!tags[i].Closing)
            {
                open.Add(i);
                continue;
            }
            var partner = open.FindLastIndex(o => tags[o].Name == tags[i].Name);
            if (partner < 0)
                continue;
            tags[open[partner]] = tags[open[partner]] with { Paired = true };
            tags[i] = tags[i] with { Paired = true };
            open.RemoveRange(partner, open.Count - partner);
        }
    }

    private static TextRun Apply(MarkupTag tag, TextRun style) => tag.Name switch
    {
        BoldName => style with { Bold = true },
        ColourName => style with { Colour = tag.Colour },
        _ => style with { Size = tag.Size },
    };

    private static void Flush(StringBuilder text, TextRun style, List<TextRun> into)
    {
        if (text.Length == 0)
            return;
        into.Add(style with { Text = text.ToString() });
        _ = text.Clear();
    }
}
