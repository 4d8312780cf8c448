using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Platform.Widgets;

namespace Cratewing.Menus;

/// <summary>
/// Drives a canvas's controls without a pointer: the steering keys or a gamepad stick move the focus
/// to the nearest control that way (left and right change a focused slider or step a focused stepper), Tab steps through the
/// controls in order, and Enter or the fire action (N, Space or the gamepad's A unless rebound) press the
/// focused one. A frame picture marks the focus; it hides again when the player touches the screen.
/// </summary>
public sealed class KeyboardFocus : Behaviour
{
    private const float StickThreshold = 0.5f;
    private const float SliderStep = 0.1f;

    /// <summary>Controls whose centres are this close in height make one row of a <see cref="FocusScope.ByRows"/> scope.</summary>
    private const float RowTolerance = 24;

    /// <summary>
    /// Seconds after a page that opens by itself puts the focus on its first control during which fire
    /// does not press it: a player still tapping fire at the end of a level must not skip the result page.
    /// </summary>
    public const float FireGrace = 0.5f;

    /// <summary>The frame drawn around the focused control.</summary>
    public Image Frame = null!;

    /// <summary>How far the frame reaches past the control's edges, in canvas units.</summary>
    public float FrameMargin = 12;

    // Room for the busiest page's controls, so opening one makes nothing.
    private readonly List<Control> _controls = new(64);
    private FocusScope? _scope;
    private FocusScope? _lastScope;
    private bool _autoFocusPending;
    private float _sinceAutoFocus = float.MaxValue;
    private Vector2 _lastAxes;

    public Control? Focused { get; private set; }

    public override void OnFrame()
    {
        var input = Engine.Input;
        if (input.Touches.Count > 0)
            Focused = null;
        if (FocusScope.Frontmost(Transform) is { TakesKeys: true })
        {
            // The focus waits where it was until the window that took the keys closes.
            Frame.Visible = false;
            return;
        }
        CollectControls();
        if (Focused != null && !_controls.Contains(Focused))
            Focused = null;
        AutoFocus(input);

        var direction = StickEdge(input.Axes);
        if (direction == Vector2.Zero)
            direction = SteerWentDown(input);
        var fire = input.ActionWentDown(GameAction.Fire) && _sinceAutoFocus >= FireGrace;
        // A player who moves the focus is choosing: the grace of a page that opened by itself is over.
        if (input.KeyWentDown(Key.Tab) || direction != Vector2.Zero)
            _sinceAutoFocus = float.MaxValue;
        if (input.KeyWentDown(Key.Tab))
            StepInOrder();
        else if (direction != Vector2.Zero)
            Move(direction);
        else if (Focused != null && (input.KeyWentDown(Key.Enter) || fire))
            Press(Focused);
        else if (Focused == null && (input.KeyWentDown(Key.Enter) || input.ActionWentDown(GameAction.Fire)))
            Focused = Start();
        ShowFrame();
    }

    /// <summary>
    /// A scope that focuses its first control does so when it comes to the front, or as soon as that
    /// control can be pressed (the result page enables its buttons after saving); a touch cancels it.
    /// </summary>
    private void AutoFocus(InputState input)
    {
        _sinceAutoFocus += Time.UnscaledFrameTime;
        if (_scope != _lastScope)
        {
            _lastScope = _scope;
            _autoFocusPending = _scope is { FocusesFirst: true };
        }
        if (input.Touches.Count > 0)
            _autoFocusPending = false;
        if (!_autoFocusPending || _scope?.First is not { } first || !_controls.Contains(first))
            return;
        Focused = first;
        _autoFocusPending = false;
        _sinceAutoFocus = _scope.OpensByItself ? 0 : float.MaxValue;
    }

    /// <summary>A steering action that went down (a pad's d-pad read through its bindings), as a direction.</summary>
    private static Vector2 SteerWentDown(InputState input)
    {
        if (input.ActionWentDown(GameAction.SteerUp))
            return Vector2.UnitY;
        if (input.ActionWentDown(GameAction.SteerDown))
            return -Vector2.UnitY;
        if (input.ActionWentDown(GameAction.SteerLeft))
            return -Vector2.UnitX;
        if (input.ActionWentDown(GameAction.SteerRight))
            return Vector2.UnitX;
        return Vector2.Zero;
    }

