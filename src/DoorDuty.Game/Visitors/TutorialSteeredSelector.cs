using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Visitors;

/// <summary>
/// A selector whose item a level can rule (glasses, hat, headphones). The two scripted tutorial visitors obey the
/// level's rule for it, so the first lesson never shows the player a visitor the rule list contradicts: the templates
/// keep "none" entries at 0, 2, 4, 6 and items at 1, 3, 5, 7 for this.
/// </summary>
public abstract class TutorialSteeredSelector : AppearanceSelector
{
    private static readonly int[] NoneIndices = [0, 2, 4, 6];
    private static readonly int[] ItemIndices = [1, 3, 5, 7];

    /// <summary>The visitor that owns this selector, looked up at set-up.</summary>
    public AI_Info? aI_Info;

    /// <summary>The level's rule for this selector's item.</summary>
    protected abstract ObjectRule RuleOf(ILevelContext level);

    /// <inheritdoc />
    public override void Setup()
    {
        aI_Info = OwnerInfo();
        var level = aI_Info?.Context;
        var rule = aI_Info is not null && aI_Info.tutorial_AI && level is { HasLevel: true } ? RuleOf(level) : ObjectRule.NoRule;
        rnd = rule switch
        {
            ObjectRule.WithoutObject => NoneIndices[Random.Range(0, NoneIndices.Length)],
            ObjectRule.WithObject => ItemIndices[Random.Range(0, ItemIndices.Length)],
            _ => Random.Range(0, OptionList.Length),
        };
        UpdateHave();
        ValidateObject(rnd, OptionList);
    }
}
