using DoorDuty.Engine;
using DoorDuty.Engine.Animation;

namespace DoorDuty.Game.Visitors;

/// <summary>The visitor's build, from slim (0) to heavy (100), applied to the body's "Fat" blend shapes.</summary>
public sealed class FatnessLevel : Behaviour
{
    /// <summary>The blend shape that widens a body mesh.</summary>
    public const string FatShape = "Fat";

    /// <summary>Weight previewed while authoring a template, 0 to 100; the game never reads it.</summary>
    public int MasterFatSlider;

    /// <summary>The chosen weight, 0 to 100.</summary>
    public int rnd;

    /// <summary>Rolls the weight and applies it.</summary>
    public void Setup()
    {
        rnd = Random.Range(0, 101);
        SetFatValue(rnd);
    }

    /// <summary>Sets every "Fat" blend shape of the visitor's body meshes (its direct children) to <paramref name="value"/>.</summary>
    public void SetFatValue(int value)
    {
        var children = Transform.Children;
        for (var c = 0; c < children.Count; c++)
        {
            var mesh = children[c].GameObject.GetComponent<SkinnedMesh>();
            if (mesh is null)
            {
                continue;
            }

            for (var i = 0; i < mesh.BlendShapeCount; i++)
            {
                if (mesh.GetBlendShapeName(i) == FatShape)
                {
                    mesh.SetBlendShapeWeight(i, value);
                }
            }
        }
    }
}
