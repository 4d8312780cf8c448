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

/// <summary>One member of the saved record: its name, shape and the field it maps to.</summary>
internal sealed class GameDataMember
{
    private readonly Func<game_data, int>? _getInteger;
    private readonly Action<game_data, int>? _setInteger;
    private readonly Func<game_data, int[]>? _getRow;
    private readonly Action<game_data, int[]>? _setRow;
    private readonly Func<game_data, int[,]>? _getGrid;
    private readonly Action<game_data, int[,]>? _setGrid;

    private GameDataMember(
        string name,
        GameDataMemberKind kind,
        int rows,
        int columns,
        Func<game_data, int>? getInteger = null,
        Action<game_data, int>? setInteger = null,
        Func<game_data, int[]>? getRow = null,
        Action<game_data, int[]>? setRow = null,
        Func<game_data, int[,]>? getGrid = null,
        Action<game_data, int[,]>? setGrid = null)
    {
        Name = name;
        Kind = kind;
        Rows = rows;
        Columns = columns;
        _getInteger = getInteger;
        _setInteger = setInteger;
        _getRow = getRow;
        _setRow = setRow;
        _getGrid = getGrid;
        _setGrid = setGrid;
    }

    public string Name { get; }

    public GameDataMemberKind Kind { get; }

    public int Rows { get; }

    public int Columns { get; }

    /// <summary>Whether a file may lack the member; only <c>fuel_tank</c>, which nothing reads.</summary>
    public bool Optional { get; private init; }

    public static GameDataMember Integer(string name, Func<game_data, int> get, Action<game_data, int> set, bool optional = false) =>
        new(name, GameDataMemberKind.Integer, 0, 0, getInteger: get, setInteger: set) { Optional = optional };

    public static GameDataMember Row(string name, int length, Func<game_data, int[]> get, Action<game_data, int[]> set) =>
        new(name, GameDataMemberKind.Row, 1, length, getRow: get, setRow: set);

    public static GameDataMember Grid(string name, int rows, int columns, Func<game_data, int[,]> get, Action<game_data, int[,]> set) =>
        new(name, GameDataMemberKind.Grid, rows, columns, getGrid: get, setGrid: set);

    public int GetInteger(game_data data) => _getInteger!(data);

    public void SetInteger(game_data data, int value) => _setInteger!(data, value);

    public int[] GetRow(game_data data) => _getRow!(data);

    public void SetRow(game_data data, int[] value) => _setRow!(data, value);

    public int[,] GetGrid(game_data data) => _getGrid!(data);

    public void SetGrid(game_data data, int[,] value) => _setGrid!(data, value);
}
