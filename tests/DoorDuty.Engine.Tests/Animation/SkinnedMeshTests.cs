/*
 * Checks that blend shapes get their indexes in the order they are added, that a name leads to its
 * index or to -1, and that a weight above 100 is stored as 100.
 */
using DoorDuty.Engine.Animation;

namespace DoorDuty.Engine.Tests.Animation;

public sealed class SkinnedMeshTests
{
    [Fact]
    public void Blend_shapes_are_found_by_name_and_weighted_from_0_to_100()
    {
        var runtime = new Runtime();
        var mesh = runtime.CreateObject("Body").AddComponent<SkinnedMesh>();
        mesh.AddBlendShape("Smile");
        var fat = mesh.AddBlendShape("Fat");

        Assert.Equal(1, mesh.GetBlendShapeIndex("Fat"));
        Assert.Equal(-1, mesh.GetBlendShapeIndex("Thin"));
        Assert.Equal("Fat", mesh.GetBlendShapeName(fat));

        mesh.SetBlendShapeWeight(fat, 60f);
        Assert.Equal(60f, mesh.GetBlendShapeWeight(fat));
        Assert.Equal(0f, mesh.GetBlendShapeWeight(0));
        mesh.SetBlendShapeWeight(fat, 250f);
        Assert.Equal(100f, mesh.GetBlendShapeWeight(fat));

        // Only indexes 0 and 1 exist, so this write must end in a warning, without an exception or
        // a new shape.
        mesh.SetBlendShapeWeight(7, 10f);
        Assert.Equal(2, mesh.BlendShapeCount);
        Assert.True(runtime.Log.Contains("blend shape index 7 is out of range", LogLevel.Warning));
    }
}
