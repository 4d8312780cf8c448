using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Menus;

/// <summary>The menu's bar of coins (child 0), diamonds (child 1) and best score (child 2), each a label at its child 0.</summary>
public sealed class ui_score_bar : Behaviour
{
    public void update_ui_score_bar()
    {
        Show(0, PlayerData.coin);
        Show(1, PlayerData.dimond);
        Show(2, PlayerData.best_score);
    }

    private void Show(int child, int value)
    {
        if (Transform.GetChild(child).GetChild(ChildSlots.Captioned.Label).SceneObject.Get<Label>() is { } label)
            label.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
