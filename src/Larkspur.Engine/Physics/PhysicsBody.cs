using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Larkspur.Engine.Physics;

/// <summary>
/// Makes its object a body of the <see cref="PhysicsWorld"/> above it, in the shape of its circle or box collider.
/// The object follows the body, and moving the object moves the body.
/// </summary>
public sealed class PhysicsBody : Component
{
    /// <summary>A wall: nothing moves it but its object.</summary>
    public bool isStatic;

    public float mass = 1;
    public float friction = 0.4f;

    /// <summary>The share of its speed that it keeps in a collision.</summary>
    public float bounce;

    /// <summary>How quickly its motion and its spin die away, per second.</summary>
    public float drag, spinDrag;

    private PhysicsWorld _world = null!;
    private Aether.Body _body = null!;
    private IContactHandler? _handler;
    private Vector2 _shownAt, _placeBefore, _velocityBefore;
    private float _angleBefore;

    /// <summary>When off, it neither moves nor touches nor is found.</summary>
    public bool Simulated
    {
        get;
        set
        {
            if (field && !value)
                Absences++;
            field = value;
        }
    } = true;

    public Collider Collider { get; private set; } = null!;

    public Vector2 Velocity
    {
        get => _body.LinearVelocity.ToEngine();
        set => _body.LinearVelocity = value.ToAether();
    }

    /// <summary>
    /// Where the body is. Its object is drawn up to a step behind, so that it moves smoothly at any frame rate.
    /// </summary>
    public Vector2 Place => WasMoved ? SceneObject.Position2D : _body.Position.ToEngine();

    internal bool TakesPart => Simulated && IsRunning && Collider.Enabled;

    /// <summary>Counts the times it has left the simulation, so that a contact from before is known to be stale.</summary>
    internal int Absences { get; private set; }

    private bool WasMoved => SceneObject.Position2D != _shownAt;

    /// <summary>Hands the solver what the game has changed, and says whether there was anything.</summary>
    internal bool PrepareStep()
    {
        bool changed = WasMoved || _body.Enabled != TakesPart;
        if (WasMoved)
            MoveToObject();
        _body.Enabled = TakesPart;
        (_placeBefore, _angleBefore, _velocityBefore) = (_body.Position.ToEngine(), _body.Rotation, Velocity);
        return changed;
    }

    internal void Wake() => _body.Awake = true;

    /// <param name="share">How far from the last step but one to the last.</param>
    internal void Show(float share)
    {
        if (isStatic || !TakesPart || WasMoved)
            return;
        SceneObject.Position2D = Vector2.Lerp(_placeBefore, _body.Position.ToEngine(), share);
        SceneObject.LocalRotation = float.RadiansToDegrees(float.Lerp(_angleBefore, _body.Rotation, share));
        _shownAt = SceneObject.Position2D;
    }

    internal void Report(PhysicsBody other)
    {
        var contact = new Contact(other.SceneObject, other._velocityBefore - _velocityBefore);
        if (_handler is not null)
            Guard.Run(static call => call._handler.OnContact(call.contact), (_handler, contact));
    }

    protected override void OnWake()
    {
        _world = SceneObject.FindInParents<PhysicsWorld>()
                 ?? throw new InvalidOperationException($"{this} is in no physics world.");
        Collider = SceneObject.FindInChildren<Collider>(includeInactive: true)
                   ?? throw new InvalidOperationException($"{this} has no collider.");
        _handler = SceneObject.Get<IContactHandler>();

        _body = _world.Solver.CreateBody(bodyType: isStatic ? Aether.BodyType.Static : Aether.BodyType.Dynamic);
        (_body.Tag, _body.LinearDamping, _body.AngularDamping) = (this, drag, spinDrag);
        var fixture = Collider switch
        {
            CircleCollider { radius: var r } => _body.CreateCircle(r, mass / (MathF.PI * r * r), Collider.offset.ToAether()),
            BoxCollider { size: var size } =>
                _body.CreateRectangle(size.X, size.Y, mass / (size.X * size.Y), Collider.offset.ToAether()),
            _ => throw new InvalidOperationException($"{this} needs a circle or a box."),
        };
        (fixture.Friction, fixture.Restitution) = (friction, bounce);
        _world.Add(this);
    }

    // A body from a pool starts at rest, wherever its object has been put.
    protected override void OnEnabled()
    {
        _body.ResetDynamics();
        MoveToObject();
    }

    protected override void OnDisabled() => Absences++;

    protected override void OnDestroyed()
    {
        _world.Solver.Remove(_body);
        _world.Remove(this);
    }

    private void MoveToObject()
    {
        _placeBefore = _shownAt = SceneObject.Position2D;
        _angleBefore = float.DegreesToRadians(SceneObject.LocalRotation);
        _body.SetTransform(_shownAt.ToAether(), _angleBefore);
    }
}
