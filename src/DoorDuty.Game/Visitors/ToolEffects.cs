using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Visitors;

/// <summary>
/// The small visible and audible parts of a tool's action: its sound, its spray or glow, its display text and
/// colours. Each call answers quietly when the tool's object lacks the part, so a bare tool still works.
/// </summary>
internal static class ToolEffects
{
    public static void PlaySound(GameObject? tool)
    {
        var source = tool?.GetComponent<AudioSource>();
        source?.Play();
    }

    public static void StopSound(GameObject? tool)
    {
        var source = tool?.GetComponent<AudioSource>();
        source?.Stop();
    }

    public static void PlayEffect(GameObject? tool, bool on)
    {
        var effect = tool?.GetComponentInChildren<ParticleEffect>(true);
        if (effect is null)
        {
            return;
        }

        effect.GameObject.SetActive(true);
        if (on)
        {
            effect.Play();
        }
        else
        {
            effect.Stop();
        }
    }

    public static void SetText(GameObject? target, string value)
    {
        if (target is null)
        {
            return;
        }

        if (target.GetComponent<WorldLabel>() is { } label)
        {
            label.Text = value;
        }
        else if (target.GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }
    }

    public static void SetColor(GameObject? target, Color colour)
    {
        if (target is null)
        {
            return;
        }

        if (target.GetComponent<MeshRenderer>() is { } mesh)
        {
            mesh.Color = colour;
        }

        if (target.GetComponent<WorldLabel>() is { } label)
        {
            label.Color = colour;
        }

        if (target.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = colour;
        }
    }
}
