using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Corvane.Engine;

/// <summary>
/// Keeps the solver's world and the scene in step. Components only report that they have changed;
/// the solver hears of it before the next step or query, so a burst of changes costs one update.
/// </summary>
internal sealed class Simulation
{
    private const int MostShapesLookedAt = 64;

    private static Simulation? current;

    private readonly List<Collider> changedColliders = [];
    private readonly List<RigidBody> changedBodies = [];
    private readonly List<RigidBody> stirringBodies = [];
    private readonly List<RigidBody> draggedBodies = [];
    private readonly List<IDynamicTreeProxy> nearby = [];
    private readonly HashSet<SolverBody> mobileHosts = [];
    private int shownFrame;
    private bool isCatchingUp;

    private Simulation()
    {
        World.Gravity = new JVector(0, -9.81f, 0);
        World.DynamicTree.Filter = CanCollide;
        Rays = new RayCaster(this);
        Triggers = new TriggerWatch(this);
        Collisions = new CollisionWatch(World);
        FrameLoop.Add(FramePhase.Physics, Step);
        FrameLoop.Add(FramePhase.Events, ShowBetweenSteps);
        FrameLoop.Add(FramePhase.Shutdown, Stop);
    }

    /// <summary>The running simulation; it starts with the first use of the physics.</summary>
    public static Simulation Current => current ??= new Simulation();

    public World World { get; } = new();

    public RayCaster Rays { get; }

    public TriggerWatch Triggers { get; }

    public CollisionWatch Collisions { get; }

    /// <summary>The solver's bodies whose shapes move: those of rigid bodies and of character controllers.</summary>
    public IReadOnlyCollection<SolverBody> MobileHosts => mobileHosts;

    /// <summary>True while the simulation itself moves transforms.</summary>
    public bool IsShowing { get; private set; }

    public Vector3 Gravity
    {
        get => World.Gravity;
        set
        {
            World.Gravity = value;
            foreach (var body in World.RigidBodies)
                (body.Tag as RigidBody)?.Wake();
        }
    }

    public void NoteChange(Collider collider) => changedColliders.Add(collider);

    public void NoteChange(RigidBody body) => changedBodies.Add(body);

    /// <summary>Only stirring bodies are visited in a step, so those that sleep cost nothing.</summary>
    public void NoteStirring(RigidBody body) => stirringBodies.Add(body);

    /// <summary>A free body whose transform went along with that of another body, and has to be put back.</summary>
    public void NoteDragged(RigidBody body) => draggedBodies.Add(body);

    /// <summary>Tells the solver of every change that has been noted.</summary>
    public void CatchUp()
    {
        if (changedColliders.Count + changedBodies.Count == 0 || isCatchingUp)
            return;

        isCatchingUp = true;
        for (var i = 0; i < changedColliders.Count; i++)
            Guard.Run(changedColliders[i], static collider => collider.CatchUp());
        changedColliders.Clear();
        for (var i = 0; i < changedBodies.Count; i++)
            Guard.Run(changedBodies[i], static body => body.CatchUp());
        changedBodies.Clear();
        isCatchingUp = false;
    }

    /// <summary>
    /// The pairs of shapes whose boxes overlap and that may touch: the solver looks at each of them in every step.
    /// </summary>
    public int CountPairsInReach()
    {
        var count = 0;
        World.DynamicTree.EnumerateOverlaps((_, _) => count++);
        return count;
    }

    /// <summary>The shapes whose boxes reach into a box. The list is reused by the next call.</summary>
    public List<IDynamicTreeProxy> ShapesNear(in JBoundingBox box)
    {
        nearby.Clear();
        World.DynamicTree.Query(nearby, box);
        return nearby;
    }

