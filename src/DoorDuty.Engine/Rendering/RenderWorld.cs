namespace DoorDuty.Engine.Rendering;

/// <summary>
/// Everything drawable that is enabled right now, kept up to date as components enable and disable, so the host
/// walks these lists each frame instead of searching the scene. After the late updates it advances particle
/// effects and records trail points on scaled game time. Components add this system to their runtime on their own.
/// </summary>
public sealed class RenderWorld : IEngineSystem
{
    private readonly EnabledList<MeshRenderer> _renderers = new();
    private readonly EnabledList<Light> _lights = new();
    private readonly EnabledList<Camera> _cameras = new();
    private readonly EnabledList<Outline> _outlines = new();
    private readonly EnabledList<WorldLabel> _labels = new();
    private readonly EnabledList<ParticleEffect> _particles = new();
    private readonly EnabledList<Trail> _trails = new();
    private readonly EnabledList<BlobShadow> _shadows = new();
    private readonly EnabledList<MeshGroup> _groups = new();

    /// <summary>Creates the registry for a runtime; prefer <see cref="For"/>, which adds it once.</summary>
    public RenderWorld(Runtime runtime) => Runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));

    /// <summary>The runtime whose objects are tracked.</summary>
    public Runtime Runtime { get; }

    /// <summary>Enabled mesh renderers on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers.Items;

    /// <summary>Enabled lights.</summary>
    public IReadOnlyList<Light> Lights => _lights.Items;

    /// <summary>Enabled cameras.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras.Items;

    /// <summary>Enabled outlines.</summary>
    public IReadOnlyList<Outline> Outlines => _outlines.Items;

    /// <summary>Enabled world labels.</summary>
    public IReadOnlyList<WorldLabel> Labels => _labels.Items;

    /// <summary>Enabled particle effects (draw their <see cref="ParticleEffect.Particles"/>).</summary>
    public IReadOnlyList<ParticleEffect> Particles => _particles.Items;

    /// <summary>Enabled trails.</summary>
    public IReadOnlyList<Trail> Trails => _trails.Items;

    /// <summary>Enabled blob shadows.</summary>
    public IReadOnlyList<BlobShadow> Shadows => _shadows.Items;

    /// <summary>Enabled mesh groups, whose members the host may draw merged.</summary>
    public IReadOnlyList<MeshGroup> Groups => _groups.Items;

    /// <summary>Incremented whenever something is added or removed, so the host can rebuild merged scenery.</summary>
    public int Version { get; private set; }

    /// <summary>The enabled camera with the highest depth (the first enabled among equals), or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            var cameras = _cameras.Items;
            for (var i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c.IsActiveAndEnabled && (best is null || c.Depth > best.Depth))
                {
                    best = c;
                }
            }

            return best;
        }
    }

    /// <summary>The runtime's render registry, added on first use.</summary>
    public static RenderWorld For(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var world = runtime.GetSystem<RenderWorld>();
        if (world is null)
        {
            world = new RenderWorld(runtime);
            runtime.AddSystem(world);
        }

        return world;
    }

    internal static void Track<T>(T item, bool enabled) where T : Behaviour
    {
        var world = enabled ? For(item.Runtime) : item.Runtime.GetSystem<RenderWorld>();
        world?.Set(item, enabled);
    }

    void IEngineSystem.OnLateUpdate()
    {
        var dt = Runtime.Time.DeltaTime;
        var particles = _particles.Items;
        for (var i = 0; i < particles.Count; i++)
        {
            // One switched off by an earlier one's step leaves a hole until the next read.
            particles[i]?.Simulate(dt);
        }

        var trails = _trails.Items;
        for (var i = 0; i < trails.Count; i++)
        {
            trails[i]?.Record();
        }
    }

    private void Set<T>(T item, bool enabled) where T : Behaviour
    {
        switch (item)
        {
            case MeshRenderer r: Change(_renderers, r, enabled); break;
            case Light l: Change(_lights, l, enabled); break;
            case Camera c: Change(_cameras, c, enabled); break;
            case Outline o: Change(_outlines, o, enabled); break;
            case WorldLabel w: Change(_labels, w, enabled); break;
            case ParticleEffect p: Change(_particles, p, enabled); break;
            case Trail t: Change(_trails, t, enabled); break;
            case BlobShadow s: Change(_shadows, s, enabled); break;
            case MeshGroup g: Change(_groups, g, enabled); break;
        }
    }

    private void Change<T>(EnabledList<T> list, T item, bool add) where T : class
    {
        if (add ? list.Add(item) : list.Remove(item))
        {
            Version++;
        }
    }
}
