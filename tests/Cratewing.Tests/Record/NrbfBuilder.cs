/*
 * Encodes a list of named values as a binary stream that holds one class record. Build writes the
 * header, the library and the class description, then the values, and collects strings and tables
 * to be written after them by WriteObject. BinaryType and WriteAdditionalInfo must agree on each
 * value's type, because a reader uses the first to know what the second wrote. Tests vary the
 * output through the init properties or by editing the list from GameDataMembers.
 */
using System.Text;
using Cratewing.Record;

namespace Cratewing.Tests.Record;

/// <summary>
/// An independent MS-NRBF writer for one class record with integer, string and integer-table
/// members: what another conforming writer might produce. Tables and strings are written after
/// the member values, in the order the members refer to them, with ids from <see cref="ObjectId"/>.
/// </summary>
internal sealed class NrbfBuilder
{
    public const string GameLibrary = "Cratewing, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Build writes this text as given, with its length in front, and does not check that it is a
    /// proper assembly name.
    /// </summary>
    public string LibraryName { get; init; } = GameLibrary;

    public string ClassName { get; init; } = "game_data";

    public int RootId { get; init; } = 1;

    public int LibraryId { get; init; } = 2;

    /// <summary>The object id of the n-th (0-based) referenced table or string.</summary>
    public Func<int, int> ObjectId { get; init; } = n => 3 + n;

    /// <summary>The 24 members of a saved record, in the order the game writes them.</summary>
    public static List<(string Name, object? Value)> GameDataMembers(game_data d) =>
    [
        ("plane_config_data", d.plane_config_data),
        ("player_data", d.player_data),
        ("coin", d.coin),
        ("dimond", d.dimond),
        ("best_score", d.best_score),
        ("player_unlocked_level", d.player_unlocked_level),
        ("player_current_plane", d.player_current_plane),
        ("music", d.music),
        ("sfx", d.sfx),
        ("fps", d.fps),
        ("player_level_score", d.player_level_score),
        ("current_level", d.current_level),
        ("current_special_gun", d.current_special_gun),
        ("current_co_pilot", d.current_co_pilot),
        ("player_unlocked_plane", d.player_unlocked_plane),
        ("player_unlocked_co_pilot", d.player_unlocked_co_pilot),
        ("player_unlocked_special_gun", d.player_unlocked_special_gun),
        ("plane_price", d.plane_price),
        ("special_gun_price", d.special_gun_price),
        ("co_pilot_price", d.co_pilot_price),
        ("level_total_score", d.level_total_score),
        ("last_play_time", d.last_play_time),
        ("current_play_time", d.current_play_time),
        ("fuel_tank", d.fuel_tank),
    ];

    /// <summary>
    /// The casts to byte matter: without one, BinaryWriter would pick the int overload and write
    /// four bytes where the format has one. Integers are written little-endian and strings with
    /// their length in front.
    /// </summary>
    public byte[] Build(IReadOnlyList<(string Name, object? Value)> members)
    {
        var buffer = new MemoryStream();
        using (var w = new BinaryWriter(buffer, Encoding.UTF8))
        {
            // Serialization header, then the library.
            w.Write((byte)0);
            w.Write(RootId);
            // The header is the root id, the header id -1 and the format version 1.0. The root id
            // must equal the id of the class record below, or the stream has no root.
            w.Write(-1);
            w.Write(1);
            w.Write(0);
            w.Write((byte)12);
            w.Write(LibraryId);
            w.Write(LibraryName);

            // Class with members and types.
            w.Write((byte)5);
            w.Write(RootId);
            w.Write(ClassName);
            w.Write(members.Count);
            foreach (var (name, _) in members)
                w.Write(name);
            // The type bytes of all members come first and their additional information after
            // that, in the same order. Merging the two loops would interleave them and make the
            // stream unreadable.
            foreach (var (_, value) in members)
                w.Write(BinaryType(value));
            foreach (var (_, value) in members)
                WriteAdditionalInfo(w, value);
            w.Write(LibraryId);

            // Member values; referenced objects follow.
            var referenced = new List<(int Id, object Value)>();
            foreach (var (_, value) in members)
            {
                switch (value)
                {
                    case int i:
                        w.Write(i);
                        break;
                    case null:
                        w.Write((byte)10);
                        break;
                    default:
                        // The count before adding is the 0-based number of this object. With the
                        // default ObjectId the seven tables of a record get 3 to 9, clear of root
                        // id 1 and library id 2. A custom ObjectId must not repeat an id.
                        var id = ObjectId(referenced.Count);
                        referenced.Add((id, value));
                        w.Write((byte)9);
                        w.Write(id);
                        break;
                }
            }
            foreach (var (id, value) in referenced)
                WriteObject(w, id, value);

            w.Write((byte)11);
        }
        // Disposing the writer has flushed and closed the stream; MemoryStream still allows
        // ToArray after that.
        return buffer.ToArray();
    }

    /// <summary>
    /// Null falls into the last case with int[] and is declared as an array of primitives. A value
    /// of an unsupported type lands there too and is only rejected later, in WriteObject.
    /// </summary>
    private static byte BinaryType(object? value) => value switch
    {
        int => 0,
        string => 1,
        int[,] => 3,
        _ => 7,
    };

    /// <summary>
    /// A string needs nothing more and a grid is described by its type name. An int, an int[] and
    /// null share the default, where 8 stands for Int32.
    /// </summary>
    private static void WriteAdditionalInfo(BinaryWriter w, object? value)
    {
        switch (value)
        {
            case string:
                break;
            case int[,]:
                w.Write("System.Int32[,]");
                break;
            default:
                w.Write((byte)8);
                break;
        }
    }

    private static void WriteObject(BinaryWriter w, int id, object value)
    {
        switch (value)
        {
            case string s:
                w.Write((byte)6);
                w.Write(id);
                w.Write(s);
                break;
            case int[,] grid:
                w.Write((byte)7);
                w.Write(id);
                // 2 marks a rectangular array and the next 2 is its number of dimensions. The
                // lengths follow, then 0 for primitive elements and 8 for Int32.
                w.Write((byte)2);
                w.Write(2);
                w.Write(grid.GetLength(0));
                w.Write(grid.GetLength(1));
                w.Write((byte)0);
                w.Write((byte)8);
                // The last index runs fastest, which is the order the format requires.
                for (var row = 0; row < grid.GetLength(0); row++)
                {
                    for (var column = 0; column < grid.GetLength(1); column++)
                        w.Write(grid[row, column]);
                }
                break;
            case int[] row:
                w.Write((byte)15);
                w.Write(id);
                w.Write(row.Length);
                w.Write((byte)8);
                foreach (var v in row)
                    w.Write(v);
                break;
            default:
                throw new ArgumentException($"The builder cannot write a {value.GetType()}.");
        }
    }
}