    /// <summary>Wakes the bodies in a region whose ground or walls have changed.</summary>
    public void WakeBodiesIn(in JBoundingBox box)
    {
        var margin = new JVector(0.1f);
        var reach = new JBoundingBox(box.Min - margin, box.Max + margin);

        // In scenery that overlaps, the tree would go through all of it: a few bodies are quicker to look at one by one.
        if (!TryWakeEachBodyIn(reach))
        {
            var waker = default(Waker);
            World.DynamicTree.Query(ref waker, reach);
        }
    }

    public SolverBody CreateSolverBody(Component owner)
    {
        var body = World.CreateRigidBody();
        body.Tag = owner;
        body.Damping = (0, 0);
        if (owner is RigidBody or CharacterController)
            mobileHosts.Add(body);
        return body;
    }

    public void RemoveSolverBody(SolverBody body)
    {
        mobileHosts.Remove(body);
        World.Remove(body);
    }

    /// <summary>A solver body that never moves by itself, for a collider without a rigid body.</summary>
    public SolverBody CreateStand(Collider owner)
    {
        var stand = CreateSolverBody(owner);
        stand.MotionType = MotionType.Static;

        // While it is awake, every step looks at each of its triangles; one step is enough to meet what lies on it.
        stand.DeactivationTime = TimeSpan.Zero;
        return stand;
    }

    // The tree keeps each pair that this lets through, and every step looks at each of them again. The solver never lets
    // two static bodies touch: in a heap of scenery, their pairs would grow with the square of its size for nothing.
    private static bool CanCollide(IDynamicTreeProxy first, IDynamicTreeProxy second) =>
        !(first is MeshTriangle && second is MeshTriangle)
        && !(IsStatic(first) && IsStatic(second))
        && World.DefaultDynamicTreeFilter(first, second)
        && !Collider.Of(first).IsTrigger
        && !Collider.Of(second).IsTrigger;

    private static bool IsStatic(IDynamicTreeProxy shape) => ((RigidBodyShape)shape).RigidBody!.MotionType == MotionType.Static;

    /// <summary>Wakes the bodies that reach into a box, unless they have more shapes than are worth looking at.</summary>
    private bool TryWakeEachBodyIn(in JBoundingBox box)
    {
        var looked = 0;
        foreach (var host in mobileHosts)
        {
            if (host.Tag is not RigidBody body)
                continue;

            foreach (var shape in host.Shapes)
            {
                if (++looked > MostShapesLookedAt)
                    return false;

                if (!JBoundingBox.Disjoint(shape.WorldBoundingBox, box))
                {
                    body.Wake();
                    break;
                }
            }
        }

        return true;
    }

    private void Step()
    {
        CatchUp();
        stirringBodies.RemoveAll(static body => body.TrySettle());
        for (var i = 0; i < stirringBodies.Count; i++)
            stirringBodies[i].BeforeStep();
        World.Step(Time.PhysicsStep, multiThread: false);
        foreach (var awake in World.RigidBodies.Active)
            (awake.Tag as RigidBody)?.Stir();
        foreach (var body in stirringBodies)
            body.AfterStep();

        Triggers.Look();
        Collisions.Look();
        Show();
        Triggers.Report();
        Collisions.Report();
    }

    private void ShowBetweenSteps()
    {
        if (shownFrame == Time.Frame)
            return;

        CatchUp();
        Show();
    }

    private void Show()
    {
        var blend = Time.PhysicsBlend;
        (shownFrame, IsShowing) = (Time.Frame, true);
        try
        {
            foreach (var body in stirringBodies)
                body.Show(blend);
            for (var i = 0; i < draggedBodies.Count; i++)
                draggedBodies[i].Show(blend);
        }
        finally
        {
            draggedBodies.Clear();
            IsShowing = false;
        }
    }

    private void Stop()
    {
        World.Dispose();
        current = null;
    }

    /// <summary>Wakes the body of each shape as the tree finds it, without a list of them all.</summary>
    private readonly struct Waker : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy shape) => (((RigidBodyShape)shape).RigidBody?.Tag as RigidBody)?.Wake();
    }
}
