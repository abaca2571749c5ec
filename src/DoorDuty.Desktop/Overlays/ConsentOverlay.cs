using System.Numerics;
using DoorDuty.Desktop.Text;
using DoorDuty.Desktop.UI;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.Consent;
using DoorDuty.Game.Shared;
using Raylib_cs;

namespace DoorDuty.Desktop.Overlays;

/// <summary>
/// The consent form while the consent service shows it: a card over the dimmed screen with the game's badge, the
/// question, what the data is used for, and two equal buttons — Consent (Y, or the pad's A) and Do not consent (N, or B) — answered by a
/// click or the key. It reads the same input snapshot the game does and lays itself out again only when the window
/// size or the form changes.
/// </summary>
internal sealed class ConsentOverlay
{
    /// <summary>Key of the accepting button.</summary>
    public const Key AcceptKey = Key.Y;

    /// <summary>Key of the refusing button.</summary>
    public const Key RefuseKey = Key.N;

    /// <summary>Pad button of the accepting button.</summary>
    public const PadButton AcceptPad = PadButton.FaceDown;

    /// <summary>Pad button of the refusing button.</summary>
    public const PadButton RefusePad = PadButton.FaceRight;

    private static readonly Raylib_cs.Color Card = new(250, 250, 252, 255);
    private static readonly Raylib_cs.Color Ink = new(28, 32, 40, 255);
    private static readonly Raylib_cs.Color SoftInk = new(86, 92, 104, 255);
    private static readonly Raylib_cs.Color ButtonFace = new(26, 103, 210, 255);
    private static readonly Raylib_cs.Color ButtonHover = new(18, 84, 180, 255);
    private static readonly Raylib_cs.Color Rule = new(222, 225, 232, 255);

    private readonly TextPainter _text;
    private readonly List<(string Line, Vector2 At, float Size, bool Bold, Raylib_cs.Color Color)> _lines = [];
    private readonly List<Vector2> _bullets = [];
    private ConsentForm? _laidOut;
    private int _width;
    private int _height;
    private float _scale;
    private float _textScale = 1f;
    private float _t = 1f;
    private Rectangle _card;
    private Rectangle _badge;
    private Rectangle _accept;
    private Rectangle _refuse;
    private int _pressed;

    public ConsentOverlay(TextPainter text) => _text = text;

    // What the data is used for, one line each.
    private static readonly string[] Purposes = ["consent.purposeAds", "consent.purposeDevice", "consent.purposePlay"];

    /// <summary>True while a form is on screen (the frame belongs to it).</summary>
    public bool Showing { get; private set; }

    /// <summary>Where the accepting button is, in window pixels (tests drive the mouse to it).</summary>
    public Rectangle AcceptButton => _accept;

    /// <summary>
    /// Answers the player's keys and clicks to the form, when one is on screen; true when it is, and the frame's input
    /// is then the form's, not the game's behind it (the form may come up again over the menu, from the settings).
    /// </summary>
    public bool HandleInput(Runtime runtime)
    {
        var form = runtime.Services.Get<IPlatformServices>()?.Consent.ShownForm;
        if (form is null)
        {
            return false;
        }

        Layout(form, runtime.Application.ProductName, Game.Shared.PlayerOptions.TextScale(runtime.Settings));
        Answer(runtime, runtime.Input);
        return true;
    }

