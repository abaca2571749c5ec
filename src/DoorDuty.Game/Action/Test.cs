using System.Text;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;

namespace DoorDuty.Game.ActionScene;

/// <summary>A development aid: lists every blend shape of the skinned meshes under its object as a warning.</summary>
public sealed class Test : Behaviour
{
    /// <inheritdoc />
    protected override void Start()
    {
        Log.Warning("hello");
        var meshes = new List<SkinnedMesh>();
        GameObject.GetComponentsInChildren(meshes);
        var text = new StringBuilder();
        foreach (var mesh in meshes)
        {
            text.Append(mesh.GameObject.Name).Append('\n');
            for (var i = 0; i < mesh.BlendShapeCount; i++)
            {
                text.Append("    ").Append(mesh.GetBlendShapeName(i)).Append('\n');
            }
        }

        Log.Warning(text.ToString());
    }
}
