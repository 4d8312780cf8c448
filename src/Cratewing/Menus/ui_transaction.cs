using Cratewing.Platform;
using Cratewing.Platform.Physics;

namespace Cratewing.Menus;

/// <summary>
/// Rides on each sliding menu button and turns its contacts with the markers along the slide path
/// into the shared flags the main menu's slide machine reads and clears.
/// </summary>
public sealed class ui_transaction : Behaviour
{
    /// <summary>The sliding button has reached the stop marker, where its page opens.</summary>
    public static ref bool colided_end => ref RunState.Of<Shared>().colided_end;

    /// <summary>0, or the number (1..4) of the button that touched the first marker.</summary>
    public static ref int colided_1 => ref RunState.Of<Shared>().colided_1;

    /// <summary>0, or the number of the button that touched the second marker.</summary>
    public static ref int colided_2 => ref RunState.Of<Shared>().colided_2;

    /// <summary>0, or the number of the button that slid past the end after its page closed.</summary>
    public static ref int colided_3 => ref RunState.Of<Shared>().colided_3;

    public Body? rb;

    public override void OnFirstFrame()
    {
        colided_end = false;
        colided_1 = 0;
        rb = SceneObject.Get<Body>();
    }

    public override void OnContactBegin(SceneObject other)
    {
        var number = ButtonNumber(SceneObject.Tag);
        if (other.Tag == Tags.UiEnd)
            colided_end = true;
        if (number == 0)
            return;
        switch (other.Tag)
        {
            case Tags.Ui1:
                colided_1 = number;
                break;
            case Tags.Ui2:
                colided_2 = number;
                break;
            case Tags.Ui3:
                colided_3 = number;
                break;
        }
    }

    /// <summary>1..4 for the tags "ui_b_1".."ui_b_4", else 0.</summary>
    private static int ButtonNumber(string tag) => tag switch
    {
        Tags.UiB1 => 1,
        Tags.UiB2 => 2,
        Tags.UiB3 => 3,
        Tags.UiB4 => 4,
        _ => 0,
    };

    // The values above, one set per run (see RunState).
    private sealed class Shared
    {
        public bool colided_end;
        public int colided_1;
        public int colided_2;
        public int colided_3;
    }
}
