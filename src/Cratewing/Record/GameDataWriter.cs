/*
 * Serialises a game_data into a byte array, driven by the same layout table the reader uses. Write
 * emits the sections strictly in sequence into one memory buffer, since the format has no index to
 * find them by. Integers are stored inline among the member values, while a table leaves only a
 * reference there and its contents follow later. WriteMemberValues and WriteTables each number the
 * tables from FirstTableId on their own, so both must walk the members in the same order.
 */
namespace Cratewing.Record;

/// <summary>
/// Writes a record as one MS-NRBF stream, byte for byte the layout older versions of the game
/// read: header, library, the class with member names and types, the member values, then each
/// table once, in the order the members first refer to them.
/// </summary>
internal static class GameDataWriter
{
    /// <summary>
    /// The declared type picks the BinaryWriter overload: these byte tags take one byte, the int
    /// ids below take four. Changing a type would shift everything after it.
    /// </summary>
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ArraySinglePrimitive = 15;

    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeSystemClass = 3;
    private const byte BinaryTypePrimitiveArray = 7;
    private const byte PrimitiveInt32 = 8;
    private const byte RectangularArray = 2;

    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int FirstTableId = 3;

    public static byte[] Write(game_data data)
    {
        // The two 1001-entry rows alone take 8008 bytes, so this capacity holds a normally shaped
        // record without regrowing.
        var buffer = new MemoryStream(9 * 1024);
        using (var writer = new BinaryWriter(buffer))
        {
            WriteHeaderAndLibrary(writer);
            WriteClass(writer);
            WriteMemberValues(writer, data);
            WriteTables(writer, data);
            writer.Write(MessageEnd);
        }
        // ToArray still works after the writer has closed the stream.
        return buffer.ToArray();
    }

    private static void WriteHeaderAndLibrary(BinaryWriter writer)
    {
        writer.Write(SerializedStreamHeader);
        writer.Write(RootId);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);

        writer.Write(BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(GameDataLayout.LibraryName);
    }

    private static void WriteClass(BinaryWriter writer)
    {
        var members = GameDataLayout.Members;
        writer.Write(ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(GameDataLayout.ClassName);
        writer.Write(members.Count);
        foreach (var member in members)
            writer.Write(member.Name);
        // Tags for all members come before any of their extra type details, so these loops cannot
        // be merged.
        foreach (var member in members)
        {
            writer.Write(member.Kind switch
            {
                GameDataMemberKind.Grid => BinaryTypeSystemClass,
                GameDataMemberKind.Row => BinaryTypePrimitiveArray,
                _ => BinaryTypePrimitive,
            });
        }
        foreach (var member in members)
        {
            // A system class is detailed by its name; an integer and an integer row both by the
            // element's primitive type.
            if (member.Kind == GameDataMemberKind.Grid)
                writer.Write(GameDataLayout.GridTypeName);
            else
                writer.Write(PrimitiveInt32);
        }
        writer.Write(LibraryId);
    }

    private static void WriteMemberValues(BinaryWriter writer, game_data data)
    {
        var nextId = FirstTableId;
        foreach (var member in GameDataLayout.Members)
        {
            if (member.Kind == GameDataMemberKind.Integer)
            {
                writer.Write(member.GetInteger(data));
                continue;
            }
            writer.Write(MemberReference);
            // With the present layout plane_config_data gets 3, player_data 4, player_level_score
            // 5, and so on to level_total_score with 9.
            writer.Write(nextId++);
        }
    }

    private static void WriteTables(BinaryWriter writer, game_data data)
    {
        var id = FirstTableId;
        foreach (var member in GameDataLayout.Members)
        {
            if (member.Kind == GameDataMemberKind.Grid)
                WriteGrid(writer, id++, member.GetGrid(data));
            else if (member.Kind == GameDataMemberKind.Row)
                WriteRow(writer, id++, member.GetRow(data));
        }
    }

    private static void WriteGrid(BinaryWriter writer, int id, int[,] grid)
    {
        writer.Write(BinaryArray);
        writer.Write(id);
        writer.Write(RectangularArray);
        writer.Write(2);
        // Dimensions come from the array itself, not the layout, so a table of another shape would
        // be written but refused by the reader.
        writer.Write(grid.GetLength(0));
        writer.Write(grid.GetLength(1));
        writer.Write(BinaryTypePrimitive);
        writer.Write(PrimitiveInt32);
        // Elements go row by row, the last index changing fastest, as the format expects.
        for (var row = 0; row < grid.GetLength(0); row++)
        {
            for (var column = 0; column < grid.GetLength(1); column++)
                writer.Write(grid[row, column]);
        }
    }

    private static void WriteRow(BinaryWriter writer, int id, int[] row)
    {
        writer.Write(ArraySinglePrimitive);
        writer.Write(id);
        writer.Write(row.Length);
        writer.Write(PrimitiveInt32);
        foreach (var value in row)
            writer.Write(value);
    }
}
