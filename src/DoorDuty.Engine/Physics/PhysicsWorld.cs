using System.Numerics;
using System.Runtime.InteropServices;

namespace DoorDuty.Engine.Physics;

/// <summary>
/// The runtime's physics (reached as <see cref="Runtime.Physics"/>). At each fixed step, after the behaviours' fixed
/// updates, it moves the dynamic bodies (gravity, forces, drag, sub-stepped so thin tables are not skipped, resting
/// contact with friction against solid colliders), then finds trigger overlaps and new solid contacts and hands out
/// <c>OnTriggerEnter/Stay/Exit</c> and <c>OnCollisionEnter</c>. Queries (<see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int)"/>,
/// <see cref="Linecast"/>, <see cref="RaycastAll"/>, <see cref="OverlapSphere"/>) see every enabled collider on an
/// active object, trigger volumes included, and never layer 2. Colliders and bodies join and leave the world as they are
/// enabled and disabled, so neither a step nor a query searches the scene or allocates.
/// </summary>
/// <remarks>
/// Pairs: a trigger overlap or a solid contact counts only when at least one side has a body, and never between two
/// colliders of the same body. A pair that stops being seen, because the two parted or because one side was disabled,
/// deactivated or destroyed, gets its exit at the next step (on the side that is still running). A kinematic body that
/// code moves into a solid collider reports a collision enter too, so scripted projectiles notice what they hit.
/// </remarks>
public sealed class PhysicsWorld : IEngineSystem
{
    private const int MaxSubSteps = 64;

    private readonly Runtime _runtime;
    private readonly List<Collider> _colliders = new(64);
    private readonly List<Rigidbody> _bodies = new(16);
    private readonly int[] _layerCollides = new int[32];
    private readonly Dictionary<long, ColliderPair> _triggerPairs = new(64);
    private readonly Dictionary<long, ColliderPair> _contactPairs = new(64);
    private readonly List<long> _stale = new(16);
    private readonly List<PhysicsEvent> _events = new(32);
    private readonly List<Collider> _nearby = new(32);
    private WorldShape[] _scratch = new WorldShape[8];

    // Each collider's world box after this step's moves, by index into the collider list: the pair loops reject
    // far-apart pairs from this compact copy before touching the colliders themselves.
    private Vector3[] _boxMin = new Vector3[64];
    private Vector3[] _boxMax = new Vector3[64];
    private int _nextId;
    private int _stepIndex;
    private bool _warnedBadRay;

