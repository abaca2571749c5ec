/*
 * Run empties the five lists and refills them depth first, from the active scene's roots and then
 * the persistent scene's. Walk hands each root to Visit, which files an object's live components
 * by type before descending into its children. The list objects stay the same between runs, so
 * what a reader sees in them holds only until the next Run. RenderersUnder makes the same descent
 * below one object, into the caller's list and without touching this state.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// One walk per frame over the active objects of the loaded scenes that collects everything the renderer draws.
/// Indexing (not enumerating) the engine's read-only lists keeps the walk free of allocations.
/// </summary>
internal sealed class SceneScan
{
    public List<MeshRenderer> Renderers { get; } = [];

    public List<Camera> Cameras { get; } = [];

    public List<Light> Lights { get; } = [];

    public List<Outline> Outlines { get; } = [];

    public List<WorldLabel> Labels { get; } = [];

    public void Run(Runtime runtime)
    {
        // Clear keeps each list's capacity, so a later run of similar size needs no new storage.
        Renderers.Clear();
        Cameras.Clear();
        Lights.Clear();
        Outlines.Clear();
        Labels.Clear();
        // This order puts the active scene's entries ahead of the persistent ones, which matters
        // to a reader that takes the first match.
        Walk(runtime.Scenes.ActiveScene.RootObjects);
        Walk(runtime.Scenes.Persistent.RootObjects);
    }

    private void Walk(IReadOnlyList<GameObject> roots)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i]);
        }
    }

    private void Visit(GameObject go)
    {
        // Returning here prunes the whole subtree, not just this object.
        if (!go.IsAlive || !go.ActiveInHierarchy)
        {
            return;
        }

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Only IsAlive is tested, so disabled components are collected too and readers must
            // check for that themselves.
            switch (components[i])
            {
                case MeshRenderer { IsAlive: true } r:
                    Renderers.Add(r);
                    break;
                case Camera { IsAlive: true } c:
                    Cameras.Add(c);
                    break;
                case Light { IsAlive: true } l:
                    Lights.Add(l);
                    break;
                case Outline { IsAlive: true } o:
                    Outlines.Add(o);
                    break;
                case WorldLabel { IsAlive: true } w:
                    Labels.Add(w);
                    break;
            }
        }

        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].GameObject);
        }
    }

    /// <summary>Adds the renderers of an object and its active descendants.</summary>
    public static void RenderersUnder(GameObject go, List<MeshRenderer> results)
    {
        // Results are appended, never cleared, so a caller reusing its list empties it first.
        if (!go.IsAlive || !go.ActiveInHierarchy)
        {
            return;
        }

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer { IsAlive: true } r)
            {
                results.Add(r);
            }
        }

        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            RenderersUnder(children[i].GameObject, results);
        }
    }
}