    /// <summary>Draws the form, when one is on screen.</summary>
    public void Draw(Runtime runtime)
    {
        var form = runtime.Services.Get<IPlatformServices>()?.Consent.ShownForm;
        Showing = form is not null;
        if (form is null)
        {
            _pressed = 0;
            return;
        }

        Layout(form, runtime.Application.ProductName, Game.Shared.PlayerOptions.TextScale(runtime.Settings));
        if (form.IsAnswered)
        {
            return;
        }

        var pointer = runtime.Input.PointerPosition;
        Raylib.DrawRectangle(0, 0, _width, _height, new Raylib_cs.Color(0, 0, 0, 170));
        Raylib.DrawRectangleRounded(_card, 0.04f, 8, Card);
        Raylib.DrawCircleV(new Vector2(_badge.X + (_badge.Width / 2f), _badge.Y + (_badge.Height / 2f)), _badge.Width * 0.62f, new Raylib_cs.Color(18, 26, 44, 255));
        if (runtime.Services.Get<IconBook>() is { } icons && icons.TryGet(IconNames.RuleBriefcase, out var badge))
        {
            IconPainter.Draw(badge, _badge, new Vector4(1f, 0.77f, 0.25f, 1f));
        }
        for (var i = 0; i < _bullets.Count; i++)
        {
            Raylib.DrawCircleV(_bullets[i], 6f * _scale, ButtonFace);
        }

        foreach (var (line, at, size, bold, color) in _lines)
        {
            _text.Draw(line, at, size, bold, color);
        }

        var ruleY = _accept.Y - (28f * _scale);
        Raylib.DrawLineEx(new Vector2(_accept.X, ruleY), new Vector2(_refuse.X + _refuse.Width, ruleY), MathF.Max(1f, 2f * _scale), Rule);
        var pad = runtime.Input.LastDevice == InputDevice.Pad;
        DrawButton(_accept, Texts.Get("consent.accept"), pad ? InputLabels.Of(AcceptPad) : InputLabels.Of(AcceptKey), Raylib.CheckCollisionPointRec(pointer, _accept), _pressed == 1);
        DrawButton(_refuse, Texts.Get("consent.refuse"), pad ? InputLabels.Of(RefusePad) : InputLabels.Of(RefuseKey), Raylib.CheckCollisionPointRec(pointer, _refuse), _pressed == 2);
    }

    // A click counts when the button is pressed and released under the pointer, as the game's own buttons do.
    private void Answer(Runtime runtime, InputState input)
    {
        var platform = runtime.Services.Get<IPlatformServices>()!;
        if (input.WasPressed(AcceptKey) || input.WasPadPressed(AcceptPad))
        {
            HostAnswers.AnswerConsent(runtime, platform, accept: true);
            return;
        }

        if (input.WasPressed(RefuseKey) || input.WasPadPressed(RefusePad))
        {
            HostAnswers.AnswerConsent(runtime, platform, accept: false);
            return;
        }

        var pointer = input.PointerPosition;
        if (input.WasPointerPressed())
        {
            _pressed = Raylib.CheckCollisionPointRec(pointer, _accept) ? 1 : Raylib.CheckCollisionPointRec(pointer, _refuse) ? 2 : 0;
        }

        if (input.WasPointerReleased())
        {
            var released = Raylib.CheckCollisionPointRec(pointer, _accept) ? 1 : Raylib.CheckCollisionPointRec(pointer, _refuse) ? 2 : 0;
            var pressed = _pressed;
            _pressed = 0;
            if (released != 0 && released == pressed)
            {
                HostAnswers.AnswerConsent(runtime, platform, accept: released == 1);
            }
        }
    }

    private void DrawButton(Rectangle r, string caption, string label, bool hover, bool pressed)
    {
        var face = pressed ? new Raylib_cs.Color(12, 66, 150, 255) : hover ? ButtonHover : ButtonFace;
        Raylib.DrawRectangleRounded(r, 0.3f, 8, face);
        var size = 34f * _scale * _t;
        var capSize = 24f * _scale * _t;
        var capWidth = _text.Measure(label, capSize, true) + (18f * _scale);
        var captionWidth = _text.Measure(caption, size, true);
        var gap = 18f * _scale;
        var total = captionWidth + gap + capWidth;
        var x = r.X + ((r.Width - total) / 2f);
        _text.Draw(caption, new Vector2(x, r.Y + ((r.Height - size) / 2f)), size, true, Raylib_cs.Color.White);

        // The key the button answers to, in a cap after its caption.
        var cap = new Rectangle(x + captionWidth + gap, r.Y + ((r.Height - (capSize * 1.4f)) / 2f), capWidth, capSize * 1.4f);
        Raylib.DrawRectangleRounded(cap, 0.35f, 6, new Raylib_cs.Color(255, 255, 255, 40));
        Raylib.DrawRectangleRoundedLinesEx(cap, 0.35f, 6, MathF.Max(1f, 2f * _scale), new Raylib_cs.Color(255, 255, 255, 200));
        _text.Draw(label, new Vector2(cap.X + (9f * _scale), cap.Y + (capSize * 0.2f)), capSize, true, Raylib_cs.Color.White);
    }

