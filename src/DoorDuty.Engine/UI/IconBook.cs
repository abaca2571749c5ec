namespace DoorDuty.Engine.UI;

/// <summary>
/// The icons a game defines, by the name an <see cref="Image.Icon"/> carries. The game registers the book as a runtime
/// service; the host paints whatever recipe a name finds and knows no names itself.
/// </summary>
public sealed class IconBook
{
    private readonly Dictionary<string, IconRecipe> _recipes = new(StringComparer.Ordinal);
    private readonly List<string> _names = [];

    /// <summary>Every name, in the order they were added.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Adds (or replaces) the recipe under a name.</summary>
    public void Add(string name, IconRecipe recipe)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(recipe);
        if (!_recipes.ContainsKey(name))
        {
            _names.Add(name);
        }

        _recipes[name] = recipe;
    }

    /// <summary>The recipe of a name, if the book has one.</summary>
    public bool TryGet(string name, out IconRecipe recipe) => _recipes.TryGetValue(name, out recipe!);
}