    /// <summary>A direction once per push of the stick past the threshold, not every frame it is held.</summary>
    private Vector2 StickEdge(Vector2 axes)
    {
        var edge = Vector2.Zero;
        if (MathF.Abs(axes.X) >= StickThreshold && MathF.Abs(_lastAxes.X) < StickThreshold)
            edge.X = MathF.Sign(axes.X);
        else if (MathF.Abs(axes.Y) >= StickThreshold && MathF.Abs(_lastAxes.Y) < StickThreshold)
            edge.Y = MathF.Sign(axes.Y);
        _lastAxes = axes;
        return edge;
    }

    private void StepInOrder()
    {
        if (_controls.Count == 0)
            return;
        Focused = Focused == null ? Start() : _controls[(_controls.IndexOf(Focused) + 1) % _controls.Count];
    }

    private void Move(Vector2 direction)
    {
        if (Focused is Slider slider && direction.Y == 0)
        {
            slider.NormalizedValue += direction.X * SliderStep;
            return;
        }
        if (Focused is Stepper stepper && direction.Y == 0)
        {
            stepper.OnStep?.Invoke(direction.X > 0 ? 1 : 2);
            return;
        }
        if (Focused == null)
        {
            Focused = Start();
            return;
        }
        if (_scope is { ByRows: true } && direction.X == 0)
        {
            if (NextRow(direction.Y) is { } below)
                Focused = below;
            return;
        }
        var from = Focused.Rect.Centre;
        Control? best = null;
        var bestScore = float.MaxValue;
        foreach (var control in _controls)
        {
            var offset = control.Rect.Centre - from;
            var along = Vector2.Dot(offset, direction);
            if (control == Focused || along <= 1)
                continue;
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = along + 2 * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = control;
            }
        }
        if (best != null)
            Focused = best;
    }

    /// <summary>The control of the nearest row up or down (<paramref name="up"/> positive is up) that lies nearest across.</summary>
    private Control? NextRow(float up)
    {
        var from = Focused!.Rect.Centre;
        var rowGap = float.MaxValue;
        foreach (var control in _controls)
        {
            var rise = (control.Rect.Centre.Y - from.Y) * MathF.Sign(up);
            if (rise > RowTolerance)
                rowGap = MathF.Min(rowGap, rise);
        }
        Control? best = null;
        var bestAcross = float.MaxValue;
        foreach (var control in _controls)
        {
            var rise = (control.Rect.Centre.Y - from.Y) * MathF.Sign(up);
            var across = MathF.Abs(control.Rect.Centre.X - from.X);
            if (rise > RowTolerance && rise <= rowGap + RowTolerance && across < bestAcross)
            {
                bestAcross = across;
                best = control;
            }
        }
        return best;
    }

    /// <summary>Where the focus lands first: the scope's chosen control, else its first one.</summary>
    private Control? Start()
    {
        if (_scope?.First is { } first && _controls.Contains(first))
            return first;
        return _controls.Count > 0 ? _controls[0] : null;
    }

    private static void Press(Control control)
    {
        switch (control)
        {
            case Button button:
                button.OnClick?.Invoke();
                break;
            case Toggle toggle:
                toggle.IsOn = !toggle.IsOn;
                break;
            case Stepper stepper:
                stepper.OnPress?.Invoke();
                break;
        }
    }

    private void ShowFrame()
    {
        Frame.Visible = Focused != null;
        if (Focused == null)
            return;
        var rect = Focused.Rect;
        Frame.Transform.Position = new Vector3(rect.Centre, 0);
        Frame.Size = rect.Size + new Vector2(FrameMargin * 2);
    }

    /// <summary>The pressable controls of the frontmost open scope, in scene order.</summary>
    private void CollectControls()
    {
        _controls.Clear();
        _scope = FocusScope.Frontmost(Transform);
        FindControls(_scope?.Transform ?? Transform);
    }

    private void FindControls(Transform t)
    {
        if (!t.SceneObject.ActiveSelf)
            return;
        // An index loop: a foreach over the read-only view boxes an enumerator every frame.
        var behaviours = t.SceneObject.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is (Button or Toggle or Slider or Stepper) and Control { Visible: true, Interactable: true } control)
                _controls.Add(control);
        }
        for (var i = 0; i < t.ChildCount; i++)
            FindControls(t.GetChild(i));
    }
}
