using System.Numerics;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;

namespace Cratewing.Scenes.Menu;

/// <summary>
/// The replays window of the extras: a header, seven rows of the replay list (the best-run star, level, result,
/// score, when, length and a play button), and page buttons below.
/// </summary>
internal static class ReplaysPage
{
    private const int Rows = 7;
    private const float RowPitch = 52;
    private const float FirstRowY = 140;
    private static readonly Vector2 Size = new(1160, 600);
    private static readonly Rgba Strip = new(255, 255, 255, 110);

    // The best-run star comes first, so the one line a row that cannot be played shows leaves it in sight.
    private static readonly (string Title, float X, float Width)[] Columns =
    [
        ("Best", -495, 70), ("Level", -395, 130), ("Result", -245, 170), ("Score", -105, 120), ("Played", 60, 220), ("Length", 235, 110), ("Play", 440, 130),
    ];

    public static SceneObject Build(Scene scene, Transform parent, int focusLayer)
    {
        var (layer, window) = MenuKit.Modal(scene, parent, "replays", "Replays", Size, focusLayer);
        var viewing = window.SceneObject.Add(new ReplayViewing());
        var list = window.SceneObject.Add(new ReplayList { Viewing = viewing, IsLevel = scene => scene is >= 1 and <= Levels.LevelScene.Count });
        foreach (var (title, x, width) in Columns)
            MenuKit.Text(scene, window, title, new Vector2(x, 200), 24, MenuKit.SoftInk, bold: true, width: width);
        for (var i = 0; i < Rows; i++)
            list.Rows.Add(Row(scene, window, list, i));
        list.EmptyLabel = MenuKit.Text(scene, window, "No replays yet: every level you play is kept here.", new Vector2(0, 40), 26, MenuKit.SoftInk, width: 900).Get<Label>()!;
        var pagerY = FirstRowY - Rows * RowPitch - 30;
        MenuKit.Round(scene, window, "button_round_blue", "icon_back", new Vector2(-110, pagerY), 60, () => list.Step(2));
        list.PageLabel = MenuKit.Text(scene, window, "", new Vector2(0, pagerY), 24, MenuKit.Ink, bold: true, width: 140).Get<Label>()!;
        MenuKit.Round(scene, window, "button_round_blue", "icon_next", new Vector2(110, pagerY), 60, () => list.Step(1));
        MenuKit.Round(scene, window, "button_round_red", "icon_close", new Vector2(Size.X * 0.5f - 40, Size.Y * 0.5f - 40), 72, () => layer.SetActive(false));
        return layer;
    }

    private static ReplayRow Row(Scene scene, Transform window, ReplayList list, int index)
    {
        var y = FirstRowY - index * RowPitch;
        var root = SceneKit.Image(scene, window, "", new Vector2(0, y), new Vector2(Size.X - 100, RowPitch - 6), Strip);
        root.Name = $"replay_row_{index}";
        var t = root.Transform;
        Label Cell(int column, bool bold = false) =>
            MenuKit.Text(scene, t, "", new Vector2(Columns[column].X, 0), 22, MenuKit.Ink, bold, Columns[column].Width).Get<Label>()!;
        var row = new ReplayRow
        {
            Root = root,
            Best = SceneKit.Image(scene, t, "star_filled", new Vector2(Columns[0].X, 0), new Vector2(36, 36)),
            Level = Cell(1, bold: true),
            Result = Cell(2),
            Score = Cell(3),
            Date = Cell(4),
            Length = Cell(5),
            PlayButton = MenuKit.Round(scene, t, "button_round_green", "icon_play", new Vector2(Columns[6].X, 0), 44, () => list.Play(index)),
            // Spans result to play: a replay that cannot be played says why in one line instead.
            Problem = MenuKit.Text(scene, t, "", new Vector2(75, 0), 20, new Rgba(168, 34, 46), width: 790).Get<Label>()!,
        };
        row.Best.Get<Image>()!.BlocksPresses = false;
        return row;
    }
}
