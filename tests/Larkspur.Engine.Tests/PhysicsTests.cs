/*
 * Drops a ball onto a static floor and checks the contacts, rest position and point queries that
 * come out. The constructor builds the world before every test, since xUnit makes a new instance
 * for each, and the inherited Run and Step then advance it. ContactLog sits on the ball and
 * gathers what the physics reports, so a test clears it before counting anew.
 */
namespace Larkspur.Engine.Tests;

public sealed class PhysicsTests : EngineTest
{
    private readonly PhysicsWorld _world;
    private readonly PhysicsBody _ball;
    private readonly ContactLog _heard = new();

    public PhysicsTests()
    {
        PhysicsWorld.AutoSimulation = true;
        _world = Build("""
            PhysicsWorld: { gravity: [0, -10] }
            children:
              Floor: { BoxCollider: { size: [20, 2], offset: [0, -1] }, PhysicsBody: { isStatic: true } }
            """).Require<PhysicsWorld>();
        var ball = new SceneObject("Ball", _world.SceneObject) { Position2D = new(0, 5.5f) };
        ball.Add<CircleCollider>();
        ball.Add(_heard);
        _ball = ball.Add<PhysicsBody>();
    }

    [Fact]
    public void A_contact_carries_the_speed_before_the_impact_and_is_repeated_while_it_lasts()
    {
        Run(3);
        // The ball starts at 5.5 and rests at 0.5, so it falls 5 units, and the square root of 2 *
        // 10 * 5 is 10.
        Assert.Equal(10, _heard.Contacts[0].RelativeVelocity.Y, 0.3f);
        Assert.Equal(0.5f, _ball.Position.Y, 0.03f);

        _heard.Contacts.Clear();
        Run(1);
        Assert.InRange(_heard.Contacts.Count, 49, 51);
    }

    [Fact]
    public void A_body_that_is_off_neither_moves_nor_is_found_and_goes_on_from_where_it_is_put()
    {
        var hits = new Collider[8];
        Assert.Equal(1, _world.OverlapPoint(new(0, 5.5f), hits));
        _ball.Simulated = false;
        Run(1);
        Assert.Equal(0, _world.OverlapPoint(new(0, 5.5f), hits));
        Assert.Equal(5.5f, _ball.Position.Y);

        _ball.SceneObject.Position2D = new(3, 1);
        // Set after the move, so the body takes up the new place and falls the last half unit from
        // there.
        _ball.Simulated = true;
        Run(1);
        Assert.True(Vector2.Distance(new(3, 0.5f), _ball.Place) < 0.03f);
    }

    [Fact]
    public void A_fall_is_drawn_further_in_every_frame_though_there_are_fewer_steps()
    {
        Step(3);
        for (int frame = 0; frame < 30; frame++)
        {
            float before = _ball.Position.Y;
            Step();
            Assert.True(_ball.Position.Y < before);
        }
    }

    private sealed class ContactLog : Component, IContactHandler
    {
        public List<Contact> Contacts { get; } = [];

        public void OnContact(Contact contact) => Contacts.Add(contact);
    }
}
