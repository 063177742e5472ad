using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Larkspur.Engine.Physics;

/// <summary>Simulates the bodies below its object, which meet nothing else in the scene.</summary>
public sealed class PhysicsWorld : Component
{
    /// <summary>Units a second squared.</summary>
    public Vector2 gravity = new(0, -9.81f);

    private readonly List<PhysicsBody> _bodies = [];
    private readonly List<Touching> _touching = [];

    // Twice the usual effort, which is what keeps a deep pile from trembling.
    private Aether.SolverIterations _effort =
        new() { VelocityIterations = 16, PositionIterations = 8, TOIVelocityIterations = 8, TOIPositionIterations = 20 };

    static PhysicsWorld() => Runtime.Started += () => AutoSimulation = false;

    /// <summary>Whether the worlds step by themselves, once in each fixed step.</summary>
    public static bool AutoSimulation { get; set; }

    internal Aether.World Solver { get; } = new();

    /// <summary>Fills the buffer with the colliders of the simulated bodies at a point, and says how many there are.</summary>
    public int OverlapPoint(Vector2 point, Span<Collider> hits)
    {
        int count = 0;
        foreach (var body in _bodies)
        {
            if (count < hits.Length && body.TakesPart && body.Collider.Contains(point))
                hits[count++] = body.Collider;
        }
        return count;
    }

    public void Step(float seconds)
    {
        bool disturbed = false;
        foreach (var body in _bodies)
            disturbed |= body.PrepareStep();

        // A sleeping pile would not notice that what it rested on has gone.
        for (int i = 0; disturbed && i < _bodies.Count; i++)
            _bodies[i].Wake();

        Solver.Gravity = gravity.ToAether();
        Solver.Step(seconds, ref _effort);
        ReportContacts();
    }

    internal void Add(PhysicsBody body) => _bodies.Add(body);

    internal void Remove(PhysicsBody body)
    {
        _bodies.Remove(body);
        _bodies.ForEach(static other => other.Wake());
    }

    protected override void OnFixedStep()
    {
        if (AutoSimulation)
            Step(Time.FixedStep);
    }

    protected override void OnFrame()
    {
        foreach (var body in _bodies)
            body.Show(AutoSimulation ? Time.FixedStepShare : 1);
    }

    // Handlers switch bodies off, pool them and spawn others, so the contacts are listed before any is delivered.
    private void ReportContacts()
    {
        _touching.Clear();
        for (var contact = Solver.ContactList.Next; contact != Solver.ContactList; contact = contact.Next)
        {
            if (contact.IsTouching && contact.FixtureA.Body.Tag is PhysicsBody a && contact.FixtureB.Body.Tag is PhysicsBody b)
                _touching.Add(new Touching(a, b, a.Absences + b.Absences));
        }

        foreach (var pair in _touching)
        {
            if (pair.StillHolds)
                pair.A.Report(pair.B);
            if (pair.StillHolds)
                pair.B.Report(pair.A);
        }
    }

    private readonly record struct Touching(PhysicsBody A, PhysicsBody B, int Absences)
    {
        public bool StillHolds => A.TakesPart && B.TakesPart && A.Absences + B.Absences == Absences;
    }
}
