namespace DoorDuty.Engine;

public sealed partial class Runtime
{
    /// <summary>First live component of type T in the loaded scenes (the active scene first), on active objects unless asked otherwise.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        return FindIn<T>(Scenes.ActiveScene, includeInactive) ?? FindIn<T>(Scenes.Persistent, includeInactive);
    }

    /// <summary>Adds every live component of type T in the loaded scenes to <paramref name="results"/>.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var root in Scenes.ActiveScene.RootObjects)
        {
            CollectLive(root, results, includeInactive);
        }

        foreach (var root in Scenes.Persistent.RootObjects)
        {
            CollectLive(root, results, includeInactive);
        }
    }

    /// <summary>First active object with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in AllObjects())
        {
            if (go.ActiveInHierarchy && !go.DestroyRequested && go.CompareTag(tag))
            {
                return go;
            }
        }

        return null;
    }

    /// <summary>Adds every active object with the tag to <paramref name="results"/>.</summary>
    public void FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        foreach (var go in AllObjects())
        {
            if (go.ActiveInHierarchy && !go.DestroyRequested && go.CompareTag(tag))
            {
                results.Add(go);
            }
        }
    }

    /// <summary>First active object with the name, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var go in AllObjects())
        {
            if (go.ActiveInHierarchy && !go.DestroyRequested && go.Name == name)
            {
                return go;
            }
        }

        return null;
    }

    /// <summary>Every live object in the loaded scenes, parents before children.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var scene in new[] { Scenes.ActiveScene, Scenes.Persistent })
        {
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
        if (!go.IsAlive)
        {
            yield break;
        }

        yield return go;
        foreach (var child in go.Transform.Children.ToArray())
        {
            foreach (var d in Walk(child.GameObject))
            {
                yield return d;
            }
        }
    }

    private static T? FindIn<T>(Scene scene, bool includeInactive) where T : class
    {
        foreach (var root in scene.RootObjects)
        {
            var found = FindLive<T>(root, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static T? FindLive<T>(GameObject go, bool includeInactive) where T : class
    {
        if (!go.IsAlive || go.DestroyRequested || (!includeInactive && !go.ActiveInHierarchy))
        {
            return null;
        }

        foreach (var c in go.Components)
        {
            if (c is T t && c.IsAlive && !c.DestroyRequested)
            {
                return t;
            }
        }

        foreach (var child in go.Transform.Children)
        {
            var found = FindLive<T>(child.GameObject, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectLive<T>(GameObject go, List<T> results, bool includeInactive) where T : class
    {
        if (!go.IsAlive || go.DestroyRequested || (!includeInactive && !go.ActiveInHierarchy))
        {
            return;
        }

        foreach (var c in go.Components)
        {
            if (c is T t && c.IsAlive && !c.DestroyRequested)
            {
                results.Add(t);
            }
        }

        foreach (var child in go.Transform.Children)
        {
            CollectLive(child.GameObject, results, includeInactive);
        }
    }
}
