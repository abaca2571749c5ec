using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Player;

/// <summary>
/// The small visible and audible parts of a tool's action: its sound, its spray or glow, its display text and
/// colours. Each call answers quietly when the tool's object lacks the part, so a bare tool still works.
/// </summary>
internal static class ToolEffects
{
    // The tool's own sound: whoever plays sounds answers the cue on the tool's object (its Play_Audio).
    public static void PlaySound(GameObject? tool)
    {
        if (tool is not null)
        {
            GameEvents.Of(tool.Runtime).RaiseCue(GameCue.ToolSoundStarted, 0, tool);
        }
    }

    public static void StopSound(GameObject? tool)
    {
        if (tool is not null)
        {
            GameEvents.Of(tool.Runtime).RaiseCue(GameCue.ToolSoundStopped, 0, tool);
        }
    }

    public static void PlayEffect(GameObject? tool, bool on)
    {
        var effect = tool?.GetComponentInChildren<ParticleEffect>(true);
        if (effect is null)
        {
            return;
        }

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
