namespace DoorDuty.Game.Content.Figures;

/// <summary>
/// A figure's proportions in metres. Men stand taller with broad shoulders and narrow hips; women are a little
/// shorter with narrow shoulders and wider hips, so the two read apart even in silhouette.
/// </summary>
internal sealed record FigureBuild(
    bool Female,
    float Height,
    float ShoulderHalf,
    float HipHalf,
    float TorsoWidth,
    float TorsoDepth,
    float LimbThickness)
{
    public static readonly FigureBuild Man = new(false, 1.0f, 0.215f, 0.10f, 0.44f, 0.25f, 1.0f);
    public static readonly FigureBuild BroadMan = new(false, 1.05f, 0.245f, 0.115f, 0.52f, 0.30f, 1.15f);
    public static readonly FigureBuild SlimMan = new(false, 1.03f, 0.195f, 0.09f, 0.38f, 0.22f, 0.9f);
    public static readonly FigureBuild Woman = new(true, 0.94f, 0.165f, 0.115f, 0.34f, 0.22f, 0.85f);
    public static readonly FigureBuild TallWoman = new(true, 0.98f, 0.17f, 0.12f, 0.35f, 0.22f, 0.85f);
    public static readonly FigureBuild PetiteWoman = new(true, 0.90f, 0.155f, 0.11f, 0.32f, 0.21f, 0.8f);

    // Segment lengths before the height factor.
    public float UpperLeg => 0.45f * Height;
    public float LowerLeg => 0.42f * Height;
    public float Ankle => 0.07f * Height;
    public float HipY => UpperLeg + LowerLeg + Ankle;
    public float Torso => 0.52f * Height;
    public float UpperArm => 0.30f * Height;
    public float LowerArm => 0.27f * Height;
    public float HeadSize => Female ? 0.215f : 0.23f;
    public float Limb => 0.10f * LimbThickness;
}
