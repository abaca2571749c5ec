using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>
/// Chooses the visitor's head (face and skin of the head) from the range that matches its gender and the skin already
/// chosen, so face and hands never disagree in colour. Runs after the skin selector.
/// </summary>
public sealed class HeadSelector : AppearanceSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_HEADS = 70;

    // First and last head index per skin choice 0 to 4.
    private static readonly int[] MaleFirst = [0, 5, 10, 15, 20];
    private static readonly int[] MaleLast = [4, 9, 14, 19, 24];
    private static readonly int[] FemaleFirst = [0, 7, 14, 21, 28];
    private static readonly int[] FemaleLast = [6, 13, 20, 27, 34];

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Head;

    /// <summary>The options; an entry may be empty.</summary>
    public GameObject?[] Heads = new GameObject?[MAXIMUM_NUMBER_HEADS];

    /// <summary>The visitor that owns this selector, looked up at set-up.</summary>
    public AI_Info? aI_Info;

    /// <inheritdoc />
    public override GameObject?[] OptionList => Heads;

    /// <inheritdoc />
    public override int EditorIndex => Head;

    /// <inheritdoc />
    public override void Setup()
    {
        aI_Info = OwnerInfo();
        var skin = aI_Info?.skinSelector?.rnd ?? GetComponent<SkinSelector>()?.rnd ?? 0;
        var female = aI_Info is not null && aI_Info.gender == AI_Info.Gender.Female;

        // Skins beyond the five authored tones have no head range: the head keeps its index.
        if (skin >= 0 && skin < MaleFirst.Length)
        {
            rnd = female
                ? Random.Range(FemaleFirst[skin], FemaleLast[skin] + 1)
                : Random.Range(MaleFirst[skin], MaleLast[skin] + 1);
        }

        UpdateHave();
        ValidateObject(rnd, Heads);
    }
}
