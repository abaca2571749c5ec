using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>
/// Common ground of the visitor's appearance selectors: each one owns a list of option objects hanging on the body,
/// picks one index at customization, shows that option, hides the rest and remembers whether the pick is a real item.
/// The concrete selector names its own editor index and option list, as the templates spell them.
/// </summary>
public abstract class AppearanceSelector : Behaviour
{
    /// <summary>Indices of the list that mean "none" (no beard, no hat …).</summary>
    public int[] emptyValues = [];

    /// <summary>The chosen index.</summary>
    public int rnd;

    /// <summary>The chosen option is a real item: <see cref="rnd"/> is not one of <see cref="emptyValues"/>.</summary>
    public bool have;

    /// <summary>The option list this selector chooses from.</summary>
    public abstract GameObject?[] OptionList { get; }

    /// <summary>The editor index of the concrete selector (what a template author previews).</summary>
    public abstract int EditorIndex { get; }

    /// <summary>Shows the option at the editor index, the way an author previews a template; play never calls it.</summary>
    public void PreviewEditorIndex() => ValidateObject(EditorIndex, OptionList);

    /// <summary>Rolls the choice and shows it.</summary>
    public virtual void Setup()
    {
        rnd = Random.Range(0, OptionList.Length);
        UpdateHave();
        ValidateObject(rnd, OptionList);
    }

    /// <summary>
    /// Shows the option at <paramref name="selectedIndex"/> and hides every other one; empty entries are skipped.
    /// An index outside the list hides them all.
    /// </summary>
    public void ValidateObject(int selectedIndex, GameObject?[]? objects)
    {
        if (objects is null)
        {
            return;
        }

        for (var i = 0; i < objects.Length; i++)
        {
            var option = objects[i];
            if (GameObject.Alive(option))
            {
                option!.SetActive(i == selectedIndex);
            }
        }
    }

    /// <summary>
    /// <see cref="have"/> from <see cref="rnd"/>: true unless the index is one of the "none" entries.
    /// </summary>
    protected void UpdateHave()
    {
        // An index outside the list (an empty list, a head kept at 0 on a bare template) can hold no item.
        if (rnd < 0 || rnd >= OptionList.Length)
        {
            have = false;
            return;
        }

        have = true;
        if (emptyValues is null)
        {
            return;
        }

        foreach (var empty in emptyValues)
        {
            if (empty == rnd)
            {
                have = false;
            }
        }
    }

    /// <summary>The visitor this selector belongs to, from the same object.</summary>
    protected AI_Info? OwnerInfo() => GetComponent<AI_Info>();
}
