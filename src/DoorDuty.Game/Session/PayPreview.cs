using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Game.Session;

/// <summary>
/// The figure that rises from the stamp as a judgement lands: what the win will pay for it (+20) or take for it
/// (−10). It only previews the payout; no coins change hands before the win. It runs in real time (2x speed does not
/// cut it short), and a full-screen ad or the review sheet over it starts its rise again once it goes.
/// </summary>
public sealed class PayPreview : Behaviour
{
    /// <summary>Seconds the figure is shown.</summary>
    public const float Seconds = 1.6f;

    /// <summary>How far it rises, in world units.</summary>
    public const float Rise = 0.22f;

    /// <summary>The label that shows the figure; a child of this object, shown only while it rises.</summary>
    public WorldLabel? label;

    private Vector3 _from;
    private Color _color;
    private float _elapsed = -1f;
    private bool _hidden;

    /// <summary>True while a figure rises.</summary>
    public bool Showing => _elapsed >= 0f;

    /// <summary>Shows <paramref name="text"/> rising from <paramref name="from"/>.</summary>
    public void Show(string text, Color color, Vector3 from)
    {
        if (label is null || !label.IsAlive)
        {
            return;
        }

        label.Text = text;
        _color = color;
        _from = from;
        _elapsed = 0f;
        _hidden = false;
        label.Color = color;
        label.Transform.Position = from;
        label.GameObject.SetActive(true);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_elapsed < 0f || label is null)
        {
            return;
        }

        if (AnswerCover.Covered(Runtime))
        {
            _hidden = true;
            return;
        }

        if (_hidden)
        {
            _hidden = false;
            _elapsed = 0f;
        }
        else
        {
            _elapsed += Time.UnscaledDeltaTime;
        }

        var t = _elapsed / Seconds;
        if (t >= 1f || !label.IsAlive)
        {
            _elapsed = -1f;
            label?.GameObject.SetActive(false);
            return;
        }

        // Eases up quickly and fades over the last third.
        var up = 1f - ((1f - t) * (1f - t));
        label.Transform.Position = _from + new Vector3(0f, Rise * up, 0f);
        var alpha = t < 0.66f ? 1f : 1f - ((t - 0.66f) / 0.34f);
        label.Color = new Color(_color.R, _color.G, _color.B, _color.A * alpha);
    }
}