    // Lays the card out in reference pixels scaled to the window, wrapping every text to the card.
    // The player's text size makes the texts larger as far as the card still fits the window.
    private void Layout(ConsentForm form, string appName, float textScale)
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        if (ReferenceEquals(form, _laidOut) && w == _width && h == _height && textScale == _textScale)
        {
            return;
        }

        _laidOut = form;
        _width = w;
        _height = h;
        _textScale = textScale;
        for (_t = MathF.Max(1f, textScale); _t > 1f; _t = MathF.Max(1f, _t - 0.05f))
        {
            if (LayOut(appName, w, h) <= h - 16f)
            {
                return;
            }
        }

        LayOut(appName, w, h);
    }

    // Answers the card's height.
    private float LayOut(string appName, int w, int h)
    {
        // A dialog is read, not glanced at: it takes more of a small window than the game's own panels do.
        _scale = MathF.Max(0.3f, MathF.Min(w / 1300f, h / 960f));
        var s = _scale;
        var t = s * _t;
        _lines.Clear();
        _bullets.Clear();

        var cardWidth = MathF.Min(1180f * s, w - (40f * s));
        var pad = 64f * s;
        var textWidth = cardWidth - (2f * pad);
        var y = 56f * s;
        _badge = new Rectangle(0f, y, 84f * s, 84f * s);
        y += 84f * s + (34f * s);
        y = Wrap(Texts.Format("consent.title", appName), textWidth, 46f * t, true, Ink, y, centred: true) + (22f * s);
        y = Wrap(Texts.Format("consent.body", appName), textWidth, 32f * t, false, Ink, y, centred: false) + (16f * s);
        foreach (var purpose in Purposes)
        {
            var line = Texts.Get(purpose);
            _bullets.Add(new Vector2(12f * s, y + (17f * t)));
            y = Wrap(line, textWidth - (40f * s), 30f * t, false, Ink, y, centred: false, indent: 40f * s) + (10f * s);
        }

        y += 14f * s;
        y = Wrap(Texts.Get("consent.note"), textWidth, 26f * t, false, SoftInk, y, centred: false) + (48f * s);
        var buttonHeight = 96f * s;
        var buttonGap = 28f * s;
        var buttonWidth = (textWidth - buttonGap) / 2f;
        var cardHeight = y + buttonHeight + (48f * s);

        // Centre the card, then move everything laid out from its top-left corner.
        var left = (w - cardWidth) / 2f;
        var top = MathF.Max(8f, (h - cardHeight) / 2f);
        _card = new Rectangle(left, top, cardWidth, cardHeight);
        _badge = _badge with { X = left + ((cardWidth - _badge.Width) / 2f), Y = top + _badge.Y };
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            line.At += new Vector2(left + pad, top);
            _lines[i] = line;
        }

        for (var i = 0; i < _bullets.Count; i++)
        {
            _bullets[i] += new Vector2(left + pad, top);
        }

        _accept = new Rectangle(left + pad, top + y, buttonWidth, buttonHeight);
        _refuse = new Rectangle(left + pad + buttonWidth + buttonGap, top + y, buttonWidth, buttonHeight);
        return cardHeight;
    }

    // Breaks text into lines no wider than the width; answers the y below the last line.
    private float Wrap(string text, float width, float size, bool bold, Raylib_cs.Color color, float y, bool centred, float indent = 0f)
    {
        var lineHeight = size * 1.3f;
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var line = string.Empty;
        foreach (var word in words)
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && _text.Measure(candidate, size, bold) > width)
            {
                Place(line, width, size, bold, color, y, centred, indent);
                y += lineHeight;
                line = word;
            }
            else
            {
                line = candidate;
            }
        }

        if (line.Length > 0)
        {
            Place(line, width, size, bold, color, y, centred, indent);
            y += lineHeight;
        }

        return y;
    }

    private void Place(string line, float width, float size, bool bold, Raylib_cs.Color color, float y, bool centred, float indent)
    {
        var x = centred ? (width - _text.Measure(line, size, bold)) / 2f : indent;
        _lines.Add((line, new Vector2(x, y), size, bold, color));
    }
}
