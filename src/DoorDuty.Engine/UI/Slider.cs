using DoorDuty.Engine.Rendering;

namespace DoorDuty.Engine.UI;

/// <summary>
/// A horizontal slider from 0 (left) to 1 (right), set by pressing and dragging on its rectangle. The host draws the
/// track with the element's graphic, the filled part in <see cref="FillColor"/> and a handle at <see cref="Value"/>.
/// </summary>
public sealed class Slider : Selectable
{
    private float _value;

    /// <summary>Told the new value whenever it changes.</summary>
    public GameEvent<float> OnValueChanged { get; } = new();

    /// <summary>Position from 0 to 1; values outside are clamped, NaN is refused with a log line.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (!Accept(value, out var v) || v == _value)
            {
                return;
            }

            _value = v;
            OnValueChanged.Invoke(v, IsAlive ? Runtime.Log : null);
        }
    }

    /// <summary>Colour of the part left of the handle.</summary>
    public Color FillColor { get; set; } = new(0.25f, 0.65f, 1f);

    /// <summary>Colour of the handle.</summary>
    public Color HandleColor { get; set; } = Color.White;

    /// <summary>Sets the value without telling the listeners (when a panel loads the stored setting).</summary>
    public void SetValueWithoutNotify(float value)
    {
        if (Accept(value, out var v))
        {
            _value = v;
        }
    }

    internal override void PointerDown(UiPointer pointer) => Follow(pointer);

    internal override void PointerDrag(UiPointer pointer) => Follow(pointer);

    private void Follow(UiPointer pointer)
    {
        var rt = GetComponent<RectTransform>();
        if (rt is null || rt.Rect.Width <= 0f)
        {
            return;
        }

        Value = (pointer.Canvas.X - rt.Rect.X) / rt.Rect.Width;
    }

    private bool Accept(float value, out float clamped)
    {
        if (float.IsNaN(value))
        {
            if (IsAlive)
            {
                Runtime.Log.Warning($"Slider '{Name}': refused a value that is not a number.");
            }

            clamped = _value;
            return false;
        }

        clamped = Math.Clamp(value, 0f, 1f);
        return true;
    }
}
