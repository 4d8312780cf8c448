using System.Numerics;

namespace Cratewing.Platform.Widgets;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by pressing or dragging along
/// the slider's width: its left edge is the minimum, its right edge the maximum. An optional fill image
/// shows the value as its fill amount and an optional knob (a child of the slider) slides to it.
/// </summary>
public sealed class Slider : Control
{
    private float _minValue;
    private float _maxValue = 1;
    private bool _wholeNumbers;
    private float _value;

    public Image? Fill;

    public Transform? Knob;

    public Action<float>? OnChanged;

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers (halves away from zero).</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>
    /// Kept within the range (and whole when asked), so set the range first; a change calls
    /// <see cref="OnChanged"/>. Changing the range or rounding pulls the value in the same way.
    /// </summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value sits in the range: 0 at the minimum, 1 at the maximum; for drawing.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0 : (_value - _minValue) / (_maxValue - _minValue);
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnCreate() => ShowValue();

    protected override void PressBegan(Vector2 point) => FollowPress(point);

    protected override void PressMoved(Vector2 point, bool over) => FollowPress(point);

    protected override void PressEnded(Vector2 point, bool over) => FollowPress(point);

    private void FollowPress(Vector2 point)
    {
        var rect = Rect;
        NormalizedValue = rect.Size.X > 0 ? (point.X - rect.Min.X) / rect.Size.X : 0;
    }

    private void Set(float wanted, bool notify)
    {
        var value = Constrain(wanted);
        var changed = value != _value;
        _value = value;
        ShowValue();
        if (changed && notify)
            OnChanged?.Invoke(value);
    }

    private float Constrain(float value)
    {
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        if (float.IsNaN(value))
            value = low;
        if (_wholeNumbers)
            value = MathF.Round(value, MidpointRounding.AwayFromZero);
        return Math.Clamp(value, low, high);
    }

    private void ShowValue()
    {
        var normalized = NormalizedValue;
        Fill?.FillAmount = normalized;
        if (Knob is { } knob)
            knob.LocalPosition = knob.LocalPosition with { X = (normalized - 0.5f) * Size.X };
    }
}
