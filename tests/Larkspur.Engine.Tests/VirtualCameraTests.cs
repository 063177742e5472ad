/*
 * Runs a director on a real camera and watches where virtual cameras that follow one shared target
 * lead it. Each test first steps once with a single view, so that this view is in charge before
 * anything changes. Checks made midway prove a gradual move, and those after a longer Run prove
 * that it ends.
 */
namespace Larkspur.Engine.Tests;

public sealed class VirtualCameraTests : EngineTest
{
    private readonly Camera _camera;
    private readonly CameraDirector _director;
    private readonly SceneObject _target = new("target");

    public VirtualCameraTests()
    {
        _camera = new SceneObject("camera").Add<Camera>();
        _director = _camera.SceneObject.Add<CameraDirector>();
    }

    private VirtualCamera Follower(float size) =>
        new SceneObject("view").Add<VirtualCamera>(view => (view.Follow, view.Size) = (_target, size));

    [Fact]
    public void A_camera_glides_after_its_target_and_settles_even_when_the_bounds_hold_it_back()
    {
        var view = Follower(size: 4);
        var map = new SceneObject("map").Add<BoxCollider>(box => box.size = new Vector2(40, 20));
        view.SceneObject.Add<CameraConfiner>().shape = map;
        Step(1);

        _target.Position2D = new Vector2(3, 50);
        Step(2);
        Assert.True(view.IsCatchingUp);
        Assert.InRange(_camera.Position.Y, 0.1f, 3);

        Run(2);
        Assert.False(view.IsCatchingUp);
        // The target at 50 lies far above the map, whose top is 20 / 2 = 10, so the view rests
        // with its upper edge there.
        Assert.Equal(10, _camera.WorldRect.Top, 0.01f);
    }

    [Fact]
    public void The_camera_enabled_last_is_blended_to_and_the_earlier_one_comes_back_after_it()
    {
        var wide = Follower(size: 10);
        Step(1);
        Assert.False(_director.IsBlending);

        List<VirtualCamera> activated = [];
        // Subscribed once the wide view is already active, so the list starts with the close one.
        _director.Activated += (incoming, _) => activated.Add(incoming);
        var close = Follower(size: 2);
        Run(0.25f);
        Assert.True(_director.IsBlending);
        // Between 10 and 2, so neither view's own size would pass.
        Assert.InRange(_camera.Size, 4, 8);

        close.Destroy();
        Run(1);
        Assert.Equal(10, _camera.Size);
        Assert.Equal([close, wide], activated);
    }
}