    internal PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        Array.Fill(_layerCollides, ~0);
    }

    /// <summary>Acceleration of gravity in world units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Friction of solid contacts: how much sliding speed a contact takes per unit of speed it stops.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>Physics steps run so far.</summary>
    public int StepCount => _stepIndex;

    /// <summary>Colliders currently in the world (enabled, on active objects).</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Bodies currently in the world.</summary>
    public int BodyCount => _bodies.Count;

    internal int BodyEpoch { get; private set; }

    // ---- layers --------------------------------------------------------------------------------------------

    /// <summary>Stops (or restores) contacts and trigger notices between two layers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (layerA is < 0 or > 31 || layerB is < 0 or > 31)
        {
            _runtime.Log.Warning($"IgnoreLayerCollision: layers {layerA} and {layerB} must run from 0 to 31; ignored.");
            return;
        }

        if (ignore)
        {
            _layerCollides[layerA] &= ~(1 << layerB);
            _layerCollides[layerB] &= ~(1 << layerA);
        }
        else
        {
            _layerCollides[layerA] |= 1 << layerB;
            _layerCollides[layerB] |= 1 << layerA;
        }
    }

    /// <summary>True when contacts between the two layers are switched off.</summary>
    public bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        layerA is >= 0 and <= 31 && layerB is >= 0 and <= 31 && (_layerCollides[layerA] & (1 << layerB)) == 0;

    // ---- queries -------------------------------------------------------------------------------------------

    /// <summary>
    /// The nearest collider a ray meets within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>
    /// (layer 2 never). A ray that starts inside a collider does not hit that collider.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        hit = default;
        if (!PrepareRay(origin, direction, maxDistance, out var dir))
        {
            return false;
        }

        Collider? best = null;
        var bestDistance = float.PositiveInfinity;
        var bestNormal = Vector3.Zero;
        var epoch = BodyEpoch;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Queryable(c, layerMask))
            {
                continue;
            }

            c.Refresh(epoch);
            if (ShapeMath.Ray(c.Shape, origin, dir, MathF.Min(maxDistance, bestDistance), out var d, out var n) && d < bestDistance)
            {
                best = c;
                bestDistance = d;
                bestNormal = n;
            }
        }

        if (best is null)
        {
            return false;
        }

        hit = new RaycastHit(best, origin + (dir * bestDistance), bestNormal, bestDistance);
        return true;
    }

    /// <summary>True when a ray meets any collider; see <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int)"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything) =>
        Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>The collider nearest to <paramref name="from"/> on the segment to <paramref name="to"/>.</summary>
    public bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = LayerMask.Everything)
    {
        var d = to - from;
        var length = d.Length();
        if (!(length > 1e-6f))
        {
            hit = default;
            return false;
        }

        return Raycast(from, d / length, out hit, length, layerMask);
    }

    /// <summary>
    /// Every collider a ray meets, nearest first, written into <paramref name="results"/> (cleared first); returns the count.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!PrepareRay(origin, direction, maxDistance, out var dir))
        {
            return 0;
        }

        var epoch = BodyEpoch;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Queryable(c, layerMask))
            {
                continue;
            }

            c.Refresh(epoch);
            if (!ShapeMath.Ray(c.Shape, origin, dir, maxDistance, out var d, out var n))
            {
                continue;
            }

            var at = results.Count;
            while (at > 0 && results[at - 1].Distance > d)
            {
                at--;
            }

            results.Insert(at, new RaycastHit(c, origin + (dir * d), n, d));
        }

        return results.Count;
    }

    /// <summary>Every collider touching a sphere, trigger volumes included, written into <paramref name="results"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!Collider.IsFinite(center) || !(radius >= 0f) || !float.IsFinite(radius))
        {
            _runtime.Log.Warning($"OverlapSphere: centre {center} and radius {radius} must be finite, the radius zero or more; nothing found.");
            return 0;
        }

        var probe = WorldShape.Sphere(center, radius);
        var epoch = BodyEpoch;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!LayerMask.Contains(layerMask, c.GameObject.Layer))
            {
                continue;
            }

            c.Refresh(epoch);
            if (probe.BoundsOverlap(c.Shape) && ShapeMath.Contact(probe, c.Shape, out _, out _))
            {
                results.Add(c);
            }
        }

        return results.Count;
    }

    // ---- membership ----------------------------------------------------------------------------------------

    internal void Register(Collider c)
    {
        if (c.Registered)
        {
            return;
        }

        if (c.Id == 0)
        {
            c.Id = ++_nextId;
        }

        c.Registered = true;
        _colliders.Add(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered)
        {
            return;
        }

        c.Registered = false;
        _colliders.Remove(c);
    }

    internal void Register(Rigidbody b)
    {
        if (b.Registered)
        {
            return;
        }

        b.Registered = true;
        _bodies.Add(b);
        BodyEpoch++;
    }

    internal void Unregister(Rigidbody b)
    {
        if (!b.Registered)
        {
            return;
        }

        b.Registered = false;
        b.SolidColliders.Clear();
        _bodies.Remove(b);
        BodyEpoch++;
    }

    // ---- the step ------------------------------------------------------------------------------------------

    /// <inheritdoc />
    void IEngineSystem.OnFixedStep(float fixedDeltaTime) => Step(fixedDeltaTime);

    /// <summary>Runs one physics step: move bodies, find overlaps and contacts, hand out the notices.</summary>
    internal void Step(float dt)
    {
        _stepIndex++;
        var epoch = BodyEpoch;
        foreach (var b in _bodies)
        {
            b.SolidColliders.Clear();
        }

        foreach (var c in _colliders)
        {
            c.Refresh(epoch);
            if (c.Body is { Registered: true } body && !c.IsTrigger)
            {
                body.SolidColliders.Add(c);
            }
        }

        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.IsKinematic)
            {
                Integrate(b, dt);
            }

            b.ClearPending();
        }

        SnapshotBoxes(epoch);
        FindKinematicContacts();
        FindTriggerOverlaps();
        EndPairs(_triggerPairs, true);
        EndPairs(_contactPairs, false);
        Dispatch();
    }

    private void Integrate(Rigidbody b, float dt)
    {
        var t = b.Transform;
        var w = b.AngularVelocity;
        if (w != Vector3.Zero)
        {
            w *= 1f / (1f + (b.AngularDrag * dt));
            b.AngularVelocity = w;
            var speed = w.Length();
            if (speed * dt > 1e-7f)
            {
                t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / speed, speed * dt) * t.Rotation);
            }
        }

        var v = b.Velocity + b.PendingVelocityChange + ((b.PendingAcceleration + (b.UseGravity ? Gravity : Vector3.Zero)) * dt);
        if (b.Drag > 0f)
        {
            v *= 1f / (1f + (b.Drag * dt));
        }

        var solids = b.SolidColliders;
        if (solids.Count == 0)
        {
            b.Velocity = v;
            if (v != Vector3.Zero)
            {
                t.Position += v * dt;
            }

            return;
        }

        if (_scratch.Length < solids.Count)
        {
            Array.Resize(ref _scratch, Math.Max(solids.Count, _scratch.Length * 2));
        }

        var epoch = BodyEpoch;
        var thinnest = float.PositiveInfinity;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (var k = 0; k < solids.Count; k++)
        {
            solids[k].Refresh(epoch);
            _scratch[k] = solids[k].Shape;
            thinnest = MathF.Min(thinnest, _scratch[k].MinHalfExtent);
            min = Vector3.Min(min, _scratch[k].Min);
            max = Vector3.Max(max, _scratch[k].Max);
        }

        // Only what lies within this step's reach can be touched: gather it once for all sub-steps.
        var reach = new Vector3((v.Length() * dt) + 0.01f);
        var sweep = WorldShape.Sphere(Vector3.Zero, 0f);
        sweep.Min = min - reach;
        sweep.Max = max + reach;
        _nearby.Clear();
        foreach (var other in _colliders)
        {
            if (other.IsTrigger || other.Body == b)
            {
                continue;
            }

            other.Refresh(epoch);
            if (sweep.BoundsOverlap(other.Shape))
            {
                _nearby.Add(other);
            }
        }

        // Each sub-step moves at most half the body's thinnest half extent, so it can never pass the middle of
        // anything it meets and the push-out always goes back the way it came.
        var maxStep = MathF.Max(thinnest * 0.5f, 1e-3f);
        var steps = (int)Math.Clamp(MathF.Ceiling((v.Length() * dt) / maxStep), 1f, MaxSubSteps);
        var h = dt / steps;
        var offset = Vector3.Zero;
        for (var s = 0; s < steps; s++)
        {
            var move = v * h;
            offset += move;
            TranslateScratch(solids.Count, move);
            for (var k = 0; k < solids.Count; k++)
            {
                var self = solids[k];
                for (var i = 0; i < _nearby.Count; i++)
                {
                    var other = _nearby[i];
                    if (!LayersCollide(self, other))
                    {
                        continue;
                    }

                    if (!_scratch[k].BoundsOverlap(other.Shape) ||
                        !ShapeMath.Contact(_scratch[k], other.Shape, out var normal, out var depth) || !(depth > 0f))
                    {
                        continue;
                    }

                    var push = normal * depth;
                    offset += push;
                    TranslateScratch(solids.Count, push);
                    var otherVelocity = other.Body is { IsKinematic: false } ob ? ob.Velocity : Vector3.Zero;
                    var relative = v - otherVelocity;
                    NoteContact(self, other, other.Shape.ClosestPoint(_scratch[k].Center), normal, relative);
                    var vn = Vector3.Dot(relative, normal);
                    if (vn < 0f)
                    {
                        relative -= normal * vn;
                        var slide = relative.Length();
                        var grip = Friction * -vn;
                        relative = slide <= grip ? relative * 0f : relative * (1f - (grip / slide));
                        v = relative + otherVelocity;
                    }
                }
            }
        }

        b.Velocity = v;
        if (offset != Vector3.Zero)
        {
            t.Position += offset;
        }
    }

    private void TranslateScratch(int count, Vector3 d)
    {
        for (var k = 0; k < count; k++)
        {
            _scratch[k].Translate(d);
        }
    }

    private void SnapshotBoxes(int epoch)
    {
        var count = _colliders.Count;
        if (_boxMin.Length < count)
        {
            var size = Math.Max(count, _boxMin.Length * 2);
            _boxMin = new Vector3[size];
            _boxMax = new Vector3[size];
        }

        for (var i = 0; i < count; i++)
        {
            var c = _colliders[i];
            c.Refresh(epoch);
            _boxMin[i] = c.Shape.Min;
            _boxMax[i] = c.Shape.Max;
        }
    }

    private bool BoxMeets(in WorldShape shape, int i) =>
        shape.Min.X <= _boxMax[i].X && shape.Max.X >= _boxMin[i].X &&
        shape.Min.Y <= _boxMax[i].Y && shape.Max.Y >= _boxMin[i].Y &&
        shape.Min.Z <= _boxMax[i].Z && shape.Max.Z >= _boxMin[i].Z;

    private void FindKinematicContacts()
    {
        var epoch = BodyEpoch;
        for (var bi = 0; bi < _bodies.Count; bi++)
        {
            var b = _bodies[bi];
            if (!b.IsKinematic)
            {
                continue;
            }

            var solids = b.SolidColliders;
            for (var k = 0; k < solids.Count; k++)
            {
                var self = solids[k];
                self.Refresh(epoch);
                for (var i = 0; i < _colliders.Count; i++)
                {
                    if (!BoxMeets(self.Shape, i))
                    {
                        continue;
                    }

                    var other = _colliders[i];

                    // Dynamic bodies report their own contacts; two kinematic bodies report once.
                    if (other.IsTrigger || other.Body == b || !LayersCollide(self, other) ||
                        (other.Body is { } ob && (!ob.IsKinematic || other.Id < self.Id)))
                    {
                        continue;
                    }

                    other.Refresh(epoch);
                    if (self.Shape.BoundsOverlap(other.Shape) && ShapeMath.Contact(self.Shape, other.Shape, out var normal, out var depth) && depth > 0f)
                    {
                        NoteContact(self, other, other.Shape.ClosestPoint(self.Shape.Center), normal, b.Velocity);
                    }
                }
            }
        }
    }

    private void FindTriggerOverlaps()
    {
        var epoch = BodyEpoch;
        for (var ci = 0; ci < _colliders.Count; ci++)
        {
            var self = _colliders[ci];
            self.Refresh(epoch);
            if (self.Body is null)
            {
                continue;
            }

            for (var i = 0; i < _colliders.Count; i++)
            {
                if (!BoxMeets(self.Shape, i))
                {
                    continue;
                }

                var other = _colliders[i];
                if (other == self || !(self.IsTrigger || other.IsTrigger) || !LayersCollide(self, other))
                {
                    continue;
                }

                other.Refresh(epoch);

                // Pairs of two bodies are visited from both ends; keep one.
                if (other.Body == self.Body || (other.Body is not null && other.Id < self.Id))
                {
                    continue;
                }

                if (self.Shape.BoundsOverlap(other.Shape) && ShapeMath.Contact(self.Shape, other.Shape, out _, out var depth) && depth > 0f)
                {
                    ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_triggerPairs, Key(self, other), out var known);
                    pair.LastStep = _stepIndex;
                    if (known)
                    {
                        _events.Add(new PhysicsEvent(PhysicsEventKind.TriggerStay, pair.A, pair.B, default, default, default));
                    }
                    else
                    {
                        pair.A = other.IsTrigger ? other : self;
                        pair.B = pair.A == self ? other : self;
                        _events.Add(new PhysicsEvent(PhysicsEventKind.TriggerEnter, pair.A, pair.B, default, default, default));
                    }
                }
            }
        }
    }

    private void NoteContact(Collider self, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_contactPairs, Key(self, other), out var known);
        if (known && pair.LastStep == _stepIndex)
        {
            return;
        }

        var wasTouching = known && pair.LastStep == _stepIndex - 1;
        pair.A = self;
        pair.B = other;
        pair.LastStep = _stepIndex;
        if (!wasTouching)
        {
            _events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, self, other, point, normal, relativeVelocity));
        }
    }

    /// <summary>Drops the pairs this step did not see; trigger pairs say goodbye with an exit.</summary>
    private void EndPairs(Dictionary<long, ColliderPair> pairs, bool announce)
    {
        _stale.Clear();
        foreach (var entry in pairs)
        {
            if (entry.Value.LastStep != _stepIndex)
            {
                _stale.Add(entry.Key);
                if (announce)
                {
                    _events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, entry.Value.A, entry.Value.B, default, default, default));
                }
            }
        }

        foreach (var key in _stale)
        {
            pairs.Remove(key);
        }
    }

    private void Dispatch()
    {
        // Notices go out after detection, in the order found; a behaviour may enable, disable or move things freely.
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (e.Kind == PhysicsEventKind.CollisionEnter)
            {
                SendCollision(e.A, e.B, e.Point, e.Normal, e.RelativeVelocity);
                SendCollision(e.B, e.A, e.Point, -e.Normal, -e.RelativeVelocity);
            }
            else
            {
                SendTrigger(e.Kind, e.A, e.B);
                SendTrigger(e.Kind, e.B, e.A);
            }
        }

        _events.Clear();
    }

    private static void SendTrigger(PhysicsEventKind kind, Collider self, Collider other)
    {
        var hook = kind switch
        {
            PhysicsEventKind.TriggerEnter => HookSet.OnTriggerEnter,
            PhysicsEventKind.TriggerStay => HookSet.OnTriggerStay,
            _ => HookSet.OnTriggerExit,
        };
        if (!self.IsAttached)
        {
            return;
        }

        SendTrigger(self.GameObject, kind, hook, other);
        if (self.Body is { } body && body.IsAttached && body.GameObject != self.GameObject)
        {
            SendTrigger(body.GameObject, kind, hook, other);
        }
    }

    private static void SendTrigger(GameObject go, PhysicsEventKind kind, HookSet hook, Collider other)
    {
        if (!go.IsAlive)
        {
            return;
        }

        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b || (b.Hooks & hook) == 0)
            {
                continue;
            }

            switch (kind)
            {
                case PhysicsEventKind.TriggerEnter:
                    b.CallOnTriggerEnter(other);
                    break;
                case PhysicsEventKind.TriggerStay:
                    b.CallOnTriggerStay(other);
                    break;
                default:
                    b.CallOnTriggerExit(other);
                    break;
            }
        }
    }

    private static void SendCollision(Collider self, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        if (!self.IsAttached)
        {
            return;
        }

        SendCollision(self.GameObject, other, point, normal, relativeVelocity);
        if (self.Body is { } body && body.IsAttached && body.GameObject != self.GameObject)
        {
            SendCollision(body.GameObject, other, point, normal, relativeVelocity);
        }
    }

    private static void SendCollision(GameObject go, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        if (!go.IsAlive)
        {
            return;
        }

        // The notice object is made only when someone listens.
        Collision? collision = null;
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } b && (b.Hooks & HookSet.OnCollisionEnter) != 0)
            {
                collision ??= new Collision(other, point, normal, relativeVelocity);
                b.CallOnCollisionEnter(collision);
            }
        }
    }

    private bool PrepareRay(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 dir)
    {
        dir = default;
        var lenSq = direction.LengthSquared();
        if (!(lenSq > 1e-12f) || !float.IsFinite(lenSq) || !Collider.IsFinite(origin) || float.IsNaN(maxDistance))
        {
            if (!_warnedBadRay)
            {
                _warnedBadRay = true;
                _runtime.Log.Warning($"Ray cast from {origin} along {direction} ignored: it needs a finite origin and a non-zero direction (reported once).");
            }

            return false;
        }

        if (maxDistance < 0f)
        {
            return false;
        }

        dir = direction / MathF.Sqrt(lenSq);
        return true;
    }

    private static bool Queryable(Collider c, int layerMask)
    {
        var layer = c.GameObject.Layer;
        return layer != GameObject.IgnoreRaycastLayer && (layerMask & (1 << layer)) != 0;
    }

    private bool LayersCollide(Collider a, Collider b) => (_layerCollides[a.GameObject.Layer] & (1 << b.GameObject.Layer)) != 0;

    private static long Key(Collider a, Collider b)
    {
        var lo = Math.Min(a.Id, b.Id);
        var hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }
}
