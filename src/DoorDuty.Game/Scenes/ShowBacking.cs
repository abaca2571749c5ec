using DoorDuty.Engine;

namespace DoorDuty.Game.Scenes;

/// <summary>
/// Shows a backing element (a button's round face drawn behind its icon) exactly while this element is shown, so
/// code that swaps the element's own image for an icon keeps a plate under it.
/// </summary>
public sealed class ShowBacking : Behaviour
{
    /// <summary>The element drawn behind this one; it should come earlier in the hierarchy.</summary>
    public GameObject? backing;

    protected override void OnEnable() => backing?.SetActive(true);

    protected override void OnDisable()
    {
        if (GameObject.Alive(backing))
        {
            backing!.SetActive(false);
        }
    }
}
