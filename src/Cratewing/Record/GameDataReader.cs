/*
 * Decodes the bytes of a saved record into a fresh game_data, or explains in words why it cannot.
 * Read decodes the whole stream and checks the root's class name, then ReadMembers walks the
 * layout table and hands each member to the helper for its kind. A helper stores the value and
 * returns null, or returns a phrase that ReadMembers completes with the member's name. The first
 * failure ends the read with a null record, so a caller never receives a half-filled one.
 */
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.Serialization;

namespace Cratewing.Record;

/// <summary>
/// Reads a record from an MS-NRBF stream without creating any type the stream names:
/// members are matched by name, so their order, the object ids, the library name and
/// members this version does not know do not matter. Every table must have its usual shape.
/// </summary>
internal static class GameDataReader
{
    /// <summary>
    /// Bounds how complex a type name in the stream may be; System.Int32[,] needs only two nodes,
    /// the array and its element.
    /// </summary>
    private static readonly PayloadOptions DecodeOptions = new()
    {
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 10 },
    };

    /// <summary>The record, or null with <paramref name="problem"/> saying what is wrong.</summary>
    public static game_data? Read(byte[] bytes, out string problem)
    {
        // Covers the member reads as well as the decoding, because the record accessors can throw
        // too.
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            var root = NrbfDecoder.Decode(stream, DecodeOptions);
            if (root is not ClassRecord record || record.TypeName.Name != GameDataLayout.ClassName)
            {
                problem = $"it holds a {root.TypeName.FullName}, not a {GameDataLayout.ClassName} record";
                return null;
            }
            return ReadMembers(record, out problem);
        }
        catch (Exception e) when (IsDecodeFailure(e))
        {
            problem = $"the stream is damaged: {e.Message.TrimEnd('.')}";
            return null;
        }
    }

    private static game_data? ReadMembers(ClassRecord record, out string problem)
    {
        var data = game_data.Blank();
        foreach (var member in GameDataLayout.Members)
        {
            // Asked first because GetRawValue throws for an absent name; an optional member that
            // is absent keeps the blank record's value.
            if (!record.HasMember(member.Name))
            {
                if (member.Optional)
                    continue;
                problem = $"member {member.Name} is missing";
                return null;
            }
            var error = member.Kind switch
            {
                GameDataMemberKind.Integer => ReadInteger(record, member, data),
                GameDataMemberKind.Row => ReadRow(record, member, data),
                _ => ReadGrid(record, member, data),
            };
            if (error is not null)
            {
                problem = $"member {member.Name} {error}";
                return null;
            }
        }
        problem = "";
        return data;
    }

    private static string? ReadInteger(ClassRecord record, GameDataMember member, game_data data)
    {
        // The pattern also refuses null and other number types, such as a 64-bit integer.
        if (record.GetRawValue(member.Name) is not int value)
            return "is not an integer";
        member.SetInteger(data, value);
        return null;
    }

    private static string? ReadRow(ClassRecord record, GameDataMember member, game_data data)
    {
        if (record.GetRawValue(member.Name) is not SZArrayRecord<int> row)
            return "is not an integer table";
        // A player_level_score of 1000 entries yields "member player_level_score has 1000 entries
        // instead of 1001".
        if (row.Length != member.Columns)
            return $"has {row.Length} entries instead of {member.Columns}";
        member.SetRow(data, row.GetArray());
        return null;
    }

    private static string? ReadGrid(ClassRecord record, GameDataMember member, game_data data)
    {
        // The rank test must precede the shape test, which indexes two lengths.
        if (record.GetRawValue(member.Name) is not ArrayRecord grid || grid.Rank != 2)
            return "is not a two-dimensional table";
        var lengths = grid.Lengths;
        if (lengths[0] != member.Rows || lengths[1] != member.Columns)
            return $"is {lengths[0]} × {lengths[1]} instead of {member.Rows} × {member.Columns}";
        // Elements of another type can make GetArray throw instead of returning; Read then reports
        // a damaged stream.
        if (grid.GetArray(typeof(int[,])) is not int[,] values)
            return "is not an integer table";
        member.SetGrid(data, values);
        return null;
    }

    // What the decoder and the record accessors throw on a malformed or unexpected stream.
    private static bool IsDecodeFailure(Exception e) =>
        e is SerializationException or NotSupportedException or IOException or ArgumentException
            or InvalidOperationException or InvalidCastException or OverflowException or KeyNotFoundException
            or IndexOutOfRangeException or FormatException;
}
