using System.Numerics;
using DoorDuty.Engine.Input;

namespace DoorDuty.Engine.UI;

/// <summary>
/// Lays out the enabled canvases and routes the pointer and the button keys each frame (after the behaviours'
/// updates, and the layout again after late updates so the host draws this frame's state).
/// A press goes to the top-most raycast target under the pointer: canvases by sort order, later siblings and children
/// on top. Pointer-down and pointer-up notices go to the nearest object at or above the target that listens; a
/// button (or toggle) fires when the pointer is released over the same element it went down on; a slider follows
/// the pointer while held. While the host holds the cursor captured for mouse look the pointer is not routed (the
/// keys still are). A button's <see cref="Button.Shortcut"/> pressed this frame presses the top-most interactable
/// button bound to that key. Canvases add this system to their runtime on their own.
/// </summary>
public sealed partial class UiSystem : IEngineSystem
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly List<Canvas> _registered = [];
    private readonly List<Canvas> _roots = [];
    private readonly UiLayout _layout = new();
    private readonly bool[] _keyTaken = new bool[KeyCount];
    private readonly PointerEventData _eventData = new();
    private bool _pressActive;
    private Selectable? _pressed;
    private Selectable? _highlighted;
    private GameObject? _upTarget;
    private bool _laidOut;
    private int _laidOutVersion;
    private int _laidOutWidth;
    private int _laidOutHeight;

    /// <summary>Creates the system for a runtime; prefer <see cref="For"/>, which adds it once.</summary>
    public UiSystem(Runtime runtime) => Runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));

    /// <summary>The runtime whose input and screen this system reads.</summary>
    public Runtime Runtime { get; }

    /// <summary>The top-level canvases of the last layout, in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => _roots;

    /// <summary>The laid-out elements of the last layout in drawing order, back to front.</summary>
    public IReadOnlyList<RectTransform> Elements => _layout.Elements;

    /// <summary>When true the pointer is routed even while the cursor is captured.</summary>
    public bool RouteWhileCursorCaptured { get; set; }

    /// <summary>The element the pointer went down on and still holds, or null.</summary>
    public Selectable? Pressed => _pressed;

    /// <summary>The runtime's UI system, added on first use.</summary>
    public static UiSystem For(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var system = runtime.GetSystem<UiSystem>();
        if (system is null)
        {
            system = new UiSystem(runtime);
            runtime.AddSystem(system);
        }

        return system;
    }

    internal void Register(Canvas canvas)
    {
        if (!_registered.Contains(canvas))
        {
            _registered.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => _registered.Remove(canvas);

    /// <summary>Recomputes every rectangle from the current screen size and element settings.</summary>
    public void Layout()
    {
        var width = Runtime.Screen.Width;
        var height = Runtime.Screen.Height;
        var frame = Runtime.Time.FrameCount;
        if (_laidOut && _laidOutVersion == Runtime.LayoutVersion && _laidOutWidth == width && _laidOutHeight == height)
        {
            // Nothing the layout reads has changed: every rectangle stands; only the frame stamp moves on.
            _layout.Restamp(frame);
            return;
        }

        _roots.Clear();
        for (var i = 0; i < _registered.Count; i++)
        {
            var c = _registered[i];
            if (c.IsAlive && c.IsActiveAndEnabled && !HasEnabledCanvasAbove(c))
            {
                InsertBySortOrder(c);
            }
        }

        _layout.Run(_roots, width, height, frame);
        _laidOut = true;
        _laidOutVersion = Runtime.LayoutVersion;
        _laidOutWidth = width;
        _laidOutHeight = height;
    }

    /// <summary>
    /// The top-most graphic that takes the pointer at a point in window pixels, from the last layout; null over
    /// empty screen. Graphics with <see cref="Graphic.RaycastTarget"/> off and groups that do not block are skipped.
    /// </summary>
    public Graphic? HitTest(Vector2 pointerPixels)
    {
        var elements = _layout.Elements;
        var floor = ModalFloor();
        for (var i = elements.Count - 1; i >= floor; i--)
        {
            var rt = elements[i];
            var g = rt.Graphic;
            if (g is null || !g.RaycastTarget || !rt.BlocksRaycastsInHierarchy || !g.IsAlive || !g.IsActiveAndEnabled)
            {
                continue;
            }

            var r = rt.ScreenRect;
            if (r.Width <= 0f || r.Height <= 0f || !r.Contains(pointerPixels))
            {
                continue;
            }

            var uv = new Vector2((pointerPixels.X - r.X) / r.Width, (pointerPixels.Y - r.Y) / r.Height);
            if (g.AcceptsHit(uv, Runtime))
            {
                return g;
            }
        }

        return null;
    }

    /// <summary>The button, toggle or slider that a press at this point would work (interactable or not), or null.</summary>
    public Selectable? SelectableAt(Vector2 pointerPixels)
    {
        var hit = HitTest(pointerPixels);
        return hit is null ? null : FindSelectable(hit.GameObject);
    }

    void IEngineSystem.OnUpdate()
    {
        Layout();
        RouteShortcuts();
        RouteFocus();
        RoutePointer();
    }

    void IEngineSystem.OnLateUpdate() => Layout();

    void IEngineSystem.OnObjectDestroyed(GameObject gameObject)
    {
        if (_pressed is not null && _pressed.GameObject == gameObject)
        {
            _pressed = null;
        }

        if (_highlighted is not null && _highlighted.GameObject == gameObject)
        {
            _highlighted = null;
        }

        if (_focused is not null && _focused.GameObject == gameObject)
        {
            _focused = null;
        }

        if (_upTarget == gameObject)
        {
            _upTarget = null;
        }
    }

    private void RouteShortcuts()
    {
        var input = Runtime.Input;
        var clicks = input.CursorCaptured
            && (input.WasPointerPressed(PointerButton.Left) || input.WasPointerPressed(PointerButton.Right) || input.WasPointerPressed(PointerButton.Middle));
        _padTaken = 0;

        // Most frames press no key at all: then no button's shortcut can fire, and the walk over every element is spared.
        if (!input.AnyKeyPressed && !input.AnyPadPressed && !clicks)
        {
            return;
        }

        Array.Clear(_keyTaken);
        _pointerTaken = 0;
        Button? start = null;
        var startPressed = false;
        var elements = _layout.Elements;
        var floor = ModalFloor();
        for (var i = elements.Count - 1; i >= floor; i--)
        {
            if (elements[i].Selectable is not Button button)
            {
                continue;
            }

            var pressed = TakesShortcut(button, button.Shortcut, input, clicks) || TakesShortcut(button, button.AltShortcut, input, clicks) || TakesPad(button, input);
            if (pressed)
            {
                button.Press();
            }

            if (start is null && (button.PadShortcut == PadButton.Start || button.Shortcut.Key == Key.Escape) && button.IsInteractableInHierarchy)
            {
                start = button;
                startPressed = pressed;
            }
        }

        // Start goes to the top-most button on it or on Esc: pause in play, resume on the pause panel above it, back
        // on any other panel.
        if (start is not null && !startPressed && input.WasPadPressed(PadButton.Start))
        {
            start.Press();
        }
    }

    // The button's key (or, while the cursor looks around, its mouse button) went down and no button above took it.
    private bool TakesShortcut(Button button, InputBinding binding, InputState input, bool clicks)
    {
        switch (binding.Kind)
        {
            case InputBindingKind.Key:
                var key = binding.Code;
                if (key <= 0 || key >= KeyCount || _keyTaken[key] || !input.WasPressed(binding) || !button.IsInteractableInHierarchy)
                {
                    return false;
                }

                _keyTaken[key] = true;
                return true;
            case InputBindingKind.Pointer:
                var bit = 1 << binding.Code;
                if (!clicks || (_pointerTaken & bit) != 0 || !input.WasPressed(binding) || !button.IsInteractableInHierarchy)
                {
                    return false;
                }

                _pointerTaken |= bit;
                return true;
            default:
                return false;
        }
    }

    private bool TakesPad(Button button, InputState input)
    {
        var pad = button.PadPress;
        var bit = pad == PadButton.Start ? 0u : InputState.PadBit(pad);
        if (bit == 0 || (_padTaken & bit) != 0 || !input.WasPadPressed(pad) || !button.IsInteractableInHierarchy)
        {
            return false;
        }

        _padTaken |= bit;
        return true;
    }

    // The index of the first element of the top-most modal canvas (0 when none is up): elements below it are out
    // of reach. Elements are in drawing order, so a canvas's elements lie together.
    private int ModalFloor()
    {
        var elements = _layout.Elements;
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            if (elements[i].Canvas is { Modal: true } modal && modal.IsActiveAndEnabled)
            {
                while (i > 0 && elements[i - 1].Canvas == modal)
                {
                    i--;
                }

                return i;
            }
        }

        return 0;
    }

    private void RoutePointer()
    {
        var input = Runtime.Input;
        var pixels = input.PointerPosition;
        var routing = !input.CursorCaptured || RouteWhileCursorCaptured;
        var hit = routing ? HitTest(pixels) : null;
        var over = hit is null ? null : FindSelectable(hit.GameObject);
        SetHighlighted(over is not null && over.IsInteractableInHierarchy ? over : null);

        if (routing && input.WasPointerPressed(PointerButton.Left))
        {
            BeginPress(hit, over, pixels);
        }

        if (_pressed is not null && input.IsPointerHeld(PointerButton.Left))
        {
            if (_pressed.IsAlive && _pressed.IsInteractableInHierarchy)
            {
                Safely(_pressed, static (s, p) => s.PointerDrag(p), PointerFor(_pressed.GameObject, pixels));
            }
        }

        if (_pressActive && input.WasPointerReleased(PointerButton.Left))
        {
            EndPress(over, pixels);
        }
    }

    private void BeginPress(Graphic? hit, Selectable? over, Vector2 pixels)
    {
        _pressActive = true;
        _pressed = null;
        _upTarget = null;
        if (hit is null)
        {
            return;
        }

        var target = hit.GameObject;
        FillEventData(target, pixels);
        var down = FindHandlerObject<IPointerDownHandler>(target);
        if (down is not null)
        {
            Notify<IPointerDownHandler>(down, static (h, e) => h.OnPointerDown(e));
        }

        _upTarget = FindHandlerObject<IPointerUpHandler>(target);
        if (over is not null && over.IsInteractableInHierarchy)
        {
            _pressed = over;
            over.IsPressed = true;
            Safely(over, static (s, p) => s.PointerDown(p), PointerFor(over.GameObject, pixels));
        }
    }

    private void EndPress(Selectable? over, Vector2 pixels)
    {
        _pressActive = false;
        var up = _upTarget;
        _upTarget = null;
        if (up is not null && up.IsAlive && up.ActiveInHierarchy)
        {
            FillEventData(up, pixels);
            Notify<IPointerUpHandler>(up, static (h, e) => h.OnPointerUp(e));
        }

        var pressed = _pressed;
        _pressed = null;
        if (pressed is null || !pressed.IsAlive)
        {
            return;
        }

        pressed.IsPressed = false;
        if (ReferenceEquals(over, pressed) && pressed.IsInteractableInHierarchy)
        {
            Safely(pressed, static (s, _) => s.Click(), default);
        }
    }

    private void SetHighlighted(Selectable? selectable)
    {
        if (ReferenceEquals(_highlighted, selectable))
        {
            return;
        }

        if (_highlighted is not null)
        {
            _highlighted.IsHighlighted = false;
        }

        _highlighted = selectable;
        if (selectable is not null)
        {
            selectable.IsHighlighted = true;
        }
    }

    private void FillEventData(GameObject target, Vector2 pixels)
    {
        var canvas = target.GetComponent<RectTransform>()?.Canvas ?? target.GetComponentInParent<RectTransform>()?.Canvas;
        _eventData.PixelPosition = pixels;
        _eventData.Position = canvas is null ? pixels : canvas.PixelsToCanvas(pixels);
        _eventData.PressTarget = target;
    }

    private static UiPointer PointerFor(GameObject go, Vector2 pixels)
    {
        var canvas = go.GetComponent<RectTransform>()?.Canvas;
        return new UiPointer(pixels, canvas is null ? pixels : canvas.PixelsToCanvas(pixels));
    }

    private void Notify<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || !c.IsAlive || c is Behaviour { IsActiveAndEnabled: false })
            {
                continue;
            }

            try
            {
                call(handler, _eventData);
            }
            catch (Exception ex)
            {
                Runtime.Log.Exception(ex, $"Pointer notice on '{target.Name}'");
            }
        }
    }

    private void Safely(Selectable target, Action<Selectable, UiPointer> call, UiPointer pointer)
    {
        try
        {
            call(target, pointer);
        }
        catch (Exception ex)
        {
            Runtime.Log.Exception(ex, $"Pointer on '{target.Name}'");
        }
    }

    private static GameObject? FindHandlerObject<T>(GameObject from) where T : class
    {
        for (var t = from.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is T && c.IsAlive && c is not Behaviour { IsActiveAndEnabled: false })
                {
                    return t.GameObject;
                }
            }

            if (UiComponents.Of(t.GameObject).Canvas is not null)
            {
                break;
            }
        }

        return null;
    }

    private static Selectable? FindSelectable(GameObject from)
    {
        for (var t = from.Transform; t is not null; t = t.Parent)
        {
            var parts = UiComponents.Of(t.GameObject);
            if (parts.Selectable is { IsActiveAndEnabled: true } s)
            {
                return s;
            }

            if (parts.Canvas is not null)
            {
                break;
            }
        }

        return null;
    }

    private static bool HasEnabledCanvasAbove(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
        {
            if (UiComponents.Of(t.GameObject).Canvas is { IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }

    private void InsertBySortOrder(Canvas canvas)
    {
        // Stable: equal sort orders keep the order the canvases were enabled in.
        var i = _roots.Count;
        while (i > 0 && _roots[i - 1].SortOrder > canvas.SortOrder)
        {
            i--;
        }

        _roots.Insert(i, canvas);
    }
}
