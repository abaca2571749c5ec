/*
 * Searches the object trees of the active scene and then the persistent one, depth first, for
 * components by type or for objects by tag or name. The public methods loop over the roots of both
 * scenes and leave each tree to a recursive private helper. Those helpers go by index through the
 * live lists, while AllObjects yields lazily from copies, so its caller may change the tree
 * between items. The filters differ: component searches drop a whole subtree when its top object
 * fails, tag and name searches reject only the object itself, and AllObjects leaves out nothing
 * but dead objects.
 */
namespace DoorDuty.Engine;

public sealed partial class Runtime
{
    /// <summary>First live component of type T in the loaded scenes (the active scene first), on active objects unless asked otherwise.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // The persistent scene is searched only when the active one gives null.
        return FindIn<T>(Scenes.ActiveScene, includeInactive) ?? FindIn<T>(Scenes.Persistent, includeInactive);
    }

    /// <summary>Adds every live component of type T in the loaded scenes to <paramref name="results"/>.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        // Matches are appended and the list is not cleared, so a caller reusing a list must empty
        // it first. An object with two matching components adds both.
        var roots = Scenes.ActiveScene.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            CollectLive(roots[i], results, includeInactive);
        }

        roots = Scenes.Persistent.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            CollectLive(roots[i], results, includeInactive);
        }
    }

    /// <summary>First active object with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag) => FirstMatch(tag, byTag: true);

    /// <summary>Adds every active object with the tag to <paramref name="results"/>.</summary>
    public void FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        // Appends as well, without clearing what the list already holds.
        var roots = Scenes.ActiveScene.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            CollectTagged(roots[i], tag, results);
        }

        roots = Scenes.Persistent.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            CollectTagged(roots[i], tag, results);
        }
    }

    /// <summary>First active object with the name, or null.</summary>
    public GameObject? Find(string name) => FirstMatch(name, byTag: false);

    /// <summary>Every live object in the loaded scenes, parents before children.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        // This runs when enumeration starts, not when the method is called. Both scenes are fixed
        // from then on, even if the active scene changes during the walk.
        foreach (var scene in new[] { Scenes.ActiveScene, Scenes.Persistent })
        {
            // The copy lets the caller create or destroy roots while enumerating, as quit hooks
            // called from Shutdown may do. Roots added to this scene after the copy are not
            // visited.
            foreach (var root in scene.RootObjects.ToArray())
            {
                foreach (var go in Walk(root))
                {
                    yield return go;
                }
            }
        }
    }

    private static IEnumerable<GameObject> Walk(GameObject go)
    {
        // Tested when the walk arrives here, so an object destroyed after its parent's children
        // were copied is skipped with its subtree. Inactive objects, and those only waiting to be
        // destroyed, are still yielded.
        if (!go.IsAlive)
        {
            yield break;
        }

        yield return go;
        // The children are copied only after the caller has handled the object itself, so children
        // it added or removed in that step are taken into account.
        foreach (var child in go.Transform.Children.ToArray())
        {
            foreach (var d in Walk(child.GameObject))
            {
                yield return d;
            }
        }
    }

    // Walks the scenes in the order AllObjects yields them, parents before children, without allocating.
    private GameObject? FirstMatch(string text, bool byTag)
    {
        var roots = Scenes.ActiveScene.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            if (FirstMatch(roots[i], text, byTag) is { } found)
            {
                return found;
            }
        }

        roots = Scenes.Persistent.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            if (FirstMatch(roots[i], text, byTag) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Tests the object before its children, so with roots A (child B) and C the order is A, B, C
    /// and the first match wins.
    /// </summary>
    private static GameObject? FirstMatch(GameObject go, string text, bool byTag)
    {
        if (!go.IsAlive)
        {
            return null;
        }

        // An object queued for destruction stays alive until the end of the frame, hence the
        // separate test. Names must match exactly, including case. Failing here rules out this
        // object alone; its children are still tried.
        if (go.ActiveInHierarchy && !go.DestroyRequested && (byTag ? go.CompareTag(text) : go.Name == text))
        {
            return go;
        }

        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (FirstMatch(children[i].GameObject, text, byTag) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Uses the same test and order as FirstMatch by tag, but goes on after a match, so tagged
    /// children of a tagged object are added too.
    /// </summary>
    private static void CollectTagged(GameObject go, string tag, List<GameObject> results)
    {
        if (!go.IsAlive)
        {
            return;
        }

        if (go.ActiveInHierarchy && !go.DestroyRequested && go.CompareTag(tag))
        {
            results.Add(go);
        }

        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            CollectTagged(children[i].GameObject, tag, results);
        }
    }

    private static T? FindIn<T>(Scene scene, bool includeInactive) where T : class
    {
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindLive<T>(roots[i], includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static T? FindLive<T>(GameObject go, bool includeInactive) where T : class
    {
        // Returning here skips the children as well. includeInactive lifts only the activity test;
        // dead objects and those queued for destruction stay excluded.
        if (!go.IsAlive || go.DestroyRequested || (!includeInactive && !go.ActiveInHierarchy))
        {
            return null;
        }

        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            // T may be an interface or a base class, so the life flags are read from the component
            // and not from t. A component can be queued for destruction while its object lives on,
            // which is why it is tested too. Its enabled switch is not: a disabled behaviour on an
            // active object is found.
            if (components[i] is T t && components[i].IsAlive && !components[i].DestroyRequested)
            {
                return t;
            }
        }

        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindLive<T>(children[i].GameObject, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectLive<T>(GameObject go, List<T> results, bool includeInactive) where T : class
    {
        // Applies the same filters as FindLive; the two must stay in step, or the single and the
        // collecting search would disagree about what exists.
        if (!go.IsAlive || go.DestroyRequested || (!includeInactive && !go.ActiveInHierarchy))
        {
            return;
        }

        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && components[i].IsAlive && !components[i].DestroyRequested)
            {
                results.Add(t);
            }
        }

        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            CollectLive(children[i].GameObject, results, includeInactive);
        }
    }
}
