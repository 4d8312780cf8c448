namespace Cratewing.Record;

/// <summary>How a member of the saved record is stored.</summary>
internal enum GameDataMemberKind
{
    /// <summary>A 32-bit integer.</summary>
    Integer,

    /// <summary>A one-dimensional integer table of <see cref="GameDataMember.Columns"/> entries.</summary>
    Row,

    /// <summary>A rectangular integer table of <see cref="GameDataMember.Rows"/> × <see cref="GameDataMember.Columns"/>.</summary>
    Grid,
}

/// <summary>Which copies between the saved record and <see cref="PlayerData"/> carry a member.</summary>
internal enum GameDataMemberCopy
{
    /// <summary>The player's progress: loaded, snapshotted, and taken over again when an old record is migrated.</summary>
    Progress,

    /// <summary>Loaded and snapshotted; migrating an old record leaves it as loaded.</summary>
    Carried,

    /// <summary>Only in the file: <see cref="PlayerData"/> has no such field, a snapshot holds 0, and a file may lack it.</summary>
    FileOnly,
}

/// <summary>
/// One member of the saved record: its name, shape, which copies carry it and the field of
/// <see cref="game_data"/> it lives in. Tables are copied as references: a snapshot is written out
/// at once and a loaded record is discarded once installed.
/// </summary>
internal sealed class GameDataMember
{
    public delegate ref int IntegerField(game_data data);

    public delegate ref int[] RowField(game_data data);

    public delegate ref int[,] GridField(game_data data);

    private readonly IntegerField? _integer;
    private readonly RowField? _row;
    private readonly GridField? _grid;

    private GameDataMember(string name, GameDataMemberKind kind, GameDataMemberCopy copy, int rows, int columns, IntegerField? integer, RowField? row, GridField? grid)
    {
        Name = name;
        Kind = kind;
        Copy = copy;
        Rows = rows;
        Columns = columns;
        _integer = integer;
        _row = row;
        _grid = grid;
    }

    public string Name { get; }

    public GameDataMemberKind Kind { get; }

    public GameDataMemberCopy Copy { get; }

    public int Rows { get; }

    public int Columns { get; }

    /// <summary>Whether a file may lack the member.</summary>
    public bool Optional => Copy == GameDataMemberCopy.FileOnly;

    public static GameDataMember Integer(string name, GameDataMemberCopy copy, IntegerField field) =>
        new(name, GameDataMemberKind.Integer, copy, 0, 0, field, null, null);

    public static GameDataMember Row(string name, int length, GameDataMemberCopy copy, RowField field) =>
        new(name, GameDataMemberKind.Row, copy, 1, length, null, field, null);

    public static GameDataMember Grid(string name, int rows, int columns, GameDataMemberCopy copy, GridField field) =>
        new(name, GameDataMemberKind.Grid, copy, rows, columns, null, null, field);

    public int GetInteger(game_data data) => _integer!(data);

    public void SetInteger(game_data data, int value) => _integer!(data) = value;

    public int[] GetRow(game_data data) => _row!(data);

    public void SetRow(game_data data, int[] value) => _row!(data) = value;

    public int[,] GetGrid(game_data data) => _grid!(data);

    public void SetGrid(game_data data, int[,] value) => _grid!(data) = value;

    /// <summary>Copies the member from one record to another; tables go over as they are.</summary>
    public void CopyValue(game_data from, game_data to)
    {
        switch (Kind)
        {
            case GameDataMemberKind.Integer:
                _integer!(to) = _integer(from);
                break;
            case GameDataMemberKind.Row:
                _row!(to) = _row(from);
                break;
            default:
                _grid!(to) = _grid!(from);
                break;
        }
    }
}
