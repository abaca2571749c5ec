namespace DoorDuty.Engine;

/// <summary>
/// Templates by path ("Levels/NormalMode/Level_3"). Paths are registered one by one, or answered by providers
/// that build templates from data files on demand; answers are cached.
/// </summary>
public sealed class Resources
{
    private readonly Dictionary<string, Template?> _byPath = new(StringComparer.Ordinal);
    private readonly List<Func<string, Template?>> _providers = [];

    /// <summary>Registers a template under a path.</summary>
    public void Register(string path, Template template) => _byPath[path] = template;

    /// <summary>Adds a provider asked for paths nobody registered; it returns null for paths it does not know.</summary>
    public void AddProvider(Func<string, Template?> provider) => _providers.Add(provider);

    /// <summary>Forgets cached answers (for example after content files change).</summary>
    public void ClearCache()
    {
        foreach (var key in _byPath.Where(p => p.Value is null).Select(p => p.Key).ToList())
        {
            _byPath.Remove(key);
        }
    }

    /// <summary>The template at a path, or null when nothing provides it.</summary>
    public Template? Load(string path)
    {
        if (_byPath.TryGetValue(path, out var t))
        {
            return t;
        }

        foreach (var p in _providers)
        {
            t = p(path);
            if (t is not null)
            {
                break;
            }
        }

        if (t is not null)
        {
            _byPath[path] = t;
        }

        return t;
    }
}
